namespace Tussle.Battle.Skills;

/// <summary>The states that a skill goes through.</summary>
public enum SkillState
{
    Invalid,
    Cooldown,
    Ready,
    Charge,
    Using,
}

/// <summary>How a skill is aimed.</summary>
public enum CastType
{
    /// <summary>It takes no input.</summary>
    None,
    Self,
    Direction,
    Unit,
    Pos,
}

/// <summary>Where a gain of charge comes from.</summary>
public enum SkillStoreType
{
    Default,
    Time,
    Damange,
    Recover,
    Suffer,
}

/// <summary>Whether targets are measured at their feet or at the centre of their body.</summary>
public enum SkillInteractionType
{
    Foot,
    Body,
}

/// <summary>The special rules of a skill.</summary>
[Flags]
public enum SkillFlag
{
    None = 0,

    /// <summary>The automatic aim prefers players.</summary>
    PlayerFirst = 1,

    /// <summary>What it spawns joins the group that the unit's skills share.</summary>
    SharedEntityGroup = 2,

    /// <summary>It starts in cooldown and without charges.</summary>
    InitCd = 4,
    PauseMove = 8,

    /// <summary>It can be cast under a skill ban.</summary>
    NoForbidden = 16,

    /// <summary>A cast is not reported as the use of a skill.</summary>
    DontTreatAsSkill = 32,
}

/// <summary>How a skill's button and aim indicator behave.</summary>
[Flags]
public enum DisplayFlag
{
    None = 0,
    UseTranformDir = 1,
    CtrlWeaponDir = 2,
    AdjustCamera = 4,
    CheckBlock = 8,
    HideIndicator = 16,
    NoAutoAim = 32,
    VaildWhenNoTarget = 64,
}

/// <summary>What a skill is for. Computer players choose by it.</summary>
[Flags]
public enum SkillUsage
{
    None = 0,
    Attack = 1,
    Enhance = 2,
    Assist = 4,
    Dart = 8,
    Ctrl = 16,
    All = -1,
}
