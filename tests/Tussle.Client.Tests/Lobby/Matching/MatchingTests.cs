/*
 * Plays both search windows, the turning wheel of UIMatching and the typed terminal of
 * UIChallengeMatching, and checks what they show from the start of a search to its end.
 * StartSearch and StartChallenge enter the lobby and start a search on the player's MatchingInfo,
 * after which a test reports the find either to the window with MatchingSuccess or through
 * StopMathcing. Frames are then stepped until AllFinish, and small readers such as Items, Middle
 * and Lines look at the window afresh. The player, the windows and GlobalConfig are shared
 * instances, so a test that swaps the configured modes has to put them back.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Tussle.Client.Flow;
using Tussle.Client.Lobby.Matching;
using Tussle.Data.Chat;
using Tussle.Data.Player;
using Tussle.Data.Settings;

namespace Tussle.Client.Tests.Lobby.Matching;

public sealed partial class MatchingTests : LobbyTest
{
    /// <summary>
    /// Cards shown stand 30 degrees apart, so ten of them span 270 degrees from first to last, more
    /// than the half turn that can be seen. A stop must neither add nor drop one.
    /// </summary>
    private const int WheelItems = 10;

    /// <summary>
    /// Looked up on each use, so a test reads whichever instance is current after EnterLobby.
    /// </summary>
    private static SelfPlayerInfo Self => SelfPlayerInfo.Instance;

    [Fact]
    public void TheWheelTurnsUnderItsEffectsAndStopsOnTheFoundModeWithItsLastTurn()
    {
        UIMatching window = StartSearch();
        // StartSearch expects a wait of 125 seconds, which is 2 * 60 + 5.
        Assert.Equal("02:05", window.PredictTime.Value);
        Assert.True(window.ObjCover.ActiveSelf && window.PSMove.IsPlaying);
        Assert.All(window.PSHandle, handle => Assert.True(handle.IsPlaying));
        // The picks must have swung by more than a degree first; otherwise the later check that
        // they are back at the identity rotation would also pass if they had never moved.
        StepUntil(() => window.RectPicks.All(pick => Math.Abs(pick.LocalAngle) > 1), 1);

        // Two seconds after the show it turns at full speed, 15 degrees a thirtieth of a second, so 18 in a frame of 40 ms.
        Run(2);
        // A card within 45 degrees of the middle ends no lower than about -63 after a turn of 18,
        // so the difference measured is the turn alone and not a jump from one end of the row to
        // the other.
        UIMatchingMoveItem item = Items(window).First(candidate => Math.Abs(candidate.Angle) < 45);
        float before = item.Angle;
        Run(0.04f);
        Assert.Equal(-18, item.Angle - before, 0.01f);

        Assert.Equal(4, window.MatchingSuccess((int)GameMode.Football));
        Assert.False(window.ObjCover.ActiveSelf || window.PSMove.Node.ActiveSelf);
        Assert.All(window.PSHandle, handle => Assert.False(handle.Node.ActiveSelf));
        Assert.All(window.RectPicks, pick => Assert.Equal(Quaternion.Identity, pick.LocalRotation));
        Assert.False(window.CancelButton.Interactable);

        // MatchingSuccess only begins the stop: the effects are gone at once, but the wheel turns
        // on until the found mode stands in the middle.
        StepUntil(() => window.AllFinish, 20);
        Assert.Equal(Words("GameMode_" + (int)GameMode.Football), Middle(window));
        Assert.Equal(WheelItems, Items(window).Count);
        Run(0.3f);
        Assert.All(window.ImgPoints, point => Assert.Same(window.SprPoints[1], point.Sprite));
    }

    // A frame of the turning wheel shows each card once: one window, and no card over another, from BATTLE to the battle.
    [Fact]
    public void FromBattleToTheBattleTheWheelShowsEachCardOnceInEveryFrame()
    {
        EnterLobby((_, account) => account.FinishedGuides = [1, 2]);
        StepUntil(() => Tussle.Client.Guide.UIHighlightArea.HasInstance);
        Click("QuickStart");
        int framesShown = 0;
        bool stopped = false;
        while (!BattleState.IsInstanceActive && framesShown < 2400)
        {
            // The whole scene is searched instead of asking UIMatching.Instance, which could name
            // only one window and would hide a second one.
            List<UIMatching> windows = SceneGraph.FindComponents<UIMatching>();
            Assert.True(windows.Count <= 1, $"{windows.Count} windows");
            foreach (UIMatching window in windows)
            {
                framesShown++;
                // Kept once seen, because the window may be gone again in the frames before the
                // battle is active.
                stopped |= window.AllFinish;
                AssertNoCardOverAnother(window);
            }

            StepOnline();
        }

        Assert.True(stopped, $"the wheel did not stop in {framesShown} frames");
    }

    // Computers fill the places after a few seconds, and on a slow machine the wheel then turns on for a while before it
    // stops; a press on the greyed Cancel meanwhile says why it does nothing.
    [Fact]
    public void CancelPressedAfterTheBattleIsFoundSaysItIsTooLate_AndTheBattleComes()
    {
        EnterLobby((_, account) => account.FinishedGuides = [1, 2]);
        StepUntil(() => Tussle.Client.Guide.UIHighlightArea.HasInstance);
        Click("QuickStart");
        // Cancel stops being interactable at the find, so this catches a find that comes from the
        // server while the wheel is still turning.
        StepUntil(() => UIMatching.HasInstance && !UIMatching.Instance.CancelButton.Interactable, 10);
        Assert.False(UIMatching.Instance.AllFinish);

        Driver.Click("Cancel");
        Run(0.1f);

        Assert.True(UIPopupTips.HasInstance);
        Assert.Equal(Words("PvpCancelTooLate"), UIPopupTips.Instance.Msg.Value);
        StepUntil(() => BattleState.IsInstanceActive, 30);
    }

    /// <summary>
    /// Compares the world rectangles of the cards shown, each pair once, because a card is matched
    /// only with cards of a smaller angle: five cards give ten pairs. An overlap of less than one
    /// unit passes, so cards may touch at their edges.
    /// </summary>
    private static void AssertNoCardOverAnother(UIMatching window)
    {
        // Cards of no height are at the back of the drum and cover nothing, so they are left out.
        List<UIMatchingMoveItem> shown = [.. Items(window).Where(item => item.Tra.ActiveInHierarchy && item.Tra.LocalScale.Y > 0)];
        foreach ((UIMatchingMoveItem upper, UIMatchingMoveItem lower) in shown.SelectMany(a => shown.Where(b => b.Angle < a.Angle).Select(b => (a, b))))
        {
            Rect overlap = upper.Tra.RectTransform.WorldRect.Intersect(lower.Tra.RectTransform.WorldRect);
            Assert.True(overlap.Height < 1, $"{upper.Txt.Value} at {upper.Angle} degrees over {lower.Txt.Value} at {lower.Angle}");
        }
    }

    /// <summary>
    /// Checks that the visible cards form one unbroken row. Sorted angles of -60, -30, 0, 30 and 60
    /// give four neighbouring differences of 30 and reach past 59.9 on both sides. The check of the
    /// ends also fails a lone card, for which there is no pair to compare.
    /// </summary>
    private static void AssertNoGapBetweenCards(UIMatching window)
    {
        List<float> angles = [.. Items(window).Where(item => item.Tra.LocalScale.Y > 0).Select(item => item.Angle).Order()];
        Assert.All(angles.Zip(angles.Skip(1)), pair => Assert.Equal(30, pair.Second - pair.First, 0.01f));
        Assert.True(angles[0] < -59.9f && angles[^1] > 59.9f, $"The cards shown stand from {angles[0]} to {angles[^1]} degrees.");
    }

    // Past the rim an item would come back upside down at full height over the middle; the back of the drum shows nothing.
    [Fact]
    public void ItemsBeyondTheRimOfTheDrumHaveNoHeight()
    {
        EnterLobby();
        Self.MatchingInfo.StartMathcing(125, Self.UserId, PVPMODE.ModeMain);
        // Waits only until the window exists, not for its opening to end, so the cards still stand
        // at their starting angles and one of them is at exactly 0.
        StepUntil(() => UIMatching.HasInstance);
        List<UIMatchingMoveItem> items = Items(UIMatching.Instance);

        // Without a card beyond 90 degrees the next check would pass on an empty list.
        Assert.Contains(items, item => item.Angle > 90);
        Assert.All(items.Where(item => item.Angle > 90), item => Assert.Equal(0, item.Tra.LocalScale.Y));
        Assert.Equal(1, Assert.Single(items, item => item.Angle == 0).Tra.LocalScale.Y, 0.001f);
    }

    // The battle login waits for the wheel: at 30 frames a second it stops within 4 s and 0.4 s per mode,
    // wherever the found mode stood, and the battle server waits longer than that for the players to load.
    [Fact]
    public void AtThirtyFramesASecondTheWheelStopsWithinItsBoundForEveryConfiguredMode()
    {
        const int FramesASecond = 30;
        List<GameMode> modes = GlobalConfig.Instance.NormalModes;
        // With five modes, for example, the bound is 4 + 0.4 * 5 = 6 seconds, or 180 frames.
        float boundSeconds = 4 + (0.4f * modes.Count);
        int mostFrames = 0;
        foreach (GameMode mode in modes)
        {
            UIMatching window = StartSearch();
            // Two seconds bring the wheel to full speed, so each mode is found under the same
            // conditions.
            StepFrames(2 * FramesASecond);

            window.MatchingSuccess((int)mode);
            int frames = 0;
            while (!window.AllFinish)
            {
                // Checked before each step, so a wheel that never stops fails the test instead of
                // hanging it. The two extra frames allow for rounding.
                Assert.True(frames <= (boundSeconds * FramesASecond) + 2, $"The wheel still turns after {frames} frames for {mode}.");
                StepFrames(1);
                frames++;
            }

            Assert.Equal(Words("GameMode_" + (int)mode), Middle(window));
            mostFrames = Math.Max(mostFrames, frames);
        }

        // The slowest mode must also come within a second of the bound, which keeps the bound from
        // being far too generous: for five modes, between 150 and 182 frames.
        Assert.InRange(mostFrames, (boundSeconds - 1) * FramesASecond, (boundSeconds * FramesASecond) + 2);
        // Multiplied before the integer division, so 180 frames give 6000 ms. This has to stay
        // under half of the server's loading limit.
        Assert.True(mostFrames * 1000 / FramesASecond < Tussle.Server.Battles.Battle.LoadingLimitMs / 2);

        // Steps the client by exactly a thirtieth of a second whatever FrameMs says, and gives the
        // server 33 ms for each frame, as the division is a whole-number one.
        void StepFrames(int count)
        {
            for (int i = 0; i < count; i++)
            {
                EngineLoop.Step(1f / FramesASecond);
                Server.Wait(1000 / FramesASecond);
            }
        }
    }

    // A custom room has no search: its window opens as the battle is found, and the find reaches the wheel 0.2 s after the
    // opening, before the wheel has come up to speed. It stops on the mode of the found battle's map all the same, on a quick
    // machine and on a slow one.
    [Theory]
    [InlineData(40)]
    [InlineData(150)]
    public void ACustomRoomsWheelStopsOnTheModeOfTheBattlesMap(int frameMs)
    {
        foreach (GameMode mode in GlobalConfig.Instance.NormalModes)
        {
            EnterLobby();
            // Set only after the lobby is entered and put back to 40 at the end of each pass, so
            // just the search itself runs at the tested frame length.
            FrameMs = frameMs;
            Self.MatchingInfo.StartMathcing(0, Self.UserId, PVPMODE.Custom);
            StepUntil(() => UIMatching.HasInstance && UIMatching.Instance.BaseFinish, 5);
            UIMatching window = UIMatching.Instance;
            Run(0.2f);

            // The map number carries the mode in its hundreds: a mode of value 3 gives map 301.
            // The wheel is told no mode apart from this.
            Self.MatchingInfo.StopMathcing(PVPMODE.Custom, ((uint)mode * 100) + 1, success: true);
            StepUntil(() => window.AllFinish, 20);
            Assert.Equal(Words("GameMode_" + (int)mode), Middle(window));
            FrameMs = 40;
        }
    }

    // Under load a frame takes far longer than a thirtieth of a second; the wheel shows the same turn in fewer pictures, with
    // no gap between its cards, and the battle comes as soon after the find as on a quick machine.
    [Fact]
    public void OnASlowMachineTheWheelStopsAsSoonAfterTheFindAsAtThirtyFramesASecond()
    {
        FrameMs = 150;
        List<GameMode> modes = GlobalConfig.Instance.NormalModes;
        float boundSeconds = 4 + (0.4f * modes.Count);
        foreach (GameMode mode in modes)
        {
            UIMatching window = StartSearch();
            Run(2);

            window.MatchingSuccess((int)mode);
            float seconds = 0;
            while (!window.AllFinish)
            {
                // One frame of 0.15 s is allowed over the bound, since the stop can only be seen
                // at the end of a frame.
                Assert.True(seconds <= boundSeconds + (FrameMs / 1000f), $"The wheel still turns {seconds} s after the find of {mode}.");
                // Both checks run on each frame of the stop, where a long frame moves the cards
                // furthest between two pictures.
                AssertNoCardOverAnother(window);
                AssertNoGapBetweenCards(window);
                StepOnline();
                seconds += FrameMs / 1000f;
            }

            Assert.Equal(Words("GameMode_" + (int)mode), Middle(window));
        }
    }

    /// <summary>
    /// With Kill and Flag configured the cards read Kill, Flag, Kill, Flag and so on by rising
    /// angle; with no mode configured all ten are blank. Rugby is in neither list and must still
    /// end in the middle.
    /// </summary>
    [Theory]
    [InlineData(new GameMode[0])]
    [InlineData(new[] { GameMode.Kill, GameMode.Flag })]
    public void TheWheelRepeatsItsModesInOrderAndTakesInAFoundModeThatIsNotAmongThem(GameMode[] modes)
    {
        // The list belongs to the shared configuration, so it is replaced before the window opens
        // and restored in the finally block even when an assertion fails.
        List<GameMode> configured = GlobalConfig.Instance.NormalModes;
        GlobalConfig.Instance.NormalModes = [.. modes];
        try
        {
            UIMatching window = StartSearch();
            List<string> names = [.. Items(window).OrderBy(item => item.Angle).Select(item => item.Txt.Value)];
            // The test for an empty list also keeps the remainder from dividing by zero.
            List<string> expected = [.. Enumerable.Range(0, WheelItems).Select(i => modes.Length == 0 ? "" : Words("GameMode_" + (int)modes[i % modes.Length]))];
            Assert.Equal(expected, names);

            window.MatchingSuccess((int)GameMode.Rugby);
            StepUntil(() => window.AllFinish, 20);
            Assert.Equal(Words("GameMode_" + (int)GameMode.Rugby), Middle(window));
        }
        finally
        {
            GlobalConfig.Instance.NormalModes = configured;
        }
    }

    /// <summary>
    /// The find arrives before a single frame of the opening has been stepped. The cards must hold
    /// still until BaseFinish, and the find must not be lost meanwhile.
    /// </summary>
    [Fact]
    public void ABattleFoundDuringTheOpeningStillStopsTheWheelOnItsMode()
    {
        EnterLobby();
        Self.MatchingInfo.StartMathcing(10, Self.UserId, PVPMODE.ModeMain);
        UIMatching window = UIMatching.Instance;
        window.MatchingSuccess((int)GameMode.Kill);
        // Copied into a list now, so the later comparison is with these angles and not with the
        // cards' current ones.
        List<float> angles = [.. Items(window).Select(item => item.Angle)];

        StepUntil(() => window.BaseFinish, 2);
        Assert.Equal(angles, Items(window).Select(item => item.Angle));

        StepUntil(() => window.AllFinish, 20);
        Assert.Equal(Words("GameMode_" + (int)GameMode.Kill), Middle(window));
    }

    /// <summary>
    /// The effects have to vanish within the call itself, as no frame is stepped before the checks;
    /// the window follows a little later.
    /// </summary>
    [Fact]
    public void AFailedSearchTakesTheEffectsAwayWithItsCancelClip()
    {
        UIMatching window = StartSearch();

        Self.MatchingInfo.StopMathcing(PVPMODE.ModeMain, 0, success: false);

        Assert.False(window.ObjCover.ActiveSelf || window.PSMove.Node.ActiveSelf);
        Assert.All(window.PSHandle, handle => Assert.False(handle.Node.ActiveSelf));
        StepUntil(() => !UIMatching.HasInstance, 2);
    }

    /// <summary>
    /// With the world line shown, the tip is held by its left edge at -152; without it, by its
    /// centre at 0. The height of -245 is the same for both.
    /// </summary>
    [Theory]
    [InlineData(true, 0, -152)]
    [InlineData(false, 0.5f, 0)]
    public void TheTipStandsBesideTheWorldLineOrInTheMiddle(bool worldLine, float pivotX, float x)
    {
        EnterLobby();
        Self.MatchingInfo.StartMathcing(10, Self.UserId, PVPMODE.Pve);
        UIChallengeMatching window = UIChallengeMatching.Instance;
        // Switched after the window was created, so the tip has to follow the line's state in
        // later frames and not only at the opening.
        window.ObjWC!.SetActive(worldLine);

        Run(0.1f);

        Assert.Equal(new Vector2(pivotX, 0.5f), window.RectTips.Pivot);
        Assert.Equal(new Vector2(x, -245), window.RectTips.AnchoredPosition);
    }

    [Fact]
    public void TheTerminalTypesEveryModeTextOnceBeforeAnyComesAgainAndKeepsItsFirstLine()
    {
        UIChallengeMatching window = StartChallenge();
        List<string> modeTexts = [.. Enumerable.Range(1, 6).Select(i => Words("PveTips_" + i))];

        StepUntil(() => TypedTexts(window).Count >= modeTexts.Count, 30);
        // Both sides are sorted because the order of the texts is free. Equality then means that
        // the first six typed are the six different ones, with none repeated.
        Assert.Equal(modeTexts.Order(), TypedTexts(window).Take(modeTexts.Count).Order());
        Assert.Single(CursorsShown(window));

        // A text longer than a line goes on in the next.
        Assert.All(Lines(window), line => Assert.InRange(line.Key.PreferredWidth, 0, line.Node.RectTransform.Size.X));

        // Once the screen is full, each new line takes the place of the second.
        StepUntil(() => Lines(window).Count == 11, 30);
        // The line objects are held, not just their texts, so the test can tell a line that was
        // removed from one that was rewritten.
        UIKeyValue first = Lines(window)[0];
        UIKeyValue second = Lines(window)[1];
        string firstText = first.Key.Value;
        StepUntil(() => !second.IsAlive(), 10);
        // The count is still 11 although the second line is gone, so a new line has come in for
        // it.
        Assert.Equal(11, Lines(window).Count);
        Assert.Same(first, Lines(window)[0]);
        Assert.Equal(firstText, first.Key.Value);
        Assert.Single(CursorsShown(window));
    }

    [Fact]
    public void AMatchInTheMiddleOfALineLetsItEndBeforeTheSuccessText()
    {
        UIChallengeMatching window = StartChallenge();
        // Waits for a last line with at least three letters and no dot, that is, one caught in the
        // middle of its text. The pattern fails on an empty list, so the wait goes on until a
        // first line exists.
        StepUntil(() => Lines(window) is [.., { } line] && line.Key.Value.Length >= 3 && !line.Key.Value.Contains('.'));

        window.MatchingSuccess();
        StepUntil(() => window.AllFinish, 20);

        List<string> lines = [.. Lines(window).Select(line => line.Key.Value)];
        Assert.Contains(lines[^1], SuccessTexts());
        // The line before the success text must end in its three to five dots, which shows that it
        // was typed out and not cut off by the match.
        Assert.Matches(@"[^.]\.{3,5}$", lines[^2]);
        Assert.All(window.ImgPoints, point => Assert.Same(window.SprPoints[1], point.Sprite));
    }

    /// <summary>
    /// Success is reported before any frame is stepped, so no searching text may have begun and
    /// exactly one line stands at the end. This mode draws its success texts from the
    /// EscapeTips_Success words instead of the PveTips ones.
    /// </summary>
    [Fact]
    public void AMatchDuringTheOpeningTypesOnlyTheSuccessText()
    {
        EnterLobby();
        Self.MatchingInfo.StartMathcing(10, Self.UserId, PVPMODE.ModeEscapeKill);
        UIChallengeMatching window = UIChallengeMatching.Instance;

        Self.MatchingInfo.StopMathcing(PVPMODE.ModeEscapeKill, 0, success: true);
        StepUntil(() => window.AllFinish, 20);

        string line = Assert.Single(Lines(window)).Key.Value;
        Assert.Contains(line, Enumerable.Range(1, 3).Select(i => Words("EscapeTips_Success_" + i)));
    }

    /// <summary>
    /// Watches 90 frames, or three seconds, and notes the time whenever the number of dots changes.
    /// </summary>
    [Fact]
    public void TheSearchingTextRunsOneToFourDotsNoFasterThanAQuarterSecondApart()
    {
        UIMatching window = StartSearch();
        string searching = Words("PvpSearching");
        List<(int Dots, float Time)> changes = [];
        for (int frame = 0; frame < 90; frame++)
        {
            // The text is the searching words followed by dots, so the extra length is the number
            // of dots.
            int dots = window.TxtSearching!.Value.Length - searching.Length;
            if (changes.Count == 0 || changes[^1].Dots != dots)
            {
                changes.Add((dots, Clock.RealTime));
            }

            EngineLoop.Step(1f / 30);
        }

        Assert.StartsWith(searching, window.TxtSearching!.Value);
        List<int> counts = [.. changes.Select(change => change.Dots)];
        // The watch may begin at any count. Starting from 3, the formula gives 3, 4, 1, 2, 3 and
        // so on.
        Assert.Equal(Enumerable.Range(0, counts.Count).Select(i => ((counts[0] - 1 + i) % 4) + 1), counts);
        // Three seconds hold at most twelve quarters, which with the first entry makes 13. A
        // quarter is 7.5 frames and a change can only fall on a whole one, so somewhat fewer are
        // accepted.
        Assert.InRange(counts.Count, 10, 13);
        // The first entry is only where the watch began.
        Assert.All(changes.Skip(1).Zip(changes.Skip(2)), pair => Assert.True(pair.Second.Time - pair.First.Time >= 0.25f - 0.001f));
    }

    [Fact]
    public void TheOpenPhraseListStaysClearOfTheDrum()
    {
        UIMatching window = StartSearch();

        Click("Phrases");
        Run();

        Rect phrases = window.Quick.TraSVQuick.RectTransform.WorldRect;
        Rect drum = window.Node.FindDescendant("Drum")!.RectTransform.WorldRect;
        Assert.True(window.Quick.ObjQuick.ActiveInHierarchy);
        Assert.True(phrases.XMax < drum.X, $"The phrases end at {phrases.XMax}, the drum begins at {drum.X}.");
    }

    // A player who met the globe on the right of one search and on the left of the next read them as two different buttons.
    [Fact]
    public void BothSearchWindowsLeadTheirChatBarWithTheWorldsGlobeAtTheLowerLeftBesideTheTip()
    {
        UIMatching standard = StartSearch();
        Run(0.1f);
        AssertGlobeLeadsTheBar(standard, standard.Node.FindDescendant("WorldChat")!);
        Self.MatchingInfo.StopMathcing(PVPMODE.ModeMain, 0, success: false);
        // The first window has to be gone before the second search starts, so that each bar is
        // measured alone.
        StepUntil(() => !UIMatching.HasInstance, 2);

        Self.MatchingInfo.StartMathcing(10, Self.UserId, PVPMODE.Pve);
        UIChallengeMatching challenge = UIChallengeMatching.Instance;
        Run(0.1f);
        AssertGlobeLeadsTheBar(challenge, challenge.ObjWC!);
    }

    /// <summary>
    /// Generic because each window derives from SearchWindow of its own type. The globe is
    /// recognised by the name of its sprite, and Single fails if the world chat holds none or more
    /// than one.
    /// </summary>
    private void AssertGlobeLeadsTheBar<T>(SearchWindow<T> window, Node worldChat)
        where T : SearchWindow<T>
    {
        string picture = Tussle.Client.Widgets.Kit.Art("Globe").Name;
        Rect globe = worldChat.GetComponentsInChildren<Image>().Single(image => image.Sprite?.Name == picture).RectTransform.WorldRect;
        Rect tips = window.RectTips.WorldRect;
        Rect screen = window.Node.RectTransform.WorldRect;
        Assert.True(globe.XMax < tips.XMin, $"The globe {globe} does not stand left of the tip {tips}.");
        Assert.True(globe.XMin < screen.XMin + 40, $"The globe {globe} does not lead the bar.");
        AssertFits(window);
    }

    [Fact]
    public void TheLatestTeamLineIsCutAndShownLiterally()
    {
        UIMatching window = StartSearch();
        Assert.Equal(Words("ClickChat"), window.LatestMsg.Value);

        Self.TeamInfo.AddChatMsg(Self.UserId, "<b>Hi all, ready?</b>", ChatMsgType.Default);
        Run();

        // Of the 21 characters of the message the first nine are kept, with the tag counted as
        // plain letters, and an ellipsis follows. Only the name's colour is real markup; the rest
        // is escaped.
        Assert.Equal("<color=#ddbf8f>Player</color>" + TextMarkup.Escape(" : <b>Hi all\u2026"), window.LatestMsg.Value);
    }

    /// <summary>
    /// The search itself does start, and IsMathcing shows it, but this mode belongs to neither
    /// window.
    /// </summary>
    [Fact]
    public void ASearchOfNoKnownModeShowsNoWindow()
    {
        EnterLobby();

        Self.MatchingInfo.StartMathcing(10, Self.UserId, PVPMODE.ModeMax);

        Assert.True(Self.MatchingInfo.IsMathcing);
        Assert.False(UIMatching.HasInstance || UIChallengeMatching.HasInstance);
    }

    /// <summary>
    /// Has both windows open at once. A success for ModeMain may finish only the wheel, as the
    /// terminal was opened for a Pve search.
    /// </summary>
    [Fact]
    public void ABattleFoundOnTheWheelLeavesAnOpenTerminalSearching()
    {
        UIChallengeMatching terminal = StartChallenge();
        // The wheel is created directly, without StartMathcing, so its mode has to be set before
        // the instance is made.
        UIMatching.TmpMode = PVPMODE.ModeMain;
        UIMatching.CreateInstance();
        UIMatching wheel = UIMatching.Instance;
        uint killMap = ((uint)GameMode.Kill * 100) + 1;

        Self.MatchingInfo.StopMathcing(PVPMODE.ModeMain, killMap, success: true);
        StepUntil(() => wheel.AllFinish, 20);

        Assert.False(terminal.AllFinish);
    }

    [Fact]
    public void ABattleLoginThatFailsTakesTheChallengeWindowAwayFromTheLobby()
    {
        EnterLobby();
        Self.MatchingInfo.StartMathcing(10, Self.UserId, PVPMODE.ModeEscapeKill);
        UIChallengeMatching window = UIChallengeMatching.Instance;
        Self.MatchingInfo.StopMathcing(PVPMODE.ModeEscapeKill, 0, success: true);
        StepUntil(() => window.AllFinish, 20);

        // The failed result is handed straight to the battle state once the window has finished,
        // so no real login takes part.
        BattleState.Instance.OnLoginResult(null, RESULT.Dirtyword);
        Run(0.1f);

        Assert.False(UIChallengeMatching.HasInstance);
    }

    /// <summary>
    /// Read from the tree at each call, so cards added or removed are noticed. Callers that depend
    /// on the order of turning sort by Angle themselves.
    /// </summary>
    private static List<UIMatchingMoveItem> Items(UIMatching window) => window.GetComponentsInChildren<UIMatchingMoveItem>();

    /// <summary>
    /// Fails unless exactly one card is within 0.1 degrees of the middle, so reading the mode also
    /// proves that the wheel stopped squarely on a card.
    /// </summary>
    private static string Middle(UIMatching window) => Assert.Single(Items(window), item => Math.Abs(item.Angle) < 0.1f).Txt.Value;

    private static List<UIKeyValue> Lines(UIChallengeMatching window) => window.TraContent.GetComponentsInChildren<UIKeyValue>();

    /// <summary>
    /// In each terminal line Key holds the typed text and Value the cursor.
    /// </summary>
    private static List<Text> CursorsShown(UIChallengeMatching window) =>
        [.. Lines(window).Select(line => line.Value).Where(cursor => cursor.Node.ActiveSelf)];

    /// <summary>The mode texts that were typed to their dots, a long one put together from the lines it runs over.</summary>
    private static List<string> TypedTexts(UIChallengeMatching window)
    {
        // Joined without a separator, so a text broken over two lines becomes whole again.
        string screen = string.Concat(Lines(window).Select(line => line.Key.Value));
        return [.. DotsAtTheEnd().Matches(screen).Select(match => match.Groups["text"].Value)];
    }

    private static IEnumerable<string> SuccessTexts() => Enumerable.Range(1, 3).Select(i => Words("PveTips_Success_" + i));

    /// <summary>
    /// Takes a run without dots that is followed by three to five dots and then by another
    /// character or the end. "Ab...Cd" yields only "Ab", so a text still being typed is not
    /// counted.
    /// </summary>
    [GeneratedRegex(@"(?<text>[^.]+)\.{3,5}(?=[^.]|$)")]
    private static partial Regex DotsAtTheEnd();

    // The tip bar holds one line, so a tip that does not fit loses its end for the whole search.
    [Theory]
    [InlineData(Localization.English)]
    [InlineData(Localization.Chinese)]
    [InlineData(Localization.Japanese)]
    public void EveryTipOfTheSearchFitsItsBar(string language)
    {
        UIMatching window = StartSearch();
        Localization.Instance.CurrentLanguage = language;
        int count = int.Parse(Words("Tips_Count"), CultureInfo.InvariantCulture);

        // Gathers the tips that are cut, so a failure names them all and not just the first.
        List<string> cut = [];
        for (int i = 1; i <= count; i++)
        {
            window.Tips.Value = Words("Tips_" + i);
            // The new text needs a frame before IsCutShort is read, or the answer could belong to
            // the tip before it.
            Run(0.05f);
            if (window.Tips.IsCutShort)
            {
                cut.Add(window.Tips.Value);
            }
        }

        Assert.Empty(cut);
    }

    /// <summary>
    /// Returns a wheel whose opening is over, so callers can rely on it turning and on a find being
    /// acted on at once.
    /// </summary>
    private UIMatching StartSearch()
    {
        EnterLobby();
        Self.MatchingInfo.StartMathcing(125, Self.UserId, PVPMODE.ModeMain);
        StepUntil(() => UIMatching.HasInstance && UIMatching.Instance.BaseFinish, 2);
        return UIMatching.Instance;
    }

    /// <summary>
    /// Does not wait for the opening. The two timings are set before any frame is stepped, so they
    /// hold from the first letter typed.
    /// </summary>
    private UIChallengeMatching StartChallenge()
    {
        EnterLobby();
        Self.MatchingInfo.StartMathcing(10, Self.UserId, PVPMODE.Pve);
        UIChallengeMatching window = UIChallengeMatching.Instance;
        window.TextIntervalTime = 0.04f;
        window.RandomTime = 0;
        return window;
    }
}
