/*
 * Gives weather parts their life cycle and their helpers for random draws and spawning. Create
 * fills in the weather, context and settings before it calls OnInitialize, so an override can use
 * all three. The hooks are empty here, and a part overrides those it needs.
 */
namespace Tussle.Battle.Maps;

/// <summary>One part of the weather.</summary>
public interface IWeatherItem
{
    void OnInitialize();

    void OnUninitialize();

    void OnUpdateFrame();
}

/// <summary>The base of a weather part of class <typeparamref name="T"/> with settings of class <typeparamref name="D"/>.</summary>
public abstract class WeatherItem<T, D> : IWeatherItem
    where T : WeatherItem<T, D>, new()
    where D : class
{
    public Weather Weather { get; private set; } = null!;

    public GameContext Context { get; private set; } = null!;

    public D Meta { get; private set; } = null!;

    public static T Create(GameContext ctx, Weather w, D data)
    {
        var item = new T { Weather = w, Context = ctx, Meta = data };
        item.OnInitialize();
        return item;
    }

    public static void Destroy(T item)
    {
        item.OnUninitialize();
        // Cleared only after OnUninitialize, which may still read them.
        item.Weather = null!;
        item.Context = null!;
        item.Meta = null!;
    }

    public virtual void OnInitialize()
    {
    }

    public virtual void OnUninitialize()
    {
    }

    public virtual void OnUpdateFrame()
    {
    }

    protected long Draw(FixedRange range) => Context.Random.NextLong(range.Min, range.Max);

    /// <summary>
    /// Integer division drops the part frame: at 50 ms a frame, a draw of 5020 gives 100, and one
    /// below 50 gives 0.
    /// </summary>
    protected int DrawFrames(IntRange rangeMs) => Context.Random.NextInt(rangeMs.Min, rangeMs.Max) / Context.FrameSynchr.MsPerFrame;

    protected void CreateEntity(uint resId, Vector2d pos) =>
        Context.Spawn(resId, pos);
}
