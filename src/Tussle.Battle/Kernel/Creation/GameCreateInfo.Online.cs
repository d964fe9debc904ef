/*
 * Turns a login response into the battle's record and sets the computers' strength. Create fills
 * the released roles first, because converting the players reads them, then adds the players
 * sorted by id, and sets the AI levels last, because these depend on the whole sorted list. The
 * levels that the conversion derived from ratings survive only for humans; those of computers are
 * overwritten.
 */
namespace Tussle.Battle.Kernel;

// The record of a battle on a server. Every client must derive the same one from the login response.
public sealed partial class GameCreateInfo
{
    // The levels of a newcomer's computer team mates and enemies, by the newcomer's strength.
    private static readonly int[] Round2FriendAiLevel = [12, 12, 12];
    /// <summary>
    /// Indexed by strength, 0 to 2. This array's length also decides who counts as a newcomer, so
    /// the friends' array needs at least as many entries.
    /// </summary>
    private static readonly int[] Round2EnemyAiLevel = [1, 6, 8];

    /// <param name="pvpInfo">The battle server's login response.</param>
    /// <param name="realTime">Seconds since the program started.</param>
    public static GameCreateInfo Create(CSRspPvpLogin pvpInfo, float realTime = 0)
    {
        var info = new GameCreateInfo
        {
            MapConfig = ResMetaManager<MapConfig>.Instance.GetRes(pvpInfo.MapId)!,
            BattleId = pvpInfo.PvpId,
            PvpMode = pvpInfo.Mode,
            UseNetwork = true,
            ReadyTime = realTime + pvpInfo.LoadingUILeftTime,
            AllReady = pvpInfo.LoadingUILeftTime == 0,
            ReadyPlayerList = [.. pvpInfo.ReadyPlayers],
            SequenceInterval = (int)pvpInfo.SeqUpdate,
            CurrentSeq = pvpInfo.CurSeq,
            LimitTimeRoles = [.. pvpInfo.LimitTimeRoles],
            CanChooseSameRole = pvpInfo.Mode == PVPMODE.Custom,
        };

        // Taken from the response and not from the client's clock, so that all clients find the
        // same roles released.
        var battleTime = DateTime.UnixEpoch.AddSeconds(pvpInfo.CreateTime + pvpInfo.LocalDistanceToUTC);
        BattleHost.Tables.QueryValidRolesAtTime(battleTime, info.ValidRoles);

        info.AddPlayers(pvpInfo.Players);
        // The nullable cast makes the maximum of no humans null instead of an exception, and null
        // becomes 0.
        info.SetAiLevels(pvpInfo.Players.Where(player => !player.IsRobot).Max(player => (uint?)player.StrengthLevel) ?? 0);
        return info;
    }

    private void AddPlayers(IEnumerable<PvpPlayerData> players)
    {
        foreach (var player in players)
        {
            var data = player.ToPlayerData(this);
            if (data.IsComputer && PvpMode == PVPMODE.Custom)
            {
                data.UserName = Localization.GetText("Computer");
            }

            PlayerDatas.Add(data);
        }

        // MirrorAiLevels pairs players by their place in the list, so the order must not depend on
        // how the server sent them.
        PlayerDatas.InsertionSort((a, b) => a.ID.CompareTo(b.ID));
    }

    /// <summary>
    /// A lone human of low strength in the main mode gets fixed levels, and the early return leaves
    /// DynamicAiLevel off. Otherwise the computers mirror the humans, whose average is rounded
    /// down: levels 5 and 8 give 6.
    /// </summary>
    private void SetAiLevels(uint topStrength)
    {
        var humans = PlayerDatas.FindAll(player => !player.IsComputer);
        if (PvpMode == PVPMODE.ModeMain && humans.Count == 1 && topStrength < Round2EnemyAiLevel.Length)
        {
            GoEasyOn(humans[0], topStrength);
            return;
        }

        MirrorAiLevels(humans.Count == 0 ? 0 : humans.Sum(human => human.AiLvl) / humans.Count);

        // With no humans the lambda never runs, so the first element is not read from an empty
        // list.
        var humansOnBothSides = humans.Exists(human => human.CampId != humans[0].CampId);
        DynamicAiLevel = PvpMode == PVPMODE.ModeMain || (PvpMode == PVPMODE.ModeRank && humansOnBothSides);
    }

    private void GoEasyOn(BattlePlayerData newcomer, uint strength)
    {
        foreach (var computer in PlayerDatas.Where(player => player.IsComputer))
        {
            if (computer.CampId == newcomer.CampId)
            {
                computer.AiLvl = Round2FriendAiLevel[strength];
                continue;
            }

            // At strength 1 the enemies get level 6 and the team mates 12. Enemies also lose their
            // crystals, pages and player level; team mates keep theirs.
            computer.AiLvl = Round2EnemyAiLevel[strength];
            computer.Crystals.Clear();
            computer.CrystalPages.Clear();
            computer.Lvl = 0;
        }
    }

    // Each computer matches the player opposite it in the list, or the humans' average when that is a computer too.
    private void MirrorAiLevels(int humanAverage)
    {
        // Of six players, index 0 pairs with 5 and 1 with 4; in an odd list the middle one pairs
        // with itself. Levels are read only from humans and written only to computers, so the
        // order of the loop does not matter.
        for (var i = 0; i < PlayerDatas.Count; i++)
        {
            var mirror = PlayerDatas[^(i + 1)];
            if (PlayerDatas[i].IsComputer)
            {
                PlayerDatas[i].AiLvl = mirror.IsComputer ? humanAverage : mirror.AiLvl;
            }
        }
    }
}
