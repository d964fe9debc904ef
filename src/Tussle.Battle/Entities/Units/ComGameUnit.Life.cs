namespace Tussle.Battle.Entities;

// The life states: Born, Alive, Dying, Dead, DieEnd, and back to Born through Revive.
public partial class ComGameUnit
{
    private IUnitDieEndProcessor? _dieEndProcessor;
    private FunctionRes[]? _deathFunc;
    private int _curUnitStateStartFrame;
    private bool _isChangingState;
    private UnitState _destState;

    // A unit's life is heard by its own parts, its player, its skills and buffs, which come and go with roles and buffs all
    // battle, so these listeners keep their room instead of combining delegates.
    private readonly Listeners<Action<ComGameUnit, UnitState, UnitState>> _unitStateListeners = new();
    private readonly Listeners<Action<ComGameUnit, Entity?>> _deathListeners = new();
    private readonly Listeners<Action<ComGameUnit>> _reviveListeners = new();
    private readonly Listeners<Action<ComGameUnit, ComGameUnit>> _killListeners = new();

    /// <summary>Raised after each state was entered, with the previous and the new state.</summary>
    public event Action<ComGameUnit, UnitState, UnitState>? UnitStateChangeDelg
    {
        add => _unitStateListeners.Add(value);
        remove => _unitStateListeners.Remove(value);
    }

    /// <summary>Raised with the unit and the causer of its death, before it starts dying.</summary>
    public event Action<ComGameUnit, Entity?>? DeathCallback
    {
        add => _deathListeners.Add(value);
        remove => _deathListeners.Remove(value);
    }

    public event Action<ComGameUnit>? ReviveCallback
    {
        add => _reviveListeners.Add(value);
        remove => _reviveListeners.Remove(value);
    }

    /// <summary>Raised on the killer, with the killer and its victim.</summary>
    public event Action<ComGameUnit, ComGameUnit>? KillCallback
    {
        add => _killListeners.Add(value);
        remove => _killListeners.Remove(value);
    }

    public UnitState UnitState { get; private set; }

    public UnitState LastUnitState { get; private set; }

    public bool IsAlive => UnitState is UnitState.Born or UnitState.Alive;

    /// <summary>The number of frames spent in the current state.</summary>
    public int CurrentUnitStateLastFrame => FrameSynchr.CurrentFrame - _curUnitStateStartFrame;

    public int LastReviveFrame { get; private set; }

    public IUnitGieProcessor? GoDieProcessor { get; set; }

    public IUnitDieProcessor? DieProcessor { get; set; }

    public void GoDie(DeathReason reason, Entity? causer)
    {
        if (!IsAlive || GoDieProcessor?.ProcessGoDie(causer) == false)
        {
            return;
        }

        OnDeath(reason, causer);
        _deathListeners.Tell(this, causer);
        causer.GetOwnerUnit()?.OnKill(reason, this);
        ChangeUnitState(UnitState.Dying);
    }

    /// <summary>Brings a dying or dead unit back. A ratio below one has no effect when called from a state routine.</summary>
    public void Revive(long hpRatio = FixedMath.One)
    {
        CurrentAttackTarget = null;
        BornPos = Entity.Transform2D.Pos;

        if (UnitState is UnitState.Dying or UnitState.Dead or UnitState.DieEnd)
        {
            ChangeUnitState(UnitState.Born);
            if (hpRatio < FixedMath.One)
            {
                var wanted = FixedMath.FixMul(HpAttr.MaxValue, hpRatio);
                HpAttr.ChangeValue(AttrParam.Base, wanted - HpAttr.Value, Entity, false);
            }
        }

        OnRevive();
        _reviveListeners.Tell(this);
    }

    /// <summary>Changes state. Called from inside a change, it only gives the running change a further target.</summary>
    public virtual void ChangeUnitState(UnitState unitState)
    {
        if (unitState == _destState)
        {
            return;
        }

        _destState = unitState;
        if (_isChangingState)
        {
            return;
        }

        _isChangingState = true;
        while (UnitState != _destState)
        {
            ExitUnitState();
            LastUnitState = UnitState;
            UnitState = _destState;
            _curUnitStateStartFrame = FrameSynchr.CurrentFrame;
            EnterUnitState();
            _unitStateListeners.Tell(this, LastUnitState, UnitState);
        }

        _isChangingState = false;
    }

    protected virtual void OnKill(DeathReason reason, ComGameUnit unit) => _killListeners.Tell(this, unit);

    protected virtual void OnDeath(DeathReason reason, Entity? causer) =>
        FunctionManager.ExecFunction(UnitMeta.DieFn, Context, Entity, causer);

    protected virtual void OnRevive()
    {
    }

    protected virtual void UpdateUnitState()
    {
        switch (UnitState)
        {
            case UnitState.Born:
                UnitUpdateBorn();
                break;
            case UnitState.Alive:
                UnitUpdateAlive();
                break;
            case UnitState.Dying:
                UnitUpdateDying();
                break;
            case UnitState.Dead:
                UnitUpdateDead();
                break;
            case UnitState.DieEnd:
                UnitUpdateDieEnd();
                break;
        }
    }

    private void EnterUnitState()
    {
        switch (UnitState)
        {
            case UnitState.Born:
                UnitEnterBorn();
                break;
            case UnitState.Alive:
                UnitEnterAlive();
                break;
            case UnitState.Dying:
                UnitEnterDying();
                break;
            case UnitState.Dead:
                UnitEnterDead();
                break;
            case UnitState.DieEnd:
                UnitEnterDieEnd();
                break;
        }
    }

    private void ExitUnitState()
    {
        switch (UnitState)
        {
            case UnitState.Born:
                UnitExitBorn();
                break;
            case UnitState.Alive:
                UnitExitAlive();
                break;
            case UnitState.Dying:
                UnitExitDying();
                break;
            case UnitState.Dead:
                UnitExitDead();
                break;
            case UnitState.DieEnd:
                UnitExitDieEnd();
                break;
        }
    }

    private void ResetLife()
    {
        _unitStateListeners.Clear();
        _deathListeners.Clear();
        _reviveListeners.Clear();
        _killListeners.Clear();
        GoDieProcessor = null;
        DieProcessor = null;
        _dieEndProcessor = null;
        _deathFunc = null;
        _curUnitStateStartFrame = FrameSynchr.CurrentFrame;
        LastReviveFrame = 0;
        _isChangingState = false;
        LastUnitState = UnitState.Invalid;
        UnitState = UnitState.Invalid;
        _destState = UnitState.Invalid;
    }
}
