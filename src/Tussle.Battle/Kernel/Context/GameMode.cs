namespace Tussle.Battle.Kernel;

/// <summary>The rules a battle is played by. The numbers are stored in map records and tables.</summary>
public enum GameMode
{
    Null,
    Dota,
    CtrlArea,
    Escort,
    Football,
    Flag,
    TwoWayEscort,
    Rugby,
    Robbery,
    KillBoss,
    Kill,
    Hook,
    HitBack,
    Survival,
    Defense,
    RobHens,
    Max,
}

/// <summary>Shared rules that a mode can switch on.</summary>
[Flags]
public enum GameModeOption
{
    None = 0,

    /// <summary>A dead player steers a ghost while waiting to revive.</summary>
    EnableGhost = 1,
    ForbidCrystal = 2,

    /// <summary>Skills are picked up during the battle.</summary>
    CollectSkill = 4,

    /// <summary>A role change keeps the stored skill energy.</summary>
    ChangeRoleKeepState = 8,
}
