/*
 * Adds experience to a player or a role, climbing through one shared loop that is given the
 * matching level table as a lookup.
 */
namespace Tussle.Server.Hall.Settlement;

/// <summary>Levels of players and roles. A level's row holds the experience needed to reach it from the one before.</summary>
public static class Experience
{
    public static void AddToPlayer(HallWork work, Account account, uint exp) => (account.Level, account.Exp) =
        Climb(account.Level, account.Exp + exp, level => work.Tables.PlayerLevels.FirstOrDefault(row => row.Lvl == level)?.Exp);

    public static CSDTRoleExpChange AddToRole(HallWork work, RoleData role, uint exp)
    {
        uint levelBefore = role.Lvl;
        (role.Lvl, role.Exp) =
            Climb(role.Lvl, role.Exp + exp, level => work.Tables.RoleLevels.FirstOrDefault(row => row.Lvl == level)?.Exp);
        // Lvl carries the levels gained, not the level reached.
        return new CSDTRoleExpChange { Id = role.Id, AwardExp = exp, Lvl = role.Lvl - levelBefore, LeftExp = role.Exp };
    }

    private static (uint Level, uint Exp) Climb(uint level, uint exp, Func<uint, uint?> expToReach)
    {
        // One award can climb several levels: with 100 and 150 needed, 260 climbs two and leaves
        // 10. Without a next row the climb stops and the experience keeps adding up.
        while (expToReach(level + 1) is { } needed && exp >= needed)
        {
            exp -= needed;
            level++;
        }

        return (level, exp);
    }
}
