/*
 * Sets the TakeCover flag on the weapon control of the selected entity, and returns false with
 * nothing changed when the entity or its weapon control is missing.
 */
namespace Tussle.Battle.Effects;

/// <summary>The settings of <see cref="FnTakeCover"/>.</summary>
public sealed class FnTakeCoverMeta
{
    public EntitySelection TargetType = EntitySelection.Target;
}

/// <summary>Sends an armed entity into cover.</summary>
[ResMeta(typeof(FnTakeCoverMeta))]
public sealed class FnTakeCover : Function<FnTakeCoverMeta>
{
    protected override bool Exec(FnTakeCoverMeta meta, GameContext context, Entity? executor, Entity? target)
    {
        var weapons = meta.TargetType.GetEntity(executor, target)?.WeaponCtrl;
        weapons?.TakeCover = true;
        return weapons is not null;
    }
}
