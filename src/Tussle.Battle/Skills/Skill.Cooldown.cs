namespace Tussle.Battle.Skills;

// The cooldown is a share that runs from 1 to 0, so that a change of the owner's cooldown attribute re-times the rest of it.
public abstract partial class Skill
{
    private readonly Action<long, long, Entity?> _onCdRatioChg;
    private long _frameCdRatio;

    /// <summary>Goes below 0 while the skill waits for a charge.</summary>
    public long CdLeftRatio { get; set; }

    public int CdLeftTimeMs => (int)(FrameSynchr.MsPerFrame * CdLeftRatio / _frameCdRatio);

    public virtual int TotalCdTimeMs => (int)(FrameSynchr.MsPerFrame * FixedMath.One / _frameCdRatio);

    /// <summary>The owner's factor on all cooldown times.</summary>
    protected BaseAttr CdAttr { get; private set; } = null!;

    public virtual void BeginCoolDown() => ChangeState(SkillState.Cooldown);

    /// <summary>Lets that much time pass for the cooldown and for the charges.</summary>
    public virtual void ReduceCd(int timeMs)
    {
        ShortenCooldown(timeMs);
        if (FillsWithTime)
        {
            IncStoreTime(timeMs);
        }
    }

    /// <summary>Lets that much time pass for a running cooldown, but not for the charges.</summary>
    public void ShortenCooldown(int timeMs)
    {
        if (State == SkillState.Cooldown)
        {
            CdLeftRatio -= _frameCdRatio * timeMs / FrameSynchr.MsPerFrame;
        }
    }

    protected virtual void RefreshCdRatio() => SetCooldownLength(Res.CdMs);

    /// <summary>The length before the owner's factor. A cooldown lasts at least one frame and at most a million.</summary>
    protected void SetCooldownLength(int cdMs)
    {
        var frames = CdAttr.Value * cdMs / FrameSynchr.MsPerFrame;
        _frameCdRatio = Math.Max(1, Math.Max(frames, FixedMath.One).FixInv());
    }

    protected virtual void EnterCooldown() => CdLeftRatio = FixedMath.One;

    protected virtual void UpdateCooldown()
    {
        UpdateTimeStore();
        if (CdLeftRatio > 0)
        {
            CdLeftRatio -= _frameCdRatio;
        }

        if (CdLeftRatio <= 0 && (MaxStoreCount < 1 || CurStoreCount > 0))
        {
            ChangeState(SkillState.Ready);
        }
    }

    protected virtual void ExitCooldown() => CdLeftRatio = 0;

    private void InitializeCooldown()
    {
        CdLeftRatio = 0;
        CdAttr = Entity.Attr.GetAttr(AttrType.SkillCdTimeRatio, create: true)!;
        CdAttr.ValueUpdateDelg += _onCdRatioChg;
        RefreshCdRatio();
    }

    private void UninitializeCooldown()
    {
        CdAttr.ValueUpdateDelg -= _onCdRatioChg;
        CdAttr = null!;
    }

    private void OnCdRatioChg(long oldVal, long newVal, Entity? causer) => RefreshCdRatio();
}
