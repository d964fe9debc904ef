namespace Tussle.Battle.Kernel;

/// <summary>One change of an attribute.</summary>
public sealed class AttrChgItem
{
    public AttrType AttrType;
    public AttrParam ChangeParam = AttrParam.AddRatio1;
    [Fixed] public long ChangeVal;
}

/// <summary>The settings of <see cref="CrystalAttrChg"/>.</summary>
public class ResCrystalAttrChg
{
    public AttrChgItem[] Items = [new()];

    internal void Apply(Entity entity, bool undo)
    {
        foreach (var item in Items)
        {
            entity.Attr.ChangeAttr(item.AttrType, item.ChangeParam, item.ChangeVal, entity, undo);
        }
    }
}

/// <summary>Changes the bearer's attributes for as long as it is attached.</summary>
[ResMeta(typeof(ResCrystalAttrChg))]
public sealed class CrystalAttrChg : Crystal<ResCrystalAttrChg>
{
    protected override void OnAttach() => Meta.Apply(Bearer, undo: false);

    protected override void OnDetach() => Meta.Apply(Bearer, undo: true);
}
