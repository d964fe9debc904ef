namespace Tussle.Battle.Kernel;

/// <summary>What the client knows, and the simulation does not, when it sets up a battle without a server.</summary>
/// <param name="UserId">The own account's id.</param>
/// <param name="UserName">The own account's name.</param>
/// <param name="AttackType">The own attack setting.</param>
/// <param name="Now">The time that decides which roles are out.</param>
/// <param name="Random">Draws battle ids and skins.</param>
/// <param name="RandomName">Makes up a player's name.</param>
public sealed record OfflineSetup(
    string UserId, string UserName, int AttackType, DateTime Now, IRandom Random, Func<string> RandomName);

// The records of the battles that need no server. Each is null when its map is missing.
public sealed partial class GameCreateInfo
{
    private const uint GuideMapId = 20001;
    private const uint GuideBattleId = 801;
    private const int GuideTeamSize = 3;
    private const uint SurvivalMapId = 1301;
    private const int SurvivalPlayerCount = 20;
    private const int FullAiLvl = 10;

    /// <summary>An account that plays offline has no battle to enter.</summary>
    public static GameCreateInfo? CreateOffline() => null;

    public static GameCreateInfo? CreateGuideMap1(OfflineSetup setup)
    {
        if (CreateLocal(GuideMapId, (uint)setup.Random.NextInt(int.MaxValue), setup) is not { } info)
        {
            return null;
        }

        var player = CreateOwnPlayer(setup, GameConfig.Instance.Guide.PlayerRoles);
        player.AttackType = setup.AttackType;
        info.PlayerDatas.Add(player);
        info.ShowScenario = false;
        return info;
    }

    public static GameCreateInfo? CreateGuideMap2(OfflineSetup setup)
    {
        // Both teams take their roles from the list, so a shorter one leaves the battle without its players.
        var guide = GameConfig.Instance.Guide;
        if (guide.PlayerRoles.Length < 2 * GuideTeamSize || CreateLocal(guide.FailMapId, GuideBattleId, setup) is not { } info)
        {
            return null;
        }

        var player = CreateOwnPlayer(setup, [guide.PlayerRoles[0]]);
        player.ExtraBuffs.Add(guide.SelfBuff);
        info.PlayerDatas.Add(player);
        for (uint id = 2; id <= 2 * GuideTeamSize; id++)
        {
            info.PlayerDatas.Add(CreateGuideComputer(id, info.MapConfig.Mode, guide));
        }

        info.ShowScenario = false;
        return info;
    }

    public static GameCreateInfo? CreateSurvivalMap(OfflineSetup setup)
    {
        var info = CreateLocal(SurvivalMapId, battleId: 1, setup);
        for (uint id = 1; info is not null && id <= SurvivalPlayerCount; id++)
        {
            info.PlayerDatas.Add(CreateWithRandomSkins(id, campId: id, FullAiLvl, BattleHost.Tables.RoleList, setup));
        }

        return info;
    }

    /// <summary>
    /// The own player against and with computers on any map. Battle id 0 is drawn, map id 0 follows from the battle id,
    /// and a forced role is the only one that the own player can take.
    /// </summary>
    public static GameCreateInfo? CreateSinglePlayer(
        OfflineSetup setup, uint battleId, uint mapId, int playerCnt, int agentLvl, uint forceRoleId = 0)
    {
        battleId = battleId != 0 ? battleId : (uint)setup.Random.NextInt(1, int.MaxValue);
        var mapIds = BattleHost.Tables.MapIds;
        if (mapId == 0 && mapIds.Count > 0)
        {
            mapId = mapIds[(int)(battleId % mapIds.Count)];
        }

        var info = CreateLocal(mapId, battleId, setup);
        for (uint id = 1; info is not null && id <= playerCnt; id++)
        {
            var roles = id == 1 && forceRoleId != 0 ? [forceRoleId] : info.ValidRoles;
            info.PlayerDatas.Add(CreateWithRandomSkins(id, GetCampIdByPlayerId(info.MapConfig.Mode, id), agentLvl, roles, setup));
        }

        return info;
    }

    private static GameCreateInfo? CreateLocal(uint mapId, uint battleId, OfflineSetup setup)
    {
        if (ResMetaManager<MapConfig>.Instance.GetRes(mapId) is not { } map)
        {
            return null;
        }

        var info = new GameCreateInfo { MapConfig = map, BattleId = battleId, AllReady = true };
        BattleHost.Tables.QueryValidRolesAtTime(setup.Now, info.ValidRoles);
        return info;
    }

    private static BattlePlayerData CreateOwnPlayer(OfflineSetup setup, uint[] roleIds) => new()
    {
        ID = 1,
        CampId = 1,
        UserId = setup.UserId,
        UserName = setup.UserName,
        AiLvl = FullAiLvl,
        ValidRoles = [.. roleIds.Select(roleId => new Msg.RoleData { Id = roleId })],
    };

    private static BattlePlayerData CreateGuideComputer(uint id, GameMode mode, GuideConfig guide)
    {
        var isEnemy = id % 2 == 0;
        var placeInTeam = (id - 1) / 2;
        var roleId = guide.PlayerRoles[isEnemy ? GuideTeamSize + placeInTeam : placeInTeam];

        return new BattlePlayerData
        {
            ID = id,
            CampId = GetCampIdByPlayerId(mode, id),
            UserName = EntityRes.Find(roleId)?.LocalizedName ?? "",
            IsComputer = true,
            AiLvl = isEnemy ? guide.EnemyAiLevel : guide.FriendAiLevel,
            ValidRoles = [new Msg.RoleData { Id = roleId }],
            ExtraBuffs = isEnemy ? [guide.EnemyBuff] : [],
        };
    }

    // Player 1 is the own one; the others are computers.
    private static BattlePlayerData CreateWithRandomSkins(
        uint id, uint campId, int aiLvl, IEnumerable<uint> roleIds, OfflineSetup setup) => new()
        {
            ID = id,
            CampId = campId,
            UserId = id == 1 ? setup.UserId : "",
            UserName = setup.RandomName(),
            IsComputer = id != 1,
            AiLvl = aiLvl,
            ValidRoles = [.. roleIds.Select(roleId => new Msg.RoleData { Id = roleId, SkinId = DrawSkin(roleId, setup.Random) })],
        };

    private static uint DrawSkin(uint roleId, IRandom random)
    {
        var skins = BattleHost.Tables.GetSkinIndexes(roleId);
        return skins.Count == 0 ? 0 : skins[random.NextInt(skins.Count)];
    }
}
