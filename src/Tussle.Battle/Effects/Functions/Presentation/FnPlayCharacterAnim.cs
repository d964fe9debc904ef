/*
 * Has the selected entity's performer play the named animation in AnimMode.Once, with the mask
 * from the settings passed along.
 */
namespace Tussle.Battle.Effects;

/// <summary>The settings of <see cref="FnPlayCharacterAnim"/>.</summary>
public sealed class FnPlayCharacterAnimMeta
{
    public EntitySelection Ent = EntitySelection.Target;
    public string? AnimName;

    /// <summary>The layers that it silences.</summary>
    public AnimLayerMask Mask = AnimLayerMask.All;
}

/// <summary>Plays a whole-body animation once.</summary>
[ResMeta(typeof(FnPlayCharacterAnimMeta))]
public sealed class FnPlayCharacterAnim : Function<FnPlayCharacterAnimMeta>
{
    protected override bool Exec(FnPlayCharacterAnimMeta meta, GameContext context, Entity? executor, Entity? target)
    {
        // A null executor stops the call even when Ent selects the target, so an effect without an
        // executor plays no animation.
        if (executor is null || meta.Ent.GetEntity(executor, target) is not { } entity)
        {
            return false;
        }

        entity.Performer.PlayMainAnim(meta.AnimName, AnimMode.Once, meta.Mask);
        return true;
    }
}
