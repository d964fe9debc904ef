namespace Tussle.Battle.Skills;

/// <summary>What happened to a skill's button.</summary>
public enum SkillInputType
{
    Press,
    Drag,
    Release,
    Cancel,
}

/// <summary>The kinds of input that a skill wants its button to send.</summary>
[Flags]
public enum CtrlFlag
{
    None = 0,
    Press = 1,
    Drag = 2,
    Release = 4,
    Cancel = 8,
    All = Press | Drag | Release | Cancel,
}

/// <summary>What a skill made of an input.</summary>
public enum SkillInputResult
{
    Invalid,
    Success,
    NoTarget,
    Forbid,
}

/// <summary>One input to the skill of a slot.</summary>
public struct SkillInput
{
    public int Index;
    public SkillInputType Type;

    /// <summary>The entity chosen for a unit cast; 0 leaves the choice to the skill.</summary>
    public uint TargetId;

    /// <summary>The aim. Its length is the share of the cast distance, and zero leaves the aim to the skill.</summary>
    public Vector2d DirAxis;

    public readonly bool Pressing => Type is SkillInputType.Press or SkillInputType.Drag;
}
