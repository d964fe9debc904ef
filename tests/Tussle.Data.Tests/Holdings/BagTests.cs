/*
 * Checks the bag: which goods count as new, how changes are announced, and what using a card,
 * gravestone or expression does. Requests go to the test server through Succeed, which insists on
 * success, or through Await where a refusal is expected.
 */
using static Tussle.Data.Tests.Items;

namespace Tussle.Data.Tests.Holdings;

public sealed class BagTests : HoldingsTest
{
    [Fact]
    public void GoodsGainedAfterTheFirstLoginAreNewUntilSeenAndAnnouncedOnce()
    {
        LogInWith(Gain(ITEMTYPE.RoleExperienceCard, 105, 1));
        Assert.False(Bag.HasUnshownGoods(eBagShowType.All));
        int changes = 0;
        Bag.DataChangeDlg += () => changes++;

        // The two gains of card 103 add up to 5, and listeners hear of the whole call once, after
        // Run.
        AwardConsumeHandler.AddAward(
            [Gain(ITEMTYPE.RoleExperienceCard, 103, 3), Gain(ITEMTYPE.RoleExperienceCard, 103, 2), Gain(ITEMTYPE.Expression, 99)]);
        Run();

        Assert.Equal((1, 5u), (changes, Bag.GetGoodsCount(103, ITEMTYPE.RoleExperienceCard)));
        Assert.True(Bag.HasUnshownGoods(eBagShowType.ExpCard));
        Assert.False(Bag.HasUnshownGoods(eBagShowType.Expression));

        Bag.UpdateShowData(eBagShowType.ExpCard);
        Assert.Equal((2, 103u), (Bag.GetShowDataCount(), Bag.ShowSelectData?.Id));
    }

    [Fact]
    public void ACardForWhatIsOwnedPaysOutInstead()
    {
        LogInWith(Gain(ITEMTYPE.RoleExperienceCard, 101, 1));

        // The first use pays 100 gold instead of starting a trial, 500 to 600. It spends the only
        // card, so the second use fails with a tip.
        Succeed(done => Bag.ReqUseExpCard(101, done));
        Await(done => Bag.ReqUseExpCard(101, done));

        Assert.Equal(600, Gold);
        Assert.Empty(Presenter.TrialCards);
        Assert.Equal([Localization.GetText("ErrorCode_18")], Feedback.Tips);
    }

    [Fact]
    public void OneGravestoneIsWornAndExpressionsKeepTheirOrder()
    {
        LogInWith(Gain(ITEMTYPE.GravestoneSkin, 102));

        Succeed(done => Bag.ReqUseTCE([102], ITEMTYPE.GravestoneSkin, done));
        Succeed(done => Bag.ReqUseTCE([4, 2], ITEMTYPE.Expression, done));
        // One id that cannot be used, 9, fails the whole request, and the earlier choice of 4 and
        // 2 stays in place.
        Assert.Equal(RESULT.Fail, Await(done => Bag.ReqUseTCE([4, 9], ITEMTYPE.Expression, done))?.Rsp.ErrCode);

        Assert.False(Bag.GetTCEGoodsData(100, ITEMTYPE.GravestoneSkin)!.Used);
        Assert.False(Bag.GetTCEGoodsData(1, ITEMTYPE.Expression)!.Used);
        Assert.Equal([4u, 2u], Bag.UsedExpressionIds);
        AssertSameAfterFreshLogin();
    }
}
