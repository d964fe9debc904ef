namespace Tussle.Battle.Effects;

/// <summary>The settings of <see cref="FnSearchAllEntity"/>.</summary>
public sealed class FnSearchAllEntityMeta
{
    public TargetFilterRes[]? Filter;
    public FunctionRes[]? Funcs;
}

/// <summary>Runs functions on every entity of the battle that passes its filters. Those that they create are left out.</summary>
[ResMeta(typeof(FnSearchAllEntityMeta))]
public sealed class FnSearchAllEntity : Function<FnSearchAllEntityMeta>
{
    protected override bool Exec(FnSearchAllEntityMeta meta, GameContext context, Entity? executor, Entity? target)
    {
        var entities = context.EntityMgr.EntityList;
        var count = entities.Count;
        for (var i = 0; i < count; i++)
        {
            if (TargetFilter.Check(meta.Filter, context, executor, entities[i]))
            {
                FunctionManager.ExecFunction(meta.Funcs, context, executor, entities[i]);
            }
        }

        return true;
    }

    protected override void Warmup(FnSearchAllEntityMeta meta, uint skinId) => Warmupper.WarmupFunction(meta.Funcs, skinId);
}
