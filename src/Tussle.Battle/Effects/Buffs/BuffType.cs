namespace Tussle.Battle.Effects;

/// <summary>Whether a buff helps or harms its bearer.</summary>
public enum BuffType
{
    Default,
    Positive,
    Negative,
}

/// <summary>A set of buff types; the bit of a type is <c>1 &lt;&lt; type</c>.</summary>
[Flags]
public enum BuffTypeMask
{
    None = 0,
    Default = 1,
    Positive = 2,
    Negative = 4,
}

/// <summary>The special rules of a buff.</summary>
[Flags]
public enum BuffFlag
{
    None = 0,

    /// <summary>Only stored: <see cref="BuffRes.Removable"/> is what protects a buff.</summary>
    ForbidRemove = 1,

    /// <summary>Life times are scaled by the bearer's <see cref="AttrType.BuffTimeRatio"/>.</summary>
    TimeEffectByAttr = 2,
}

/// <summary>The events that the statistics count for a buff.</summary>
[Flags]
public enum eBuffRecordFlag
{
    None = 0,
    Kill = 1,
    Death = 2,
    Assist = 4,
    Obtain = 8,
}
