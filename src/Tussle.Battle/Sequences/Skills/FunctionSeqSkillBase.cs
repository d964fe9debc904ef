/*
 * Ties a skill's Using state to one run of a function sequence. Input in the Ready state leads
 * through StartCast to EnterUsing, which fills a blackboard with the aim and has
 * FunctionSeqManager start the run; UpdateUsing waits for its end and ExitUsing stops what is
 * left. While it runs, clips can call back to take over input, show energy or detach the run.
 * Subclasses supply the settings, from which the aim properties and the blackboard are read.
 */
namespace Tussle.Battle.Sequences;

/// <summary>A skill whose cast is a function sequence, and lasts as long as that runs.</summary>
public abstract class FunctionSeqSkillBase : Skill
{
    /// <summary>
    /// Held through a handle because FunctionSeqManager reuses a finished sequence for later runs
    /// and raises its PoolVersion as it retires it.
    /// </summary>
    private PoolObjectHandle<FunctionSeq> _seq;
    private bool _isDetached;
    private FcSkillInput? _inputReceiver;
    private FcSkillEnergyShow? _energyShow;

    public override CastType CastType => Settings.CastType;

    public override CampTypeMask CampType => Settings.CampFilter;

    public override TargetTypeMask TargetType => Settings.TargetFilter;

    /// <summary>
    /// In mid-cast the skill asks for input only while a clip waits for it; without a receiver the
    /// type is None.
    /// </summary>
    public override CastType CurrentInputType =>
        State == SkillState.Using ? _inputReceiver?.Meta.InputType ?? CastType.None : base.CurrentInputType;

    public override string CurrentName => NonEmpty(_inputReceiver?.CurrentName) ?? NonEmpty(SettingsName) ?? base.CurrentName;

    public override string CurrentDesc => NonEmpty(_inputReceiver?.CurrentDesc) ?? NonEmpty(SettingsDesc) ?? base.CurrentDesc;

    public override uint CurrentIconId => _inputReceiver is { Meta.SkillIconId: not 0 and var iconId } ? iconId : SettingsIconId;

    public override bool NeedEnergy => _energyShow is not null;

    public override long EnergyRatio => _energyShow?.EnergyRatio ?? 0;

    public override long CastDistance => ReaimingInput?.Distance ?? Settings.Distance;

    public override long CastHeight => ReaimingInput?.Height ?? Settings.Height;

    /// <summary>
    /// A re-aiming clip's radius is taken as it is, even 0. Only the settings' 0 falls back to the
    /// owner's radius.
    /// </summary>
    public override long CastRadius => ReaimingInput?.Radius ?? (Settings.Radius > 0 ? Settings.Radius : OwnerRadius);

    public override long CastAngle => ReaimingInput?.Angle ?? Settings.Angle;

    public override int CastCount => ReaimingInput?.CastCnt ?? Settings.CastCnt;

    protected abstract FunctionSeqCastMeta Settings { get; }

    protected virtual string? SettingsName => null;

    protected virtual string? SettingsDesc => null;

    protected virtual uint SettingsIconId => base.CurrentIconId;

    /// <summary>
    /// Also true when no sequence was started or it was detached, so such a cast ends at the next
    /// UpdateUsing.
    /// </summary>
    protected virtual bool IsCastOver => _seq.Value is not { Running: true };

    protected FcSkillInput? InputReceiver => _inputReceiver;

    private FcSkillInput? ReaimingInput => _inputReceiver is { Meta.ModifySkillParam: true } ? _inputReceiver : null;

    public override Vector2d GetDefaultDirection() => GetMoveDirection();

    public override SkillInputResult ProcessInput(SkillInput input)
    {
        if (GetRefusal() is { } refusal)
        {
            return refusal;
        }

        // During a cast, input goes to the waiting clip and starts nothing. Without such a clip it
        // is Invalid, as it is in cooldown.
        if (State == SkillState.Using && _inputReceiver is not null)
        {
            _inputReceiver.OnInput(input);
            return SkillInputResult.Success;
        }

        return State == SkillState.Ready ? StartCast(input) : SkillInputResult.Invalid;
    }

    public void BeginWaitInput(FcSkillInput receiver)
    {
        _inputReceiver = receiver;
        IncDisplayVersion();
    }

    /// <summary>Ends the wait, whichever clip began it.</summary>
    public void EndWaitInput(FcSkillInput receiver)
    {
        _inputReceiver = null;
        IncDisplayVersion();
    }

    public void BeginShowEnergy(FcSkillEnergyShow show) => _energyShow = show;

    public void EndShowEnergy(FcSkillEnergyShow show) => _energyShow = null;

    /// <summary>Lets go of the running sequence without stopping it.</summary>
    public void DetachFuncionSeq()
    {
        // With the handle empty, ExitUsing finds nothing to stop, and the sequence plays on after
        // the cast. The flag tells EnterUsing the same if this happens while the sequence is still
        // starting.
        _seq = default;
        _isDetached = true;
    }

    protected virtual SkillInputResult StartCast(SkillInput input) => Cast(input);

    protected override void OnInitialize() => ForgetSequence();

    protected override void OnUninitialize() => ForgetSequence();

    protected override void EnterUsing()
    {
        // Reset before the start, since the first clips may set it during the call below.
        _isDetached = false;
        var sequence = Context.FuncSeqMgr.ExecFunctionSeq(Settings.FcId, CreateBlackboard(), SkinId);

        // The first clips have already run, and may have detached the sequence or broken off the cast.
        if (_isDetached)
        {
            return;
        }

        if (State == SkillState.Using)
        {
            _seq = sequence;
        }
        else
        {
            // The cast was broken off before _seq was set, so ExitUsing could not stop this run.
            sequence?.Stop();
        }
    }

    protected override void UpdateUsing()
    {
        if (IsCastOver)
        {
            ChangeState(SkillState.Cooldown);
        }
    }

    protected override void ExitUsing()
    {
        var sequence = _seq.Value;
        // Cleared before the stop, so that clips which act as they stop no longer find the run on
        // this skill.
        _seq = default;
        sequence?.Stop();
    }

    private static string? NonEmpty(string? text) => string.IsNullOrEmpty(text) ? null : text;

    private void ForgetSequence()
    {
        _seq = default;
        _isDetached = false;
        _inputReceiver = null;
        _energyShow = null;
    }

    private FsParam CreateBlackboard()
    {
        var param = FsParam.Alloc(Entity);
        param.SetObject(0, this);
        param.SetLong(0, Settings.Distance);
        param.SetLong(1, Settings.Radius);
        param.SetLong(2, Settings.Angle);
        // Only the height grows with the owner's scale: height 2 at scale 1.5 is written as 3,
        // while distance and radius stay as set.
        param.SetLong(3, Settings.Height.FixMul(Transform.Scale));
        WriteAim(param);
        return param;
    }

    private void WriteAim(FsParam param)
    {
        // What each slot holds depends on the cast type. For Direction, direction (1, 0) and
        // distance 5 give (1, 0) and (5, 0). For Pos, an owner at (2, 0) aiming at (5, 4) gives
        // the point, the offset (3, 4) and the unit vector (0.6, 0.8).
        switch (CastType)
        {
            case CastType.Self:
                param.SetEntity(1, Entity);
                param.SetVector(0, Transform.Pos);
                break;
            case CastType.Direction:
                param.SetVector(0, TargetDir);
                param.SetVector(1, TargetDir.FixMul(Settings.Distance));
                break;
            case CastType.Unit:
                param.SetEntity(1, TargetEntity.Value);
                break;
            case CastType.Pos:
                var offset = TargetPos - Transform.Pos;
                param.SetVector(0, TargetPos);
                param.SetVector(1, offset);
                param.SetVector(2, offset.Normalized);
                break;
        }
    }
}
