using System.Diagnostics;
using System.Net;
using Msg;
using Tussle.Server;
using Tussle.Server.Hall;

namespace Tussle.Tests;

/// <summary>The real server on real loopback sockets, with the shipped tables, pumped by the test on its own clock.</summary>
public sealed class TestServer : IDisposable
{
    private const int PumpStepMs = 50;

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("tussle-server-");
    private readonly List<WireClient> _clients = [];
    private readonly IPAddress? _announcedAddress;
    private readonly TimeSpan? _loginLimit;
    private readonly int? _maxReplayProcesses;
    private readonly Func<ProcessStartInfo, Process?>? _startProcess;
    private readonly SystemLanguage _language;
    private LocalServer _server;

    /// <param name="announcedAddress">Where clients are told to find the hall and the battles; null is where they reach them.</param>
    /// <param name="loginLimit">How long a connection may stay without logging in; null keeps the server's own limit.</param>
    /// <param name="maxReplayProcesses">How many battles are replayed at once; null keeps the server's own number.</param>
    /// <param name="startProcess">Starts the replays' processes; null starts them as the server does.</param>
    /// <param name="language">The language of the server's own texts, as a local server has its game's.</param>
    public TestServer(
        IPAddress? announcedAddress = null,
        TimeSpan? loginLimit = null,
        int? maxReplayProcesses = null,
        Func<ProcessStartInfo, Process?>? startProcess = null,
        SystemLanguage language = SystemLanguage.English)
    {
        _language = language;
        _announcedAddress = announcedAddress;
        _loginLimit = loginLimit;
        _maxReplayProcesses = maxReplayProcesses;
        _startProcess = startProcess;
        _server = new LocalServer(Options);
    }

    public ManualTime Time { get; } = new();

    /// <summary>Whether a pump waits for the replays of battles; a test of a replay that is held up turns it off.</summary>
    public bool AwaitsReplays { get; set; } = true;

    public HallServer Hall => _server.Hall;

    public IPEndPoint Address => _server.Address;

    public IReadOnlyList<int> TcpPortNumbers => _server.TcpPortNumbers;

    private ServerOptions Options
    {
        get
        {
            ServerOptions options = new()
            {
                DataDirectory = _folder.FullName,
                TablesDirectory = ServerOptions.TablesOf(_language),
                Time = Time,
                Seed = 1,
                AnnouncedAddress = _announcedAddress,
            };
            options = _loginLimit is { } limit ? options with { LoginLimit = limit } : options;
            options = _startProcess is { } startProcess ? options with { StartProcess = startProcess } : options;
            return _maxReplayProcesses is { } replays ? options with { MaxReplayProcesses = replays } : options;
        }
    }

    /// <summary>
    /// Does all that is due, and waits for the replays of battles to play what was sent to them, so that the test's clock
    /// meets their verdicts at the step after the sequence that brought them about.
    /// </summary>
    public void Pump()
    {
        _server.Pump();
        if (AwaitsReplays)
        {
            _server.Hall.Battles.AwaitReplays();
        }
    }

    /// <summary>Lets time pass, while the scripted clients keep their links alive.</summary>
    public void Wait(long milliseconds)
    {
        for (long left = milliseconds; left > 0; left -= PumpStepMs)
        {
            Time.Advance(TimeSpan.FromMilliseconds(Math.Min(left, PumpStepMs)));
            _clients.ForEach(client => client.KeepAlive());
            Pump();
        }
    }

    /// <summary>Stops the server and starts it again on the same accounts and port.</summary>
    /// <param name="meanwhile">Does something to the folder of the accounts while the server is stopped.</param>
    public void Restart(Action<string>? meanwhile = null)
    {
        int port = Address.Port;
        _server.Dispose();
        meanwhile?.Invoke(_folder.FullName);
        _server = new LocalServer(Options with { BalancePort = port });
    }

    /// <summary>Changes a stored account, as arranging a scenario needs.</summary>
    public void Edit(string userId, Action<HallWork, Account> change) => Hall.Run(work => change(work, work.GetAccount(userId)));

    public WireClient Connect(string address, IPAddress? from = null)
    {
        WireClient client = new(this, IPEndPoint.Parse(address), from);
        _clients.Add(client);
        return client;
    }

    /// <summary>Scripted clients go straight to the hall's port, also when the server names a relay in front of it.</summary>
    public WireClient ConnectToHall(IPAddress? from = null)
    {
        using WireClient balance = Connect(Address.ToString(), from);
        IPEndPoint hall = IPEndPoint.Parse(balance.Ask(CSMsgID.ReqServerAddr).ServerAddr.ServerAddr);
        return Connect(new IPEndPoint(Address.Address, hall.Port).ToString(), from);
    }

    /// <summary>A scripted player, logged in as the guest of a device with that name.</summary>
    /// <param name="from">The address to connect from; null lets the system choose.</param>
    public WireClient LogIn(string device, IPAddress? from = null)
    {
        WireClient client = ConnectToHall(from);
        client.Login = client.Ask(CSMsgID.ReqLogin, new CSReqBody { Login = new CSReqLogin { DeviceId = device } }).Login;
        client.Key = client.Login.Key.ToByteArray();
        return client;
    }

    public void Dispose()
    {
        _clients.ForEach(client => client.Dispose());
        _server.Dispose();
        _folder.Delete(recursive: true);
    }
}
