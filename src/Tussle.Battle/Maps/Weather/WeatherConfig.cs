namespace Tussle.Battle.Maps;

/// <summary>The settings that all weather shares.</summary>
public sealed class WeatherConfig
{
    [Fixed] public long MoveFactor = FixedMath.One / 10;
    [Fixed] public long StartMoveSpeed = 10 * FixedMath.One;
}
