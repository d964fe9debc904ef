namespace Tussle.Battle.Effects;

/// <summary>The settings of <see cref="FnDropCarryItem"/>.</summary>
public sealed class FnDropCarryItemMeta
{
    public EntitySelection Ent;
}

/// <summary>Makes an entity put down the item that it carries.</summary>
[ResMeta(typeof(FnDropCarryItemMeta))]
public sealed class FnDropCarryItem : Function<FnDropCarryItemMeta>
{
    protected override bool Exec(FnDropCarryItemMeta meta, GameContext context, Entity? executor, Entity? target)
    {
        var package = meta.Ent.GetEntity(executor, target)?.GetComponent<ComCarryPackage>();
        package?.Drop();
        return package is not null;
    }
}
