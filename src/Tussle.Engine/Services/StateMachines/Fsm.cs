namespace Tussle.Engine.Services;

/// <summary>A flat state machine: one current state, and one pending target of which only the latest survives.</summary>
public sealed class Fsm : FsmBase
{
    private object? _curStateArg;
    private FsmStateParam _destParam;

    /// <summary>A machine with a new state for each class of the family keyed by <typeparamref name="T"/>.</summary>
    public static Fsm Create<T>() => Create(typeof(T), singletons: false);

    /// <summary>A machine with the single instance of each class of the family keyed by <typeparamref name="T"/>.</summary>
    public static Fsm CreateSingleton<T>() => Create(typeof(T), singletons: true);

    public override void EnterState(string? stateName, object? arg = null)
    {
        var target = new FsmStateParam(stateName, arg);
        if (_destParam != target)
        {
            _destParam = target;
            Process();
        }
    }

    public override void LeaveCurrentState()
    {
        _destParam.Clear();
        Process();
    }

    protected override bool RunPass()
    {
        if (_destParam.Name != CurrentStateName)
        {
            Leave();
            _curStateArg = _destParam.Param;
            return Enter(_destParam);
        }

        if (_destParam.Param == _curStateArg)
        {
            return false;
        }

        _curStateArg = _destParam.Param;
        CurrentState?.OnRefreshState(_curStateArg);
        return true;
    }

    private static Fsm Create(Type familyKey, bool singletons)
    {
        var machine = new Fsm();
        machine.RegisterFamily(familyKey, singletons);
        return machine;
    }
}
