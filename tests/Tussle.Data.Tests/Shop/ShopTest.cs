using Tussle.Data.Pass;
using Tussle.Data.Player;
using Tussle.Data.Shop;
using Tussle.Data.Tests.Holdings;
using Tussle.Server.Battles;
using Tussle.Server.Hall;
using Tussle.Server.Hall.Pass;
using Tussle.Server.Hall.Settlement;
using Tussle.Server.Hall.Shop;

namespace Tussle.Data.Tests.Shop;

/// <summary>The base of a scenario in the shop or the battle pass.</summary>
public abstract class ShopTest : HoldingsTest
{
    protected static ShopMgr Shop => ShopMgr.Instance;

    protected static BattlePassportMgr Pass => BattlePassportMgr.Instance;

    protected static int Diamonds => Self.Diamond.TotalCount;

    protected static long Tickets => Self.GetAttrValue(PlayerAttrType.LotteryTicket);

    /// <summary>
    /// Has the shop and the pass on the server settle a battle of the logged-in player, and grants what they put into the
    /// settlement. The settlement itself is not sent, so the client hears only of what comes apart from it.
    /// </summary>
    protected CSNtfPvpStatus SettleBattle(bool win, uint kills = 0) =>
        SettleBattle(win ? WINTYPE.Win : WINTYPE.Fail, PVPMODE.Normal, kills);

    protected CSNtfPvpStatus SettleBattle(WINTYPE result, PVPMODE mode, uint kills = 0)
    {
        CSNtfPvpStatus settlement = new();
        Server.Hall.Run(work =>
        {
            Account account = work.GetAccount(UserId);
            CSDTPvpPlayerStat player = new() { Id = UserId, KillNum = kills };
            CSDTCampData camp = new() { Camp = 1, WinType = result, PlayerStat = { player } };
            BattleSetup setup = new() { Id = 1, Mode = mode, Map = new MapData(), Players = [] };
            BattleOutcome outcome = new(new BattleResult(setup, new CSDTPvpCampResult { Camp = { camp } }, 60), camp, player);
            foreach (HallFeature feature in work.Hall.Features.Where(each => each is PassFeature or PassTaskFeature or ChargeOfferFeature))
            {
                feature.OnBattleSettled(work, account, outcome, settlement);
            }

            work.Grant(account, settlement.Award);
        });
        Run();
        return settlement;
    }

    /// <summary>Everything that the shop, the pass and the holdings hold must be what a fresh login brings.</summary>
    protected void AssertShopSameAfterFreshLogin()
    {
        List<string> before = DescribeShop();
        AssertSameAfterFreshLogin();
        Assert.Equal(before, DescribeShop());
    }

    private static List<string> DescribeShop() =>
    [
        .. Shop.GetAllGiftDatas().OfType<MallGiftData>().Select(gift => $"gift {gift.SID} bought {gift.BoughtCnt}"),
        .. Shop.AllVPData.Select(package => $"package {package.Id} bought {Shop.IsVPBought(package.Id)}"),
        .. Shop.GetAllDayRunes().Select(offer => $"rune offer {offer.Id} {offer.Count} {offer.IsBuy}"),
        $"gold chests {Shop.GSTodayBuyTimes}, refreshes {Shop.DRRefCnt}",
        $"tickets {Shop.TotalLotteryTicketCnt} {Tickets}, luck {Shop.LotteryLuckValue}, soul stones {Shop.WraitstoneCnt}",
        $"diamonds {Diamonds}, vip {Self.PlayerInfo.VipLvl}",
        $"charge bonus {Shop.CurChargeFBId} {Shop.ChargeFBState}, dan gift {Shop.DanGiftDanLv}",
        $"pass level {Pass.CurLv}, medals {Pass.CurMedalCnt}, honour {Pass.IsHonour}, swaps {Pass.RefreshedCnt}",
        .. Pass.AllLvAwardDatas.Select(level => $"pass level {level.Lv} {level.BaseAwdState} {level.HonourAwdState}"),
        .. Pass.Tasks.Concat(Pass.WeakTasks).Select(task => $"task {task.Id} {task.CurProg} {task.IsGot}"),
    ];
}
