namespace Tussle.Battle.Maps;

/// <summary>The settings that all weather shares, and the kinds of weather that maps name.</summary>
public sealed class WeatherConfig
{
    /// <summary>The share of the wind's speed at which it moves an entity.</summary>
    [Fixed] public long MoveFactor = FixedMath.One / 10;

    /// <summary>Slower wind moves nothing.</summary>
    [Fixed] public long StartMoveSpeed = 10 * FixedMath.One;

    [ResourcePath] public string WindObjRes = "AbRes/Weather/windObj";
    [ResourcePath] public string WindAudioRes = "AbRes/Audio/Battle/wind_01";
    [ResId(typeof(EntityRes))] public uint TornadoEntResId = 18;
    [ResourcePath] public string CloudRes = "AbRes/Weather/cloud";
    [ResId(typeof(EntityRes))] public uint LtnEntResId = 17;

    /// <summary>How far from a cloud of scale 1 its lightning strikes.</summary>
    [Fixed] public long LtnRadius = FixedMath.One;

    [ResourcePath] public string RainRes = "AbRes/Weather/rain";
    public List<WeatherRes> Weathers = [];
}
