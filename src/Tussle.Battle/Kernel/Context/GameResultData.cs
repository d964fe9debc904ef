namespace Tussle.Battle.Kernel;

/// <summary>How a battle ended.</summary>
public sealed class GameResultData
{
    /// <summary>One record per camp, the best first.</summary>
    public List<CSDTCampData> TeamResult { get; } = [];

    /// <summary>0 is a draw.</summary>
    public uint WinCamp { get; set; }

    /// <summary>What the mode counts, for camp 1 and camp 2.</summary>
    public uint[] CampValues { get; } = new uint[2];

    public uint MvpRoleId { get; set; }

    public List<uint> MvpSkillIds { get; } = [];

    /// <summary>A player's score as the battle reckoned it: the record's 32 bits hold a signed number, below zero
    /// for a loser whose deduction outweighs what the battle earned.</summary>
    public static int SignedScore(CSDTPvpPlayerStat stat) => unchecked((int)stat.Score);

    public CSDTPvpPlayerStat? GetPlayerStat(BattlePlayer player)
    {
        return TeamResult.SelectMany(team => team.PlayerStat).FirstOrDefault(stat => stat.Id == player.UserId);
    }

    public CSDTCampData? GetTeam(uint camp) => TeamResult.Find(team => team.Camp == camp);

    public CSDTCampData? GetTeamByRank(uint rank) => TeamResult.Find(team => team.Rank == rank);

    /// <summary>A camp that is not in the result ranks behind all that are.</summary>
    public uint GetRank(uint camp) => GetTeam(camp)?.Rank ?? (uint)TeamResult.Count;

    public void Reset()
    {
        TeamResult.Clear();
        WinCamp = 0;
        Array.Clear(CampValues);
        MvpRoleId = 0;
        MvpSkillIds.Clear();
    }
}

/// <summary>The result of a player who is out while the battle goes on.</summary>
public sealed class PlayerResultData
{
    public int Frame { get; set; }

    public int Index { get; set; }

    public CSDTPvpPlayerStat PlayerStat { get; } = new();
}
