using System.Reflection;

namespace Tussle.Engine.Services;

/// <summary>What the flat and the stack machine share: the registered states and the loop that carries out requests.</summary>
public abstract class FsmBase : IFsm
{
    private const BindingFlags InheritedStatic = BindingFlags.Public | BindingFlags.Static | BindingFlags.FlattenHierarchy;

    private readonly OrderedDictionary<string, IFsmState> _states = [];
    private bool _isProcessing;

    public IFsmState? CurrentState { get; private set; }

    public string? CurrentStateName => CurrentState?.StateName;

    /// <summary>A new list, in the order of registration.</summary>
    public List<IFsmState> AllStates => [.. _states.Values];

    public void RegisterState(IFsmState state)
    {
        _states[state.StateName] = state;
        state.ParentFsm = this;
    }

    public IFsmState? GetState(string? stateName) => stateName is null ? null : _states.GetValueOrDefault(stateName);

    public T? GetState<T>()
        where T : FsmState<T> => GetState(FsmState<T>.Name) as T;

    public abstract void EnterState(string? stateName, object? arg = null);

    public abstract void LeaveCurrentState();

    /// <summary>Registers one state for each class of a family, either new or the class's single instance.</summary>
    protected void RegisterFamily(Type familyKey, bool singletons)
    {
        foreach (var type in TypeFactory.GetTypes(familyKey))
        {
            if ((singletons ? CreateSingleInstance(type) : TypeFactory.CreateInstance(type)) is IFsmState state)
            {
                RegisterState(state);
            }
        }
    }

    /// <summary>
    /// Runs passes until the machine has settled. Inside a handler it does nothing: the running loop takes over.
    /// </summary>
    protected void Process()
    {
        if (_isProcessing)
        {
            return;
        }

        var oldName = CurrentStateName;
        _isProcessing = true;
        try
        {
            var isSettled = false;
            while (!isSettled)
            {
                isSettled = !RunPass();
            }
        }
        finally
        {
            _isProcessing = false;
        }

        OnSettled(oldName);
    }

    /// <summary>Takes one step towards the requested state; false when there is none to take.</summary>
    protected abstract bool RunPass();

    protected virtual void OnSettled(string? oldName)
    {
    }

    protected void Leave()
    {
        CurrentState?.OnLeaveState();
        CurrentState = null;
    }

    /// <summary>False when there is no such state; the machine then rests without one.</summary>
    protected bool Enter(FsmStateParam target)
    {
        if (GetState(target.Name) is not { } state)
        {
            return false;
        }

        CurrentState = state;
        state.OnEnterState(target.Param);
        return true;
    }

    private static object? CreateSingleInstance(Type type) => type
        .GetMethod(nameof(TypeFactory.CreateInstance), InheritedStatic, Type.EmptyTypes)
        ?.Invoke(null, BindingFlags.DoNotWrapExceptions, null, null, null);
}
