using Msg;
using Tussle.Server.Battles;
using Tussle.Server.Hall;
using Tussle.Server.Hall.Settlement;

namespace Tussle.Server.Tests.Hall;

public sealed class CareerTests : ServerTest
{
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

    private static void Settle(HallWork work, Account account, PVPMODE mode, WINTYPE end)
    {
        CSDTPvpPlayerStat player = new() { Id = account.Id };
        CSDTCampData camp = new() { Camp = 1, WinType = end, PlayerStat = { player } };
        BattleSetup setup = new() { Id = 1, Mode = mode, Map = new MapData { Type = MAPTYPE.KillBoss }, Players = [] };
        BattleResult result = new(setup, new CSDTPvpCampResult { Camp = { camp } }, 180);
        work.Hall.Feature<CareerFeature>().OnBattleSettled(work, account, new BattleOutcome(result, camp, player), new CSNtfPvpStatus());
    }
}
