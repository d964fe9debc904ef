/*
 * Gives one entity the CampId that another has at the time of the call.
 */
namespace Tussle.Battle.Effects;

/// <summary>The settings of <see cref="FnChangeCamp"/>.</summary>
public sealed class FnChangeCampMeta
{
    public EntitySelection Target = EntitySelection.Target;
    public EntitySelection CampType = EntitySelection.ExecuterOwner;
}

/// <summary>Moves an entity to the camp of another.</summary>
[ResMeta(typeof(FnChangeCampMeta))]
public sealed class FnChangeCamp : Function<FnChangeCampMeta>
{
    protected override bool Exec(FnChangeCampMeta meta, GameContext context, Entity? executor, Entity? target)
    {
        // Both entities must resolve before anything is written, so a failure leaves the camp as
        // it was.
        if (meta.Target.GetEntity(executor, target) is not { } entity || meta.CampType.GetEntity(executor, target) is not { } model)
        {
            return false;
        }

        // Set once: nothing here follows the model if its camp changes later.
        entity.CampId = model.CampId;
        return true;
    }
}
