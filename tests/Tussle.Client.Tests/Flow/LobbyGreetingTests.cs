using Tussle.Client.Flow;
using Tussle.Client.Lobby.Activities;
using Tussle.Client.Lobby.Hub;
using Tussle.Client.Lobby.Results;
using Tussle.Client.Lobby.Rooms;
using Tussle.Client.Login;
using Tussle.Client.World;
using Tussle.Data.Notices;

namespace Tussle.Client.Tests.Flow;

public sealed class LobbyGreetingTests : LobbyTest
{
    private readonly List<string> _lines = [];

    [Fact]
    public void TheFirstLobbyAfterALoginOpensTheNewsBoardAndSaysSoOnce()
    {
        Log.Written += Note;
        try
        {
            EnterLobbyWithPopups();
            Run(1);
        }
        finally
        {
            Log.Written -= Note;
        }

        Assert.True(UIHallActNotice.IsVisable);
        Assert.Single(_lines, "The news board is shown.");
    }

    // The board comes up by itself over the lobby's buttons: a press meant for the custom room's button, made as the board
    // appears, reaches that button rather than the board's Standard tile under it, and the board gives way, to greet the
    // player on the next return to the lobby. A moment later the board takes presses.
    [Theory]
    [InlineData(0f)]
    [InlineData(0.25f)]
    public void APressMadeAsTheNewsBoardComesUpReachesTheLobbyButtonUnderIt(float afterShown)
    {
        ClickCustomWhenTheBoardHasStoodFor(afterShown);

        Assert.Equal(nameof(HallCustomRoomState), HallScreen);
        Assert.False(UIHallActNotice.IsVisable);
        Assert.False(NoticeManager.Instance.EverShowNotice);
    }

    // A click within one frame on the box before the board closes the box and brings the board up in that frame: the click
    // was made before the board was there, so the board stays to be read.
    [Fact]
    public void TheClickThatClosesTheBoxBeforeTheBoardLeavesTheBoardUp()
    {
        // The welcome back is shown once a process: a player of an earlier test may have been welcomed back already.
        UIHallReturnRewards.isShowed = false;
        try
        {
            ComeBackToTheLobbyAfter(TimeSpan.FromDays(16));
            StepUntil(() => UIHallReturnRewards.HasInstance, maxSeconds: 10);
            Run(1);
            Driver.MoveTo(Driver.CentreOf(UIHallReturnRewards.Instance.Frame.CloseButton.Node.Path));
            InputFeed.MouseDown();
            InputFeed.MouseUp();
            Step();
            Assert.False(UIHallReturnRewards.HasInstance);
        }
        finally
        {
            // The welcome back is shown once a process, and the other tests' players come back for the first time.
            UIHallReturnRewards.isShowed = false;
        }

        Run(1);
        Assert.True(UIHallActNotice.IsVisable);
        Assert.True(NoticeManager.Instance.EverShowNotice);
    }

    // A press that goes down on a lobby button in the very frame in which the board comes up by itself was made before the
    // board was there, and the board stands over the button by the time it is let go, one frame later or a few: it opens
    // nothing under the board, the button no longer looks pressed, and the board stays to be read, closing at the next
    // click. Each frame before the board comes up, the press goes down on a mode button and is let go away from it, which
    // clicks nothing.
    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void APressInTheFrameTheBoardComesUpOpensNothingAndLeavesTheBoardUp(int framesHeld)
    {
        bool shown = false;
        Action<LogEntry> boardShown = entry => shown |= entry.Message == "The news board is shown.";
        Log.Written += boardShown;
        try
        {
            StartEnteringTheLobbyWithPopups();
            StepUntil(() => HallScreen == nameof(HallMainState) && UIHallMain.IsVisable, maxSeconds: 10);
            Assert.False(shown, "The board came up before the lobby took presses.");
            for (int frame = 0; !shown; frame++)
            {
                Assert.True(frame < 300, "The board never came up.");
                PressOnTheModes();
                Step();
                if (!shown)
                {
                    InputFeed.MouseMove(Vector2.One);
                    InputFeed.MouseUp();
                }
            }

            Step(framesHeld - 1);
            Assert.DoesNotContain(
                Driver.Find("UIHallMain/Controls/Modes").GetComponentsInChildren<Selectable>(),
                control => control.State == ControlState.Pressed);
            InputFeed.MouseUp();
            Run(1);
        }
        finally
        {
            Log.Written -= boardShown;
        }

        Assert.Equal(nameof(HallMainState), HallScreen);
        Assert.True(UIHallActNotice.IsVisable);
        Assert.True(NoticeManager.Instance.EverShowNotice);

        // The press let go of, the next one is the player's own.
        Click(UIHallActNotice.Instance.Frame.CloseButton);
        Assert.False(UIHallActNotice.IsVisable);
    }

    // A window that the player opens from the lobby in the moments before the board comes up by itself, or with a click
    // made in the very frame that brings the board (the lobby's fourth), is left to be used: the board waits until it is
    // closed, rather than coming up over it and taking its presses.
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void AWindowOpenedBeforeTheBoardCameUpIsNotCoveredByIt(int framesFirst)
    {
        StartEnteringTheLobbyWithPopups();
        StepUntil(() => HallScreen == nameof(HallMainState) && UIHallMain.IsVisable, maxSeconds: 10);
        Step(framesFirst);
        Assert.False(UIHallActNotice.HasInstance, "The board came up before the click.");

        Vector2 spot = Driver.CentreOf("Settings");
        InputFeed.MouseMove(spot);
        InputFeed.MouseDown();
        InputFeed.MouseUp();
        Run(1);

        Assert.False(UIHallActNotice.IsVisable);
        Node? hit = Driver.HitAt(CanvasScaler.Size / 2);
        Assert.True(hit?.IsChildOf(UISettings.Instance.Node) == true, $"The middle of the screen shows {hit?.Path ?? "nothing"}.");

        Click(UISettings.Instance.Frame.CloseButton);
        Run(1);

        Assert.True(UIHallActNotice.IsVisable);
        Assert.True(NoticeManager.Instance.EverShowNotice);
    }

    [Fact]
    public void ANewsBoardThatHasComeInWholeTakesPresses()
    {
        ClickCustomWhenTheBoardHasStoodFor(0.6f);

        Assert.Equal(nameof(HallNewPvpMatchState), HallScreen);
        Assert.True(NoticeManager.Instance.EverShowNotice);
    }

    // Under load the board may take half a second to be built: its moment counts from when it is first drawn, so a press
    // meant for Custom, made a quarter of a second after the board shows, still reaches Custom.
    [Fact]
    public void APressMadeAsASlowlyBuiltNewsBoardShowsReachesTheLobby()
    {
        const float BuildTime = 0.5f;
        float? shownAt = null;
        Action<LogEntry> slowBoard = entry => shownAt ??= entry.Message == "The news board is shown." ? Clock.UnscaledTime : null;
        Clock.RealTimeSource = () => Clock.UnscaledTime + (shownAt is null ? 0 : BuildTime);
        Log.Written += slowBoard;
        try
        {
            EnterLobbyWithPopups();
            StepUntil(() => shownAt is not null && Clock.UnscaledTime >= shownAt + 0.25f);
            Assert.InRange(Clock.UnscaledTime - shownAt!.Value, 0.25f, 0.3f);

            Driver.ClickAt(Driver.CentreOf("Custom"));
            Run();
        }
        finally
        {
            Log.Written -= slowBoard;
            Clock.RealTimeSource = null;
        }

        Assert.Equal(nameof(HallCustomRoomState), HallScreen);
        Assert.False(UIHallActNotice.IsVisable);
    }

    [Fact]
    public void ANewsBoardThatGaveWayGreetsThePlayerOnTheNextReturnToTheLobby()
    {
        EnterLobbyWithPopups();
        Vector2 custom = Driver.CentreOf("Custom");
        StepUntil(() => UIHallActNotice.HasInstance);
        Driver.ClickAt(custom);
        Run();
        Assert.Equal(nameof(HallCustomRoomState), HallScreen);

        Click("Back");
        Run(1);

        Assert.Equal(nameof(HallMainState), HallScreen);
        Assert.True(UIHallActNotice.IsVisable);
    }

    // The lobby's own button for the board, pressed as the board comes up by itself, opens it whole and taking presses.
    [Fact]
    public void APressOnTheLobbysNewsButtonAsTheBoardComesUpOpensItWhole()
    {
        EnterLobbyWithPopups();
        Vector2 notice = Driver.CentreOf("Notice");
        StepUntil(() => UIHallActNotice.HasInstance);
        Driver.ClickAt(notice);
        Run(1);

        Assert.True(UIHallActNotice.IsVisable);
        Node close = UIHallActNotice.Instance.Frame.CloseButton.Node;
        Assert.Equal(1, DrawnAlpha(close), 3);
        Node? hit = Driver.HitAt(Driver.CentreOf(close.Path));
        Assert.True(hit?.IsChildOf(close) == true, $"A press on the board's close button hits {hit?.Path ?? "nothing"}.");
    }

    // While the board holds presses back it is still seen coming in: in every frame in which it looks whole, a press on its
    // close button reaches the button, and no unseen cover takes it.
    [Fact]
    public void ANewsBoardThatLooksWholeTakesAPressOnItsCloseButton()
    {
        EnterLobbyWithPopups();
        StepUntil(() => UIHallActNotice.HasInstance);
        Node close = UIHallActNotice.Instance.Frame.CloseButton.Node;
        bool seenComingIn = false;
        for (float end = Clock.UnscaledTime + 1; Clock.UnscaledTime < end; Step())
        {
            bool looksWhole = DrawnAlpha(close) >= 0.999f && UIHallActNotice.Instance.Frame.Panel.LocalScale.X >= 0.999f;
            seenComingIn |= !looksWhole;
            if (looksWhole)
            {
                Node? hit = Driver.HitAt(Driver.CentreOf(close.Path));
                Assert.True(hit?.IsChildOf(close) == true, $"A press on the whole board's close button hits {hit?.Path ?? "nothing"}.");
            }
        }

        Assert.True(seenComingIn, "The board never looked as if it were still coming in.");
    }

    [Fact]
    public void TheLobbyThatABattleReturnsToDoesNotOpenTheNewsBoardAgain()
    {
        Log.Written += Note;
        try
        {
            EnterLobbyWithPopups();
            Run(1);
            UIHallActNotice.Instance.Close();
            Run();

            PlayAStandardBattleBackToTheLobby();
        }
        finally
        {
            Log.Written -= Note;
        }

        Assert.Equal(nameof(HallMainState), HallScreen);
        Assert.False(UIHallActNotice.HasInstance);
        Assert.Single(_lines, "The news board is shown.");
    }

    private void PlayAStandardBattleBackToTheLobby()
    {
        Click("Standard");
        Run();
        Click(UIHallNewPvpMath.Instance.StartButton);
        UIBattleAwardExt awards = WinTheBattleUpToItsAwards(PVPMODE.Normal);
        StepUntil(() => awards.ObjBtns.ActiveSelf, maxSeconds: 30);
        Click(awards.ObjBtns.Find("Back")!);
        Run();
    }

    /// <summary>Presses where the custom room's button stands, the given time after the board came up by the game's clock.</summary>
    private void ClickCustomWhenTheBoardHasStoodFor(float seconds)
    {
        float? shownAt = null;
        Action<LogEntry> boardShown = entry => shownAt ??= entry.Message == "The news board is shown." ? Clock.UnscaledTime : null;
        Clock.RealTimeSource = () => Clock.UnscaledTime;
        Log.Written += boardShown;
        try
        {
            EnterLobbyWithPopups();
            Vector2 custom = Driver.CentreOf("Custom");
            StepUntil(() => shownAt is not null && Clock.UnscaledTime >= shownAt + seconds);

            Driver.ClickAt(custom);
            Run();
        }
        finally
        {
            Log.Written -= boardShown;
            Clock.RealTimeSource = null;
        }
    }

    /// <summary>Puts the press down on the mode buttons, which the lobby's first frames are still laying out.</summary>
    private void PressOnTheModes()
    {
        Vector2 modes = Driver.CentreOf("Custom");
        Node? hit = Driver.HitAt(modes);
        Assert.True(hit?.IsChildOf(Driver.Find("UIHallMain/Controls/Modes")) == true, $"The press would go to {hit?.Path ?? "nothing"}.");
        InputFeed.MouseMove(modes);
        InputFeed.MouseDown();
    }

    private void Note(LogEntry entry) => _lines.Add(entry.Message);
}
