namespace Tussle.Battle.Sequences;

/// <summary>The settings of <see cref="FcDamage"/>.</summary>
public sealed class FcDamageMeta : FunctionClipTickMeta
{
    public FsParamIndex Source = FsParamIndex.Param0;
    public FsParamIndex Target = FsParamIndex.Param1;
    public FsIntParam Cnt = new() { Int = 1 };
    public AttackType AtkType;
    public FsLengthParam Value = new();

    /// <summary>
    /// The entity whose attribute multiplies the value. The slot of <see cref="Target"/> means each target itself.
    /// </summary>
    public FsParamIndex AttrSource = FsParamIndex.Invalid;

    public AttrType AttrType;

    /// <summary>Whether the attacker's attack ratio counts.</summary>
    public bool AtkEffect = true;

    public bool CanKill = true;
}

/// <summary>Damages a run of units.</summary>
[FunctionClipDesc("Flow", "Damage")]
[ResMeta(typeof(FcDamageMeta))]
public sealed class FcDamage : FunctionClipTick<FcDamage, FcDamageMeta>
{
    protected override void OnTick()
    {
        var attacker = Param.GetEntity(Meta.Source);
        var value = Meta.Value.GetLength(Param);
        var attrSource = Param.GetEntity(Meta.AttrSource);
        var usesOwnAttr = Meta.AttrSource != FsParamIndex.Invalid && Meta.AttrSource == Meta.Target;

        foreach (var target in Param.GetEntities(Meta.Target, Meta.Cnt.GetInt(Param)))
        {
            var points = ScaleByAttr(value, usesOwnAttr ? target : attrSource);
            if (points > 0 && target.Unit is { } unit)
            {
                EffectAttack.Deal(unit, attacker, points, Meta.AtkType, Meta.AtkEffect, Meta.CanKill);
            }
        }
    }

    private long ScaleByAttr(long value, Entity? source)
    {
        return Meta.AttrType == AttrType.None || source is null ? value : value.FixMul(source.Attr.GetAttrValue(Meta.AttrType));
    }
}
