/*
 * Checks how celebrations take turns in the lobby: a flight of diamonds, a month card's award and
 * a rise in VIP level. Whichever starts first plays to its end while the other waits, and then the
 * other follows. A rise comes either as a server notice through NotifyVipLevel or straight from
 * UIPopupVIPUpgrade.Show, and FinishVip waits for it to end and closes it with Continue. The later
 * tests look at the VIP popup alone: its queue, its bar, its texts and where its parts stand.
 */
using Msg;
using Tussle.Client.Lobby.Awards;
using Tussle.Data.Player;

namespace Tussle.Client.Tests.Lobby.Awards;

public sealed class VipAndFlightTests : LobbyTest
{
    private static SelfPlayerInfo Self => SelfPlayerInfo.Instance;

    private static UIPopupVIPUpgrade Vip => UIPopupVIPUpgrade.Instance;

    [Fact]
    public void AFlightBeforeAVipRiseFliesFirstAndTheCelebrationFollows()
    {
        EnterLobby();
        long diamonds = Self.GetAttrValue(PlayerAttrType.Diamond);
        // Showing a flight leaves the player's real amount alone and only holds the flying part
        // back from the shown one: with 100 diamonds the lobby reads 55 until the 45 land, then
        // 100 again.
        UIPopupAwardGold.ShowDiamond(45, Vector3.Zero, null);
        NotifyVipLevel(1);
        Step();

        Assert.Equal(diamonds - 45, Self.DiamondShowValue);
        // The VIP popup already exists but is scaled to nothing while the flight plays.
        Assert.Equal(Vector3.Zero, Vip.TraRoot.LocalScale);
        StepUntilDone(() => !UIPopupAwardGold.HasInstance);
        Assert.Equal(diamonds, Self.DiamondShowValue);

        FinishVip();
    }

    [Fact]
    public void AFlightAfterAStartedVipRiseWaitsUntilTheCelebrationCloses()
    {
        EnterLobby();
        long diamonds = Self.GetAttrValue(PlayerAttrType.Diamond);
        NotifyVipLevel(1);
        // Long enough for the rise to start, too short for it to finish, so the flight that
        // follows has something to wait for.
        Run(0.2f);
        Assert.True(UIPopupVIPUpgrade.HasStarted);

        UIPopupAwardGold.ShowDiamond(30, Vector3.Zero, null);
        Run(3);
        Assert.Equal(Vector3.Zero, UIPopupAwardGold.Instance.ObjsRoot.LocalScale);
        // A waiting flight holds nothing back yet, so the shown amount is still the full one.
        Assert.Equal(diamonds, Self.DiamondShowValue);

        FinishVip();
        StepUntilDone(() => !UIPopupAwardGold.HasInstance);
        Assert.Equal(diamonds, Self.DiamondShowValue);
    }

    [Fact]
    public void AMonthCardAndAVipRiseShowOneAfterTheOtherInEitherOrder()
    {
        EnterLobby();
        UIPopupAward.ShowMonthCard(bRenew: false, Self.GetSvrTime() + 86400);
        NotifyVipLevel(1);
        StepUntil(() => UIPopupAward.Instance.BtnOk.Node.ActiveInHierarchy);
        Assert.False(UIPopupVIPUpgrade.HasStarted);
        Click(UIPopupAward.Instance.BtnOk);
        FinishVip();

        // Now the other way round: the rise starts first, and the month card's popup waits at zero
        // scale until the rise is closed.
        NotifyVipLevel(2);
        Run(0.2f);
        UIPopupAward.ShowMonthCard(bRenew: true, Self.GetSvrTime() + 86400);
        Run(0.5f);
        Assert.Equal(Vector3.Zero, UIPopupAward.Instance.Node.LocalScale);
        FinishVip();
        StepUntil(() => UIPopupAward.Instance.BtnOk.Node.ActiveInHierarchy);
        Assert.Equal(Vector3.One, UIPopupAward.Instance.Node.LocalScale);
        Click(UIPopupAward.Instance.BtnOk);
        Run();
        Assert.False(UIPopupAward.HasInstance);
    }

    [Fact]
    public void RisesQueuedBeforeTheShowJoinAndTheLowestGoesFirst()
    {
        EnterLobby();
        // The month card's show holds the rises back, so the queue can still be read whole.
        UIPopupAward.ShowMonthCard(bRenew: false, Self.GetSvrTime() + 86400);
        UIPopupVIPUpgrade.Show(2, 3);
        UIPopupVIPUpgrade.Show(3, 5);
        UIPopupVIPUpgrade.Show(0, 1);
        // 2 to 3 and 3 to 5 meet at 3 and join into 2 to 5. 0 to 1 touches neither, so it stays
        // separate and goes first although it was added last.
        Assert.Equal([(0u, 1u), (2u, 5u)], Vip.Queue);
    }

    [Fact]
    public void TheTopLevelReadsMaxAndOffersNoNextLevel()
    {
        EnterLobby();
        UIPopupVIPUpgrade.Show(5, 6);
        StepUntilDone(() => Vip.IsFinished);
        Assert.Equal("MAX", Vip.TxtPro.Value);
        Assert.Equal(1, Vip.SliPro.Value);
        Assert.False(Vip.ObjNext.ActiveSelf);
        Assert.Equal("6", Vip.TxtVipLv.Value);
    }

    [Fact]
    public void ALevelBelowTheOldOneEndsOnItsOwnBar()
    {
        EnterLobby();
        // A fall from 3 to 1 has no levels to climb: the popup must still finish, on level 1 and
        // without the line that announces a level reached.
        UIPopupVIPUpgrade.Show(3, 1);
        StepUntilDone(() => Vip.IsFinished);
        Assert.Equal("1", Vip.TxtVipLv.Value);
        Assert.False(Vip.TxtUpPrompt.Node.ActiveSelf);
        Assert.True(Vip.ObjContinue.ActiveSelf);
    }

    // The popup once wrote "You reached VIP 1!" over "to reach VIP2", and its Continue stood all but on the last line.
    [Fact]
    public void TheLevelReadsOneWayAndContinueKeepsClearOfTheLastLine()
    {
        EnterLobby();
        UIPopupVIPUpgrade.Show(0, 1);
        StepUntilDone(() => Vip.IsFinished);

        Assert.Equal("VIP2", Vip.TxtNextLv.Value);
        Assert.Contains("VIP1", Vip.TxtUpPrompt.Value, StringComparison.Ordinal);
        Rect next = Vip.ObjNext.RectTransform.WorldRect;
        Rect button = Vip.ObjContinue.RectTransform.WorldRect;
        // The facing edges of the button and the line must be at least Space.Medium apart; merely
        // not overlapping is not enough.
        Assert.True(button.YMax + Space.Medium <= next.YMin, $"Continue {button} crowds the next level's line {next}.");
    }

    // The title and the badge once jumped up at the level-up, as the level's line and the next level's line came in under them:
    // the column they stand in closed up around those lines while they were hidden. So did a rise to the top level, without
    // the next level's line.
    [Theory]
    [InlineData(0u, 1u)]
    [InlineData(5u, 6u)]
    public void TheTitleAndTheBadgeStandStillAsTheLinesUnderThemComeIn(uint from, uint to)
    {
        EnterLobby();
        UIPopupVIPUpgrade.Show(from, to);
        StepUntil(() => UIPopupVIPUpgrade.HasStarted);
        Run(1.2f);
        // Proves that the badge is measured while the lines are still hidden; measured later, both
        // rectangles would come from the same layout and the comparison would show nothing.
        Assert.False(Vip.TxtUpPrompt.Node.ActiveSelf);
        Rect climbing = Vip.TraRoot.FindDescendant("Badge")!.RectTransform.WorldRect;

        StepUntilDone(() => Vip.IsFinished);
        Assert.True(Vip.TxtUpPrompt.Node.ActiveSelf);
        // Only the rise to 6, the top level, goes without the next level's line.
        Assert.Equal(to == 6, !Vip.ObjNext.ActiveSelf);
        Assert.Equal(climbing, Vip.TraRoot.FindDescendant("Badge")!.RectTransform.WorldRect);
    }

    private static void NotifyVipLevel(uint level) =>
        Deliver(CSMsgID.NtfVipLevel, new CSNtfBody { VipLevel = new CSNtfVipLevel { Level = level } });

    private void FinishVip()
    {
        // HasInstance comes first so that IsFinished is read only from a popup that exists, as the
        // rise may still be waiting for its turn.
        StepUntilDone(() => UIPopupVIPUpgrade.HasInstance && Vip.IsFinished);
        Assert.True(Vip.ObjContinue.ActiveInHierarchy);
        Click(Vip.ObjContinue);
        Run();
        Assert.False(UIPopupVIPUpgrade.HasInstance);
    }
}
