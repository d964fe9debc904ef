/*
 * Turns the presence or absence of the selected entity into the condition of the inherited branch.
 */
namespace Tussle.Battle.Effects;

/// <summary>The settings of <see cref="FnCheckEntityValid"/>.</summary>
public sealed class FnCheckEntityValidMeta : BranchMeta
{
    public EntitySelection Target = EntitySelection.Target;
}

/// <summary>Branches on whether an entity exists.</summary>
[ResMeta(typeof(FnCheckEntityValidMeta))]
public sealed class FnCheckEntityValid : Function<FnCheckEntityValidMeta>
{
    protected override bool Exec(FnCheckEntityValidMeta meta, GameContext context, Entity? executor, Entity? target)
    {
        // A missing entity is an answer here, not a failure: FFuncs runs, and its result is
        // returned, even if the call's own target is null.
        return meta.Run(meta.Target.GetEntity(executor, target) is not null, context, executor, target);
    }

    protected override void Warmup(FnCheckEntityValidMeta meta, uint skinId) => meta.Warmup(skinId);
}
