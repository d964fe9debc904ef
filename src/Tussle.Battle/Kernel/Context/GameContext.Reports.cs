namespace Tussle.Battle.Kernel;

// What a client tells the battle server about the battle's end and each elimination. The server's replay of the battle
// builds the same records, so that it can compare them with what the clients said.
public abstract partial class GameContext
{
    /// <summary>The end report: the camps in rank order with every player's record, and the battle-wide counts.</summary>
    public CSReqPvpEnd MakeEndReport(GameResultData data) => new()
    {
        PvpId = BattleId,
        CampResult = new() { Camp = { data.TeamResult }, Camp1Score = data.CampValues[0], Camp2Score = data.CampValues[1] },
        Stat = new()
        {
            DeathNum = (uint)Statistics.TotalDeathNumber,
            KillNum = (uint)Statistics.TotalKillNumber,
            WaterDeathNum = (uint)Statistics.TerrainDeathNumber,
            HurtGroundDeathNum = (uint)Statistics.EntityDeathNumber,
            MvpRoleId = data.MvpRoleId,
            MvpSkills = { data.MvpSkillIds },
            WinRoleStat = { CollectRoleStats(data, WINTYPE.Win) },
            DrawRoleStat = { CollectRoleStats(data, WINTYPE.Draw) },
            FailRoleStat = { CollectRoleStats(data, WINTYPE.Fail) },
        },
    };

    /// <summary>
    /// A player who is out of the battle, with its record at this moment. The killer is named when it is a human who, out
    /// itself, still controls a ghost.
    /// </summary>
    public CSDTEscapeDeath MakeEliminationReport(BattlePlayer player)
    {
        var data = CollectPlayerResultData(player);
        if (PlayerMgr.GetPlayer(player.KillerIdx) is { IsComputer: false, RoleEntity: null, CtrlEntity: not null } ghost)
        {
            data.PlayerStat.PlumlingKiller = ghost.UserId;
        }

        return new CSDTEscapeDeath
        {
            DeathIndex = (uint)data.Index,
            FrameIndex = (uint)data.Frame,
            PlayerStat = data.PlayerStat,
            PlayerIndex = player.ID,
        };
    }

    private IEnumerable<CSDTRoleStat> CollectRoleStats(GameResultData data, WINTYPE outcome)
    {
        var roles = new SortedDictionary<uint, CSDTRoleStat>();
        foreach (var camp in data.TeamResult.Where(each => each.WinType == outcome))
        {
            Statistics.CollectRoleStats(camp.Camp, roles);
        }

        return roles.Values;
    }
}
