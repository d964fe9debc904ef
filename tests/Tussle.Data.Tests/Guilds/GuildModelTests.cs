/*
 * Checks how the client's guild state follows from the tables and from server messages. The
 * constructor logs in, then a test either calls CorpsManager directly or hands it a prepared
 * message through Deliver, which lets it choose the exact order of events. DeliverGuild gives the
 * usual starting point, a guild of three members, and later notifications change it. The asserts
 * read the outcome from CorpsManager, Presenter.Shown and Feedback.Tips.
 */
using Tussle.Data.Guilds;
using Tussle.Data.Player;
using Tussle.Data.Settings;
using Tussle.Engine.Scene;
using Tussle.Engine.UI;

namespace Tussle.Data.Tests.Guilds;

public sealed class GuildModelTests : OnlineTest
{
    private const string Ann = "ann";
    private const string Ben = "ben";

    public GuildModelTests()
    {
        LogIn();
    }

    private static CorpsManager Guilds => CorpsManager.Instance;

    [Fact]
    public void BoxesShopRowsAndDerivedFiguresFollowTheTables()
    {
        // Nine wins reach box level 2 and are one short of level 3, which therefore opens at ten;
        // two wins are below the lowest box and give null.
        Assert.Equal(2u, Guilds.GetBoxDataByWinCnt(9)?.Level);
        Assert.Equal(3u, Guilds.GetNextBoxDataByWinCnt(9, out uint left)?.Level);
        Assert.Equal(1u, left);
        Assert.Null(Guilds.GetBoxDataByWinCnt(2));

        // Goods 201 arrive as already bought in week 7. Hearing of week 7 again raises one update
        // but must keep the purchase, while week 8 brings in other goods, beginning with 301.
        Guilds.InitSelfInfo(new CSDTPlayerCorps { Goods = { 201 } }, weekIdx: 7);
        Assert.Equal([(201u, true), (202u, false), (203u, false)], Guilds.ShopItems.Select(item => (item.Goods.Id, item.Bought)));
        int updates = CountUpdates(() => Guilds.OnPassWeek(new CSNtfPassWeekBody { WeekIndex = 7 }));
        Assert.Equal((1, true), (updates, Guilds.ShopItems[0].Bought));
        Guilds.OnPassWeek(new CSNtfPassWeekBody { WeekIndex = 8 });
        Assert.Equal(301u, Guilds.ShopItems[0].Goods.Id);

        // A level of 99 gives a member limit of 0 instead of failing, and 0 members against a
        // limit of 0 count as full.
        CorpsInfo unknownLevel = new() { Lvl = 99, MemberCnt = 0 };
        Assert.Equal((0u, true), (unknownLevel.MaxMemberCnt, unknownLevel.MemberFull));
        CorpsInfo second = new() { Lvl = 2, Attrs = [] };
        Assert.Equal((6u, 6u, 1500u), (second.AttrPointsCnt, second.UnusedPointsCnt, second.NextLvlContribution));
    }

    [Theory]
    [InlineData(9, 1)]
    [InlineData(0, 3)]
    public void UnreadEntriesAreThoseAfterTheReadTime(long readTime, int unread)
    {
        // Only entries later than the read time are unread: with 9, the entry stamped 9 counts as
        // read and just 12 is left, while 0 leaves all three.
        DeliverGuild(Chat(5), Chat(9), Chat(12));
        Guilds.MsgReadTime = readTime;
        Assert.Equal(unread, Guilds.UnreadMsgCnt);
    }

    [Fact]
    public void MembersJobsAndRequestsChangeByNotification()
    {
        DeliverGuild();
        Deliver(CSMsgID.NtfApplyCorps, new CSNtfBody { ApplyCorps = new() { Id = "carl" } });
        long firstTime = Assert.Single(Guilds.JoinReqList).Time;
        StepSeconds(3);
        // Asking again neither adds a second entry nor moves the time of the first; the 3 seconds
        // in between would make a changed time visible.
        Deliver(CSMsgID.NtfApplyCorps, new CSNtfBody { ApplyCorps = new() { Id = "carl" } });
        Assert.Equal(firstTime, Assert.Single(Guilds.JoinReqList).Time);

        // One message changes two members: Ben becomes captain, and Ann falls back to Null without
        // a notification of her own.
        Deliver(CSMsgID.NtfGrantTitle, new CSNtfBody { GrantTitle = new() { Id = Ben, Type = CORPSMEMBERTYPE.Captain } });
        Assert.Equal((CORPSMEMBERTYPE.Null, CORPSMEMBERTYPE.Captain, Ben), (Guilds.GetMember(Ann)!.Job, Guilds.GetMember(Ben)!.Job, Guilds.SelfCorpsInfo!.Captain));

        // DeliverGuild gave Ben 1 win, so he ends at 5, while the guild, which began with none,
        // ends at 4. The weekly evaluation then returns both counts to zero.
        Deliver(CSMsgID.NtfModifyCorpsData, new CSNtfBody { ModifyCorpsData = new() { Type = CORPSMODIFYTYPE.WeekWinCount, WeekWinCount = 4, PlayerId = Ben } });
        Assert.Equal((4u, 5u), (Guilds.WeekWinCnt, Guilds.GetMember(Ben)!.WeekWinCnt));
        Deliver(CSMsgID.NtfCorpsWeekEval, new CSNtfBody { CorpsWeekEval = new() { BoxLevel = 2 } });
        Assert.Equal((2u, 0u, 0u), (Guilds.WeekBoxAwardLevel, Guilds.WeekWinCnt, Guilds.GetMember(Ben)!.WeekWinCnt));

        int updates = CountUpdates(() => Deliver(CSMsgID.NtfCorpsKickOff, new CSNtfBody { CorpsKickOff = new() { Id = UserId } }));
        Assert.Equal((1, null, 0u), (updates, Guilds.SelfCorpsInfo, Guilds.WeekBoxAwardLevel));
        Assert.Equal("", SelfPlayerInfo.Instance.PlayerInfo.CorpsId);
    }

    [Fact]
    public void TheDailyAwardBringsMoneyAndDiamondsOnlyAndAnUnlistedOfferCostsNothing()
    {
        DeliverGuild();
        // The two money awards are merged into one gain, 100 + 50 = 150, and the skin is left out
        // of what is shown.
        Award[] awards = [Money(100), new() { Type = ITEMTYPE.Diamond, Para = { 5 } }, Money(50), new() { Type = ITEMTYPE.Skin, Para = { 101 } }];
        Deliver(CSMsgID.RspGetCorpsAward, new CSRspBody { GetCorpsAward = new() { IsDayAward = true, Awards = { awards } } });
        Assert.Equal([(ITEMTYPE.Money, 150), (ITEMTYPE.Diamond, 5)], Presenter.Shown.Select(gain => (gain.award.Type, gain.award.Para[0])));
        Assert.False(Guilds.HasDailyAward);

        Presenter.Shown.Clear();
        // Box level 9 opens no chest, yet claiming the award still clears the level and shows the
        // money.
        Deliver(CSMsgID.NtfCorpsWeekEval, new CSNtfBody { CorpsWeekEval = new() { BoxLevel = 9 } });
        Deliver(CSMsgID.RspGetCorpsAward, new CSRspBody { GetCorpsAward = new() { IsDayAward = false, Awards = { Money(10) } } });
        Assert.Equal((0u, 0), (Guilds.WeekBoxAwardLevel, Presenter.OpenedChests.Count));
        Assert.Single(Presenter.Shown);

        long contribution = SelfPlayerInfo.Instance.GetAttrValue(PlayerAttrType.Contribution);
        // Buying goods 999 leaves the contribution as it was, but the award is still shown, the
        // second since the list was cleared.
        Deliver(CSMsgID.RspBuyCorpsGoods, new CSRspBody { BuyCorpsGoods = new() { Id = 999, Awards = { Money(5) } } });
        Assert.Equal(contribution, SelfPlayerInfo.Instance.GetAttrValue(PlayerAttrType.Contribution));
        Assert.Equal(2, Presenter.Shown.Count);
    }

    [Fact]
    public void PostsFromTheGuildNoticeAreSortedAndUnreadableOnesDropped()
    {
        CSDTCorpsRecruit Post(string corpsId, long ts) =>
            new() { Id = "x", Ts = ts, Content = $"{{\"Time\":1,\"CorpsId\":\"{corpsId}\",\"Attrs\":[1,2,3],\"Msg\":\"hi\"}}" };

        // The posts come in out of order. Each takes its time from Ts, not from the Time of 1
        // inside the JSON, and the one with an empty CorpsId is dropped like the text that does
        // not parse.
        CSNtfCorps news = new() { RecruitList = { Post("G2", 30), Post("", 5), Post("G1", 10), new CSDTCorpsRecruit { Content = "not json" } } };
        Deliver(CSMsgID.NtfCorps, new CSNtfBody { Corps = news });
        Assert.Equal([("G1", 10L), ("G2", 30L)], Guilds.RecruitList.Select(post => (post.CorpsId, post.Time)));
        Assert.Equal([1u, 2u, 3u], Guilds.RecruitList[0].Attrs);

        Guilds.AddRecruitInfo("y", 40, "{\"CorpsId\":7}");
        Assert.Equal(2, Guilds.RecruitList.Count);
    }

    [Fact]
    public void RecommendationsAreThrottledAndTheLogoSplitsIntoFourFields()
    {
        Guilds.ReqRefreshRecommendList();
        StepSeconds(0.2f);
        // At 0.2 seconds after the first request this one is refused with a tip. The next, 0.5
        // seconds after the first, passes, so the number of tips stays at one.
        Guilds.ReqRefreshRecommendList();
        Assert.Equal([Localization.GetText("OperationFrequently")], Feedback.Tips);
        StepSeconds(0.3f);
        Guilds.ReqRefreshRecommendList();
        Assert.Single(Feedback.Tips);

        // Below the leading field, each field takes two decimal digits: 3020105 reads as 3, 02,
        // 01, 05. The second id holds 5, 09, 17, 09, and each of these comes out as 1.
        Assert.Equal((3u, 2, 1u, 5), CorpsManager.DecodeLogo(3020105));
        Assert.Equal((1u, 1, 1u, 1), CorpsManager.DecodeLogo(5091709));

        Image bg = new Node("Bg").AddComponent<Image>();
        Image fg = new Node("Fg").AddComponent<Image>();
        CorpsManager.RefreshCorpsLogo(3020105, bg, fg);
        Assert.Equal((Color)GlobalConfig.Instance.CorpsLogoBgColors[2], bg.Color);
        Assert.NotNull(bg.Sprite);
        Assert.NotNull(fg.Sprite);
        object? sign = fg.Sprite;
        CorpsManager.RefreshCorpsLogo(4, bg, fg: null);
        Assert.Same(sign, fg.Sprite);
    }

    [Fact]
    public void ADeploymentWithoutLogoArtOrColoursPaintsTheFirstSpritesInWhite()
    {
        // GlobalConfig is one shared instance, so its logo settings are saved here and put back in
        // the finally block; otherwise later tests would run with empty colour lists.
        GlobalConfig config = GlobalConfig.Instance;
        (uint bgCount, uint fgCount, List<Rgba> bgColors, List<Rgba> fgColors) =
            (config.CorpsLogoBgCnt, config.CorpsLogoFgCnt, config.CorpsLogoBgColors, config.CorpsLogoFgColors);
        (config.CorpsLogoBgCnt, config.CorpsLogoFgCnt, config.CorpsLogoBgColors, config.CorpsLogoFgColors) = (0, 0, [], []);
        try
        {
            Image bg = new Node("Bg").AddComponent<Image>();
            CorpsManager.RefreshCorpsLogo(3020105, bg, fg: null);

            Assert.Equal((0u, 0, 0u, 0), CorpsManager.DecodeLogo(3020105));
            Assert.Equal((Color)Rgba.White, bg.Color);
        }
        finally
        {
            (config.CorpsLogoBgCnt, config.CorpsLogoFgCnt, config.CorpsLogoBgColors, config.CorpsLogoFgColors) =
                (bgCount, fgCount, bgColors, fgColors);
        }
    }

    private static CSDTCorpsChat Chat(long ts) => new() { Type = CORPSCHATTYPE.Join, Ts = ts, Para = { "x" } };

    private static Award Money(int amount) => new() { Type = ITEMTYPE.Money, Para = { amount } };

    /// <summary>
    /// Counts only the updates raised while the action runs, since the handler is removed straight
    /// afterwards.
    /// </summary>
    private static int CountUpdates(Action act)
    {
        int count = 0;
        void Count() => count++;
        Guilds.UpdateCallback += Count;
        act();
        Guilds.UpdateCallback -= Count;
        return count;
    }

    /// <summary>A guild of the own player, Ann its captain, and Ben.</summary>
    private void DeliverGuild(params CSDTCorpsChat[] log)
    {
        // The own player is an ordinary member here, and Ben's single win is what the weekly count
        // in the notification test builds on.
        CSDTCorps corps = new()
        {
            Id = "G1",
            Name = "Foxes",
            Level = 1,
            Members =
            {
                new CSDTCorpsMember { Id = Ann, Type = CORPSMEMBERTYPE.Captain },
                new CSDTCorpsMember { Id = Ben, WinCount = 1 },
                new CSDTCorpsMember { Id = UserId },
            },
            ChatList = { log },
        };

        Deliver(CSMsgID.NtfCorps, new CSNtfBody { Corps = new() { Corps = corps } });
    }
}
