namespace Tussle.Battle.Effects;

/// <summary>The settings of <see cref="ComTrigger"/>.</summary>
public sealed class ResTrigger
{
    public TriggerItem[] States = [];
}

/// <summary>One state of a trigger. It lasts while its buff or its sequence does.</summary>
public sealed class TriggerItem
{
    /// <summary>Run on whoever set the state off.</summary>
    public FunctionRes[] Fns = [];

    [ResId(typeof(BuffRes))] public uint BuffId;
    [ResId(typeof(FunctionSeqRes))] public uint SeqId;

    /// <summary>Whether a trigger from outside may end the state.</summary>
    public bool CanBreak = true;

    /// <summary>The state that follows; with -1 this one stays.</summary>
    public int Next = -1;
}

/// <summary>A small state machine of functions, buffs and sequences. It enters state 0 whenever it is enabled.</summary>
[ResMeta(typeof(ResTrigger))]
public sealed class ComTrigger : CommonUpdateCom
{
    private const int NoState = -1;

    private static readonly ResTrigger DefaultMeta = new();

    private ResTrigger _meta = DefaultMeta;
    private PoolObjectHandle<FunctionSeq> _seq;
    private int _curTriggerIdx = NoState;
    private PoolObjectHandle<Entity> _curStateSource;
    private TriggerItem? _curStateItem;

    // Tells whether a state's functions, buff or sequence have moved the trigger on while that state was being entered.
    private int _changeCount;

    /// <summary>The index of the current state, or -1.</summary>
    public int State => _curTriggerIdx;

    public override void Warmup(object? resMeta, uint skinId)
    {
        foreach (var state in (resMeta as ResTrigger)?.States ?? [])
        {
            Warmupper.WarmupFunctionSeq(state.SeqId, skinId);
            Warmupper.WarmupFunction(state.Fns, skinId);
        }
    }

    public void Trigger(Entity? ent, int triggerIdx, bool checkBreak = true)
    {
        if (!Enabled || triggerIdx < 0 || triggerIdx >= _meta.States.Length || (checkBreak && _curStateItem is { CanBreak: false }))
        {
            return;
        }

        LeaveCurrentState();
        if (Enabled && _curStateItem is null)
        {
            EnterState(ent, triggerIdx);
        }
    }

    public override void UpdateFrame()
    {
        if (_curStateItem is { Next: >= 0 } state && !IsBusy(state))
        {
            Trigger(Entity, state.Next, checkBreak: false);
        }
    }

    public override void HashState(ref StateHash hash) => hash.Add(State);

    protected override void OnInitialize(object? resMeta, EntityCreateInfo createInfo)
    {
        _meta = resMeta as ResTrigger ?? DefaultMeta;
        _seq = default;
        _curStateSource = default;
        _curStateItem = null;
        _changeCount = 0;
        _curTriggerIdx = NoState;
    }

    protected override void OnUninitialize() => _meta = DefaultMeta;

    protected override void OnEnable()
    {
        base.OnEnable();
        Trigger(Entity, 0);
    }

    protected override void OnDisable()
    {
        LeaveCurrentState();
        base.OnDisable();
    }

    private bool IsBusy(TriggerItem state)
    {
        return (state.BuffId != 0 && Entity.Buff.HasBuff(state.BuffId)) || _seq.Value is { Running: true };
    }

    private void EnterState(Entity? source, int index)
    {
        var state = _meta.States[index];
        var change = ++_changeCount;
        _curTriggerIdx = index;
        _curStateItem = state;
        _curStateSource = source;

        FunctionManager.ExecFunction(state.Fns, Context, Entity, source);
        if (change == _changeCount && state.BuffId != 0)
        {
            Entity.Buff.AddBuff(state.BuffId, Entity.SkinId, source, 0);
        }

        if (change == _changeCount && state.SeqId != 0)
        {
            StartSequence(state.SeqId, source);
        }
    }

    private void StartSequence(uint seqId, Entity? source)
    {
        var change = _changeCount;
        var seq = Context.FuncSeqMgr.ExecFunctionSeq(seqId, FsParam.Alloc(Entity, source), Entity.SkinId);
        if (change == _changeCount)
        {
            _seq = seq;
        }
        else
        {
            seq?.Stop();
        }
    }

    private void LeaveCurrentState()
    {
        if (_curStateItem is not { } state)
        {
            return;
        }

        var source = _curStateSource.Value;
        var seq = _seq;
        _changeCount++;
        _curTriggerIdx = NoState;
        _curStateItem = null;
        _curStateSource = default;
        _seq = default;

        if (state.BuffId != 0)
        {
            Entity.Buff.RemoveBuff(state.BuffId, source);
        }

        seq.Value?.Stop();
    }
}
