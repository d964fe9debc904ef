namespace Tussle.Battle.Modes;

/// <summary>Where a rugby ball is.</summary>
public enum RugbyState
{
    /// <summary>On the ground.</summary>
    Default,
    Holding,
    Dropping,
}

/// <summary>The settings of <see cref="ComRugby"/>.</summary>
public sealed class ResMetaRugby
{
    /// <summary>What the holder has for as long as it holds the ball.</summary>
    [ResId(typeof(BuffRes))] public uint BuffId;

    [Fixed] public long GravityRatio = FixedMath.One;
}
