/*
 * Checks how UIShowAwards splits a mixed award list into runs, opens the plain popup or the chest
 * for each in turn, and closes itself after the last. The money is compared before and after the
 * windows, to show that the awards are applied once and up front. A headless presenter stands in
 * as DataHost.Awards and records the pass level-ups.
 */
using Tussle.Client.Lobby.Awards;
using Tussle.Data.Pass;
using Tussle.Data.Seams;

namespace Tussle.Client.Tests.Lobby.Awards;

public sealed class AwardPresenterTests : AwardPopupTest
{
    [Fact]
    public void ChestAndPlainRunsAreAppliedAtOnceAndShownInTurnWithOnePassLevelUpAfter()
    {
        var presenter = new HeadlessAwardPresenter();
        DataHost.Awards = presenter;
        LogIn();
        long before = Money;
        BattlePassportMgr.Instance.IsBPLvChange = true;

        // Neighbours of the same kind form a run: two plain, two of chest 7, one plain, one of
        // chest 7, so four windows. The money adds up to 100 + 50 + 20 = 170.
        UIShowAwards.Show(
        [
            Award(ITEMTYPE.Money, 100), Award(ITEMTYPE.Diamond, 5), FromChest(7, ITEMTYPE.Money, 50),
            FromChest(7, ITEMTYPE.Crystal, 1004, 2), Award(ITEMTYPE.SkinPiece, 3), FromChest(7, ITEMTYPE.Money, 20),
        ], null);

        Assert.Equal(before + 170, Money);
        List<string> windows = [];
        // The limit of 10 ends the loop if a window never closes, and the list comparison then
        // fails.
        while (UIShowAwards.HasInstance && windows.Count < 10)
        {
            windows.Add(UIPopupAward.HasInstance ? "popup" : "chest");
            if (UIPopupAward.HasInstance)
            {
                ContinueThroughPopup();
            }
            else
            {
                SkipChest();
            }

            Step();
        }

        Assert.Equal(["popup", "chest", "popup", "chest"], windows);
        // Checked again because showing the windows must not apply the awards a second time.
        Assert.Equal(before + 170, Money);
        Assert.Single(presenter.PassLevelUps);
        Assert.False(BattlePassportMgr.Instance.IsBPLvChange);
    }

    [Fact]
    public void AnEmptyListClosesThePresenterAtOnce()
    {
        UIShowAwards.Show(new List<Award>(), null);

        Assert.False(UIShowAwards.HasInstance);
        Assert.False(UIPopupAward.HasInstance);
    }

    private void SkipChest()
    {
        // The chest is held in a local because the steps must act on this one window: skip to the
        // summary, wait for its continue sign, then tap to close.
        UIPopupChestAward chest = UIPopupChestAward.Instance;
        StepUntil(() => chest.ObjSkip.ActiveInHierarchy);
        Click(chest.ObjSkip);
        StepUntil(() => chest.ObjContinue.ActiveInHierarchy);
        Click("TapArea");
    }
}
