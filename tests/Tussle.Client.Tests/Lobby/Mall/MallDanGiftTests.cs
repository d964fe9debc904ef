/*
 * Checks the mall's offer that is tied to a player's dan and runs out after a while. OpenDanGift
 * seeds an account with a third dan's score and a package with an end time, then clicks through
 * the mall to the gift's tab. The tests cover the text of the remaining time, the prompts and
 * listed contents, and the two ways the gift ends, by purchase and by time. Both ways must remove
 * the gift's page and bring the mall back to the hot gifts.
 */
using Tussle.Client.Flow;
using Tussle.Client.Lobby.Mall;
using Tussle.Data.Player;
using Tussle.Data.Shop;
using Tussle.Server.Hall;

namespace Tussle.Client.Tests.Lobby.Mall;

public sealed class MallDanGiftTests : LobbyTest
{
    /// <summary>A third dan's score: 250 to 449.</summary>
    private const uint ThirdDanScore = 300;

    /// <summary>
    /// These 93605 seconds make 26 hours, 0 minutes and 5 seconds, which covers both a day counted
    /// as hours and a minutes part that is left out.
    /// </summary>
    private const long DayAndTwoHoursAndFiveSeconds = 86400 + 7200 + 5;

    private static UIHallMallChest Page => UIHallMallChest.Instance;

    [Theory]
    [InlineData(DayAndTwoHoursAndFiveSeconds, "26|Common_Hour|5|Second")]
    [InlineData(3723, "1|Common_Hour|2|Minute|3|Second")]
    [InlineData(59, "59|Second")]
    [InlineData(0, "0|Second")]
    public void TheTimeLeftCountsDaysAsHoursAndLeavesOutAnEmptyMinutesPart(int seconds, string parts)
    {
        EnterLobby();
        // A part that begins with a digit is kept as it is, and another is a text key: "59|Second"
        // becomes 59 followed by the localized word for seconds.
        string expected = string.Concat(parts.Split('|').Select(part => char.IsDigit(part[0]) ? part : Words(part)));
        Assert.Equal(expected, UIHallMallDanGift.RemainText(seconds));
    }

    /// <summary>
    /// The account stands in the third dan. A gift for dan 2 lies below it and takes one prompt;
    /// gifts for dans 3 and 4 share the other.
    /// </summary>
    [Theory]
    [InlineData(2u, "MallDG_3")]
    [InlineData(3u, "MallDG_2")]
    [InlineData(4u, "MallDG_2")]
    public void TheGiftSaysWhetherItIsForADanBelowTheOwnAndListsItsGifts(uint dan, string promptKey)
    {
        OpenDanGift(dan);
        UIHallMallDanGift gift = UIHallMallDanGift.Instance;
        ChargeData row = gift.Shown!;
        string cupName = Data.Dans.DanDataMgr.Instance.GetDataByLv(dan)!.Name;

        Assert.Same(Page.TraOther, gift.Node.Parent);
        AssertFits(UIHallMall.Instance);
        Assert.Equal((Words(promptKey, cupName), Words("MallDG_4", cupName)), (gift.TxtPrompt.Value, gift.TxtDanPrompt.Value));

        // The dan gifts hold no diamonds, so only their other gifts are listed; the fourth cell stays empty.
        Assert.Equal(row.GiveDatas.Select(give => give.Award), UIHallMallDanGift.ContentsOf(row));
        Assert.Equal([true, true, true, false], gift.AwdItems.Select(cell => cell.Node.ActiveSelf));
        Assert.Equal(MallLooks.PayPriceText(row), gift.TxtPrice.Value);
        // No step runs between drawing and this line, so the text computed here and the one on the
        // page refer to the same second.
        Assert.Equal(Words("MallDG_6", UIHallMallDanGift.RemainText(ShopMgr.Instance.GetDanGiftRemainTime())), gift.TxtRemainTime.Value);
    }

    [Fact]
    public void ARowWithDiamondsListsTheirSumWithTheBonusFirst()
    {
        ChargeData row = new() { Diamond = 300, GiveDiamond = 30 };
        row.GiveDatas.Add(new ChargeGive { Award = new Award { Type = ITEMTYPE.Money, Para = { 500 } } });

        List<Award> contents = UIHallMallDanGift.ContentsOf(row);
        // The bought and the bonus diamonds are joined into one entry, 300 + 30 = 330, placed
        // ahead of the row's other gifts.
        Assert.Equal((ITEMTYPE.Diamond, 330, ITEMTYPE.Money), (contents[0].Type, contents[0].Para[0], contents[1].Type));
    }

    [Fact]
    public void BuyingTheGiftForMoneyDeliversItsGiftsAndTheTabGoesAway()
    {
        OpenDanGift(3);
        long pieces = SelfPlayerInfo.Instance.GetAttrValue(PlayerAttrType.SkinChip);
        // The row is kept before the purchase, because the page that shows it is gone by the time
        // the pieces are compared.
        ChargeData row = UIHallMallDanGift.Instance.Shown!;

        Click(UIHallMallDanGift.Instance.Node.Find("Gift/Footer/Buy")!);
        StepUntil(() => UIPopupDialog.IsVisable);
        // The buy button only raises a dialog; its first button confirms the payment.
        Click(UIPopupDialog.Instance.Btn1);
        StepUntil(() => !ShopMgr.Instance.HasDanGiftCanBuy());
        Run();

        Assert.Equal(pieces + row.GiveDatas[1].Award.Para[0], SelfPlayerInfo.Instance.GetAttrValue(PlayerAttrType.SkinChip));
        Assert.False(Page.ObjCZ.ActiveSelf);
        Assert.Equal((int)eMallRecommendType.Hot, Page.Tabs.CurIndex);
        Assert.False(UIHallMallDanGift.HasInstance);
    }

    [Fact]
    public void WhenTheGiftRunsOutThePageGoesBackToTheHotGifts()
    {
        OpenDanGift(3, secondsLeft: 20);
        Assert.True(UIHallMallDanGift.HasInstance);

        // One second more than the 20 that were left, so the end lies behind the clock when the
        // page is checked.
        Run(21);
        Assert.False(Page.ObjCZ.ActiveSelf);
        Assert.Equal((int)eMallRecommendType.Hot, Page.Tabs.CurIndex);
        Assert.False(UIHallMallDanGift.HasInstance);
    }

    private void OpenDanGift(uint dan, long secondsLeft = DayAndTwoHoursAndFiveSeconds)
    {
        // The end is an absolute Unix time counted from the server's clock, not the machine's, so
        // that running the loop uses up the seconds left.
        long end = Server.Time.GetUtcNow().ToUnixTimeSeconds() + secondsLeft;
        EnterLobby((_, account) =>
        {
            // The score sets the player's own dan and the package sets the dan of the gift; their
            // relation decides the prompt.
            account.Stat.MMR = ThirdDanScore;
            account.DanGift = new CSDTCupPackage { CupPackage = dan, PackageEndTime = end };
        });
        Click("Mall");
        Run();
        Click(Page.Tabs.GetTabButton((int)eMallRecommendType.CZ)!);
        Run();
    }
}
