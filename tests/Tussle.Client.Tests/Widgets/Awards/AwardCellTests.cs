/*
 * Checks what an award cell shows for each kind of award: count, name, frame, markers, figure and
 * reaction to a tap. A test builds a cell from an AwardCellLook, shows it, hands it an award
 * through InitAward and reads the cell's texts and nodes. Several tests give the same cell a
 * second award, because a cell is reused and must drop what the first one left on it.
 */
using Tussle.Data.Player;
using Tussle.Data.Skins;
using Tussle.Server.Hall;

namespace Tussle.Client.Tests.Widgets.Awards;

public sealed class AwardCellTests : WindowTest
{
    public AwardCellTests()
    {
        GameObjectPoolMgr.CreateInstance();
    }

    /// <summary>
    /// Each row gives the kind, its numbers, TagShowName and the expected count. The numbers mean
    /// different things by kind: 250 of Money is the count itself, 102 of Role is an id and counts
    /// as 1, and Crystal takes an id and then a count, so 1004 and 3 give "x3". TagShowName decides
    /// on the "x". An unknown Crystal id leaves the count empty, though InitAward still returns
    /// true.
    /// </summary>
    public static TheoryData<ITEMTYPE, int[], bool, string> Counts => new()
    {
        { ITEMTYPE.Money, [250], true, "x250" },
        { ITEMTYPE.Money, [250], false, "250" },
        { ITEMTYPE.Money, [10_000], true, "x10,000" },
        { ITEMTYPE.Money, [2_536], false, "2,536" },
        { ITEMTYPE.LotteryTicket, [1_000], true, "x1,000" },
        { ITEMTYPE.BattlestageHelicopter, [], true, "x1" },
        { ITEMTYPE.BattlestageHelicopter, [], false, "1" },
        { ITEMTYPE.Role, [102], true, "x1" },
        { ITEMTYPE.Role, [102], false, "1" },
        { ITEMTYPE.Crystal, [1004, 3], true, "x3" },
        { ITEMTYPE.Crystal, [999_999, 3], true, "" },
        { ITEMTYPE.RoleExperienceCard, [105, 2], false, "2" },
        { ITEMTYPE.HeadPic, [104], true, "x1" },
    };

    [Theory]
    [MemberData(nameof(Counts))]
    public void ASmallCellCountsAsItsTemplateAsks(ITEMTYPE type, int[] para, bool tagShowName, string count)
    {
        UIAwardItem cell = ShowCell(AwardCellLook.Named with { TagShowName = tagShowName });

        Assert.True(cell.InitAward(Award(type, para), null, true));

        Assert.Equal(count, cell.CntTxt!.Value);
    }

    [Theory]
    [InlineData(ITEMTYPE.Null)]
    [InlineData((ITEMTYPE)7)]
    [InlineData(ITEMTYPE.Max)]
    public void AKindThatNoCellShowsIsRefusedWithItsMarkersHidden(ITEMTYPE type)
    {
        UIAwardItem cell = ShowCell(AwardCellLook.Plain);
        // The ticket turns the gift marker on first; otherwise the marker could be hidden below
        // merely because nothing had shown it.
        cell.InitAward(Award(ITEMTYPE.LotteryTicket, 2), null, true);

        Assert.False(cell.InitAward(Award(type, 1), null, true));

        Assert.False(cell.ObjGive!.ActiveSelf);
    }

    [Fact]
    public void OnlyALotteryTicketIsMarkedAsAGift()
    {
        UIAwardItem cell = ShowCell(AwardCellLook.Plain);
        List<ITEMTYPE> gifts = [];
        foreach (ITEMTYPE type in Enum.GetValues<ITEMTYPE>())
        {
            // Two numbers are given so that kinds which read an id and a count find both. A
            // refused kind is left out before its marker is read.
            if (cell.InitAward(Award(type, 1, 1), null, true) && cell.ObjGive!.ActiveSelf)
            {
                gifts.Add(type);
            }
        }

        Assert.Equal([ITEMTYPE.LotteryTicket], gifts);
    }

    [Fact]
    public void ABigCellShowsARoleAsAFigureAndTheNextAwardRemovesIt()
    {
        // The figure's resource path is registered under 102 before the skin is shown, as the cell
        // needs it to find the figure.
        var res = new EntityRes { ResID = 102, PerformerRes = new() { ResPath = "AbRes/Role/role_102_{0}" } };
        ResMetaManager<EntityRes>.Instance.SetRes(102, res);
        UIAwardItem cell = ShowCell(AwardCellLook.Big);

        cell.InitAward(Award(ITEMTYPE.Skin, 10201), null, true);
        // The figure is looked for only after a run, and the run after the next award likewise
        // gives its removal time to take effect.
        Run();
        Node figure = Assert.Single(cell.ShowNode!.Children);
        Assert.Equal(("", false), (cell.CntTxt!.Value, cell.Icon.Node.ActiveSelf));
        Assert.Equal(Words("Skin_10201_Name"), cell.TxtName!.Value);

        cell.InitAward(Award(ITEMTYPE.Money, 1200), null, true);
        Run();
        // The figure must be destroyed, not just hidden, or a reused cell would gather figures.
        Assert.False(figure.IsAlive());
        Assert.Equal((Words("Tips_Gold"), "x1,200"), (cell.TxtName.Value, cell.CntTxt.Value));
    }

    [Fact]
    public void AnOwnedRoleAndARealSkinAreMarkedButATrialSkinIsNot()
    {
        // The role and skin are granted on the server's side, so the client learns of them through
        // the login, before the cell is filled.
        LogIn((work, account) => work.Grant(account, [Goods.Award(ITEMTYPE.Role, 102), Goods.Award(ITEMTYPE.Skin, 10101)]));
        UIAwardItem cell = ShowCell(AwardCellLook.Plain);

        cell.InitAward(Award(ITEMTYPE.Role, 102), null, true);
        Assert.True(cell.ObjGot!.ActiveSelf);
        cell.InitAward(Award(ITEMTYPE.Role, 103), null, true);
        Assert.False(cell.ObjGot.ActiveSelf);
        cell.InitAward(Award(ITEMTYPE.Skin, 10101), null, true);
        Assert.True(cell.ObjGot.ActiveSelf);

        // An end time one hour ahead of the server's clock turns the owned skin into a trial. The
        // cell is filled again because the marker is set by InitAward.
        SkinDataMgr.Instance.GetSkinDataBySkinId(10101)!.ExpEndTime = SelfPlayerInfo.Instance.GetSvrTime() + 3600;
        cell.InitAward(Award(ITEMTYPE.Skin, 10101), null, true);
        Assert.False(cell.ObjGot.ActiveSelf);
    }

    [Fact]
    public void APortraitThatExpiresSaysForHowManyDaysButItsAwardNameDoesNot()
    {
        UIAwardItem cell = ShowCell(AwardCellLook.Plain with { HasName = true });

        cell.InitAward(Award(ITEMTYPE.HeadPic, 204), null, true);

        // The shown name carries the term in brackets, the number 7 followed by the word for day,
        // while AwardName stays the plain word for a portrait.
        Assert.Equal($"{Words("ItemName_9")}(7{Words("Day")})", cell.TxtName!.Value);
        Assert.Equal(Words("Tips_Portrait"), cell.AwardName);
    }

    [Fact]
    public void APortraitAfterAnExperienceCardWearsThePortraitFrameAgain()
    {
        UIAwardItem cell = ShowCell(AwardCellLook.Plain);
        // Sprite and size are kept as a pair, since the card's frame may alter both and the next
        // portrait has to restore both.
        cell.InitAward(Award(ITEMTYPE.HeadPic, 104), null, true);
        (Sprite? Sprite, Vector2 Size) portraitFrame = (cell.Border!.Sprite, cell.Border.RectTransform.Size);

        cell.InitAward(Award(ITEMTYPE.RoleExperienceCard, 105, 2), null, true);
        Assert.Same(cell.SprExpCardBorder, cell.Border.Sprite);
        cell.InitAward(Award(ITEMTYPE.HeadPic, 104), null, true);

        Assert.Equal(portraitFrame, (cell.Border.Sprite, cell.Border.RectTransform.Size));
        Assert.True(cell.Border.Node.ActiveSelf);
    }

    [Fact]
    public void ALoneCountTakesThePlaceOfAnEmptyNameBesideIt()
    {
        UIAwardItem under = ShowCell(AwardCellLook.Named with { CountUnder = true });
        UIAwardItem apart = ShowCell(AwardCellLook.Named);

        under.InitAward(Award(ITEMTYPE.Money, 5), null, true);
        apart.InitAward(Award(ITEMTYPE.Money, 5), null, true);

        // Money has no name to show in these cells. With CountUnder the empty name is switched off
        // to make room for the count; without it the name's node stays on.
        Assert.Equal((false, true), (under.TxtName!.Node.ActiveSelf, apart.TxtName!.Node.ActiveSelf));
        // A role does have a name, so the same cell must switch the node on again.
        under.InitAward(Award(ITEMTYPE.Role, 103), null, true);
        Assert.True(under.TxtName.Node.ActiveSelf);
    }

    [Fact]
    public void ATapShowsTheTipOrCallsTheScreenNeverBoth()
    {
        UIAwardItem cell = ShowCell(AwardCellLook.Plain);
        List<Award> tapped = [];
        Award gold = Award(ITEMTYPE.Money, 5);

        // The callback is passed both times; bDefCB alone decides. When true, the tap opens the
        // tip and the list stays empty; when false, the callback receives the award.
        cell.InitAward(gold, (_, award) => tapped.Add(award), bDefCB: true);
        Click(cell.Icon.Node.Parent!);
        Assert.Empty(tapped);
        Assert.Contains(Words("Tips_Gold"), TextsOf(UIPopupTips.Instance));

        UIPopupTips.Hide();
        cell.InitAward(gold, (_, award) => tapped.Add(award), bDefCB: false);
        Click(cell.Icon.Node.Parent!);
        Assert.Equal([gold], tapped);
    }

    // A count of five figures and more written in the cell's lower right ran out to the tile's edge, "x5,000" over the Sack of
    // Gold's frame: the count keeps inside the frame's border with room to spare, at every size of cell, shrinking to fit.
    [Theory]
    [InlineData(54f, 5_000)]
    [InlineData(72f, 5_000)]
    [InlineData(72f, 100_000)]
    [InlineData(88f, 5_000)]
    [InlineData(88f, 10_000)]
    [InlineData(132f, 10_000)]
    public void ACountKeepsInsideItsTilesBorder(float size, int gold)
    {
        UIAwardItem cell = ShowCell(AwardCellLook.Goods with { Size = size, CountUnder = false });
        cell.InitAward(Award(ITEMTYPE.Money, gold), null, true);
        Run();

        Rect frame = cell.Icon.Node.Parent!.RectTransform.WorldRect;
        Rect count = cell.CntTxt!.ShownWordsWorldRect;
        // Turns 5 units of the cell's own measure into world units: a cell of size 54 whose frame
        // is 108 wide in the world gets a margin of 5 * 108 / 54 = 10.
        float margin = 5 * frame.Width / size;
        // A shortened text would fit the frame easily, so the bounds only count when the whole
        // number is shown.
        Assert.False(cell.CntTxt.IsCutShort, $"'{cell.CntTxt.Value}' is cut short.");
        // The top edge is not compared, as the count sits at the bottom of the tile.
        Assert.True(
            count.XMin >= frame.XMin + margin && count.XMax <= frame.XMax - margin && count.YMin >= frame.YMin + margin,
            $"'{cell.CntTxt.Value}' at {count} stands less than 5 units inside the tile {frame}.");
    }

    private UIAwardItem ShowCell(AwardCellLook look)
    {
        UIAwardItem cell = UIAwardItem.Build<UIAwardItem>("Cell", look);
        Show(cell);
        return cell;
    }

    /// <summary>
    /// The inner braces add the numbers to the collection that the new award already holds, so a
    /// call without numbers leaves it empty.
    /// </summary>
    private static Award Award(ITEMTYPE type, params int[] para) => new() { Type = type, Para = { para } };
}
