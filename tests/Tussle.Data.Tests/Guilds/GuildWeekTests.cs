/*
 * Covers what a guild member gets as time passes: the weekly box, the daily award, contribution,
 * and the shop that takes it as payment. The constructor founds a guild with the logged-in player
 * as captain. Tests then change the server's records or its date directly and let the client catch
 * up by Run or by a new login.
 */
using Tussle.Data.Guilds;
using Tussle.Data.Player;
using Tussle.Server.Hall.Guilds;

namespace Tussle.Data.Tests.Guilds;

public sealed class GuildWeekTests : OnlineTest
{
    public GuildWeekTests()
    {
        LogIn((_, account) => (account.Level, account.Balances[ITEMTYPE.Diamond]) = (5, 500));
        Guilds.ReqCreateCorps("Foxes", "", lvlLimit: 1, logoId: 0);
        Run();
    }

    private static CorpsManager Guilds => CorpsManager.Instance;

    private static long Contribution => SelfPlayerInfo.Instance.GetAttrValue(PlayerAttrType.Contribution);

    [Fact]
    public void TheWeeksWinsGiveABoxAndANewDayGivesTheDailyAwardAndContribution()
    {
        string guildId = Guilds.SelfCorpsInfo!.Id;
        Server.Edit(UserId, (work, _) => work.Documents.Find<Guild>(guildId)!.Corps.WeekWinCount = 9);
        // Claims the first day's award, so that HasDailyAward can be true below only because a new
        // day has begun.
        Guilds.ReqRecvDailyAward();
        Run();
        Assert.False(Guilds.HasDailyAward);
        Presenter.Shown.Clear();

        // Seven days on, both a new day and a new week have begun, so the 9 wins are turned into
        // box level 2.
        Server.Time.Date = Server.Time.Date.AddDays(7);
        Run(2);
        Assert.Equal(2u, Guilds.WeekBoxAwardLevel);
        Assert.True(Guilds.HasDailyAward);
        Assert.Equal(10, Contribution);
        Assert.Equal(10u, Guilds.SelfCorpsInfo!.Contribution);

        // Both are one request, which is not sent again while it is awaited.
        Guilds.ReqRecvWeekAward();
        Guilds.ReqRecvDailyAward();
        Run();
        // The daily request made during the weekly one was dropped, so its award is still waiting
        // and is asked for again.
        Assert.True(Guilds.HasDailyAward);
        Guilds.ReqRecvDailyAward();
        Run();
        Assert.Equal([4u], Presenter.OpenedChests);
        Assert.Equal((0u, false), (Guilds.WeekBoxAwardLevel, Guilds.HasDailyAward));
        // The captain's daily money holds the officers' extra too.
        Assert.Contains(Presenter.Shown, gain => gain.award is { Type: ITEMTYPE.Money, Para: [150, ..] });
    }

    [Fact]
    public void TheShopSellsThisWeeksRowOnceForContribution()
    {
        Server.Edit(UserId, (_, account) => account.CorpsContribute = 100);
        // The edit changes only the server's record; the client reads the new contribution when it
        // logs in again.
        Hall.Disconnect();
        Await(callback => Hall.Login(LOGINTYPE.LoginReconnect, callback));
        Run();
        Assert.Equal(100, Contribution);
        CorpsShopItemInfo offer = Guilds.ShopItems.First(item => item.Goods.Contribute <= 100);

        Guilds.ReqBuyItem(offer.Goods.Id);
        Run();
        Assert.Equal((true, 100 - offer.Goods.Contribute), (offer.Bought, Contribution));
        // Ask goes past CorpsManager, so this refusal of a second purchase is the server's own.
        Assert.Equal(RESULT.Fail, Ask(CSMsgID.ReqBuyCorpsGoods, new CSReqBody { BuyCorpsGoods = new() { Id = offer.Goods.Id } }).ErrCode);
    }
}
