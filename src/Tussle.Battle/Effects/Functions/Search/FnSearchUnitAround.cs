namespace Tussle.Battle.Effects;

/// <summary>The settings of <see cref="FnSearchUnitAround"/>.</summary>
public sealed class FnSearchUnitAroundMeta
{
    public EntitySelection Selector = EntitySelection.Executer;

    /// <summary>The entity for which sides and sight are judged.</summary>
    public EntitySelection Checker = EntitySelection.Executer;

    public EntitySelection Ignore;
    [Fixed] public long Radius;
    public CampTypeMask TargetCamp = CampTypeMask.EnemyCamp;
    public TargetTypeMask TargetType = TargetTypeMask.AllUnit;

    /// <summary>Measures between the middles of the bodies instead of between the feet.</summary>
    public bool UseBody;

    public bool CheckSelection;
    public bool CheckCollision;
    public FunctionRes[]? Funcs;
}

/// <summary>Runs functions on every living unit whose centre is strictly inside a radius.</summary>
[ResMeta(typeof(FnSearchUnitAroundMeta))]
public sealed class FnSearchUnitAround : Function<FnSearchUnitAroundMeta>
{
    protected override bool Exec(FnSearchUnitAroundMeta meta, GameContext context, Entity? executor, Entity? target)
    {
        if (meta.Selector.GetPlaced(executor, target) is not { } center || meta.Checker.GetEntity(executor, target) is not { } checker)
        {
            return false;
        }

        var ignored = meta.Ignore.GetEntity(executor, target);
        var centerPos = GetPos(meta, center);
        var sqrRadius = meta.Radius.FixSquare();

        // Units that the functions create are left out, or one that summons its like would never be done.
        var units = context.GameUnitList;
        var count = units.Count;
        for (var i = 0; i < count; i++)
        {
            var entity = units[i].Entity;
            if (entity != ignored && IsWanted(meta, checker, units[i]) && GetPos(meta, entity).SqrDistance(centerPos) < sqrRadius)
            {
                FunctionManager.ExecFunction(meta.Funcs, context, executor, entity);
            }
        }

        return true;
    }

    protected override void Warmup(FnSearchUnitAroundMeta meta, uint skinId) => Warmupper.WarmupFunction(meta.Funcs, skinId);

    private static bool IsWanted(FnSearchUnitAroundMeta meta, Entity checker, ComGameUnit unit)
    {
        return unit.IsAlive
            && meta.TargetType.Check(unit.Entity)
            && SearchRules.Accepts(checker, unit.Entity, meta.TargetCamp, meta.CheckSelection, meta.CheckCollision);
    }

    private static Vector2d GetPos(FnSearchUnitAroundMeta meta, Entity entity)
    {
        return meta.UseBody ? entity.Transform2D.BodyCenterPos : entity.Transform2D.Pos;
    }
}
