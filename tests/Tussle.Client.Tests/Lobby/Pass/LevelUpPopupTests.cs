/*
 * Checks the popup for a rise in season level, which ShowLvUp opens with the old and new level,
 * the awards and two flags, the first for quick mode and the second for bought levels. Awards wait
 * on the shared BattlePassportMgr until ShowLvUp pays them and clears them there, and the popup
 * may be closed only once ShowFinish is set.
 */
using Tussle.Client.Lobby.Awards;
using Tussle.Client.Lobby.Pass;
using Tussle.Data.Pass;
using Tussle.Data.Player;

namespace Tussle.Client.Tests.Lobby.Pass;

public sealed class LevelUpPopupTests : LobbyTest
{
    private static BattlePassportMgr Pass => BattlePassportMgr.Instance;

    private static long Gold => SelfPlayerInfo.Instance.GetAttrValue(PlayerAttrType.Money);

    [Fact]
    public void TheSeasonsAwardsArriveOnceAndLaterLevelUpsGrantNothingMore()
    {
        EnterLobby();
        long gold = Gold;
        Pass.BPLvUpAwds = [new Award { Type = ITEMTYPE.Money, Para = { 500 } }];
        Pass.IsBPLvChange = true;
        UIPopupBPLvUp.ShowLvUp(1, 3, Pass.BPLvUpAwds, false, false);
        Assert.False(Pass.IsBPLvChange);
        Assert.Null(Pass.BPLvUpAwds);
        Assert.Equal(gold + 500, Gold);
        StepUntil(() => UIShowAwards.HasInstance || UIPopupAward.HasInstance);
        // The popup is shrunk to nothing while the award window is open, and goes on once that is
        // closed.
        Assert.Equal(Vector3.Zero, UIPopupBPLvUp.Instance.Node.LocalScale);

        CloseAwards();
        StepUntilDone(() => UIPopupBPLvUp.Instance.ShowFinish);
        UIPopupBPLvUp.Instance.Close();
        Run();

        // The pending awards are null by now, so passing them again must neither open an award
        // window nor add gold.
        UIPopupBPLvUp.ShowLvUp(3, 4, Pass.BPLvUpAwds, false, false);
        Run(0.2f);
        Assert.False(UIPopupAward.HasInstance);
        Assert.Equal(gold + 500, Gold);
    }

    [Fact]
    public void TheContinueButtonWaitsForTheEndAndASkipNeverOutlivesThePopup()
    {
        EnterLobby();
        UIPopupBPLvUp.ShowLvUp(4, 5, null, false, false);
        Run(0.2f);
        UIPopupBPLvUp popup = UIPopupBPLvUp.Instance;
        Assert.False(popup.ObjContinue.ActiveSelf);
        // Before the end a press to close is ignored, so the popup must still exist.
        popup.OnClickClose();
        Assert.True(UIPopupBPLvUp.HasInstance);

        Driver.Click(popup.BtnSkip.Node);
        Assert.Equal(100, Clock.TimeScale);
        // Skipping runs the clock at 100 times its speed. Removing the popup has to set it back to
        // 1, or the rest of the client would race on.
        UIPopupBPLvUp.DestroyInstance();
        Assert.Equal(1, Clock.TimeScale);
    }

    [Fact]
    public void QuickModeShowsTheSeasonLineAndBoughtModeSkipsTheAwards()
    {
        EnterLobby();
        UIPopupBPLvUp.ShowLvUp(2, 9, null, true, false);
        StepUntilDone(() => UIPopupBPLvUp.Instance.ShowFinish);
        UIPopupBPLvUp popup = UIPopupBPLvUp.Instance;
        Assert.Equal((Words("BP_27"), Words("BP_26", 9), "9"), (popup.TxtTitle.Value, popup.TxtQP.Value, popup.TxtLv.Value));
        Assert.True(popup.ObjQPLab.ActiveSelf);
        popup.Close();
        Run();

        long gold = Gold;
        // Bought levels still pay their 100 gold, but without an award window.
        UIPopupBPLvUp.ShowLvUp(4, 4, [new Award { Type = ITEMTYPE.Money, Para = { 100 } }], false, true);
        StepUntilDone(() => UIPopupBPLvUp.Instance.ShowFinish);
        Assert.False(UIShowAwards.HasInstance);
        Assert.Equal(gold + 100, Gold);
        Assert.Equal(Words("BP_29"), UIPopupBPLvUp.Instance.TxtTitle.Value);
        Assert.False(UIPopupBPLvUp.Instance.ObjQPLab.ActiveSelf);
    }

    /// <summary>
    /// Awards may come as several windows in a row, so it presses until none is left, at most 20
    /// times to avoid an endless loop.
    /// </summary>
    private void CloseAwards()
    {
        for (int presses = 0; UIPopupAward.HasInstance && presses < 20; presses++)
        {
            StepUntil(() => UIPopupAward.Instance.BtnOk.Node.ActiveInHierarchy);
            Click(UIPopupAward.Instance.BtnOk);
        }
    }
}
