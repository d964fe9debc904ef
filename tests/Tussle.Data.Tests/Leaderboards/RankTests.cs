/*
 * Tests the leaderboards on the client: how they are fetched, how the player's own value is worked
 * into a board, and what a new week clears. The first two tests let the hall compute and answer a
 * board from stored accounts. The placement tests instead hand the client rows made with Item
 * through DeliverBoard, which gives exact control over values and ranks. The own value comes from
 * the player's own PlayerInfo, so it is set before the board arrives.
 */
using Tussle.Data.Leaderboards;
using Tussle.Data.Player;
using Tussle.Server.Hall;

namespace Tussle.Data.Tests.Leaderboards;

public sealed class RankTests : OnlineTest
{
    private static RankDataMgr Ranks => RankDataMgr.Instance;

    private static PlayerInfo Own => SelfPlayerInfo.Instance.PlayerInfo;

    [Fact]
    public void ABoardIsWorkedOutFromTheStoredAccountsAndAskedForAtMostEvery30Seconds()
    {
        foreach ((string device, uint mvps) in new[] { ("ann", 7u), ("ben", 3u) })
        {
            using WireClient player = Server.LogIn(device);
            // The connection closes at the end of each pass, but the account stays stored, so
            // players who are offline are ranked too.
            Server.Edit(player.Id, (work, account) => Rank(work, account, device, mvps));
        }

        LogIn((work, account) => Rank(work, account, "me", 5));
        List<eRankType> loaded = [];
        Ranks.RankDataUpdateDlg += loaded.Add;
        Assert.True(Ranks.ReqGetRankData(eRankType.Mvp));
        Run();
        Assert.Equal([eRankType.Mvp], loaded);
        Assert.Equal(2, Ranks.GetSelfRank(eRankType.Mvp));
        // The counts 7, 5 and 3 put the own account second.
        Assert.Equal(["ann", "me", "ben"], Enumerable.Range(1, Ranks.GetRankCount(eRankType.Mvp)).Select(rank => Ranks.GetRankDataByRank(eRankType.Mvp, rank)!.RoleData.Nickname));

        StepSeconds(10);
        // The return value tells whether a request goes out. Ten seconds after the first it is too
        // early; 31 seconds more pass the limit of 30.
        Assert.False(Ranks.ReqGetRankData(eRankType.Mvp));
        Run(31);
        Assert.True(Ranks.ReqGetRankData(eRankType.Mvp));
    }

    [Fact]
    public void ALevelBoardIsAnsweredIntoThePeakBoard()
    {
        LogIn();
        Ranks.ReqGetRankData(eRankType.Lv);
        Run();
        // The answer to a level request fills the Peak board and leaves Lv empty. A board that was
        // not loaded, like Mvp, gives rank -1 and a threshold that no value reaches.
        Assert.Equal((0, 50), (Ranks.GetRankCount(eRankType.Lv), Ranks.GetTopCount(eRankType.Peak)));
        Assert.Equal((-1, int.MaxValue), (Ranks.GetSelfRank(eRankType.Mvp), Ranks.GetRankThreshold(eRankType.Mvp)));
    }

    /// <summary>
    /// The last two rows hold 120 and those above hold 1000. With 50 rows, 130 beats ranks 50 and
    /// 49 and lands on 49; an equal 120 beats neither and stays off the board.
    /// </summary>
    [Theory]
    [InlineData(50, 130, 49)]
    [InlineData(50, 120, -1)]
    [InlineData(20, 130, 19)]
    [InlineData(20, 0, -1)]
    public void TheOwnValueEntersTheBoardWhereItBeatsTheLastRowAndClimbs(int rows, uint own, int expectedRank)
    {
        LogIn();
        Own.MedalCount = own;
        CSDTNumRankItem[] items = [.. Enumerable.Range(1, rows).Select(rank => Item(rank, rank < rows - 1 ? 1000u : 120u))];
        DeliverBoard(RANKTYPE.Mmr, ownRank: -1, items);
        Assert.Equal(expectedRank, Ranks.GetSelfRank(eRankType.MMR));
        if (expectedRank > 0)
        {
            RankData entry = Ranks.GetRankDataByRank(eRankType.MMR, expectedRank)!;
            Assert.Equal((UserId, own), (entry.RoleData.Uid, entry.Value));
            // A full board of 50 drops its last row to make room, while one of 20 grows to 21.
            Assert.Equal(Math.Min(rows + 1, 50), Ranks.GetRankCount(eRankType.MMR));
        }
    }

    [Fact]
    public void TheOwnRowAtTheTopIsOnlyUpdatedAndARepeatedRankIsSkipped()
    {
        LogIn();
        Own.MedalCount = 50;
        // The own row arrives with an old value of 10 and is raised to 50 in place, not added
        // again. Rank 2 comes twice; the second row, with 30, is dropped, so three rows remain and
        // rank 3 keeps its 20.
        DeliverBoard(RANKTYPE.Mmr, ownRank: 1, [Item(1, 10, UserId), Item(2, 40), Item(2, 30), Item(3, 20)]);
        Assert.Equal((1, 50u), (Ranks.GetSelfRank(eRankType.MMR), Ranks.GetRankDataByRank(eRankType.MMR, 1)!.Value));
        Assert.Equal(3, Ranks.GetRankCount(eRankType.MMR));
        Assert.Equal(20u, Ranks.GetRankDataByRank(eRankType.MMR, 3)!.Value);
    }

    [Fact]
    public void ANewWeekClearsTheWeeklyScoresAndAHallOfFameIsAskedForOnce()
    {
        LogIn();
        Own.BRWinCnt = 4;
        Own.PveWeekScore = 9;
        // A week notice without PassDay leaves the scores alone. The same notice with PassDay
        // clears them, so the week index alone does not decide it.
        Deliver(CSMsgID.NtfPassWeek, new CSNtfBody { PassWeek = new() { WeekIndex = 99 } });
        Assert.Equal((4u, 9u), (Own.BRWinCnt, Own.PveWeekScore));

        Deliver(CSMsgID.NtfPassWeek, new CSNtfBody { PassWeek = new() { WeekIndex = 99 }, PassDay = new() });
        Assert.Equal((0u, 0u), (Own.BRWinCnt, Own.PveWeekScore));

        RankFameDataMgr.Instance.EnsureFameData(3);
        Run();
        Assert.Equal(3u, RankFameDataMgr.Instance.GetFameData(3)?.Index);
        // Only season 3 was asked for, so 4 has no data yet.
        Assert.Null(RankFameDataMgr.Instance.GetFameData(4));
        Award award = Assert.IsType<Award>(Ranks.GetEscapeRankAwardData(3));
        Assert.Equal((ITEMTYPE.Diamond, 80), (award.Type, award.Para[0]));
        Assert.Null(Ranks.GetEscapeRankAwardData(-1));
    }

    private static void Rank(HallWork work, Account account, string name, uint mvps)
    {
        NamingFeature.SetName(work, account, name);
        account.Stat.MvpCnt = mvps;
    }

    /// <summary>
    /// An explicit id makes the row belong to a certain player, such as the own one.
    /// </summary>
    private static CSDTNumRankItem Item(int rank, uint value, string? id = null) =>
        new() { Id = id ?? $"p{rank}", UsrName = $"p{rank}", Rank = rank, Number = value };

    private static void DeliverBoard(RANKTYPE type, int ownRank, params CSDTNumRankItem[] items)
    {
        CSRspGetNumRank board = new() { Type = type, Rank = ownRank, Items = { items }, RankTopCount = 50 };
        Deliver(CSMsgID.RspGetNumRank, new CSRspBody { GetNumRank = board });
    }
}
