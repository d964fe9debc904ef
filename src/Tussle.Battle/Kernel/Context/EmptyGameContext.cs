namespace Tussle.Battle.Kernel;

/// <summary>A battle with the base rules only: it ends by its time limit, and nobody wins.</summary>
[GameMode(GameMode.Null)]
public sealed class EmptyGameContext : GameContext;
