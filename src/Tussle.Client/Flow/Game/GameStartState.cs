namespace Tussle.Client.Flow;

/// <summary>Where the game begins after the splash and after each log-out; it passes straight on to the login.</summary>
public sealed class GameStartState : GameState<GameStartState>
{
    public override void OnEnterState(object? arg) => ParentFsm?.EnterState(LoginState.Name);

    public override void OnLeaveState()
    {
    }
}
