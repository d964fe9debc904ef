namespace Tussle.Battle.Modes;

/// <summary>The settings of <see cref="GameMode.Dota"/>.</summary>
public sealed class DotaModeConfig : GameModeConfig;

/// <summary>The settings of <see cref="GameMode.CtrlArea"/>.</summary>
public sealed class CtrlAreaModeConfig : GameModeConfig;

/// <summary>The settings of <see cref="GameMode.Escort"/>.</summary>
public sealed class EscortModeConfig : GameModeConfig;

/// <summary>The settings of <see cref="GameMode.Football"/>.</summary>
public sealed class FootballModeConfig : GameModeConfig;

/// <summary>The settings of <see cref="GameMode.Flag"/>.</summary>
public sealed class FlagModeConfig : GameModeConfig;

/// <summary>The settings of <see cref="GameMode.TwoWayEscort"/>.</summary>
public sealed class TwoWayEscortModeConfig : GameModeConfig;

/// <summary>The settings of <see cref="GameMode.Rugby"/>.</summary>
public sealed class RugbyModeConfig : GameModeConfig;

/// <summary>The settings of <see cref="GameMode.Robbery"/>.</summary>
public sealed class RobberyModeConfig : GameModeConfig;

/// <summary>The settings of <see cref="GameMode.KillBoss"/>.</summary>
public sealed class KillBossModeConfig : GameModeConfig;

/// <summary>The settings of <see cref="GameMode.Hook"/>.</summary>
public sealed class HookModeConfig : GameModeConfig;

/// <summary>The settings of <see cref="GameMode.HitBack"/>.</summary>
public sealed class HitBackModeConfig : GameModeConfig;

/// <summary>The settings of <see cref="GameMode.Defense"/>.</summary>
public sealed class DefenseModeConfig : GameModeConfig;

/// <summary>The settings of <see cref="GameMode.RobHens"/>.</summary>
public sealed class RobHensModeConfig : GameModeConfig;

/// <summary>The settings of <see cref="GameMode.Survival"/>.</summary>
public sealed class SurvivalModeConfig : GameModeConfig
{
    [ResId(typeof(EntityRes))] public uint GhostResId;
}
