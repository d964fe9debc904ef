/*
 * Builds the battle's record of a player from the server's. ToPlayerData copies the plain fields,
 * derives the AI level from the rating and picks one of two role lists, depending on whether the
 * server sent the player's own roles. Both lists are drawn from the info's ValidRoles, so that
 * must be filled before the first call. Nothing here is random: the same login data gives the same
 * record on every client.
 */
namespace Tussle.Battle.Kernel;

/// <summary>Turns the server's record of a participant into the battle's.</summary>
public static class Extnesion
{
    private const int MaxRatedAiLvl = 12;

    public static BattlePlayerData ToPlayerData(this PvpPlayerData pvpPlayer, GameCreateInfo info)
    {
        var data = new BattlePlayerData
        {
            ID = pvpPlayer.Index,
            CampId = pvpPlayer.Camp,
            UserId = pvpPlayer.Id,
            UserName = pvpPlayer.UsrName,
            CorpsName = pvpPlayer.CorpsName,
            CorpsAttrs = [.. pvpPlayer.CorpsAttrList],
            PortraitId = pvpPlayer.HeadPic,
            AiLvl = RatingToAiLvl(pvpPlayer.MMR),
            IsComputer = pvpPlayer.IsRobot,
            Lvl = pvpPlayer.Lvl,
            VipLvl = pvpPlayer.VipLvl,
            MonthCard = pvpPlayer.MonthCardUser,
            DanLv = pvpPlayer.Cup,
            AttackType = pvpPlayer.Set?.AttackType ?? 0,
            TargetType = pvpPlayer.Set?.TargetType ?? 0,
            CrystalPages = [.. pvpPlayer.CrystalPages.OrderBy(page => page.Key).Select(page => ToPageData(page.Key, page.Value))],
            ValidRoles = pvpPlayer.Role is { } owned ? WithFreeRoles(owned, info) : AllRolesInSomeSkin(pvpPlayer.Index, info),
        };

        // Without this part the skins and expressions keep the defaults of the new record.
        if (pvpPlayer.Expression is { } dress)
        {
            ApplyDress(data, dress);
        }

        return data;
    }

    /// <summary>
    /// Whole steps of MmrToAiLvl, capped at MaxRatedAiLvl. With a step of 100, a rating of 550
    /// gives level 5 and one of 5000 gives 12, not 50. A step of 0 gives level 0 instead of a
    /// division by zero.
    /// </summary>
    private static int RatingToAiLvl(uint rating)
    {
        long ratingPerLevel = GameConfig.Instance.MmrToAiLvl;
        return ratingPerLevel == 0 ? 0 : (int)Math.Clamp(rating / ratingPerLevel, 0, MaxRatedAiLvl);
    }

    private static CrystalPageData ToPageData(uint id, CSDTPvpCrystalPage page) => new()
    {
        Id = id,
        Name = page.Name,
        Crystals = [.. page.Crystals.Select(crystal => (crystal.Id, crystal.Lvl))],
    };

    /// <summary>
    /// Works on a copy, so the server's list stays as it came. A free role is added only if it is
    /// released and not yet owned, which keeps an owned role's own entry and prevents duplicates.
    /// </summary>
    private static List<Msg.RoleData> WithFreeRoles(CSDTRole owned, GameCreateInfo info)
    {
        List<Msg.RoleData> roles = [.. owned.Roles];
        foreach (var roleId in info.LimitTimeRoles)
        {
            if (info.ValidRoles.Contains(roleId) && !roles.Exists(role => role.Id == roleId))
            {
                roles.Add(new Msg.RoleData { Id = roleId });
            }
        }

        return roles;
    }

    private static List<Msg.RoleData> AllRolesInSomeSkin(uint playerId, GameCreateInfo info)
    {
        // Never negative, so the remainder below is a valid index. Player 3 in battle 10 gets, for
        // the role at position 2 with four skins, index 15 % 4 = 3.
        long skinSeed = playerId + info.BattleId;
        List<Msg.RoleData> roles = [];
        foreach (var (position, roleId) in info.ValidRoles.Index())
        {
            var skins = BattleHost.Tables.GetSkinIndexes(roleId);
            var skinId = skins.Count == 0 ? 0 : skins[(int)((skinSeed + position) % skins.Count)];
            roles.Add(new Msg.RoleData { Id = roleId, SkinId = skinId });
        }

        return roles;
    }

    private static void ApplyDress(BattlePlayerData data, CSDTPvpCommonExpression dress)
    {
        foreach (var item in dress.List)
        {
            switch (item.Type)
            {
                // The count guards the index: an empty list matches no case and leaves the skin as
                // it is. If a type occurs twice, the later item wins.
                case ITEMTYPE.GravestoneSkin when item.DressList.Count > 0:
                    data.GraveSkin = item.DressList[0];
                    break;
                case ITEMTYPE.PlumlingSkin when item.DressList.Count > 0:
                    data.GhostSkin = item.DressList[0];
                    break;
                case ITEMTYPE.Expression:
                    data.Expressions = [.. item.DressList];
                    break;
            }
        }
    }
}
