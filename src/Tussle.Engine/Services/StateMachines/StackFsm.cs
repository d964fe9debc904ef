namespace Tussle.Engine.Services;

/// <summary>A state machine with a history, so that a screen can go back to the one before it or to a default.</summary>
public sealed class StackFsm(string? defaultStateName = null) : FsmBase
{
    private readonly List<FsmStateParam> _stack = [];
    private readonly string? _defaultStateName = defaultStateName;
    private FsmStateParam _curStateParam;

    /// <summary>Raised with the old and the new name once the machine has settled on another state.</summary>
    public event Action<string?, string?>? StateChangeCallback;

    /// <summary>The state that going back would lead to, if the history has one.</summary>
    public string? LastStateName => _stack.Count > 1 ? _stack[^2].Name : null;

    /// <inheritdoc cref="Fsm.Create{T}()"/>
    public static StackFsm Create<T>(string? defaultStateName) => Create(typeof(T), singletons: false, defaultStateName);

    /// <inheritdoc cref="Fsm.CreateSingleton{T}"/>
    public static StackFsm CreateSingleton<T>(string? defaultStateName) => Create(typeof(T), singletons: true, defaultStateName);

    public bool HasState(string? stateName) => GetState(stateName) is not null;

    public override void EnterState(string? stateName, object? arg = null)
    {
        var target = new FsmStateParam(stateName, arg);
        if (_stack.Count > 0)
        {
            if (_stack[^1] == target)
            {
                return;
            }

            TrimHistoryFor(stateName);
        }

        _stack.Add(target);
        Process();
    }

    /// <summary>False when there is neither a history nor a default state.</summary>
    public bool GoBack()
    {
        if (_stack.Count > 1)
        {
            _stack.RemoveAt(_stack.Count - 1);
            Process();
            return true;
        }

        if (string.IsNullOrEmpty(_defaultStateName))
        {
            return false;
        }

        _stack.Clear();
        EnterState(_defaultStateName);
        return true;
    }

    public override void LeaveCurrentState()
    {
        _stack.Clear();
        Process();
    }

    protected override bool RunPass()
    {
        var target = _stack.Count > 0 ? _stack[^1] : FsmStateParam.Empty;
        if (target.Name != _curStateParam.Name)
        {
            Leave();
            _curStateParam = target;
            return string.IsNullOrEmpty(target.Name) || Enter(target);
        }

        if (target.Param == _curStateParam.Param)
        {
            return false;
        }

        _curStateParam = target;
        CurrentState?.OnRefreshState(target.Param);
        return true;
    }

    protected override void OnSettled(string? oldName)
    {
        if (CurrentStateName != oldName)
        {
            StateChangeCallback?.Invoke(oldName, CurrentStateName);
        }
    }

    private static StackFsm Create(Type familyKey, bool singletons, string? defaultStateName)
    {
        var machine = new StackFsm(defaultStateName);
        machine.RegisterFamily(familyKey, singletons);
        return machine;
    }

    // Returning to a state drops its earlier entry and all that is older: entering B with [A, B, C] gives [C, B].
    private void TrimHistoryFor(string? stateName)
    {
        if (GetState(_stack[^1].Name) is not { CanGoBack: true })
        {
            _stack.RemoveAt(_stack.Count - 1);
        }

        _stack.RemoveRange(0, _stack.FindLastIndex(entry => entry.Name == stateName) + 1);
    }
}
