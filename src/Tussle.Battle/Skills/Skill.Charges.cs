/*
 * Keeps the charges as a whole count plus a fixed-point share of the next one. Gains of each kind
 * are first turned into such a share and then meet in IncStoreRatio. UpdateReady and
 * UpdateCooldown feed in the time, BeginCast spends a charge, and UpdateCooldown holds the skill
 * back while none is left. InitializeCharges subscribes to the owner's events and
 * UninitializeCharges must undo it; both skip this when MaxStoreCount is 0.
 */
namespace Tussle.Battle.Skills;

// Stored charges. They fill with time, with the damage that the owner deals and with the healing that it gives.
public abstract partial class Skill
{
    private readonly Action<long, long, Entity?> _onChargeRatioChg;
    private readonly Action<Entity, ComGameUnit, long> _onDamage;
    private readonly Action<Entity, ComGameUnit, long> _onRecover;
    private long _chargeRatio = FixedMath.One;

    public int MaxStoreCount => Res.MaxStoreCount;

    public int CurStoreCount { get; private set; }

    /// <summary>The progress towards the next charge.</summary>
    public long StoreRatio { get; private set; }

    /// <summary>
    /// Also guards IncStoreTime, which divides by CumulationTimeMs: both of its callers test this
    /// first.
    /// </summary>
    private bool FillsWithTime => MaxStoreCount > 0 && Res.CumulationTimeMs > 0;

    public virtual void SetStoreState(int cnt, long ratio)
    {
        CurStoreCount = cnt;
        StoreRatio = ratio;
    }

    /// <summary>Sets the charges from one number: whole charges plus the progress towards the next.</summary>
    public virtual void InitStoreRatio(long ratio)
    {
        // With room for 3, a ratio of 2.4 gives 2 charges and 0.4 progress; with room for 2, it
        // gives 2 charges and no progress.
        CurStoreCount = (int)FixedMath.Clamp(ratio / FixedMath.One, 0, MaxStoreCount);
        StoreRatio = CurStoreCount >= MaxStoreCount ? 0 : ratio - (CurStoreCount * FixedMath.One);
    }

    /// <summary>Completes at most one charge; what is over waits for the next gain.</summary>
    public virtual void IncStoreRatio(long ratio, SkillStoreType storeType)
    {
        Entity.Skill?.ApplyStoreModifiers(storeType, ref ratio);
        // The modifiers change the raw gain first, and the charge factor then scales what they
        // leave, for time as well as for damage and healing.
        StoreRatio += ratio.FixMul(_chargeRatio);

        if (CurStoreCount >= MaxStoreCount)
        {
            StoreRatio = 0;
        }
        else if (StoreRatio >= FixedMath.One)
        {
            // With 1 of 3 charges and progress 0.8, a gain of 1.5 makes 2.3, which leaves 2
            // charges and progress 1.3.
            CurStoreCount++;
            StoreRatio -= FixedMath.One;
        }
    }

    public void IncStoreCount(int cnt)
    {
        CurStoreCount = Math.Min(CurStoreCount + cnt, MaxStoreCount);
        if (CurStoreCount == MaxStoreCount)
        {
            StoreRatio = 0;
        }
    }

    protected virtual void UpdateTimeStore()
    {
        if (FillsWithTime && CurStoreCount < MaxStoreCount && IsOwnerAlive)
        {
            IncStoreTime(FrameSynchr.MsPerFrame);
        }
    }

    protected virtual void OnDamage(Entity source, ComGameUnit target, long val)
    {
        IncStoreRatio(WeighByTarget(Res.DamageCumulationRatio.FixMul(val), target), SkillStoreType.Damange);
    }

    protected virtual void OnRecover(Entity source, ComGameUnit target, long val)
    {
        // Healing oneself earns nothing.
        if (target != Entity.Unit)
        {
            IncStoreRatio(WeighByTarget(Res.RecoverCumulationRatio.FixMul(val), target), SkillStoreType.Recover);
        }
    }

    private static long WeighByTarget(long ratio, ComGameUnit target)
    {
        // Player units count in full, while other targets are scaled by the game's configuration.
        return target is ComPlayerUnit ? ratio : ratio.FixMul(GameConfig.Instance.NonPlayerChargeRatio);
    }

    /// <summary>
    /// Multiplying before the integer division keeps the fraction: 50 ms of a 5000 ms fill time is
    /// 0.01 of a charge.
    /// </summary>
    private void IncStoreTime(int timeMs) => IncStoreRatio(timeMs * FixedMath.One / Res.CumulationTimeMs, SkillStoreType.Time);

    private void InitializeCharges()
    {
        // Set before the early return, so that a factor from earlier use does not linger.
        _chargeRatio = FixedMath.One;
        if (MaxStoreCount <= 0)
        {
            return;
        }

        var attr = Entity.Attr.GetAttr(AttrType.ChargeRatio, create: true)!;
        attr.ValueUpdateDelg += _onChargeRatioChg;
        // The event reports only later changes, so the handler is called once by hand to take in
        // the current value.
        OnChargeRatioChg(attr.Value, attr.Value, null);

        if (Res.DamageCumulationRatio > 0)
        {
            Entity.Unit?.DamageCallback += _onDamage;
        }

        if (Res.RecoverCumulationRatio > 0)
        {
            Entity.Unit?.RecoverCallback += _onRecover;
        }
    }

    private void UninitializeCharges()
    {
        if (MaxStoreCount > 0)
        {
            Entity.Unit?.DamageCallback -= _onDamage;
            Entity.Unit?.RecoverCallback -= _onRecover;
            Entity.Attr.GetAttr(AttrType.ChargeRatio)?.ValueUpdateDelg -= _onChargeRatioChg;
        }
    }

    private void OnChargeRatioChg(long oldVal, long newVal, Entity? causer)
    {
        // An attribute of 1.2 in a mode with factor 0.5 gives 0.6.
        _chargeRatio = newVal.FixMul(Context.ModeCfgBase.SkillChargeRatio);
    }
}
