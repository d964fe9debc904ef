namespace Tussle.Battle.Skills;

/// <summary>What happened to a skill's button.</summary>
public enum SkillInputType
{
    Press,
    Drag,
    Release,
    Cancel,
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
public sealed class SkillInput
{
    public int Index;
    public SkillInputType Type;
    public uint TargetId;
    public Vector2d DirAxis;
}
