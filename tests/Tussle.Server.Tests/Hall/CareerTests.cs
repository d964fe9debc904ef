using Msg;
using Tussle.Server.Battles;
using Tussle.Server.Hall;
using Tussle.Server.Hall.Settlement;

namespace Tussle.Server.Tests.Hall;

public sealed class CareerTests : ServerTest
{
    private const uint MvpTitleId = 1;

    /// <summary>
    /// The profile's best run of wins counts the battles that its total and win rate count: a matched win, a custom one and a
    /// ranked one are three wins in a row, and the loss after them ends the run but not the best. The ranked run and the team
    /// battles' records still count their own battles only.
    /// </summary>
    [Fact]
    public void TheBestRunOfWinsCountsEveryBattleThatTheTotalCounts()
    {
        string id = Server.LogIn("runner").Id;
        (PVPMODE Mode, WINTYPE End)[] battles =
            [
                (PVPMODE.Normal, WINTYPE.Win), (PVPMODE.Custom, WINTYPE.Win), (PVPMODE.ModeRank, WINTYPE.Win),
                (PVPMODE.Custom, WINTYPE.Fail),
            ];
        CSDTStat stat = new();
        Server.Hall.Run(work =>
        {
            Account account = work.GetAccount(id);
            foreach ((PVPMODE mode, WINTYPE end) in battles)
            {
                Settle(work, account, mode, end);
            }

            stat = account.Stat.Clone();
        });

        Assert.Equal((4u, 3u, 3u, 0u), (stat.CompetitionCnt, stat.CompetitionWinCnt, stat.MaxWiningStreak, stat.WinningStreak));
        Assert.Equal((1u, 1u), (stat.RankMaxWiningStreak, stat.RankWinningStreak));
        CSDTMapStat teamBattles = Assert.Single(stat.MapStat, mode => mode.MapType == MAPTYPE.KillBoss);
        Assert.Equal((2u, 2u), (teamBattles.CompetitionCnt, teamBattles.CompetitionWinCnt));
    }

    /// <summary>
    /// The profile's MVP count and the MVP board count every battle whose results named the player MVP, a custom room's
    /// among them, as the total of battles does; the ranked count keeps to ranked battles.
    /// </summary>
    [Theory]
    [InlineData(PVPMODE.Custom, 1u, 0u)]
    [InlineData(PVPMODE.Normal, 1u, 0u)]
    [InlineData(PVPMODE.ModeRank, 1u, 1u)]
    public void AnMvpCountsInTheProfileWhateverRoomTheBattleCameFrom(PVPMODE mode, uint mvps, uint rankedMvps)
    {
        string id = Server.LogIn("best").Id;
        CSDTStat stat = new();
        Server.Hall.Run(work =>
        {
            Account account = work.GetAccount(id);
            Settle(work, account, mode, WINTYPE.Win, mvp: true);
            Settle(work, account, mode, WINTYPE.Fail);
            stat = account.Stat.Clone();
        });

        Assert.Equal((2u, mvps, rankedMvps), (stat.CompetitionCnt, stat.MvpCnt, stat.RankMvpCnt));
    }

    private static void Settle(HallWork work, Account account, PVPMODE mode, WINTYPE end, bool mvp = false)
    {
        CSDTPvpPlayerStat player = new() { Id = account.Id };
        if (mvp)
        {
            player.TitleIds[MvpTitleId] = 1;
        }

        CSDTCampData camp = new() { Camp = 1, WinType = end, PlayerStat = { player } };
        BattleSetup setup = new() { Id = 1, Mode = mode, Map = new MapData { Type = MAPTYPE.KillBoss }, Players = [] };
        BattleResult result = new(setup, new CSDTPvpCampResult { Camp = { camp } }, 180);
        work.Hall.Feature<CareerFeature>().OnBattleSettled(work, account, new BattleOutcome(result, camp, player), new CSNtfPvpStatus());
    }
}
