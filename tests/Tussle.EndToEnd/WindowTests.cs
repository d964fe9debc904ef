using Tussle.EndToEnd.Support;

namespace Tussle.EndToEnd;

public sealed class WindowTests
{
    private const int Red = 0xFF0000;
    private const int Green = 0x00FF00;
    private const int Blue = 0x0000FF;

    private const string LoginShown = "The login screen is shown.";

    // The marker is a 40 pixel square centred on the last click. The screen draws the pointer into its own pixels, down and to
    // the right of the hot spot, so the marker is read up and to the left of it.
    private const int MarkerOffset = -15;

    private static readonly (string What, int X, int Y, int Color)[] PixelCheck =
    [
        ("a higher layer is over a higher order", 165, 110, Red),
        ("a higher order is over a later node", 215, 110, Green),
        ("near is over far", 265, 110, 0xFFFFFF),
        ("far is over the background", 315, 110, 0x000000),
        ("inside the clip", 538, 110, Red),
        ("outside the clip", 541, 110, Blue),
        ("half transparent", 790, 110, 0x800080),
        ("additive", 940, 110, 0xFF00FF),
        ("without saturation", 1090, 110, 0x4C4C4C),
        ("the middle of a drawing", 240, 360, 0xD98A14),
        ("the clear corner of a drawing", 180, 300, Blue),
    ];

    [Fact]
    public void TheWindowSortsClipsAndBlendsAndAnswersAClick()
    {
        using VirtualDisplay display = new();
        using ChildProcess window = ChildProcess.StartProject(display.Name, "Tussle.Tools", "show", "PixelCheck");
        display.WaitForPixel(window, 640 + MarkerOffset, 360 + MarkerOffset, Green);

        Assert.All(PixelCheck, pixel => Assert.True(display.Shows(pixel.X, pixel.Y, pixel.Color), pixel.What));

        display.Click(900, 600);
        display.WaitForPixel(window, 900 + MarkerOffset, 600 + MarkerOffset, Green);
        display.WaitForPixel(window, 640 + MarkerOffset, 360 + MarkerOffset, Blue);

        window.Terminate();
        Assert.True(window.WaitForExit() == 0, window.Errors);
    }

    [Fact]
    public void F11FillsAScreenThatNoWindowManagerLooksAfterAndPutsTheWindowBackWhereItStood()
    {
        using VirtualDisplay display = new(1600, 900);
        DirectoryInfo data = Directory.CreateTempSubdirectory();
        try
        {
            using ChildProcess game = ChildProcess.StartProject(display.Name, "Tussle.Desktop", "--data", data.FullName);
            Assert.Equal("160,90 1280x720", display.WaitForPlace(game, "Tussle", "160,90 1280x720"));

            // A player's own place for it, not the centre where it opened.
            display.Input("search --name ^Tussle$ windowmove %1 40 30");
            Assert.Equal("40,30 1280x720", display.WaitForPlace(game, "Tussle", "40,30 1280x720"));

            display.Input("search --name ^Tussle$ windowfocus --sync %1 key F11");
            Assert.Equal("0,0 1600x900", display.WaitForPlace(game, "Tussle", "0,0 1600x900"));

            display.Input("search --name ^Tussle$ windowfocus --sync %1 key F11");
            Assert.Equal("40,30 1280x720", display.WaitForPlace(game, "Tussle", "40,30 1280x720"));
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    // Full screen is kept from one start to the next, and so is a window once F11 has left it.
    // A window manager takes the window back from the screen after the key's press has been handled, so the mark cannot
    // follow what the window's flags say at that moment.
    [Fact]
    public void AWindowThatAWindowManagerTakesBackFromTheFullScreenLeavesNoMarkToFillItAgain()
    {
        using VirtualDisplay display = new(1600, 900);
        display.StartWindowManager();
        DirectoryInfo data = Directory.CreateTempSubdirectory();
        string mark = Path.Combine(data.FullName, "FullScreen");
        try
        {
            using ChildProcess game = ChildProcess.StartProject(display.Name, "Tussle.Desktop", "--data", data.FullName);
            Assert.True(SpinWait.SpinUntil(() => game.HasExited || display.PlaceOf("Tussle") != "", ChildProcess.Patience));
            display.Input("search --name ^Tussle$ windowfocus --sync %1 key F11");
            Assert.Equal("0,0 1600x900", display.WaitForPlace(game, "Tussle", "0,0 1600x900"));
            Assert.True(SpinWait.SpinUntil(() => File.Exists(mark), ChildProcess.Patience));

            display.Input("search --name ^Tussle$ windowfocus --sync %1 key F11");
            Assert.True(SpinWait.SpinUntil(() => game.HasExited || display.PlaceOf("Tussle") != "0,0 1600x900", ChildProcess.Patience));
            Assert.True(SpinWait.SpinUntil(() => !File.Exists(mark), ChildProcess.Patience), "The mark to fill the screen stayed.");
            game.Terminate();
            game.WaitForExit();
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    [Fact]
    public void AWindowThatFilledTheScreenAsTheGameClosedFillsItAtTheNextStart()
    {
        using VirtualDisplay display = new(1600, 900);
        DirectoryInfo data = Directory.CreateTempSubdirectory();
        try
        {
            using (ChildProcess game = ChildProcess.StartProject(display.Name, "Tussle.Desktop", "--data", data.FullName))
            {
                Assert.Equal("160,90 1280x720", display.WaitForPlace(game, "Tussle", "160,90 1280x720"));
                display.Input("search --name ^Tussle$ windowfocus --sync %1 key F11");
                Assert.Equal("0,0 1600x900", display.WaitForPlace(game, "Tussle", "0,0 1600x900"));
                game.Terminate();
                game.WaitForExit();
            }

            using (ChildProcess game = ChildProcess.StartProject(display.Name, "Tussle.Desktop", "--data", data.FullName))
            {
                Assert.Equal("0,0 1600x900", display.WaitForPlace(game, "Tussle", "0,0 1600x900"));
                display.Input("search --name ^Tussle$ windowfocus --sync %1 key F11");
                Assert.Equal("160,90 1280x720", display.WaitForPlace(game, "Tussle", "160,90 1280x720"));
                game.Terminate();
                game.WaitForExit();
            }

            using ChildProcess windowed = ChildProcess.StartProject(display.Name, "Tussle.Desktop", "--data", data.FullName);
            Assert.Equal("160,90 1280x720", display.WaitForPlace(windowed, "Tussle", "160,90 1280x720"));
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    // A large screen gets a window as large, for its share of the screen, as 1280 × 720 is on a 1600 × 900 one.
    [Fact]
    public void OnALargeScreenTheWindowOpensAsLargeForItsShareOfTheScreen()
    {
        using VirtualDisplay display = new(2340, 1080);
        DirectoryInfo data = Directory.CreateTempSubdirectory();
        try
        {
            using ChildProcess game = ChildProcess.StartProject(display.Name, "Tussle.Desktop", "--data", data.FullName);
            Assert.Equal("402,108 1536x864", display.WaitForPlace(game, "Tussle", "402,108 1536x864"));
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    // A player's close is the window manager's message, but a window can also be destroyed under the game, as by a window
    // manager that crashes or a session that ends: the game then ends as a close ends it, with no error from the display
    // and nothing in the crash log. Only the normal way out of the game, after it has saved, ends it with 0.
    [Theory]
    [InlineData("destroyed from outside", false, "search --name ^Tussle$ windowclose %1")]
    public void AWindowClosedEitherWayEndsTheGameAsAQuitDoes(string how, bool withWindowManager, string close) =>
        AssertClosingEndsTheGameAsAQuit(
            how, prepare: withWindowManager ? game => game.Display.StartWindowManager() : null, game => game.Display.Input(close));

    // The window manager's close, asked for as the window first shows, while the game starts on, and while it logs in, before
    // the lobby: the game hears it at any step and ends as a quit does, saved and with its local server stopped. The close
    // is asked of the window manager itself, which needs no keyboard focus, as soon as it has the window in hand.
    [Theory]
    [InlineData("as the window shows", "The window is open.")]
    [InlineData("on the login screen", LoginShown)]
    [InlineData("while the game logs in", "The hall is asked to log in.")]
    public void TheWindowManagersCloseDuringTheStartEndsTheGameAsAQuitDoes(string when, string line) =>
        AssertClosingEndsTheGameAsAQuit(when, game => game.Display.StartWindowManager(), game =>
        {
            Assert.True(PlayedFolder.PollUntil(() => game.Display.AskToClose("Tussle") || game.Game.HasExited, ChildProcess.Patience),
                $"The window manager never had the game's window to close:\n{game.Game.Errors}");
            Assert.True(PlayedFolder.WaitForLine(game.Game, "The game is asked to close, so it closes.", ChildProcess.Patience),
                $"The game did not hear the close {when}:\n{game.Game.Errors}");
        }, waitFor: line);

    // A remote display that drops, or a session's X server that ends, takes the window and the link to it along.
    [Fact]
    public void ADisplayThatEndsUnderTheGameEndsItAsAQuitDoes() =>
        AssertClosingEndsTheGameAsAQuit("with its display", prepare: null, game => game.Display.End());

    [Fact]
    public void WithoutADisplayTheGameSaysSoInOneSentenceAndInTheCrashLog()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Only Linux runs without a display.");
        DirectoryInfo data = Directory.CreateTempSubdirectory();
        using ChildProcess game = ChildProcess.StartProject(display: null, "Tussle.Desktop", "--data", data.FullName);

        int exitCode = game.WaitForExit();
        string crashLog = File.ReadAllText(Path.Combine(data.FullName, "crash.log"));

        data.Delete(recursive: true);
        const string Reason = "Tussle needs a display to open its window on, and found none.";
        Assert.Equal((1, $"{Reason}\nThe details are in {data.FullName}/crash.log."), (exitCode, game.Errors));
        Assert.Contains(Reason, crashLog);
    }

    [Fact]
    public void AGameWhoseStartFailsEndsItsScreenAndRemovesItsFolder()
    {
        string folder = "";
        string screenSocket = "";

        Assert.Throws<IOException>(() => new WindowedGame(prepare: game =>
        {
            folder = game.Data.FullName;
            screenSocket = $"/tmp/.X11-unix/X{game.Display.Name.TrimStart(':')}";
            Assert.True(File.Exists(screenSocket), $"{screenSocket} is missing while the screen is up.");
            throw new IOException("The data folder could not be filled.");
        }));

        Assert.False(Directory.Exists(folder), folder);
        Assert.False(File.Exists(screenSocket), screenSocket);
    }

    private static void AssertClosingEndsTheGameAsAQuit(
        string how, Action<WindowedGame>? prepare, Action<WindowedGame> close, string waitFor = LoginShown)
    {
        using WindowedGame game = new(PlayedFolder.Talkative, prepare);
        Assert.True(PlayedFolder.WaitForLine(game.Game, waitFor, ChildProcess.Patience), game.Game.Errors);

        close(game);

        Assert.True(game.Game.WaitForExit() == 0, $"The window closed {how}, and the game ended so:\n{game.Game.Errors}");
        Assert.DoesNotContain("X Error", game.Game.Errors);
        Assert.False(File.Exists(Path.Combine(game.Data.FullName, "crash.log")), "The close left a crash log.");
    }
}
