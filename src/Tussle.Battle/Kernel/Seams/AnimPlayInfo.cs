namespace Tussle.Battle.Kernel;

/// <summary>How an animation plays.</summary>
public enum AnimMode
{
    Once,
    Loop,

    /// <summary>Plays once and holds the last pose until it is stopped.</summary>
    Clamp,
}

/// <summary>The layers of a character's animation, lowest first.</summary>
public enum AnimLayer
{
    Foot,
    Body,
    Expression,
    Common,
    Extra1,
    Extra2,
    Extra3,
    Main,

    /// <summary>The number of layers, and the number of tracks a character's animation state keeps.</summary>
    Count,
}

/// <summary>A set of <see cref="AnimLayer"/>s.</summary>
[Flags]
public enum AnimLayerMask
{
    None = 0,
    Foot = 1,
    Body = 2,
    Expression = 4,
    Common = 8,
    Extra1 = 16,
    Extra2 = 32,
    Extra3 = 64,
    All = -1,
}

/// <summary>An animation as a skill or an effect record asks for it.</summary>
public sealed class AnimPlayInfo
{
    public string? Name;
    public AnimMode Mode;
    public AnimLayer Layer = AnimLayer.Main;

    /// <summary>The layers that a main animation silences.</summary>
    public AnimLayerMask Mask = AnimLayerMask.All;

    public float Delay;
    public int Priority;
}

/// <summary>An animation to play in place of another.</summary>
public sealed class AnimOverrideItem
{
    public string? Src;
    public string? Dest;
}
