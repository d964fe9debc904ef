using Msg;
using Tussle.Client.Flow;
using Tussle.Data.Connectors;
using Tussle.Engine.Scene;
using Tussle.Server;
using Tussle.Server.Hall;

namespace Tussle.Tools.Gallery;

/// <summary>The booted game with a server of its own and a player in the lobby, for scenes that show real data.</summary>
internal sealed class GalleryLobby : IDisposable
{
    private const float FrameSeconds = 0.04f;
    private const float PatienceSeconds = 120;

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("tussle-gallery-");
    private readonly FrameTime _time = new();
    private readonly LocalServer _server;

    private GalleryLobby(DateTimeOffset? date = null)
    {
        _time.Date = date;
        _server = new LocalServer(new ServerOptions
        {
            DataDirectory = _folder.FullName,
            TablesDirectory = ServerOptions.TablesOf(HostInfo.Language),
            Time = _time,
            Seed = 1,
        });
    }

    public HallServer Hall => _server.Hall;

    /// <summary>Enters the lobby as a player some way into the game; <paramref name="arrange"/> adds what a scene needs.</summary>
    public static GalleryLobby Enter(GalleryStage stage, Action<HallWork, Account>? arrange = null, DateTimeOffset? date = null)
    {
        GalleryLobby lobby = stage.Own(new GalleryLobby(date));
        lobby.Hall.Run(work =>
        {
            Account account = lobby.AddPlayer(work, "Pebble");
            account.Level = 7;
            account.Stat.CompetitionCnt = 24;
            account.Stat.CompetitionWinCnt = 15;
            account.FinishedGuides = [1, 2, 3, 4, 5, 6];
            work.Grant(account, [Goods.Award(ITEMTYPE.Money, 11_980), Goods.Award(ITEMTYPE.Diamond, 310)]);
            arrange?.Invoke(work, account);
        });

        lobby.LogIn("Pebble");
        return lobby;
    }

    /// <summary>Adds an account, such as a friend's.</summary>
    public Account AddPlayer(HallWork work, string name)
    {
        Account account = Hall.CreateAccount(work, deviceId: name);
        NamingFeature.SetName(work, account, name);
        return account;
    }

    /// <summary>Runs game and server in turn. The default is ample for a few round trips.</summary>
    public void Run(float seconds = 0.6f)
    {
        for (float passed = 0; passed < seconds; passed += FrameSeconds)
        {
            Step();
        }
    }

    public void RunUntil(Func<bool> condition)
    {
        for (float passed = 0; !condition(); passed += FrameSeconds)
        {
            if (passed > PatienceSeconds)
            {
                throw new TimeoutException("The scene waits for something that does not come about.");
            }

            Step();
        }
    }

    public void Dispose()
    {
        _server.Dispose();
        _folder.Delete(recursive: true);
        Singletons.DestroyAll();
    }

    private void Step()
    {
        EngineLoop.Step(FrameSeconds);
        _time.Elapsed += TimeSpan.FromSeconds(FrameSeconds);
        _server.Pump();
    }

    private void LogIn(string device)
    {
        Boot.CreateInstance();
        Step();
        Boot.Instance.Fsm.LeaveCurrentState();

        HallConnector connector = HallConnector.Instance;
        connector.InitAddrInfo(_server.Address.ToString());
        connector.AccountId = device;
        connector.Login(LOGINTYPE.LoginNormal);
        RunUntil(() => connector.HallNetwork.Logined);

        HallMainState.Instance.DontShowPopups = true;
        Boot.Instance.Fsm.EnterState(OnlineState.Name);
        Run();
    }

    /// <summary>The server's deadlines pass with the game's frames, however long a picture takes to draw.</summary>
    private sealed class FrameTime : TimeProvider
    {
        public TimeSpan Elapsed { get; set; }

        /// <summary>The server's date when a scene needs one, such as the weeks of a sale; else the real one.</summary>
        public DateTimeOffset? Date { get; set; }

        public override long TimestampFrequency => TimeSpan.TicksPerSecond;

        public override long GetTimestamp() => Elapsed.Ticks;

        public override DateTimeOffset GetUtcNow() => Date is { } date ? date + Elapsed : base.GetUtcNow();
    }
}
