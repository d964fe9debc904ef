/*
 * Draws one density when the rain is created, hands it to a screen view, and on each update passes
 * the wind's current velocity on to that view. Without a wind part the velocity stays as it was,
 * at first zero. Entities are not touched here.
 */
namespace Tussle.Battle.Maps;

/// <summary>The settings of the rain.</summary>
public sealed class RainConfig
{
    public bool Enable;
    public FixedRange Density = new(FixedMath.One / 4, FixedMath.One);
}

/// <summary>Rain, which is only seen. It slants with the wind.</summary>
public sealed class Rain : WeatherItem<Rain, RainConfig>
{
    private IScreenWeatherView? _screenRain;
    private Vector2d _extVel;

    public Vector2d ExtVel
    {
        get => _extVel;
        set
        {
            // The view hears only of changes, so a steady gust costs one call.
            if (_extVel != value)
            {
                _extVel = value;
                _screenRain?.SetWind(value);
            }
        }
    }

    public override void OnInitialize() => _screenRain = BattleHost.View.CreateRainView(Draw(Meta.Density));

    public override void OnUninitialize()
    {
        _screenRain?.Release();
        _screenRain = null;
    }

    public override void OnUpdateFrame()
    {
        if (Weather.Wind is { } wind)
        {
            ExtVel = wind.CurrentVel;
        }
    }
}
