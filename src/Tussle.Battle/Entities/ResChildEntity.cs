namespace Tussle.Battle.Entities;

/// <summary>The settings of <see cref="ComChildEntity"/>.</summary>
public sealed class ResChildEntity
{
    public ResChildEntityItem[] Items = [];
}

/// <summary>One child. Its height and offset are in the parent's frame, which turns and grows with the parent.</summary>
public sealed class ResChildEntityItem
{
    [ResId(typeof(EntityRes))] public uint ResId;
    [Fixed] public long Height;

    /// <summary>When any child asks for it, all of them move with the parent.</summary>
    public bool CtrlPos = true;

    public Vector2d Offset;

    /// <summary>When any child asks for it, all of them turn with the parent.</summary>
    public bool CtrlRot;

    [Fixed] public long Rot;

    /// <summary>Whether this child grows and shrinks with the parent.</summary>
    public bool CtrlScale;

    [Fixed] public long Scale = FixedMath.One;
}
