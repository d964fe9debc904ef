/*
 * Builds the enabled parts of one weather resource and drives them through a single list.
 * Initialize makes wind, then clouds, then rain, and UpdateFrame keeps that order, so rain reads
 * the wind's velocity of the same frame. Uninitialize ends the parts before it empties the list
 * and the fields.
 */
namespace Tussle.Battle.Maps;

/// <summary>The weather of one battle: wind, clouds and rain, each of which may be missing.</summary>
public class Weather
{
    private readonly List<IWeatherItem> _items = [];
    private Wind? _wind;
    private CloudGroup? _clouds;
    private Rain? _rain;

    public virtual Wind? Wind => _wind;

    public virtual CloudGroup? Clouds => _clouds;

    public virtual Rain? Rain => _rain;

    public static Weather Create(GameContext context, WeatherRes res)
    {
        var weather = new Weather();
        weather.Initialize(context, res);
        return weather;
    }

    public static void Destroy(Weather? w) => w?.Uninitialize();

    public virtual void Initialize(GameContext context, WeatherRes res)
    {
        // Checked first, so a faulty resource throws before any part is made.
        if (res.FindFault() is { } fault)
        {
            throw new BattleLoadException($"Weather {res.Id}: {fault}.");
        }

        _items.Clear();
        // OnInitialize runs inside Create, before the field is set; wind is therefore in place
        // when clouds and rain initialise.
        _wind = res.WindCfg.Enable ? Add(Wind.Create(context, this, res.WindCfg)) : null;
        _clouds = res.CloudCfg.Enable ? Add(CloudGroup.Create(context, this, res.CloudCfg)) : null;
        _rain = res.RainCfg.Enable ? Add(Rain.Create(context, this, res.RainCfg)) : null;
    }

    public virtual void Uninitialize()
    {
        _items.ForEach(static item => item.OnUninitialize());
        _items.Clear();
        _wind = null;
        _clouds = null;
        _rain = null;
    }

    public virtual void UpdateFrame() => _items.ForEach(static item => item.OnUpdateFrame());

    private T Add<T>(T item)
        where T : IWeatherItem
    {
        _items.Add(item);
        return item;
    }
}
