using Msg;
using Tussle.Client.Flow;
using Tussle.Data.Connectors;
using Tussle.Engine.Scene;
using Tussle.Net;
using Tussle.Net.Links;
using Tussle.Server;
using Tussle.Server.Hall;

namespace Tussle.Tools.Hosting;

/// <summary>
/// The booted game and a server of its own, taking turns on one thread and one clock that only the game's frames move. It needs
/// no window: whoever wants pictures opens one first.
/// </summary>
internal class LocalGame : IDisposable
{
    public const float FrameSeconds = 0.04f;

    private const float PatienceSeconds = 120;

    private const int HallPortIndex = 1;

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("tussle-local-");
    private readonly FrameTime _time = new();
    private readonly LocalServer _server;
    private readonly List<GuestLink> _friends = [];

    protected LocalGame(DateTimeOffset? date = null, int seed = 1)
    {
        _time.Date = date;
        _server = new LocalServer(new ServerOptions
        {
            DataDirectory = _folder.FullName,
            TablesDirectory = ServerOptions.TablesOf(HostInfo.Language),
            Time = _time,
            Seed = seed,
        });
    }

    public HallServer Hall => _server.Hall;

    /// <summary>Where the game finds the server, as host and port.</summary>
    public string ServerAddress => _server.Address.ToString();

    /// <summary>The server's time, which the game's frames move.</summary>
    public TimeProvider Time => _time;

    /// <summary>Adds an account, such as a friend's.</summary>
    public Account AddPlayer(HallWork work, string name)
    {
        Account account = Hall.CreateAccount(work, deviceId: name);
        NamingFeature.SetName(work, account, name);
        return account;
    }

    /// <summary>
    /// Logs a friend's game of the same version in beside the player's, as the guest of the friend's device, and waits until
    /// it is in.
    /// </summary>
    public void LogInFriend(string device)
    {
        // The friend goes straight to the hall, whose address the balance server would give.
        UrlPort hall = new(_server.Address.Address.ToString(), _server.TcpPortNumbers[HallPortIndex]);
        GuestLink link = new(hall, device, new FrameClock(), HostInfo.Version);
        _friends.Add(link);
        RunUntil(() => link.IsLoggedIn);
    }

    /// <summary>Runs game and server in turn. The default is ample for a few round trips.</summary>
    public void Run(float seconds = 0.6f)
    {
        for (float passed = 0; passed < seconds; passed += FrameSeconds)
        {
            Step();
        }
    }

    public void RunUntil(Func<bool> condition, float patienceSeconds = PatienceSeconds)
    {
        for (float passed = 0; !condition(); passed += FrameSeconds)
        {
            if (passed > patienceSeconds)
            {
                throw new TimeoutException("The game waits for something that does not come about.");
            }

            Step();
        }
    }

    /// <summary>
    /// One frame of the game, and the server's answers to it. A battle's replay plays in a process of its own, and the battle
    /// ends when the replay says so: the frame waits until each replay has played what it was sent, so that the end comes at
    /// the same frame however fast the process ran, and a seed always plays the same game.
    /// </summary>
    public void Step()
    {
        EngineLoop.Step(FrameSeconds);
        _time.Elapsed += TimeSpan.FromSeconds(FrameSeconds);
        foreach (GuestLink friend in _friends)
        {
            friend.Update();
        }

        _server.Pump();
        Hall.Battles.AwaitReplays();
    }

    public virtual void Dispose()
    {
        foreach (GuestLink friend in _friends)
        {
            friend.Dispose();
        }

        _server.Dispose();
        _folder.Delete(recursive: true);
        Singletons.DestroyAll();
    }

    /// <summary>Boots the game past its splash and login screens, and enters the lobby as the guest of a device.</summary>
    /// <param name="popups">Whether the lobby greets the player with its popups, as after a real login.</param>
    protected void LogIn(string device, bool popups)
    {
        Boot.CreateInstance();
        Step();
        Boot.Instance.Fsm.LeaveCurrentState();

        HallConnector connector = HallConnector.Instance;
        connector.InitAddrInfo(ServerAddress);
        connector.AccountId = device;
        connector.Login(LOGINTYPE.LoginNormal);
        RunUntil(() => connector.HallNetwork.Logined);

        HallMainState.Instance.DontShowPopups = !popups;
        Boot.Instance.Fsm.EnterState(OnlineState.Name);
        Run();
    }

    /// <summary>The server's deadlines pass with the game's frames, however long a frame takes to run or draw.</summary>
    private sealed class FrameTime : TimeProvider
    {
        public TimeSpan Elapsed { get; set; }

        /// <summary>The server's date when a caller needs one, such as the weeks of a sale; else the real one.</summary>
        public DateTimeOffset? Date { get; set; }

        public override long TimestampFrequency => TimeSpan.TicksPerSecond;

        public override long GetTimestamp() => Elapsed.Ticks;

        public override DateTimeOffset GetUtcNow() => Date is { } date ? date + Elapsed : base.GetUtcNow();
    }

    /// <summary>The game's own clock, which only its frames move, for the friends' links.</summary>
    private sealed class FrameClock : ILinkClock
    {
        public float RealTime => Clock.RealTime;

        public DateTime Now => Clock.Now;
    }
}
