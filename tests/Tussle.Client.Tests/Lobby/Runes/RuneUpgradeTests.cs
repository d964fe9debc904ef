/*
 * Drives the rune upgrade window through a simulated lobby and checks what it shows while a rise
 * plays and once it has finished. Each test enters the lobby, seeding the account's runes first
 * where the piece count matters, then opens the window through ShowRuneUpgrade for one rune or
 * ShowRuneGenLvUpgrade for the whole level. Time moves only as the test asks: Run plays a fixed
 * stretch, and StepUntil plays on until ShowFinish turns true. Language, screen size, clock speed
 * and the level-up flag are shared state, so they are set before the window opens or checked after
 * it ends.
 */
using Tussle.Client.Lobby.Runes;
using Tussle.Data.Runes;

namespace Tussle.Client.Tests.Lobby.Runes;

public sealed class RuneUpgradeTests : LobbyTest
{
    /// <summary>
    /// Looked up afresh on each use, so a test reads the current window rather than a reference
    /// kept from before it was opened or closed.
    /// </summary>
    private static UIHallRuneUpgrade Window => UIHallRuneUpgrade.Instance;

    [Fact]
    public void ARuneRiseDrainsThePiecesRaisesTheLevelAndClosesOnlyOnceFinished()
    {
        // The account already holds the state after the rise: level 3 with one piece left. The
        // window is then told the level before it, 2, and has to end on 3.
        EnterLobby((_, account) => account.Runes = [new CSDTCrystalItem { Id = 1003, Lvl = 3, Count = 1 }]);

        UIHallRuneUpgrade.ShowRuneUpgrade(1003, 2, 0);
        Run(0.2f);
        // Only 0.2 seconds have played, so this click must be ignored; the same click after
        // ShowFinish closes the window.
        Click("CloseArea");
        Assert.True(UIHallRuneUpgrade.HasInstance);

        StepUntil(() => Window.ShowFinish);
        Assert.Equal(Words("Common_Lv_1", 3), Window.TxtRuneLv.Value);
        // Risen, the bar counts the piece still held towards the level after.
        Assert.Equal($"1/{new RuneData(1003) { Lv = 3 }.UpgradeNeedChipCount}", Window.TxtRunePro.Value);
        // The experience passed was 0, so its text stays hidden instead of reading "+0".
        Assert.False(Window.TxtPlayerExp.Node.ActiveSelf);
        Assert.True(Window.TxtRuneNewAttr.Node.ActiveSelf);
        Assert.Equal(Words("Rune_Upgrade_Success", RuneData.GetDataById(1003)!.Name), Toast);

        Click("CloseArea");
        Assert.False(UIHallRuneUpgrade.HasInstance);
    }

    [Theory]
    [InlineData(Localization.English, 1280, 720, 0u)]
    [InlineData(Localization.English, 1280, 720, 40u)]
    [InlineData(Localization.Japanese, 2340, 1080, 0u)]
    [InlineData(Localization.Japanese, 2340, 1080, 40u)]
    public void TheRisesNoteStandsInTheMiddle(string language, int width, int height, uint experience)
    {
        // Language and screen size are set before the lobby is entered, so the window opens under
        // them.
        Localization.Instance.CurrentLanguage = language;
        Screen.Resize(width, height);
        EnterLobby((_, account) => account.Runes = [new CSDTCrystalItem { Id = 1003, Lvl = 3, Count = 1 }]);

        UIHallRuneUpgrade.ShowRuneUpgrade(1003, 2, experience);
        StepUntil(() => Window.ShowFinish);
        Run(1);
        Rect toast = Tussle.Client.Widgets.UIPopupTips.Instance.ObjGen.RectTransform.WorldRect;
        Rect screen = Window.Node.RectTransform.WorldRect;
        // Only the horizontal centres are compared, with less than one unit of difference allowed.
        Assert.True(Math.Abs(toast.Center.X - screen.Center.X) < 1, $"The note {toast} on the screen {screen}.");
    }

    [Fact]
    public void ARiseToTheTopLevelFillsTheBarAndSaysSo()
    {
        EnterLobby();
        uint top = RuneData.GetQualityMaxLv(new RuneData(1003).Quality);

        // Starting one below the quality's highest level makes the rise end on it, where no
        // further piece count exists: the text reads MAX and the bar is full.
        UIHallRuneUpgrade.ShowRuneUpgrade(1003, top - 1, 0);
        StepUntil(() => Window.ShowFinish);

        Assert.Equal(("MAX", 1f), (Window.TxtRunePro.Value, Window.SliRune.Value));
    }

    [Fact]
    public void TheRisenBarEndsOnEveryPieceStillHeld()
    {
        // Several pieces left over: the count must not stop short of them on its way up.
        EnterLobby((_, account) => account.Runes = [new CSDTCrystalItem { Id = 1003, Lvl = 3, Count = 3 }]);
        // Taken at level 3, the level reached, because the finished bar measures the 3 pieces held
        // against the next rise and not the one just paid for.
        uint need = new RuneData(1003) { Lv = 3 }.UpgradeNeedChipCount;

        UIHallRuneUpgrade.ShowRuneUpgrade(1003, 2, 15);
        StepUntil(() => Window.ShowFinish);

        Assert.Equal($"3/{need}", Window.TxtRunePro.Value);
        Assert.Equal(3f / need, Window.SliRune.Value, 3);
    }

    [Fact]
    public void TheExperienceOfARiseComesOnlyWhenItCountsUp()
    {
        EnterLobby();

        UIHallRuneUpgrade.ShowRuneUpgrade(1001, 1, 40);
        // The 40 experience is known from the start, yet its label, icon and number must all still
        // be hidden at this point.
        Run(0.2f);
        Assert.False(Window.TxtPlayerExpLab.Node.ActiveSelf);
        Assert.False(Window.ImgPlayerExp.Node.ActiveSelf);
        Assert.False(Window.TxtPlayerExp.Node.ActiveSelf);

        StepUntil(() => Window.ShowFinish);
        Assert.True(Window.TxtPlayerExpLab.Node.ActiveSelf);

        Assert.True(Window.TxtPlayerExp.Node.ActiveSelf);
        Assert.Equal("+40", Window.TxtPlayerExp.Value);
    }

    [Fact]
    public void SkippingSpeedsTheClockUntilTheEndAndClosingPutsItBack()
    {
        EnterLobby();
        UIHallRuneUpgrade.ShowRuneGenLvUpgrade(3);
        Run(0.1f);

        Driver.Click(Window.BtnSkip.Node);
        Assert.Equal(UIHallRuneUpgrade.SkipTimeScale, Clock.TimeScale);
        Assert.False(Window.BtnSkip.Node.ActiveSelf);
        StepUntil(() => Window.ShowFinish, 0.5f);
        // Reaching the finish restores normal speed by itself, without the window being closed.
        Assert.Equal(1, Clock.TimeScale);

        UIHallRuneUpgrade.ShowRuneUpgrade(1003, 2, 10);
        Run(0.1f);
        Driver.Click(Window.BtnSkip2.Node);
        Assert.Equal(UIHallRuneUpgrade.SkipTimeScale, Clock.TimeScale);
        // Closing in the middle of a skipped rise is the other way out, and it must restore the
        // speed too, or the rest of the game would keep running fast.
        Window.Close();
        Assert.Equal(1, Clock.TimeScale);
    }

    [Fact]
    public void AWholeLevelRiseShowsBothLevelsAndTheRunesTheNewOneUnlocks()
    {
        EnterLobby();
        // Raised by hand so that the later check proves the window lowers it while showing the
        // rise.
        RuneDataMgr.Instance.NeedShowLevelUp = true;

        UIHallRuneUpgrade.ShowRuneGenLvUpgrade(4);
        StepUntil(() => Window.ShowFinish);

        Assert.False(RuneDataMgr.Instance.NeedShowLevelUp);
        // The argument is the level being left: passing 4 ends with 5 on show.
        Assert.Equal("5", Window.TxtGenLv.Value);
        Assert.Equal(["+0.9%", "+0.6%"], Window.PreAttrs.Select(row => row.Value.Value));
        Assert.Equal(["+1.2%", "+0.8%"], Window.NewAttrs.Select(row => row.Value.Value));
        Assert.True(Window.ObjUnlockRune.ActiveSelf);
        Assert.Equal([RuneData.GetDataById(1013)!.Name], TextsOf(Window.ObjUnlockRune));
    }

    [Fact]
    public void ALevelThatUnlocksNoRuneFinishesAfterTheAttributesAndTheLastLevelHidesItsRows()
    {
        EnterLobby();
        uint top = RuneDataMgr.Instance.MaxWholeLevel;

        // Passing the highest level leaves nothing above it to describe, so the new attribute rows
        // are hidden while the arrow stays.
        UIHallRuneUpgrade.ShowRuneGenLvUpgrade(top);
        StepUntil(() => Window.ShowFinish);

        Assert.False(Window.ObjUnlockRune.ActiveSelf);
        Assert.True(Window.ImgArrow.Node.ActiveSelf);
        Assert.All(Window.NewAttrs, row => Assert.False(row.Node.ActiveSelf));
        Click("CloseArea");
        Assert.False(UIHallRuneUpgrade.HasInstance);
    }

    // The glow of a risen rune's quality twinkles over its medal rather than gathering as a cluster of stars at its centre.
    [Fact]
    public void ARisenRunesGlowSparklesOverItsWholeMedal()
    {
        EnterLobby((_, account) => account.Runes = [new CSDTCrystalItem { Id = 1003, Lvl = 3, Count = 1 }]);

        UIHallRuneUpgrade.ShowRuneUpgrade(1003, 2, 0);
        StepUntil(() => Window.ShowFinish);

        // Single also requires that exactly one glow is active. Run is handed over so the helper
        // can advance time itself while it measures.
        float reach = Sparkles.MedianReach(Window.PSRunes2.Single(glow => glow.Node.ActiveInHierarchy), Run);
        Assert.True(reach > 30, $"Half the sparks lie within {reach:0.0} of the medal's centre.");
    }

    [Fact]
    public void ARuneWithoutARowClosesTheWindowAtOnce()
    {
        EnterLobby();

        // No rune has the id 999, so the window has nothing to show and must be gone within 0.1
        // seconds, without a click.
        UIHallRuneUpgrade.ShowRuneUpgrade(999, 1, 0);
        Run(0.1f);

        Assert.False(UIHallRuneUpgrade.HasInstance);
    }
}
