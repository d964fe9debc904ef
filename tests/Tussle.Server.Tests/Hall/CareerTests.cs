using Msg;
using Tussle.Server.Battles;
using Tussle.Server.Hall;
using Tussle.Server.Hall.Settlement;

namespace Tussle.Server.Tests.Hall;

public sealed class CareerTests : ServerTest
{
    /// <summary>
    /// The profile's best run of wins counts the battles that its total and win rate count: a matched win and then a custom
    /// one are two wins in a row, and the loss after them ends the run but not the best.
    /// </summary>
    [Fact]
    public void TheBestRunOfWinsCountsEveryBattleThatTheTotalCounts()
    {
        string id = Server.LogIn("runner").Id;
        (PVPMODE Mode, WINTYPE End)[] battles =
            [(PVPMODE.Normal, WINTYPE.Win), (PVPMODE.Custom, WINTYPE.Win), (PVPMODE.Custom, WINTYPE.Fail)];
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

        Assert.Equal((3u, 2u, 2u, 0u), (stat.CompetitionCnt, stat.CompetitionWinCnt, stat.MaxWiningStreak, stat.WinningStreak));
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
