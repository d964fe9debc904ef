namespace Tussle.Client.Flow;

/// <summary>Marks the states of the top machine, from the splash screen to the log-out.</summary>
public sealed class GameStateAttribute : TypeRegisterAttribute;

/// <summary>Marks the states of a player who is logged in: the lobby or a battle.</summary>
public sealed class OnlineStateAttribute : TypeRegisterAttribute;

/// <summary>Marks the lobby's screens.</summary>
public sealed class HallStateAttribute : TypeRegisterAttribute;

/// <summary>Marks the phases of a battle.</summary>
public sealed class BattleStateAttribute : TypeRegisterAttribute;

[GameState]
public abstract class GameState<T> : SingletonFsmState<T>
    where T : GameState<T>, new();

[OnlineState]
public abstract class OnlineState<T> : SingletonFsmState<T>
    where T : OnlineState<T>, new();

[BattleState]
public abstract class BattleState<T> : SingletonFsmState<T>
    where T : BattleState<T>, new();
