/*
 * Tests the chest's cells on their own, without the chest window around them. A cell is built from
 * its template, put on screen by ShowCell, given an award and the amount owned before through
 * Init, and started with DoShowStart. From there each frame moves it through its states up to
 * Finished, and the tests read its text along the way.
 */
using System.Globalization;
using Tussle.Client.Lobby.Awards;
using Tussle.Data.Runes;

namespace Tussle.Client.Tests.Lobby.Awards;

public sealed class ChestCellTests : AwardPopupTest
{
    [Fact]
    public void AGoldCellCountsTheOwnedAmountUpAndAQuickFinishJumpsToTheEnd()
    {
        UIChestAwardGoldItem cell = ShowCell(Templates.Build<UIChestAwardGoldItem>());
        cell.Init(Award(ITEMTYPE.Money, 300), 1200);
        cell.DoShowStart(0);
        StepUntil(() => cell.State == eChestAwardShowState.DoProcess);
        List<int> counted = [];
        for (int frame = 0; frame < 10; frame++)
        {
            Step();
            // The cell writes thousands separators, as in "1,200", which a plain int.Parse would
            // reject.
            counted.Add(int.Parse(cell.TxtHasCnt!.Value, NumberStyles.AllowThousands, CultureInfo.InvariantCulture));
        }

        // The count starts at the 1,200 owned, never goes down, and is still short of 1,500 after
        // ten frames, so the quick finish below has something left to jump over.
        Assert.True(counted[0] >= 1200 && counted[^1] < 1500 && counted.SequenceEqual(counted.Order()), string.Join(' ', counted));
        cell.DoQuickFinish();
        Assert.Equal(("1,500", eChestAwardShowState.DoFinish), (cell.TxtHasCnt!.Value, cell.State));
        // The quick finish sets the final text at once but the state only to DoFinish; the next
        // frame brings Finished.
        Step();
        Assert.Equal(eChestAwardShowState.Finished, cell.State);
    }

    [Fact]
    public void ANullAwardLeavesAGoldCellFinished()
    {
        UIChestAwardGoldItem cell = ShowCell(Templates.Build<UIChestAwardGoldItem>());

        cell.Init(null, 5);

        Assert.Equal(eChestAwardShowState.Finished, cell.State);
    }

    [Theory]
    [InlineData(3, 5)]
    [InlineData(0, 35)]
    public void AGoodsCellFillsInStepsOfATenthOfTheAward(int owned, int awarded)
    {
        LogIn();
        // Picks the first rune whose upgrade needs any pieces, so that the text has a real number
        // after the slash.
        RuneData rune = new(RuneData.CrystalDatas.Datas.Select(row => row.Id).First(id => new RuneData(id).UpgradeNeedChipCount > 0));
        UIChestAwardGoodsItem cell = ShowCell(Templates.Build<UIChestAwardGoodsItem>());
        cell.Init(Award(ITEMTYPE.Crystal, (int)rune.ID, awarded), owned);
        int actualNeed = (int)rune.UpgradeNeedChipCount;

        cell.DoShowStart(0);
        List<string> shown = [];
        StepUntil(() =>
        {
            // The text is sampled inside the wait, once per check, and only changes are kept.
            if (shown.LastOrDefault() != cell.TxtRunePro.Value)
            {
                shown.Add(cell.TxtRunePro.Value);
            }

            return cell.State == eChestAwardShowState.Finished;
        });

        int step = Math.Max(1, awarded / 10);
        List<string> expected = [];
        int end = owned + awarded;
        // With 0 owned and 35 awarded the step is 3: 0, 3 and so on to 33, then 36 would pass the
        // end, so the last step is cut to 2 and gives 35. The lower bound of 1 then pushes count
        // to 36 and ends the loop. With 3 and 5 the tenth rounds down to 0, so the step is 1.
        for (int count = owned; count <= end; count = count + step > end ? count + Math.Max(1, end - count) : count + step)
        {
            expected.Add($"{count}/{actualNeed}");
        }

        Assert.Equal(expected, shown);
        Assert.Equal(owned + awarded >= actualNeed, cell.ImgRuneUpgrade.ActiveSelf);
    }

    private T ShowCell<T>(T cell)
        where T : Component
    {
        Show(cell.Node);
        return cell;
    }
}
