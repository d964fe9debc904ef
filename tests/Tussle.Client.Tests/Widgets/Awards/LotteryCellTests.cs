/*
 * Checks the cell of a lottery prize, from its name and count to its quality effects and the
 * change of a skin into pieces, and the widget that shows the player's diamonds. The prize tests
 * fill a cell with InitAward, start its animation with Show where timing matters, and run the
 * clock to look at it midway.
 */
using System.Globalization;
using Tussle.Data.Player;
using Tussle.Data.Runes;

namespace Tussle.Client.Tests.Widgets.Awards;

public sealed class LotteryCellTests : WindowTest
{
    public LotteryCellTests()
    {
        GameObjectPoolMgr.CreateInstance();
    }

    [Theory]
    [InlineData(ITEMTYPE.Role, 102, "x1")]
    [InlineData(ITEMTYPE.Money, 250, "x250")]
    [InlineData(ITEMTYPE.Box, 3, "x1")]
    public void APrizeIsAlwaysNamedAndCountedWithAnX(ITEMTYPE type, int para, string count)
    {
        LogIn();
        UILotteryAwardItem cell = ShowCell();

        cell.InitAward(Award(type, para), null, true);

        Assert.Equal((cell.AwardName, count), (cell.TxtName!.Value, cell.CntTxt!.Value));
        // Without this, a cell and an award that both had an empty name would pass the comparison
        // above.
        Assert.NotEqual("", cell.AwardName);
        Assert.True(cell.TxtName.Node.ActiveSelf);
    }

    [Fact]
    public void AConvertedSkinFoldsAndComesBackAsItsPieces()
    {
        UILotteryAwardItem cell = ShowCell();
        cell.InitAward(Award(ITEMTYPE.Skin, 10401), null, true);
        // With no converted award set there is nothing to wait for, so the time returned is 0.
        Assert.Equal(0, cell.ShowConvert());

        cell.SetConvertAward(Award(ITEMTYPE.SkinPiece, 12));
        cell.Show();
        float wait = cell.ShowConvert();

        Assert.Equal(cell.Ani.GetLength() + 0.57f, wait, precision: 3);
        // The swap falls between 0.6 and 0.8 seconds: the skin's name still stands at the first
        // look, the pieces at the second.
        Run(seconds: 0.6f);
        Assert.Equal(Words("Skin_10401_Name"), cell.TxtName!.Value);
        Run(seconds: 0.2f);
        Assert.Equal((Words("Tips_Skinchip"), "x12"), (cell.TxtName.Value, cell.CntTxt!.Value));
        Assert.Equal(Vector3.One, cell.Root.LocalScale);
        Assert.True(cell.IsNeedShowConvert);
    }

    [Fact]
    public void ARunePrizeLightsTheEffectOfItsQualityAndARolePrizeTheSecondToLast()
    {
        UILotteryAwardItem cell = ShowCell();

        cell.InitAward(Award(ITEMTYPE.Crystal, 1004, 1), null, true);
        cell.Show();
        Run(seconds: 1);
        // Qualities count from 1 and effects from 0, so quality 3 would light index 2.
        int quality = (int)new RuneData(1004).Quality;
        Assert.Equal([quality - 1], Lit(cell));

        cell.InitAward(Award(ITEMTYPE.Role, 102), null, true);
        cell.Show();
        Run(seconds: 1);
        Assert.Contains(cell.PSQuas.Count - 2, Lit(cell));
    }

    [Fact]
    public void TheDiamondWidgetSplitsTheShownCountAndFollowsItWhileItLives()
    {
        LogIn();
        SelfPlayerInfo self = SelfPlayerInfo.Instance;
        self.Diamond.Init(1000, 0, 0);
        UIDiamondIconItem widget = Kit.Part<UIDiamondIconItem>();
        Show(widget);

        // The bias is taken off so that the shown total comes to 1,234,567. Less the 1,000 free
        // diamonds, 1,233,567 remain as bought.
        self.SetAttrValue(PlayerAttrType.Diamond, 1_234_567 - self.DiamondShowBias);

        string[] expected = [.. new[] { 1_233_567, 1000, 1_234_567 }.Select(count => count.ToString("N0", CultureInfo.CurrentCulture))];
        Assert.Equal<string>(expected, [widget.TxtDiamondBoughtCnt.Value, widget.TxtDiamondFree.Value, widget.TxtDiamondTotal.Value]);
        widget.Node.Destroy();
        Step();
        // The change comes after the widget is destroyed and must not throw, as it would if a dead
        // widget still followed the count and touched its texts.
        self.SetAttrValue(PlayerAttrType.Diamond, 5);
    }

    private static List<int> Lit(UILotteryAwardItem cell) =>
        [.. cell.PSQuas.Select((effect, i) => (effect, i)).Where(pair => pair.effect!.Node.ActiveSelf).Select(pair => pair.i)];

    private UILotteryAwardItem ShowCell()
    {
        UILotteryAwardItem cell = Templates.Build<UILotteryAwardItem>();
        Show(cell);
        return cell;
    }

    private static Award Award(ITEMTYPE type, params int[] para) => new() { Type = type, Para = { para } };
}
