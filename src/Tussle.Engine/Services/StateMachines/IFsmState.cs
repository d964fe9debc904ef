namespace Tussle.Engine.Services;

/// <summary>A state, as its machine sees it.</summary>
public interface IFsmState
{
    string StateName { get; }

    IFsm? ParentFsm { get; set; }

    /// <summary>Whether a stack machine keeps this state in its history.</summary>
    bool CanGoBack { get; }

    void OnEnterState(object? arg);

    /// <summary>The current state was entered again with another argument object.</summary>
    void OnRefreshState(object? arg);

    void OnLeaveState();
}
