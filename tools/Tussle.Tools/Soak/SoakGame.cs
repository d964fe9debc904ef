using Tussle.Client.Guide;
using Tussle.Desktop.Host;
using Tussle.Engine.Scene;
using Tussle.Engine.Services;
using Tussle.Engine.UI;
using Tussle.Server.Hall;
using Tussle.Tools.Gallery.Scenes;
using Tussle.Tools.Hosting;

namespace Tussle.Tools.Soak;

/// <summary>
/// The game without a window on the canvas's own size, with a player who is past the tutorial, and everything that it logs as
/// an error. The date is fixed, so that one seed always meets the same offers and seasons.
/// </summary>
internal sealed class SoakGame : LocalGame
{
    public const string PlayerName = "Rover";

    private static readonly DateTimeOffset FixedDate = new(2026, 6, 1, 10, 0, 0, TimeSpan.Zero);
    private static readonly uint[] AllGuides =
        [GuideIds.Basics, GuideIds.TeamBattle, GuideIds.QuickStart, GuideIds.Tasks, GuideIds.Runes, GuideIds.RoleLevel];

    private readonly DirectoryInfo _clientFolder = Directory.CreateTempSubdirectory("tussle-soak-");
    private readonly string _outerDataFolder = HostInfo.PersistentDataPath;
    private readonly List<string> _errors = [];

    private SoakGame(int seed)
        : base(FixedDate, seed)
    {
        Driver = new UIDriver(Step);
        Log.Written += TakeError;
    }

    /// <summary>Works the game through its real hit testing; each action runs the frames that it needs.</summary>
    public UIDriver Driver { get; }

    /// <summary>The errors, failed assertions and exceptions logged so far.</summary>
    public IReadOnlyList<string> Errors => _errors;

    /// <summary>At each restart, the handlers on the game's events once the last game has ended and the next not begun.</summary>
    public List<int> HandlersBetweenGames { get; } = [];

    /// <summary>
    /// Boots the game and has a new player, who has finished every guide, enter the lobby with its greeting popups. The player
    /// leads a guild, so that its screens are in reach, and other guilds take newcomers, for after the player leaves it.
    /// </summary>
    public static SoakGame Enter(int seed)
    {
        SoakGame game = new(seed);
        game.Hall.Run(work =>
        {
            Account player = game.AddPlayer(work, PlayerName);
            player.FinishedGuides = [.. AllGuides];
            GuildScenes.FoundGuild(work, player);
            GuildScenes.SeedOtherGuilds(work);
        });
        game.Boot();
        return game;
    }

    /// <summary>Ends the game as a quitting player would, and starts it again with the same server and files.</summary>
    public void Restart()
    {
        EngineLoop.Reset();
        Singletons.DestroyAll();
        HandlersBetweenGames.Add(Subscriptions.Count());
        Boot();
    }

    public override void Dispose()
    {
        Log.Written -= TakeError;
        EngineLoop.Reset();
        base.Dispose();
        HostInfo.PersistentDataPath = _outerDataFolder;
        _clientFolder.Delete(recursive: true);
    }

    private void Boot()
    {
        HostInfo.PersistentDataPath = _clientFolder.FullName;

        // The lobby's skill descriptions keep the form last chosen for as long as the process lives; a game started again
        // starts with the short ones, as a new process would, so that two runs of one seed see the same pages.
        Client.Widgets.UIHallSkillIcon.ShowSimple = true;
        Screen.Resize((int)CanvasScaler.ReferenceSize.X, (int)CanvasScaler.ReferenceSize.Y);
        Clock.WallClockSource = () => Time.GetLocalNow().DateTime;

        // The desktop's stand-in for the phone's host, as the game has it, so that a player who logs out can log in again. Links
        // open nowhere: a soak must not start a browser.
        DesktopHost.Install().ServerUrlPort = ServerAddress;
        Application.UrlOpener = null;
        LogIn(PlayerName, popups: true);
    }

    private void TakeError(LogEntry entry)
    {
        if (entry.IsError)
        {
            _errors.Add(entry.ToString());
        }
    }
}
