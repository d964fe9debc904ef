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
