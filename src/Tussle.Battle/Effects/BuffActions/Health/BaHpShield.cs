namespace Tussle.Battle.Effects;

/// <summary>The settings of <see cref="BaHpShield"/>.</summary>
public sealed class BaHpShieldMeta
{
    [Fixed] public long Val;

    /// <summary>Run when the shield is used up.</summary>
    public FunctionRes[] Fn = [];
}

/// <summary>Absorbs damage. When it is used up, the main source's share in the buff ends.</summary>
[ResMeta(typeof(BaHpShieldMeta))]
public sealed class BaHpShield : BuffAction<BaHpShieldMeta>
{
    private readonly HpShield _shield = new();

    public BaHpShield()
    {
        _shield.UseOutCallback = OnUseOut;
    }

    public override void OnStart()
    {
        _shield.Val = Meta.Val;
        Owner.Unit?.AddHpShield(_shield);
    }

    public override void OnRefresh() => _shield.Val = Meta.Val;

    public override void OnStop() => Owner.Unit?.RemoveSheld(_shield);

    protected override void Warmup(BaHpShieldMeta meta, uint skinId) => Warmupper.WarmupFunction(meta.Fn, skinId);

    private void OnUseOut()
    {
        // The functions may end the buff, and this action with it.
        var (buffs, resId, source) = (Owner.Buff, Buff.ResId, MainSource);
        ExecOnOwner(Meta.Fn);
        buffs.RemoveBuff(resId, source);
    }
}
