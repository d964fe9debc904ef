namespace Tussle.Battle.Effects;

/// <summary>The settings of <see cref="FnGetContactEntity"/>.</summary>
public sealed class FnGetContactEntityMeta
{
    public EntitySelection Selector = EntitySelection.Executer;

    /// <summary>Without a layer, any will do.</summary>
    public PhysicsLayer Mask;

    public FunctionRes[]? Funcs;

    /// <summary>Run on the executor when nothing touches.</summary>
    public FunctionRes[]? NoTargetFuncs;
}

/// <summary>Runs functions on everything that touches an entity's main collider.</summary>
[ResMeta(typeof(FnGetContactEntityMeta))]
public sealed class FnGetContactEntity : Function<FnGetContactEntityMeta>
{
    protected override bool Exec(FnGetContactEntityMeta meta, GameContext context, Entity? executor, Entity? target)
    {
        if (meta.Selector.GetEntity(executor, target)?.Physics2D?.MainCollider is not { } collider)
        {
            return false;
        }

        var foundAny = false;
        foreach (var entity in collider.GetContactObjects<Entity>())
        {
            if (entity.Initialized && (meta.Mask == PhysicsLayer.None || entity.IsOnLayer(meta.Mask)))
            {
                FunctionManager.ExecFunction(meta.Funcs, context, executor, entity);
                foundAny = true;
            }
        }

        return foundAny || FunctionManager.ExecFunction(meta.NoTargetFuncs, context, executor, executor);
    }

    protected override void Warmup(FnGetContactEntityMeta meta, uint skinId) => Warmupper.WarmupFunction(meta.Funcs, skinId);
}
