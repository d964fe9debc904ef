namespace Tussle.Battle.Maps;

/// <summary>One kind of weather.</summary>
public sealed class WeatherRes
{
    public uint Id;
    public string? Desc;
    public WindConfig WindCfg = new();
    public CloudConfig CloudCfg = new();
    public RainConfig RainCfg = new();

    /// <summary>Says why no battle can have this weather; null when one can.</summary>
    public string? FindFault()
    {
        // A draw never gives the far end of its range.
        var speed = CloudCfg.Speed;
        var canStandStill = speed.Min == 0 || (speed.Min < 0 && speed.Min + Math.Abs(speed.Max - speed.Min) > 0);
        return CloudCfg.Enable && canStandStill ? "CloudCfg.Speed must not be able to give 0" : null;
    }
}
