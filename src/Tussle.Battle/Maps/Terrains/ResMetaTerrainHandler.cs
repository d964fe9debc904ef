namespace Tussle.Battle.Maps;

/// <summary>What bushes do for a unit.</summary>
public enum BushHandleStrategy
{
    None,
    Hide,
}

/// <summary>What holes do to a unit.</summary>
public enum HoleHandleStrategy
{
    None,
    Avoid,
    Damage,
}

/// <summary>What buff patches do to a unit.</summary>
public enum BuffHandleStrategy
{
    None,
    Effect,
}

/// <summary>The settings of <see cref="ComTerrainHandler"/>.</summary>
public sealed class ResMetaTerrainHandler
{
    public BushHandleStrategy Bush = BushHandleStrategy.Hide;

    /// <summary>While it walks.</summary>
    public HoleHandleStrategy Hole = HoleHandleStrategy.Avoid;

    /// <summary>When it has been thrown or pushed over one.</summary>
    public HoleHandleStrategy HoleDrop = HoleHandleStrategy.Damage;

    public BuffHandleStrategy Buff = BuffHandleStrategy.Effect;
}
