namespace Tussle.Battle.Kernel;

/// <summary>The settings of <see cref="CrystalChgAttrByEntCnt"/>.</summary>
public sealed class ResCrystalChgAttrByEntCnt : ResStackingCrystal
{
    [Fixed] public long Radius = FixedMath.One;
    public CampCheckType Camp = CampCheckType.All;
    public PhysicsLayer Mask = PhysicsLayer.Unit;
    public TargetFilterRes[]? Filter;

    /// <summary>Each entity is a stack. Otherwise there is one stack while their number passes the comparison.</summary>
    public bool AddUp = true;
    public ComparisonOperator Operator = ComparisonOperator.Equal;
    public int CmpVal;
}

/// <summary>Changes an attribute by the number of entities around the bearer.</summary>
[ResMeta(typeof(ResCrystalChgAttrByEntCnt))]
public sealed class CrystalChgAttrByEntCnt : StackingCrystal<ResCrystalChgAttrByEntCnt>
{
    private readonly Func<Entity, bool> _counts;

    public CrystalChgAttrByEntCnt()
    {
        _counts = other => TargetFilter.Check(Meta.Filter, Context, Bearer, other);
    }

    public override int StateLvl => Meta.AddUp ? Stacks : 0;

    public override void UpdateFrame()
    {
        if (Entity is null)
        {
            return;
        }

        var found = Context.CollisionMgr.GetObjectsIncircle(
            Bearer.Transform2D.Pos, Meta.Radius, Bearer.CampId, Meta.Camp, (uint)Meta.Mask, _counts);
        var count = found.Count;
        found.RecycleToObjectPool();

        SetLevel(Meta.AddUp ? count : Meta.Operator.Check(count, Meta.CmpVal) ? 1 : 0);
    }
}
