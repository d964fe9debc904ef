using System.Collections.Concurrent;
using System.Net;
using Tussle.Server.Battles;
using Tussle.Server.Battles.Replays;
using Tussle.Server.Hall.Settlement;
using Tussle.Server.Transport;

namespace Tussle.Server;

/// <summary>
/// The balance, hall and battle servers in one. After <see cref="Start"/> the balance server and the hall share one thread
/// and the battles have another, so that no work of the hall delays a battle's beat; a test calls <see cref="Pump"/>
/// itself, which does all of it on the test's thread.
/// </summary>
public sealed class LocalServer : IDisposable
{
    private const int PumpIntervalMs = 2;

    /// <summary>How long the hall serves requests in one cycle, so that its players are served in turn however much one sends.</summary>
    private const long HallSliceMs = 10;

    private readonly Stack<IDisposable> _resources = new();
    private readonly TcpPort _balancePort;
    private readonly TcpPort _hallPort;
    private readonly BalanceServer _balance;

    /// <summary>The battles' results, which the battles' thread hands to the hall's, where accounts are changed.</summary>
    private readonly ConcurrentQueue<BattleResult> _results = new();
    private Thread? _thread;
    private Thread? _battleThread;
    private volatile bool _isStopping;

    /// <exception cref="ServerStartException">A port is taken, or the accounts cannot be opened.</exception>
    public LocalServer(ServerOptions options)
    {
        ServerClock clock = new(options.Time);
        IPAddress address = options.ListenAddress;
        try
        {
            long loginLimitMs = (long)options.LoginLimit.TotalMilliseconds;
            _balancePort = Own(OpenBalancePort(options, clock, loginLimitMs));
            _hallPort = Own(new TcpPort(address, 0, clock, options.AnnouncedAddress, loginLimitMs));
            BattleServer battles = Own(new BattleServer(
                clock,
                Own(new TcpPort(address, 0, clock, loginLimitMs: loginLimitMs)),
                Own(new UdpPort(address)),
                new ReplayStart(options.TablesDirectory, options.StartProcess),
                options.MaxReplayProcesses));
            Hall = new HallServer(options, clock, Own(new DocumentStore(options.DataDirectory)), battles);
        }
        catch (ServerStartException)
        {
            Dispose();
            throw;
        }

        if (options.BalancePort == 0)
        {
            KeptPort.Write(options.DataDirectory, _balancePort.Number);
        }

        _balance = new BalanceServer(_hallPort.Number);
        Hall.Battles.BattleEnded += _results.Enqueue;
        Hall.Battles.FallSettled += _results.Enqueue;
        Address = new IPEndPoint(address.Equals(IPAddress.Any) ? IPAddress.Loopback : address, _balancePort.Number);
    }

    /// <summary>
    /// The port that the options name, or else the one that the last start took while it is still free, or else a free one.
    /// </summary>
    private static TcpPort OpenBalancePort(ServerOptions options, ServerClock clock, long loginLimitMs)
    {
        IPAddress address = options.ListenAddress;
        if (options.BalancePort == 0 && KeptPort.Read(options.DataDirectory) is { } kept)
        {
            try
            {
                return new TcpPort(address, kept, clock, options.AnnouncedAddress, loginLimitMs);
            }
            catch (ServerStartException)
            {
                Log.Info($"The server's last port {kept} is taken; it takes another.");
            }
        }

        return new TcpPort(address, options.BalancePort, clock, options.AnnouncedAddress, loginLimitMs);
    }

    /// <summary>The balance server's address, which is all that a client needs to know.</summary>
    public IPEndPoint Address { get; }

    public HallServer Hall { get; }

    /// <summary>Every TCP port of the server: the balance server's, the hall's and the battles'.</summary>
    public IReadOnlyList<int> TcpPortNumbers => [_balancePort.Number, _hallPort.Number, Hall.Battles.TcpPortNumber];

    public void Start()
    {
        _battleThread = new Thread(RunBattles) { Name = "Battles", IsBackground = true };
        _battleThread.Start();
        _thread = new Thread(Run) { Name = "Local server", IsBackground = true };
        _thread.Start();
    }

    /// <summary>Does all that is due, without waiting for anything. The battles have their turn between the hall's pieces of work.</summary>
    public void Pump()
    {
        _balancePort.Pump(_balance);
        PumpBattles();
        _hallPort.Pump(Hall, HallSliceMs);
        PumpBattles();
        Hall.Update();
    }

    public void Dispose()
    {
        _isStopping = true;
        _thread?.Join();
        _battleThread?.Join();
        while (_resources.TryPop(out IDisposable? resource))
        {
            resource.Dispose();
        }
    }

    private T Own<T>(T resource)
        where T : IDisposable
    {
        _resources.Push(resource);
        return resource;
    }

    private void Run()
    {
        // While the game shows its first screens, the server learns what its first login would otherwise wait for.
        try
        {
            Hall.Prepare();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }

        while (!_isStopping)
        {
            try
            {
                _balancePort.Pump(_balance);
                SettleResults();
                _hallPort.Pump(Hall, HallSliceMs);
                Hall.Update();
            }
            catch (Exception exception)
            {
                // One failed piece of work must not take the other players' games with it.
                Log.Exception(exception);
            }

            if (!_hallPort.IsBehind)
            {
                Thread.Sleep(PumpIntervalMs);
            }
        }
    }

    private void RunBattles()
    {
        while (!_isStopping)
        {
            try
            {
                Hall.Battles.Pump();
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }

            Thread.Sleep(PumpIntervalMs);
        }
    }

    private void PumpBattles()
    {
        Hall.Battles.Pump();
        SettleResults();
    }

    /// <summary>Stores what the battles that ended and the players who fell and left have earned.</summary>
    private void SettleResults()
    {
        while (_results.TryDequeue(out BattleResult? result))
        {
            Hall.Run(work => BattleSettler.Settle(work, result));
        }
    }
}
