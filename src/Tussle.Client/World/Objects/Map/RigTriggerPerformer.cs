namespace Tussle.Client.World;

/// <summary>A rigged object with one animation while a component of its entity is off, and one while it is on.</summary>
public sealed class RigTriggerPerformer : EntityPerformer
{
    private const int NoState = -1;

    private PoolObjectHandle<ComBase> _bindCom;
    private int _state = NoState;
    private RigAnimator? _rig;

    /// <summary>The component's class name.</summary>
    public string? BindCom { get; set; }

    /// <summary>For off and for on.</summary>
    public StateAnimCfg[] AnimCfgs { get; set; } = [];

    private StateAnimCfg? CurrentCfg => _rig is not null && _state >= 0 && _state < AnimCfgs.Length ? AnimCfgs[_state] : null;

    public override void UpdatePresentation()
    {
        base.UpdatePresentation();
        if (_bindCom.Value is { } component)
        {
            SetState(component.Enabled ? 1 : 0);
        }
    }

    public void SetState(int s)
    {
        if (s == _state)
        {
            return;
        }

        _state = s;
        if (CurrentCfg is not { } cfg)
        {
            return;
        }

        CancelCall(DoIdleAnim);
        if (cfg is { AnimName.Length: > 0, Loop: true })
        {
            _rig?.State?.SetAnimation(0, cfg.AnimName, loop: true);
            return;
        }

        _rig?.State?.ClearTrack(0);
        if (cfg.AnimName.Length > 0)
        {
            ScheduleIdleAnim(cfg);
        }
    }

    public void DoIdleAnim()
    {
        if (CurrentCfg is { AnimName.Length: > 0, Loop: false } cfg)
        {
            _rig?.State?.SetAnimation(0, cfg.AnimName, loop: false);
            ScheduleIdleAnim(cfg);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _rig = GetComponent<RigAnimator>();
    }

    protected override void OnInitialize()
    {
        _bindCom = string.IsNullOrEmpty(BindCom) ? null : Entity.GetComponent(BindCom);
        SetState(_bindCom.Value is { Enabled: true } ? 1 : 0);
    }

    protected override void OnUninitialize()
    {
        CancelCall(DoIdleAnim);
        _bindCom = default;
        _state = NoState;
    }

    private void ScheduleIdleAnim(StateAnimCfg cfg) => CallLater(DoIdleAnim, SceneRandom.Range(cfg.ItvlMin, cfg.ItvlMax));

    /// <summary>An animation that does not loop is played now and then, with pauses of so many seconds.</summary>
    public sealed record StateAnimCfg(string AnimName, bool Loop, float ItvlMin = 3, float ItvlMax = 10);
}
