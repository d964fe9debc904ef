/*
 * Checks what two hall features pay when a battle is settled, without playing one. Each case logs
 * in an account, builds the setup, camp and result by hand inside Server.Hall.Run, and calls the
 * feature's OnBattleSettled directly. The feature writes its awards into a CSNtfPvpStatus, which
 * the test reads once Run has returned. Gold for survival goes through SettleSurvival, while pass
 * medals are settled in their own test, so neither sees what the other feature would pay.
 */
using Msg;
using Tussle.Server.Battles;
using Tussle.Server.Hall;
using Tussle.Server.Hall.Pass;
using Tussle.Server.Hall.Settlement;

namespace Tussle.Server.Tests.Hall;

public sealed class BattleAwardTests : ServerTest
{
    /// <summary>
    /// Survival pays by the place reached: a better place earns more gold, kills are paid on top, and the settlement tells
    /// the kills' part apart so that the awards show the rest as the gold for the place.
    /// </summary>
    [Fact]
    public void SurvivalPaysMoreForABetterPlaceAndItsKillsOnTop()
    {
        uint perKill = 0;
        Server.Hall.Run(work => perKill = work.Tables.Common.EscapeSingleKillMoney);
        // With a rate of zero, the last check would pass even if kills paid nothing.
        Assert.True(perKill > 0);

        int[] byPlace = [.. new[] { 1, 2, 4, 6, 12, 20 }.Select(place => SettleSurvival(place, kills: 0).Money)];
        Assert.Equal(byPlace.OrderDescending(), byPlace);
        // The sorted comparison accepts equal neighbours, so this rules out two places that pay
        // the same.
        Assert.Equal(byPlace.Length, byPlace.Distinct().Count());

        (int money, uint killMoney) = SettleSurvival(place: 4, kills: 3);
        // Index 2 is place 4 without kills, so the same place with three kills must pay that
        // amount plus three times the rate.
        Assert.Equal((byPlace[2] + (3 * (int)perKill), 3 * perKill), (money, killMoney));
    }

    /// <summary>The pass pays every counted team battle its medals, and a win more than a loss; a custom battle pays none.</summary>
    [Theory]
    [InlineData(PVPMODE.Normal, WINTYPE.Win, 30)]
    [InlineData(PVPMODE.Normal, WINTYPE.Fail, 20)]
    [InlineData(PVPMODE.ModeRank, WINTYPE.Win, 30)]
    [InlineData(PVPMODE.Custom, WINTYPE.Win, 0)]
    public void AWinPaysMorePassMedalsThanALoss(PVPMODE mode, WINTYPE end, int medals)
    {
        string id = Server.LogIn($"{mode}{end}").Id;
        CSNtfPvpStatus settlement = new();
        Server.Hall.Run(work =>
        {
            Account account = work.GetAccount(id);
            CSDTPvpPlayerStat player = new() { Id = id };
            CSDTCampData camp = new() { Camp = 1, WinType = end, PlayerStat = { player } };
            BattleSetup setup = new() { Id = 1, Mode = mode, Map = new MapData { Type = MAPTYPE.OccupyZone }, Players = [] };
            BattleResult result = new(setup, new CSDTPvpCampResult { Camp = { camp } }, 180);
            work.Hall.Feature<PassFeature>().OnBattleSettled(work, account, new BattleOutcome(result, camp, player), settlement);
        });

        // The sum over no medal awards is 0, which is how the custom battle meets its expectation.
        Assert.Equal(medals, settlement.Award.Where(award => award.Type == ITEMTYPE.Medal).Sum(award => award.Para[0]));
    }

    /// <summary>
    /// Rank counts from zero, so place 4 is settled as Rank 3, and only place 1 is a win. The login
    /// name joins place and kills, as in p4k0 and p4k3, which gives each call in the test its own
    /// account. The returned money includes the kills' part.
    /// </summary>
    private (int Money, uint KillMoney) SettleSurvival(int place, uint kills)
    {
        string id = Server.LogIn("p" + place + "k" + kills).Id;
        CSNtfPvpStatus settlement = new();
        Server.Hall.Run(work =>
        {
            Account account = work.GetAccount(id);
            CSDTPvpPlayerStat player = new() { Id = id, KillNum = kills };
            CSDTCampData camp = new()
            {
                Camp = 1,
                Rank = (uint)(place - 1),
                WinType = place == 1 ? WINTYPE.Win : WINTYPE.Fail,
                PlayerStat = { player },
            };
            BattleSetup setup = new()
            {
                Id = 1,
                Mode = PVPMODE.ModeEscapeKill,
                Map = new MapData { Type = MAPTYPE.EscapeKill },
                Players = [],
            };
            BattleResult result = new(setup, new CSDTPvpCampResult { Camp = { camp } }, 60);
            work.Hall.Feature<BattleAwardFeature>().OnBattleSettled(work, account, new BattleOutcome(result, camp, player), settlement);
        });

        int money = settlement.Award.Where(award => award.Type == ITEMTYPE.Money).Sum(award => award.Para[0]);
        return (money, settlement.EscapeKillMoney);
    }
}
