namespace Tussle.Battle.Effects;

/// <summary>The settings of <see cref="FnChangeRole"/>.</summary>
public sealed class FnChangeRoleMeta
{
    public EntitySelection TargetType = EntitySelection.Target;

    /// <summary>The roles to draw from; when empty, all of the player's but the present one.</summary>
    [ResId(typeof(EntityRes))] public uint[] Includes = [];
}

/// <summary>Turns a living player into a random role.</summary>
[ResMeta(typeof(FnChangeRoleMeta))]
public sealed class FnChangeRole : Function<FnChangeRoleMeta>
{
    protected override bool Exec(FnChangeRoleMeta meta, GameContext context, Entity? executor, Entity? target)
    {
        if (meta.TargetType.GetEntity(executor, target)?.OwnerPlayer is not { RoleEntity.Unit.IsAlive: true } player)
        {
            return false;
        }

        if (meta.Includes.Length > 0)
        {
            player.RandomChangeRole(meta.Includes);
        }
        else
        {
            player.RandomChangeValidRole();
        }

        return true;
    }
}
