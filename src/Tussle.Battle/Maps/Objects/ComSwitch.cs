namespace Tussle.Battle.Maps;

/// <summary>The settings of <see cref="ComSwitch"/>.</summary>
public class ResSwitch
{
    /// <summary>The switch comes on when its first target is in the state that switching on gives.</summary>
    public bool Sync;

    [ResourcePath] public string? OnAudio;
    [ResourcePath] public string? OffAudio;
}

/// <summary>What one placed switch drives.</summary>
public sealed class DynMetaSwitch : DynMeta
{
    /// <summary>The map entity ids of entities with a <see cref="ComTrigger"/>.</summary>
    public uint[]? TargetList;

    // The trigger states that the targets are put in. Below 0, that change neither drives them nor runs its functions.
    public int OnTgrIdx = 1;
    public int OffTgrIdx = -1;

    public FunctionRes[]? OnFunc;
    public FunctionRes[]? OffFunc;

    public override void Warmup(uint skinId)
    {
        Warmupper.WarmupFunction(OnFunc, skinId);
        Warmupper.WarmupFunction(OffFunc, skinId);
    }
}

/// <summary>An on/off switch that drives the triggers of other map entities.</summary>
[ResMeta(typeof(ResSwitch))]
[DynMeta(typeof(DynMetaSwitch))]
public class ComSwitch : CommonUpdateCom
{
    private bool _switchState;

    public ResSwitch Meta { get; private set; } = null!;

    public DynMetaSwitch? DynMeta { get; private set; }

    public bool SwitchState => _switchState;

    public override void Warmup(object? resMeta, uint skinId)
    {
        if (resMeta is ResSwitch meta)
        {
            Warmupper.WarmupAudio(meta.OffAudio, skinId);
            Warmupper.WarmupAudio(meta.OnAudio, skinId);
        }
    }

    public void SetSwitchState(bool state, Entity? triggerEnt)
    {
        if (_switchState == state)
        {
            return;
        }

        _switchState = state;
        if (state)
        {
            OnSwitchEnable(triggerEnt);
        }
        else
        {
            OnSwitchDisable(triggerEnt);
        }
    }

    public override void UpdateFrame() => SyncTargetState();

    public override void HashState(ref StateHash hash) => hash.Add(SwitchState);

    protected override void OnInitialize(object? resMeta, EntityCreateInfo createInfo)
    {
        Meta = resMeta as ResSwitch ?? new ResSwitch();
        DynMeta = createInfo.GetMeta<DynMetaSwitch>();
        _switchState = false;
    }

    protected override void OnUninitialize()
    {
        Meta = null!;
        DynMeta = null;
    }

    protected override void OnDisable()
    {
        SetSwitchState(false, Entity);
        base.OnDisable();
    }

    protected virtual void OnSwitchEnable(Entity? triggerEnt) =>
        Flip(Meta.OnAudio, DynMeta?.OnTgrIdx ?? -1, DynMeta?.OnFunc, triggerEnt);

    protected virtual void OnSwitchDisable(Entity? triggerEnt) =>
        Flip(Meta.OffAudio, DynMeta?.OffTgrIdx ?? -1, DynMeta?.OffFunc, triggerEnt);

    /// <summary>Whether the first target holds the switch on. It never switches it off.</summary>
    protected virtual bool SyncTargetState()
    {
        if (!Meta.Sync || DynMeta?.TargetList is not [var firstId, ..])
        {
            return false;
        }

        var target = Context.Map.GetMapEntityList(firstId) is [var first, ..] ? first : null;
        if (target?.GetComponent<ComTrigger>()?.State != DynMeta.OnTgrIdx)
        {
            return false;
        }

        SetSwitchState(true, target);
        return true;
    }

    private void Flip(string? audio, int triggerIdx, FunctionRes[]? functions, Entity? triggerEnt)
    {
        BattleHost.View.PlaySound(audio, Entity.SkinId, ViewPlace.On(Entity));
        if (triggerIdx < 0)
        {
            return;
        }

        foreach (var id in DynMeta?.TargetList ?? [])
        {
            var targets = Context.Map.GetMapEntityList(id);
            for (var i = 0; i < targets?.Count; i++)
            {
                targets[i]?.GetComponent<ComTrigger>()?.Trigger(triggerEnt, triggerIdx, checkBreak: true);
            }
        }

        FunctionManager.ExecFunction(functions, Context, Entity, Entity);
    }
}
