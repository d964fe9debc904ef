/*
 * Checks how awards and costs are booked on the client, mainly through AwardConsumeHandler: what
 * is recorded, what is refused, and what happens when a value is missing or too large. Most tests
 * log in, apply awards or prices and read the holdings back through the managers that HoldingsTest
 * offers. One lets the server grant the goods and compares the client's books with a fresh login.
 */
using Tussle.Data.Player;
using Tussle.Data.UseItems;
using Tussle.Server.Hall;
using static Tussle.Data.Tests.Items;

namespace Tussle.Data.Tests.Holdings;

public sealed class AwardTests : HoldingsTest
{
    [Fact]
    public void EachAwardIsRecordedWithWhatWasHeldBeforeAndIncompleteOnesAreSkipped()
    {
        LogInWith(Gain(ITEMTYPE.Crystal, 1001, 4));

        List<AwardConsumeHandler.AppendAward> applied = AwardConsumeHandler.AddAward(
        [
            Gain(ITEMTYPE.Money, 200), Gain(ITEMTYPE.Crystal, 1001, 3), Gain(ITEMTYPE.Box, 3),
            Gain(ITEMTYPE.Crystal, 1002), Gain(ITEMTYPE.Role),
        ]);
        // This price has no amount and takes nothing, so gold ends at 500 + 200 = 700.
        AwardConsumeHandler.Consume(Price(ITEMTYPE.Money));

        // Every award has a record, even the last two, which lack an amount or an id and change
        // nothing; their old value is 0.
        Assert.Equal([500, 4, 0, 0, 0], applied.Select(each => each.OldVal1));
        Assert.Equal(700, Gold);
        Assert.Equal(7u, Assert.Single(Runes.RuneList).ChipCount);
        Assert.Equal(3, Roles.ValidRoles.Count);
    }

    [Theory]
    [InlineData(ITEMTYPE.Money, 501, "MoneyNotEnough")]
    [InlineData(ITEMTYPE.LotteryTicket, 1, "LotteryTicketNotEnough")]
    [InlineData(ITEMTYPE.Expression, 1, "UnknownConsumeType")]
    public void OnlyTheFirstShortfallIsTold(ITEMTYPE type, int amount, string tip)
    {
        LogIn();
        // The first cost equals the 500 gold held and passes. The second falls short and is the
        // one told; the diamonds would fall short too but are not mentioned. The check without
        // tips must add nothing to the list.
        Consume[] costs = [Price(ITEMTYPE.Money, 500), Price(type, amount), Price(ITEMTYPE.Diamond, 9999)];

        Assert.False(AwardConsumeHandler.CheckCanConsume(costs, showTips: false));
        Assert.False(AwardConsumeHandler.CheckCanConsume(costs, showTips: true));
        Assert.Equal([Localization.GetText(tip)], Feedback.Tips);
    }

    [Fact]
    public void PayingMoreThanIsHeldStopsAtZero()
    {
        LogIn();
        AwardConsumeHandler.AddAward(
            [Gain(ITEMTYPE.SoulStone, 2), Gain(ITEMTYPE.LotteryTicket, 2), Gain(ITEMTYPE.RoleExperienceCard, 103, 2)]);
        UseItemMgr.Instance.AddGoodsData(ItemUseMode.Pve, 0, 2);

        // Two of each are held and five are paid. The balances stop at 0, and the used-up card
        // leaves the bag altogether.
        AwardConsumeHandler.Consume(
            [Price(ITEMTYPE.SoulStone, 5), Price(ITEMTYPE.LotteryTicket, 5), Price(ITEMTYPE.RoleExperienceCard, 103, 5)]);
        Assert.True(UseItemMgr.Instance.ConsumeUseItem(ItemUseMode.Pve, 0, 5));

        Assert.Equal(0, Self.GetAttrValue(PlayerAttrType.Wraitstone));
        Assert.Equal(0, Self.GetAttrValue(PlayerAttrType.LotteryTicket));
        Assert.Null(Bag.GetExpCardDataByID(103));
        Assert.Null(UseItemMgr.Instance.GetCurModeItems(ItemUseMode.Pve)!.FirstOrDefault());
    }

    [Fact]
    public void WhatTheServerGrantsIsWhatTheClientBooks()
    {
        LogIn();

        // As many tickets as there are roles draw every role that is missing, however many the game has.
        int allRoles = RoleData.RoleIdList.Count;
        // The skin given twice covers a duplicate, which must still count as one skin in the end.
        Award[] everyKind =
        [
            Gain(ITEMTYPE.Role, 101), Gain(ITEMTYPE.Skin, 10301), Gain(ITEMTYPE.Skin, 10301),
            Gain(ITEMTYPE.Expression, 1), Gain(ITEMTYPE.Box, 6),
            Gain(ITEMTYPE.RandRoleTicket, allRoles), Gain(ITEMTYPE.HeadPic, 204), Gain(ITEMTYPE.GravestoneSkin, 102),
            Gain(ITEMTYPE.Diamond, 5),
            Gain(ITEMTYPE.SkinExperienceCard, 10101, 2), Gain(ITEMTYPE.SoulCrystal, 9),
        ];

        // Grant books the goods on the server and returns awards, which AddAward then books on the
        // client; the fresh login below shows whether the two agree.
        Server.Edit(UserId, (work, account) => AwardConsumeHandler.AddAward(work.Grant(account, everyKind)));

        Assert.Equal(allRoles, Roles.ValidRoles.Count);
        Assert.True(Self.IsTimeLimit(204));
        AssertSameAfterFreshLogin();
        Assert.Equal(((uint)allRoles, 1u), (Self.PlayerInfo.RoleCnt, Self.PlayerInfo.SkinCnt));
    }

    [Fact]
    public void ALoginWithoutPiecesTicketsOrVipReadsThemAsEmpty()
    {
        CSRspLogin login = LogIn().Clone();
        (login.Piece, login.Ticket, login.Vip, login.Corps) = (null, null, null, null);

        Self.Login(login);

        Assert.Equal(0, Self.GetAttrValue(PlayerAttrType.ChallengeTicket));
    }

    [Fact]
    public void ShowingALevelDropsItAndTheEarlierOnes()
    {
        LevelUpAwardCache cache = LevelUpAwardCache.Instance;
        cache.Add(3, 1, []);
        cache.Add(4, 1, []);

        // Level 9 was never added, so nothing is dropped; showing 4 then removes 3 along with it.
        cache.ShowLevel(9);
        Assert.True(cache.HasAward);
        cache.ShowLevel(4);
        Assert.False(cache.HasAward);
    }
}
