namespace Tussle.Battle.Effects;

/// <summary>The settings of <see cref="FnSetParent"/>.</summary>
public sealed class FnSetParentMeta
{
    /// <summary>Chosen with the executor standing for the target too.</summary>
    public EntitySelection Parent = EntitySelection.Executer;

    public EntitySelection Child = EntitySelection.Target;
}

/// <summary>Gives an entity another direct owner, or none.</summary>
[ResMeta(typeof(FnSetParentMeta))]
public sealed class FnSetParent : Function<FnSetParentMeta>
{
    protected override bool Exec(FnSetParentMeta meta, GameContext context, Entity? executor, Entity? target)
    {
        var parent = meta.Parent.GetEntity(executor, executor);

        // A ring of owners has no root, and the next search for one would never end.
        if (meta.Child.GetEntity(executor, target) is not { } child || child == parent || child.Owns(parent))
        {
            return false;
        }

        child.DirectOwner = parent;
        return true;
    }
}
