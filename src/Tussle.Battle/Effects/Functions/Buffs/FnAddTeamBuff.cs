/*
 * Resolves a source and a member through the inherited grant settings, finds the team by the
 * member's camp, and adds the buff with that one source to each living role.
 */
namespace Tussle.Battle.Effects;

/// <summary>The settings of <see cref="FnAddTeamBuff"/>.</summary>
public sealed class FnAddTeamBuffMeta : BuffGrantMeta
{
    public int Level;
}

/// <summary>Gives a buff to every living role of an entity's camp.</summary>
[ResMeta(typeof(FnAddTeamBuffMeta))]
public sealed class FnAddTeamBuff : Function<FnAddTeamBuffMeta>
{
    protected override bool Exec(FnAddTeamBuffMeta meta, GameContext context, Entity? executor, Entity? target)
    {
        // The member only picks the camp; it gets the buff itself only as a living role in the
        // team's player list.
        if (meta.GetParties(executor, target) is not var (source, member) || context.PlayerMgr.GetTeam(member.CampId) is not { } team)
        {
            return false;
        }

        foreach (var player in team.PlayerList)
        {
            if (player.RoleEntity is { Unit.IsAlive: true } role)
            {
                role.Buff.AddBuff(meta.BuffResId, source.SkinId, source, meta.Level);
            }
        }

        // Reports that the team was found, even if no role was alive.
        return true;
    }

    protected override void Warmup(FnAddTeamBuffMeta meta, uint skinId) => Warmupper.WarmupBuff(meta.BuffResId, skinId);
}
