namespace Tussle.Battle.Effects;

/// <summary>The settings of <see cref="BaChangeAttr"/>.</summary>
public sealed class BaChangeAttrMeta
{
    public AttrType AttrType;
    public AttrParam ChangeParam = AttrParam.AddRatio1;
    [Fixed] public long ChangeVal;
}

/// <summary>Changes an attribute of the bearer by a constant.</summary>
[ResMeta(typeof(BaChangeAttrMeta))]
public sealed class BaChangeAttr : AttrChangeAction<BaChangeAttrMeta>
{
    protected override AttrType AttrType => Meta.AttrType;

    protected override AttrParam ChangeParam => Meta.ChangeParam;

    public override void OnStart()
    {
        Apply(Meta.ChangeVal);
        MarkSlowDown(Meta.ChangeVal);
    }
}
