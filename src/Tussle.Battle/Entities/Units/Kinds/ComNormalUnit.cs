namespace Tussle.Battle.Entities;

/// <summary>A plain unit whose settings say what it counts as.</summary>
[ResMeta(typeof(ResNormalUnit))]
public sealed class ComNormalUnit : ComGameUnit
{
    public override UnitType UnitType => (UnitMeta as ResNormalUnit)?.UnitType ?? base.UnitType;
}

/// <summary>The settings of <see cref="ComNormalUnit"/>.</summary>
public sealed class ResNormalUnit : ResMetaGameUnit
{
    public UnitType UnitType;
}
