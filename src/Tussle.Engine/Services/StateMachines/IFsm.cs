namespace Tussle.Engine.Services;

/// <summary>A state machine, as its states see it.</summary>
public interface IFsm
{
    IFsmState? CurrentState { get; }

    List<IFsmState> AllStates { get; }

    /// <summary>Asks for a change. Asked from inside a state's handler, it is carried out when that handler returns.</summary>
    void EnterState(string? stateName, object? arg = null);

    void LeaveCurrentState();
}
