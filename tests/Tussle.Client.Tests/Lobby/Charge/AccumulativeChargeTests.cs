using Msg;
using Tussle.Client.Lobby.Awards;
using Tussle.Client.Lobby.Charge;
using Tussle.Client.Lobby.Hub;
using Tussle.Data.Activities;

namespace Tussle.Client.Tests.Lobby.Charge;

public sealed class AccumulativeChargeTests : ChargeTest
{
    private static UIHallAccumulativeCharge Window => UIHallAccumulativeCharge.Instance;

    [Fact]
    public void ANewPlayerSeesEveryLevelAndCanClaimNone()
    {
        EnterLobby();
        Click(UIHallMain.Instance.ObjVip);
        AssertFits(Window);
        Assert.Equal(6, Window.Items.Count(cell => cell.Node.ActiveSelf));
        Assert.Equal(("0", "0/60", "VIP1"), (Window.TxtVipLv.Value, Window.TxtChargeValueProc.Value, Window.TxtNextVip.Value));
        Assert.Equal(0, Window.CurShowIdx);

        UIAccumulativeChargeItem first = Window.Items[0];
        Assert.False(first.BtnGet.Interactable);
        Assert.Equal(Words("VIP_Spc_2", "10%"), first.Lines[0].Value);

        // The grey claim of a level not reached says so when pressed, beside it: over it, the note hid the level's awards.
        Click(first.BtnGet);
        Run(seconds: 0.5f);
        AssertSaidBesideTheClaim(first, eTipsPos.Right, Words("AccumulativeCharge_4"));
        Assert.Equal(3, first.AwdItems.Count(cell => cell.Node.ActiveSelf));
        Assert.Equal(4, Window.Items[3].AwdItems.Count(cell => cell.Node.ActiveSelf));

        // The charges set their thousands apart, as the amounts under them do.
        UIAccumulativeChargeItem third = Window.Items[2];
        Assert.Contains("1,000", third.DesItem.Value);
        Assert.Equal("1,000", third.TxtChargeValue!.Value);
    }

    [Fact]
    public void ATouchOnALevelsAwardSaysWhatItIs()
    {
        EnterLobby();
        Click(UIHallMain.Instance.ObjVip);
        Run(1);

        Click(Window.Items[0].AwdItems[0].AwdItem);
        Assert.True(UIPopupTips.HasInstance && UIPopupTips.Instance.ObjItem.ActiveInHierarchy, "The award's tooltip is not shown.");
        Assert.Contains(Words("Tips_Gold"), TextsOf(UIPopupTips.Instance.ObjItem));
    }

    // The shop's crate is paid for in money and holds no diamonds, so the levels leave it out; the window says what they count.
    [Theory]
    [InlineData(Localization.English)]
    [InlineData(Localization.Chinese)]
    [InlineData(Localization.Japanese)]
    public void APackPaidForLeavesTheBarWhereItWasAndTheWindowSaysWhatCounts(string language)
    {
        Localization.Instance.CurrentLanguage = language;
        EnterLobby();
        TopUp(row => row.Type == CHARGE_TYPE.Shop && row.Diamond == 0);
        Run(1);
        if (!UIPopupAward.HasInstance)
        {
            // A Japanese player's first purchase only shows the notice to minors, which the top-up answered.
            TopUp(row => row.Type == CHARGE_TYPE.Shop && row.Diamond == 0);
        }

        StepUntil(() => UIPopupAward.HasInstance);
        CloseAwards();
        Click(UIHallMain.Instance.ObjVip);
        AssertFits(Window);

        Assert.Equal(("0", "0/60"), (Window.TxtVipLv.Value, Window.TxtChargeValueProc.Value));
        Assert.True(Window.TxtDiamondsOnly.Node.ActiveInHierarchy, "Nothing says what the levels count.");
        Assert.Equal(Words("AccumulativeCharge_DiamondsOnly"), Window.TxtDiamondsOnly.Value);
        Rect line = Window.TxtDiamondsOnly.RectTransform.WorldRect;
        Assert.False(line.Overlaps(Window.SRAwards.Viewport.WorldRect), $"The line {line} lies on the level cards.");
    }

    // The month card's diamonds are bought with it, as a top-up's are, so they count; the line under the bar says so, since a
    // player takes the card for one of the packs whose items do not.
    [Theory]
    [InlineData(Localization.English)]
    [InlineData(Localization.Chinese)]
    [InlineData(Localization.Japanese)]
    public void TheMonthCardsDiamondsCountTowardsVipAndTheWindowSaysSo(string language)
    {
        Localization.Instance.CurrentLanguage = language;
        EnterLobby();
        TopUp(row => row.Type == CHARGE_TYPE.Monthcard);
        Run(1);
        if (!UIPopupAward.HasInstance && !UIPopupVIPUpgrade.HasInstance)
        {
            // A Japanese player's first purchase only shows the notice to minors, which the top-up answered.
            TopUp(row => row.Type == CHARGE_TYPE.Monthcard);
        }

        // The card's own popups stand over the lobby; the window is opened under them as the VIP badge opens it.
        StepUntil(() => UIPopupVIPUpgrade.HasInstance || UIPopupAward.HasInstance);
        Run(1);
        UIHallAccumulativeCharge.ShowPopup();
        Run(1);

        Assert.StartsWith("300/", Window.TxtChargeValueProc.Value);
        Assert.Contains(Words("MonthCard_Title"), Window.TxtDiamondsOnly.Value);
        Rect line = Window.TxtDiamondsOnly.RectTransform.WorldRect;
        Assert.False(line.Overlaps(Window.SRAwards.Viewport.WorldRect), $"The line {line} lies on the level cards.");
    }

    // The strip scrolls sideways only, so a card taller than it loses its foot for good.
    [Fact]
    public void EveryLevelsCardStandsWholeWithinTheStripsHeight()
    {
        EnterLobby();
        Click(UIHallMain.Instance.ObjVip);
        Run();

        Rect strip = Window.SRAwards.Viewport.WorldRect;
        Assert.All(Window.Items.Where(cell => cell.Node.ActiveSelf), cell =>
        {
            Rect card = cell.Node.RectTransform.WorldRect;
            Assert.True(card.Min.Y >= strip.Min.Y && card.Max.Y <= strip.Max.Y, $"The card {card} stands out of the strip {strip}.");
        });
    }

    [Fact]
    public void ASimulatedTopUpMakesTheFirstLevelClaimableOnce()
    {
        EnterLobby();
        TopUp(row => row.Type == CHARGE_TYPE.Commom && row.Diamond >= 60);

        // The charge has reached the first level: the server says so, and the level-up is shown first.
        StepUntilDone(() => UIPopupVIPUpgrade.HasInstance && UIPopupVIPUpgrade.Instance.IsFinished);
        Assert.Equal("1", UIPopupVIPUpgrade.Instance.TxtVipLv.Value);
        Click(UIPopupVIPUpgrade.Instance.ObjContinue);
        Click(UIHallMain.Instance.ObjVip);
        UIAccumulativeChargeItem first = Window.Items[0];
        Assert.Equal(eActTaskState.CanGet, first.Data!.State);
        Assert.True(first.BtnGet.Interactable);
        Click(first.BtnGet);
        Assert.True(UIPopupAward.HasInstance);
        Assert.Equal((eActTaskState.IsGot, Words("Common_Got")), (first.Data!.State, first.TxtBtn.Value));
        Assert.False(first.BtnGet.Interactable);

        // Pressed again once claimed, the grey button says the awards were taken.
        CloseAwards();
        Click(first.BtnGet);
        Run(seconds: 0.5f);
        AssertSaidBesideTheClaim(first, eTipsPos.Right, Words("AccumulativeCharge_5"));
    }

    // Two levels up, the player presses the grey Claim of the third. As a toast its note lay on the line of what is left to
    // top up and on the bar, and over the Claim on the very awards it spoke of; it stands beside the Claim, towards the
    // strip's middle.
    [Theory]
    [MemberData(nameof(EveryLanguageAtBothSizes))]
    public void TheGreyClaimOfALevelNotReachedSaysSoBesideItselfOffTheBarAndItsAwards(string language, int width, int height)
    {
        ShowIn(language, width, height);
        EnterLobby();
        TopUp(row => row.Diamond == 330);
        if (Data.Player.SelfPlayerInfo.Instance.PlayerInfo.VipMemberInfo.Lv == 0)
        {
            // A Japanese player's first purchase only shows the notice to minors, which the top-up answered.
            TopUp(row => row.Diamond == 330);
        }

        StepUntil(() => UIPopupVIPUpgrade.HasInstance);
        UIPopupVIPUpgrade.DestroyInstance();
        UIHallAccumulativeCharge.ShowPopup();
        Run(1);
        Assert.Equal("2", Window.TxtVipLv.Value);

        UIAccumulativeChargeItem third = Window.Items[2];
        Click(third.BtnGet);
        Run(seconds: 0.5f);
        AssertSaidBesideTheClaim(third, eTipsPos.Left, Words("AccumulativeCharge_4"));
    }

    /// <summary>
    /// The note of a grey Claim stands beside it within the window, on the side of the strip's middle, and lies on nothing of
    /// its card but the Claim's edge: neither its awards nor its words. It may lie on a neighbouring card's Claim.
    /// </summary>
    private static void AssertSaidBesideTheClaim(UIAccumulativeChargeItem card, eTipsPos side, string note)
    {
        Assert.Null(Toast);
        Assert.True(UIPopupTips.IsItemOver(card.BtnGet.Node), "the note stands by another widget");
        Assert.Equal([note], TextsOf(UIPopupTips.Instance.ObjItem));
        Rect bubble = UIPopupTips.Instance.ObjItem.Find($"{side}/Bubble")!.RectTransform.WorldRect;
        Rect claim = card.BtnGet.Node.RectTransform.WorldRect;
        bool beside = (side == eTipsPos.Left ? bubble.XMax <= claim.XMin : bubble.XMin >= claim.XMax)
            && bubble.YMin < claim.YMax && bubble.YMax > claim.YMin;
        Assert.True(beside, $"the bubble {bubble} is not {side} of the Claim {claim}");
        Rect window = Window.Frame.Panel.RectTransform.WorldRect;
        Assert.True(window.Contains(bubble.Min) && window.Contains(bubble.Max), $"the bubble {bubble} leaves the window {window}");

        IEnumerable<Rect> own = card.AwdItems.Where(cell => cell.Node.ActiveInHierarchy).Select(cell => cell.Node.RectTransform.WorldRect)
            .Concat(card.Node.GetComponentsInChildren<Text>().Where(text => text.Node.ActiveInHierarchy && text.Value != "" && text != card.TxtBtn)
                .Select(text => text.Node.RectTransform.WorldRect));
        Assert.DoesNotContain(own, part => part.Overlaps(bubble));
    }

    // A first top-up of 600 diamonds rises past two levels. The celebration says VIP 1 first, over the empty bar towards VIP 2,
    // which players took for the level reached; it goes on to VIP 2, as the VIP window has it.
    [Fact]
    public void ATopUpPastTwoLevelsCelebratesEachAndEndsOnTheLevelReached()
    {
        EnterLobby();
        TopUp(row => row.Diamond == 680);

        StepUntil(() => UIPopupVIPUpgrade.HasInstance && UIPopupVIPUpgrade.Instance.TxtUpPrompt.Node.ActiveSelf);
        UIPopupVIPUpgrade celebration = UIPopupVIPUpgrade.Instance;
        Assert.Equal(("1", "0/240"), (celebration.TxtVipLv.Value, celebration.TxtPro.Value));

        StepUntil(() => celebration.IsFinished);
        Assert.Equal(("2", "300/700", "VIP3"), (celebration.TxtVipLv.Value, celebration.TxtPro.Value, celebration.TxtNextLv.Value));
        Click(celebration.ObjContinue);
        Click(UIHallMain.Instance.ObjVip);
        Assert.Equal(("2", "VIP3"), (Window.TxtVipLv.Value, Window.TxtNextVip.Value));
    }

    [Fact]
    public void TheStripMovesOneLevelAtATimeAndStopsAtItsEnds()
    {
        EnterLobby();
        Click(UIHallMain.Instance.ObjVip);
        Window.OnClickForward();
        Assert.Equal(0, Window.CurShowIdx);
        Click(Window.BtnBackward);
        Assert.Equal(1, Window.CurShowIdx);
        Run(0.6f);
        Assert.True(Window.BtnForward.ActiveSelf);
        Window.OnDragEnd(new PointerEventData { PressPosition = new Vector2(100, 0), Position = new Vector2(95, 0) });
        Assert.Equal(1, Window.CurShowIdx);
        Window.OnDragEnd(new PointerEventData { PressPosition = new Vector2(100, 0), Position = new Vector2(140, 0) });
        Assert.Equal(0, Window.CurShowIdx);
    }

    [Fact]
    public void TheNextArrowMovesTheStripOneLevelAndBringsTheLastOneIntoView()
    {
        EnterLobby();
        Click(UIHallMain.Instance.ObjVip);
        Run(1);
        float start = LeftOf(Window.Items[0]);
        Assert.Equal((false, true), (Window.BtnForward.ActiveSelf, Window.BtnBackward.ActiveSelf));

        Click(Window.BtnBackward);
        Run(2);
        Assert.Equal(start, LeftOf(Window.Items[1]), 1);

        for (int press = 0; press < Window.Items.Count && Window.BtnBackward.ActiveSelf; press++)
        {
            Click(Window.BtnBackward);
            Run(1);
        }

        Assert.True(RightOf(Window.Items[^1]) <= RightOf(Window.SRAwards.Viewport) + 1);
        Assert.False(Window.BtnBackward.ActiveSelf);
        Assert.True(Window.BtnForward.ActiveSelf);
    }

    [Fact]
    public void AfterADragOfOneLevelTheNextArrowStaysWhileTheLastLevelIsHidden()
    {
        EnterLobby();
        Click(UIHallMain.Instance.ObjVip);
        Run(1);
        float start = LeftOf(Window.Items[0]);

        Driver.Drag(Window.SRAwards.Node.Path, new Vector2(-60, 0));
        Run(2);

        Assert.Equal(1, Window.CurShowIdx);
        Assert.Equal(start, LeftOf(Window.Items[1]), 1);
        Assert.True(RightOf(Window.Items[^1]) > RightOf(Window.SRAwards.Viewport) + 1);
        Assert.True(Window.BtnBackward.ActiveSelf);
    }

    private static float LeftOf(UIAccumulativeChargeItem cell) => cell.Node.RectTransform.WorldRect.Min.X;

    private static float RightOf(UIAccumulativeChargeItem cell) => RightOf(cell.Node.RectTransform);

    private static float RightOf(RectTransform rect) => rect.WorldRect.Max.X;

    // The awards come page by page, each closed with its own OK.
    private void CloseAwards()
    {
        while (UIPopupAward.HasInstance)
        {
            StepUntil(() => !UIPopupAward.HasInstance || UIPopupAward.Instance.BtnOk.Node.ActiveInHierarchy);
            if (UIPopupAward.HasInstance)
            {
                Click(UIPopupAward.Instance.BtnOk);
            }

            Run();
        }
    }
}
