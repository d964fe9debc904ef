/*
 * Plays the chest window from opening to summary: the order and merging of its contents, the
 * counting in each cell, the hints that ask for a tap, and the layout of the summary. The window
 * takes either plain awards, which it applies itself and sorts, or records already applied, which
 * it shows in the order given. OpenToFirstCell waits for the first content, LastCell fetches the
 * newest one, and taps on "TapArea" move things on. What a tap does depends on the current cell's
 * state, so the tests wait for a state before each tap.
 */
using Tussle.Client.Lobby.Awards;
using Tussle.Data.Awards;
using Tussle.Data.Runes;

namespace Tussle.Client.Tests.Lobby.Awards;

public sealed class ChestOpeningTests : AwardPopupTest
{
    private static UIPopupChestAward Chest => UIPopupChestAward.Instance;

    [Fact]
    public void GoldOfTwoBoxesIsOneCellAndRunesComeLastLowestQualityFirst()
    {
        LogIn();
        (uint epic, uint common) = (RuneOf(CRYSTALQUALITY.Epic), RuneOf(CRYSTALQUALITY.Common));
        long before = Money;

        // The epic rune is listed first and the common one last, so the expected order can only
        // come from the window's own sorting.
        UIPopupChestAward.Show(
        [
            FromChest(1, ITEMTYPE.Crystal, (int)epic, 1), FromChest(1, ITEMTYPE.Money, 100), FromChest(2, ITEMTYPE.Money, 50),
            FromChest(1, ITEMTYPE.Crystal, (int)common, 2),
        ], 2);
        Step();

        Assert.Equal(before + 150, Money);
        OpenToFirstCell();
        UIChestAwardGoldItem gold = LastCell<UIChestAwardGoldItem>();
        StepUntil(() => gold.State == eChestAwardShowState.Finished);
        // The plain number matches the cell's text only while the total stays below 1,000, from
        // where the cell writes a separator.
        Assert.Equal($"{before + 150}", gold.TxtHasCnt!.Value);

        List<string> runes = [];
        for (int cell = 0; cell < 2; cell++)
        {
            Click("TapArea");
            // The gold cell is left out of the check, as it would otherwise satisfy the wait
            // before a rune's cell has come.
            StepUntil(() => Chest.GoodsItem.Node.Parent!.Children.Any(node => node.ActiveSelf && node != gold.Node));
            runes.Add(LastCell<UIChestAwardGoodsItem>().TxtName.Value);
            StepUntil(() => LastCell<UIChestAwardItem>().State == eChestAwardShowState.Finished);
        }

        Assert.Equal([RuneData.GetDataById(common)!.Name, RuneData.GetDataById(epic)!.Name], runes);
    }

    // Two runes new to the player, three pieces of each: each card ends on its own rune's pieces, not on the pieces shown before.
    [Fact]
    public void EachRuneCardCountsTheTruePiecesOfItsOwnRune()
    {
        LogIn();
        uint[] runes = [.. RuneData.CrystalDatas.Datas.Where(row => row.Quality == CRYSTALQUALITY.Common).Select(row => row.Id).Take(2)];
        // A precondition: if the player owned pieces of either rune, its card would not end on 3.
        Assert.All(runes, rune => Assert.Null(RuneDataMgr.Instance.GetRuneDataById(rune)));

        UIPopupChestAward.Show([FromChest(1, ITEMTYPE.Crystal, (int)runes[0], 3), FromChest(1, ITEMTYPE.Crystal, (int)runes[1], 3)], 1);
        OpenToFirstCell();
        List<string> counts = [];
        for (int card = 0; card < 2; card++)
        {
            UIChestAwardGoodsItem cell = LastCell<UIChestAwardGoodsItem>();
            StepUntil(() => cell.State == eChestAwardShowState.Finished);
            // The text reads count/need, and only the count is compared.
            counts.Add(cell.TxtRunePro.Value.Split('/')[0]);
            Click("TapArea");
            // Once this cell is destroyed and one more frame has run, LastCell in the next pass
            // returns the other rune's cell.
            StepUntil(() => cell.State == eChestAwardShowState.Destroyed);
            Step();
        }

        Assert.Equal(["3", "3"], counts);
        Assert.All(runes, rune => Assert.Equal(3u, RuneDataMgr.Instance.GetRuneDataById(rune)!.ChipCount));
    }

    [Fact]
    public void AppliedRecordsKeepTheirOrderAndEachMoneyCellCountsOnFromTheLast()
    {
        LogIn();
        var first = new AwardConsumeHandler.AppendAward { award = Award(ITEMTYPE.Money, 100), OldVal1 = 1000 };
        // Starts at 1,100 because the first record took 1,000 up by 100.
        var second = new AwardConsumeHandler.AppendAward { award = Award(ITEMTYPE.Money, 30), OldVal1 = 1100 };
        long before = Money;

        UIPopupChestAward.Show([first, second], 1);
        OpenToFirstCell();
        UIChestAwardGoldItem cell = LastCell<UIChestAwardGoldItem>();
        Assert.Equal("1,000", cell.TxtHasCnt!.Value);

        StepUntil(() => cell.State == eChestAwardShowState.Finished);
        Click("TapArea");
        Step();
        Assert.Equal("1,100", LastCell<UIChestAwardGoldItem>().TxtHasCnt!.Value);
        // Records stand for awards applied earlier, so showing them must not add the money again.
        Assert.Equal(before, Money);
    }

    [Fact]
    public void TapsAreIgnoredWhileTheChestOpensAndFinishACountInProgress()
    {
        LogIn();
        UIPopupChestAward.Show([Award(ITEMTYPE.Money, 300)], 1);
        // Short enough that the chest is still opening, so the tap below has to do nothing.
        Run(seconds: 0.2f);

        Click("TapArea");
        Assert.DoesNotContain(Chest.GoldItem.Node.Parent!.Children, node => node.ActiveSelf);

        OpenToFirstCell();
        Assert.Equal("0", Chest.TxtChestCount.Value);
        Assert.True(Chest.ObjSkip.ActiveInHierarchy);
        UIChestAwardGoldItem cell = LastCell<UIChestAwardGoldItem>();
        StepUntil(() => cell.State == eChestAwardShowState.DoProcess);
        // From here the same tap area does four things in turn: it finishes the running count,
        // sends the finished cell away, brings the summary, and closes the window.
        Click("TapArea");
        Assert.Equal(eChestAwardShowState.Finished, cell.State);
        // The award was applied when the chest was shown, so the player's money already includes
        // the 300 the cell counts up to.
        Assert.Equal($"{Money}", cell.TxtHasCnt!.Value);

        Click("TapArea");
        StepUntil(() => cell.State == eChestAwardShowState.Destroyed);
        Assert.False(Chest.ObjLast.ActiveSelf);
        Click("TapArea");
        StepUntil(() => Chest.ObjContinue.ActiveSelf);
        Click("TapArea");
        Assert.False(UIPopupChestAward.HasInstance);
    }

    /// <summary>
    /// The tap that sends the last cell away leaves the chest open and empty until one more tap brings the summary; the chest
    /// asks for it, so that a player does not take it for the end and wait.
    /// </summary>
    [Fact]
    public void OnceTheLastCellHasLeftTheEmptyChestAsksForTheTapThatBringsTheSummary()
    {
        LogIn();
        UIPopupChestAward.Show([Award(ITEMTYPE.Money, 119), Award(ITEMTYPE.Crystal, (int)RuneOf(CRYSTALQUALITY.Rare), 1)], 1);
        OpenToFirstCell();
        for (int cells = 0; cells < 2; cells++)
        {
            UIChestAwardItem cell = LastCell<UIChestAwardItem>();
            StepUntil(() => cell.State == eChestAwardShowState.Finished);
            // A cell is still on display, so the chest is not empty yet and its hint must stay
            // off.
            Assert.False(Chest.ObjTapEmptyChest.ActiveSelf);
            Click("TapArea");
            Run();
        }

        // A pause without a tap, to show that the summary does not come by itself.
        Run(seconds: 2);
        Assert.Equal("0", Chest.TxtChestCount.Value);
        Assert.False(Chest.ObjLast.ActiveSelf);
        Assert.True(Chest.ObjTapEmptyChest.ActiveInHierarchy, "The empty chest waits for a tap without a word.");
        Assert.Contains(Words("Chest_Continue"), TextsOf(Chest.ObjTapEmptyChest));

        Click("TapArea");
        Run();
        Assert.True(Chest.ObjLast.ActiveSelf);
        Assert.False(Chest.ObjTapEmptyChest.ActiveSelf);
        StepUntil(() => Chest.ObjContinue.ActiveSelf);
        Click("TapArea");
        Assert.False(UIPopupChestAward.HasInstance);
    }

    /// <summary>
    /// The last content goes on a tap as every other does, but with the count at 0 and Skip gone nothing said so, and players
    /// waited on it. Once counted, and only then, it asks for the tap, under its own words and over the chest, and the tap takes
    /// the words away. A chest's own contents bring gold before runes; awards already applied keep their order, so gold can
    /// come last.
    /// </summary>
    [Theory]
    [InlineData(ITEMTYPE.Crystal, false)]
    [InlineData(ITEMTYPE.Money, false)]
    [InlineData(ITEMTYPE.Crystal, true)]
    public void TheLastContentOnceCountedAsksForTheTapThatSendsItAway(ITEMTYPE lastType, bool tapsWhileItCounts)
    {
        LogIn();
        Award rune = Award(ITEMTYPE.Crystal, (int)RuneOf(CRYSTALQUALITY.Rare), 4);
        Award gold = Award(ITEMTYPE.Money, 294);
        if (lastType == ITEMTYPE.Money)
        {
            // Applied turns the awards into records, the only form in which the rune stays ahead
            // of the gold.
            UIPopupChestAward.Show(Applied(rune, gold), 1);
        }
        else
        {
            UIPopupChestAward.Show([gold, rune], 1);
        }

        OpenToFirstCell();
        UIChestAwardItem first = LastCell<UIChestAwardItem>();
        StepUntil(() => first.State == eChestAwardShowState.Finished);
        // The extra second rules out a hint that merely comes late.
        Run(seconds: 1);
        Assert.False(Chest.ObjTapLastContent.ActiveSelf, "A content with more to come asks for a tap.");

        Click("TapArea");
        UIChestAwardItem last = LastCell<UIChestAwardItem>();
        // The tap brings the next cell at once; were this still the first one, the waits below
        // would watch the wrong cell.
        Assert.NotSame(first, last);
        Assert.IsType(lastType == ITEMTYPE.Money ? typeof(UIChestAwardGoldItem) : typeof(UIChestAwardGoodsItem), last);
        List<eChestAwardShowState> askedWhile = [];
        StepUntil(() => HasReached(eChestAwardShowState.DoProcess));
        if (tapsWhileItCounts)
        {
            // Cuts the count short, to check that the hint still holds back until Finished on this
            // path.
            Click("TapArea");
        }

        StepUntil(() => HasReached(eChestAwardShowState.Finished));
        // HasReached fills this list during the waits above, so an entry means that the hint was
        // up in a frame before the count had ended.
        Assert.Empty(askedWhile);
        Run();

        Assert.True(Chest.ObjTapLastContent.ActiveInHierarchy, "The last content waits for a tap without a word.");
        Assert.Contains(Words("Chest_Continue"), TextsOf(Chest.ObjTapLastContent));
        Rect hint = Chest.ObjTapLastContent.GetComponentInChildren<Text>()!.RectTransform.WorldRect;
        // Collects the cell's visible, non-empty texts that the hint overlaps, so that a failure
        // shows the very words it covers.
        string[] covered = [.. last.GetComponentsInChildren<Text>()
            .Where(text => text.Node.ActiveInHierarchy && !string.IsNullOrEmpty(text.Value) && text.RectTransform.WorldRect.Overlaps(hint))
            .Select(text => text.Value!)];
        Assert.Empty(covered);
        Assert.False(hint.Overlaps(Chest.ObjChestOpened.RectTransform.WorldRect), "The hint lies on the open chest.");
        Assert.False(hint.Overlaps(Chest.ImgCntBack.RectTransform.WorldRect), "The hint lies on the chest's count.");

        Click("TapArea");
        Assert.False(Chest.ObjTapLastContent.ActiveSelf);
        // The cell leaves first and the hint of the empty chest follows. The two hints must not
        // show together.
        StepUntil(() => Chest.ObjTapEmptyChest.ActiveSelf);
        Assert.False(Chest.ObjTapLastContent.ActiveSelf);

        // Whether the last content has reached the state, noting on the way any frame that asked for the tap before its end.
        bool HasReached(eChestAwardShowState state)
        {
            // The comparison relies on the order of the enum: the states of a cell still at work
            // have to be declared before Finished.
            if (Chest.ObjTapLastContent.ActiveSelf && last.State < eChestAwardShowState.Finished)
            {
                askedWhile.Add(last.State);
            }

            return last.State == state;
        }
    }

    [Theory]
    [InlineData(3, new[] { 3, 0 })]
    [InlineData(5, new[] { 3, 2 })]
    public void TheSummaryLaysOutOneRowUpToThreeAndTwoRowsBeyond(int count, int[] rows)
    {
        LogIn();
        // Each award gets its own id, counting up from 1001, so no two of them are the same rune.
        UIPopupChestAward.Show(Applied([.. Enumerable.Range(0, count).Select(i => Award(ITEMTYPE.Crystal, 1001 + i, 1))]), 1);
        OpenToFirstCell();

        // Skip passes over the cells not yet shown and goes straight to the summary.
        Click(Chest.ObjSkip);
        StepUntil(() => Chest.ObjContinue.ActiveSelf);

        // Both rows exist in either case; with three contents the second one just has no children,
        // hence the 0.
        Assert.Equal(rows, Chest.TraParents.Select(row => row.ChildCount));
        AssertFits(Chest);
    }

    [Fact]
    public void TheTapHintComesFiveSecondsAfterTheFirstCellFinishesAndGoesAtTheNextTap()
    {
        LogIn();
        UIPopupChestAward.Show([Award(ITEMTYPE.Money, 10), Award(ITEMTYPE.Diamond, 1)], 1);
        OpenToFirstCell();
        StepUntil(() => LastCell<UIChestAwardItem>().State == eChestAwardShowState.Finished);

        // The two runs bracket the delay: nothing at 4.5 seconds, the finger at 5.5.
        Run(seconds: 4.5f);
        Assert.False(Chest.AniFinger.Node.ActiveSelf);
        Run(seconds: 1);
        Assert.True(Chest.AniFinger.Node.ActiveSelf);

        Click("TapArea");
        Assert.False(Chest.AniFinger.Node.ActiveSelf);
    }

    /// <summary>
    /// The summary writes a rune's name under it and none under gold or diamonds, whose pictures say what they are; a tap on
    /// any of them names it in a tip, and leaves the summary standing.
    /// </summary>
    [Theory]
    [InlineData(ITEMTYPE.Money, "Tips_Gold")]
    [InlineData(ITEMTYPE.Diamond, "Tips_Diamond")]
    public void ATapOnAContentOfTheSummaryNamesIt(ITEMTYPE type, string nameKey)
    {
        LogIn();
        UIPopupChestAward.Show(Applied([Award(type, 141), Award(ITEMTYPE.Crystal, (int)RuneOf(CRYSTALQUALITY.Rare), 2)]), 1);
        OpenToFirstCell();
        Click(Chest.ObjSkip);
        StepUntil(() => Chest.ObjContinue.ActiveSelf);
        UIChestAwardIcon[] icons = [.. Chest.TraParents[0].Children.Select(node => node.GetComponent<UIChestAwardIcon>()!)];
        // The icons keep the order of the records, so the first is the gold or diamonds with an
        // empty name and the second is the rune.
        Assert.Equal(["", RuneData.GetDataById(RuneOf(CRYSTALQUALITY.Rare))!.Name], icons.Select(icon => icon.TxtName.Value));
        Assert.Equal("x141", icons[0].TxtCnt.Value);

        // The press goes to the picture's parent node, not to the picture itself.
        Click(icons[0].ImgIcon.Node.Parent!);

        Assert.True(UIPopupTips.HasInstance && UIPopupTips.Instance.ObjItem.ActiveInHierarchy, "A tap on the content shows no tip.");
        Assert.Contains(Words(nameKey), TextsOf(UIPopupTips.Instance));
        Assert.True(UIPopupChestAward.HasInstance && Chest.ObjLast.ActiveInHierarchy);
    }

    /// <summary>
    /// Takes the first row of that quality, so tests need no fixed ids; First throws if the table
    /// has none.
    /// </summary>
    private static uint RuneOf(CRYSTALQUALITY quality) => RuneData.CrystalDatas.Datas.First(row => row.Quality == quality).Id;

    /// <summary>
    /// Cells share a parent with the gold template, and the last active child is taken as the
    /// newest. A T that no active cell matches makes Last throw, so call this only once such a cell
    /// is up.
    /// </summary>
    private static T LastCell<T>()
        where T : UIChestAwardItem =>
        Chest.GoldItem.Node.Parent!.Children.Where(node => node.ActiveSelf).Select(node => node.GetComponent<UIChestAwardItem>())
            .OfType<T>().Last();

    /// <summary>
    /// Works because none of the parent's children is active until the first content comes out, the
    /// templates included.
    /// </summary>
    private void OpenToFirstCell() =>
        StepUntil(() => Chest.GoldItem.Node.Parent!.Children.Any(node => node.ActiveSelf));
}
