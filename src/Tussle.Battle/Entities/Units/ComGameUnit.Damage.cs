namespace Tussle.Battle.Entities;

// Damage, shields, healing and regeneration: the only ways in which a unit's hit points change.
public partial class ComGameUnit
{
    private const int HpRecoverIntervalMs = 1000;

    private HpShield? _hpShieldList;
    private int _lastHpRecoverTime;
    private PoolObjectHandle<ComGameUnit> _lastAttacker;

    private readonly Listeners<AttackModifier> _attackModifiers = new();
    private readonly Listeners<AttackModifier> _beAttackModifiers = new();
    private readonly Listeners<Action<Entity, ComGameUnit, long>> _damageListeners = new();
    private readonly Listeners<Action<Entity, ComGameUnit, long>> _recoverListeners = new();
    private readonly Listeners<Action<Entity, Entity?, AttackType, long>> _sufferListeners = new();

    /// <summary>Rewrites an attack on <paramref name="target"/>; later modifiers see the changes of earlier ones.</summary>
    public delegate void AttackModifier(ComGameUnit target, ref AttackInfo info);

    // A role's unit is heard by its player, its skills, its runes and its buffs, and a new role is made on every change and
    // revival, so these listeners keep their room instead of combining delegates.

    /// <summary>Rewrite the attacks of this unit and of whatever it owns that is no unit itself.</summary>
    public event AttackModifier? AttackModifiers
    {
        add => _attackModifiers.Add(value);
        remove => _attackModifiers.Remove(value);
    }

    /// <summary>Rewrite the attacks on this unit, after the attacker's modifiers.</summary>
    public event AttackModifier? BeAttackModifiers
    {
        add => _beAttackModifiers.Add(value);
        remove => _beAttackModifiers.Remove(value);
    }

    /// <summary>Raised on the damaging side, with the source, the damaged unit and the hit points taken.</summary>
    public event Action<Entity, ComGameUnit, long>? DamageCallback
    {
        add => _damageListeners.Add(value);
        remove => _damageListeners.Remove(value);
    }

    /// <summary>Raised on the healing side, with the source, the healed unit and the hit points given.</summary>
    public event Action<Entity, ComGameUnit, long>? RecoverCallback
    {
        add => _recoverListeners.Add(value);
        remove => _recoverListeners.Remove(value);
    }

    /// <summary>Raised on the suffering side, with the entity that was hit, the causer, the kind and the amount.</summary>
    public event Action<Entity, Entity?, AttackType, long>? SufferCallback
    {
        add => _sufferListeners.Add(value);
        remove => _sufferListeners.Remove(value);
    }

    /// <summary>The frame of the last hit taken; 0 when there was none.</summary>
    public int LastBeAttackFrame { get; set; }

    /// <summary>The unit of another camp that hit this one last, while it exists.</summary>
    public ComGameUnit? LastAttacker
    {
        get => _lastAttacker.Value;
        set => _lastAttacker = value;
    }

    public long ShieldVal
    {
        get
        {
            var total = 0L;
            for (var shield = _hpShieldList; shield is not null; shield = shield.Next)
            {
                total += shield.Val;
            }

            return total;
        }
    }

    private long HpRecoverRatio => Entity.Attr.GetAttrValue(AttrType.HpRecoverRatio);

    /// <summary>Credits damage to every unit from <paramref name="source"/> up its chain of owners.</summary>
    public static void ProcessDamage(Entity? source, ComGameUnit target, long delta)
    {
        for (var entity = source; entity is not null; entity = entity.DirectOwner)
        {
            entity.Unit?.OnDamage(source!, target, delta);
        }
    }

    /// <summary>Credits healing to every unit from <paramref name="source"/> up its chain of owners.</summary>
    public static void ProcessCure(Entity? source, ComGameUnit target, long delta)
    {
        for (var entity = source; entity is not null; entity = entity.DirectOwner)
        {
            entity.Unit?.OnCure(source!, target, delta);
        }
    }

    /// <summary>Reports a hit on <paramref name="source"/> to the first unit up its chain of owners.</summary>
    public static void ProcessSuffer(Entity source, Entity? target, AttackType attackType, long delta) =>
        source.GetOwnerUnit()?.OnSuffer(source, target, attackType, delta);

    public virtual void BeAttack(ref AttackInfo info)
    {
        if (Entity.Abnormity.Check(EntityAbnormityType.IgnoreDamage))
        {
            return;
        }

        info.Damage = FixedMath.FixMul(info.AttackPoint, Entity.Attr.GetAttrValue(AttrType.DamageSufferRatio));
        var attacker = info.Attacker.GetOwnerUnit();
        if (attacker is not null)
        {
            Modify(attacker._attackModifiers, ref info);
        }

        Modify(_beAttackModifiers, ref info);

        var causer = attacker?.Entity ?? info.Attacker;
        if (info.Damage <= 0)
        {
            ChangeHp(-info.Damage, causer);
            return;
        }

        var rest = AbsorbWithShields(info.Damage);
        var lost = Math.Min(rest, info.CanKill ? HpAttr.Value : Math.Max(0, HpAttr.Value - 1));
        if (lost > 0)
        {
            ChangeHp(-lost, causer);
        }

        // What shields absorbed counts as suffered; overkill does not.
        info.Damage += lost - rest;
        OnSuffer(Entity, causer, info.AtkType, info.Damage);
        BattleHost.View.ShowAttackInfo(this, in info);
    }

    public virtual void Recover(long val, Entity? causerEnt)
    {
        if (!IsAlive)
        {
            return;
        }

        var amount = FixedMath.FixMul(val, HpRecoverRatio);
        if (causerEnt is not null && causerEnt != Entity)
        {
            amount = FixedMath.FixMul(amount, causerEnt.Attr.GetAttrValue(AttrType.HpRecoverRatio));
        }

        ChangeHp(amount, causerEnt);
    }

    /// <summary>Puts a shield in front of the others: the newest absorbs first.</summary>
    public void AddHpShield(HpShield shield)
    {
        shield.Active = true;
        shield.AddToList(ref _hpShieldList);
    }

    public void RemoveSheld(HpShield shield)
    {
        // Its owner removes a shield again after damage has used it up.
        if (shield.Active)
        {
            shield.Active = false;
            shield.RemoveFromList(ref _hpShieldList);
        }
    }

    public virtual void ClearAttacker()
    {
        LastBeAttackFrame = 0;
        LastAttacker = null;
    }

    public virtual void RecordLatestAttacker(ComGameUnit? attacker)
    {
        LastBeAttackFrame = FrameSynchr.CurrentFrame;
        if (attacker is not null)
        {
            LastAttacker = attacker;
        }
    }

    public virtual void RecordLatestBeAttackFrame() => LastBeAttackFrame = FrameSynchr.CurrentFrame;

    protected virtual void OnHpChange(long oldVal, long newVal, Entity? causer)
    {
        if (newVal > oldVal)
        {
            if (oldVal > 0)
            {
                BattleHost.View.ShowRecover(this, newVal - oldVal, causer);
            }

            ProcessCure(causer, this, newVal - oldVal);
        }
        else if (IsOfOtherCamp(causer))
        {
            ProcessDamage(causer, this, oldVal - newVal);
        }

        if (oldVal > 0 && newVal <= 0)
        {
            GoDie(DeathReason.Hp, causer);
        }
    }

    protected virtual void OnDamage(Entity source, ComGameUnit target, long delta)
    {
        var lifeSteal = Entity.Attr.GetAttrValue(AttrType.LifeStealRatio);
        if (lifeSteal > 0)
        {
            ChangeHp(FixedMath.FixMul(FixedMath.FixMul(delta, lifeSteal), HpRecoverRatio), Entity);
        }

        _damageListeners.Tell(source, target, delta);
    }

    protected virtual void OnCure(Entity source, ComGameUnit target, long delta) => _recoverListeners.Tell(source, target, delta);

    /// <summary><paramref name="source"/> is the entity that was hit, <paramref name="target"/> the causer.</summary>
    protected virtual void OnSuffer(Entity source, Entity? target, AttackType attackType, long delta)
    {
        if (IsOfOtherCamp(target))
        {
            RecordLatestAttacker(target.GetOwnerUnit());
        }
        else
        {
            RecordLatestBeAttackFrame();
        }

        _sufferListeners.Tell(source, target, attackType, delta);
    }

    protected void UpdateHpRecover()
    {
        if (MsSince(_lastHpRecoverTime) < HpRecoverIntervalMs)
        {
            return;
        }

        _lastHpRecoverTime = FrameSynchr.CurrentFrame;
        var share = FixedMath.FixMul(Entity.Attr.GetAttrValue(AttrType.HpRecoverSpeed), HpRecoverRatio);
        ChangeHp(FixedMath.FixMul(HpAttr.MaxValue, share), Entity);
    }

    /// <summary>Returns the part of the damage that the shields did not absorb.</summary>
    private long AbsorbWithShields(long damage)
    {
        var shield = _hpShieldList;
        while (shield is not null && damage > 0)
        {
            var next = shield.Next;
            if (shield.Val > 0)
            {
                var absorbed = Math.Min(shield.Val, damage);
                shield.Val -= absorbed;
                damage -= absorbed;

                if (shield.Val == 0)
                {
                    RemoveSheld(shield);
                    shield.NotifyUseOut();
                }
            }

            // The callback may have taken the next shield off as well, and with it the way to the rest.
            shield = next is { Active: false } ? _hpShieldList : next;
        }

        return damage;
    }

    private void Modify(Listeners<AttackModifier> modifiers, ref AttackInfo info)
    {
        var told = modifiers.BeginTelling();
        try
        {
            foreach (var modifier in told)
            {
                modifier(this, ref info);
            }
        }
        finally
        {
            modifiers.EndTelling();
        }
    }

    private void ChangeHp(long delta, Entity? causer) => HpAttr.ChangeValue(AttrParam.Add1, delta, causer, false);

    private bool IsOfOtherCamp(Entity? entity) => entity is not null && entity.CampId != Entity.CampId;

    private void ResetCombat()
    {
        _attackModifiers.Clear();
        _beAttackModifiers.Clear();
        _damageListeners.Clear();
        _recoverListeners.Clear();
        _sufferListeners.Clear();
        _hpShieldList = null;
        _lastHpRecoverTime = FrameSynchr.CurrentFrame;
        LastBeAttackFrame = 0;
        LastAttacker = null;
    }
}
