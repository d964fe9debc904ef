namespace Tussle.Client.World;

/// <summary>What a character's rig is able to show.</summary>
[Flags]
public enum AnimFlag
{
    None = 0,

    /// <summary>While attacking, the body loops the weapon's first attack.</summary>
    LoopAttackAnim = 1,
    SupportBackDir = 2,
    SupportExpression = 4,
    SupportCommonLayer = 8,
}
