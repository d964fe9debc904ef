using System.Net;
using Tussle.Server.Battles;
using Tussle.Server.Hall.Settlement;
using Tussle.Server.Transport;

namespace Tussle.Server;

/// <summary>
/// The balance, hall and battle servers in one. All of it runs on one thread: its own after <see cref="Start"/>, or that
/// of a test, which calls <see cref="Pump"/> itself.
/// </summary>
public sealed class LocalServer : IDisposable
{
    private const int PumpIntervalMs = 2;

    /// <summary>How long the hall serves requests in one cycle, so that the battles' sequences leave on time whatever it has to do.</summary>
    private const long HallSliceMs = 10;

    private readonly Stack<IDisposable> _resources = new();
    private readonly TcpPort _balancePort;
    private readonly TcpPort _hallPort;
    private readonly BalanceServer _balance;
    private Thread? _thread;
    private volatile bool _isStopping;

    /// <exception cref="ServerStartException">A port is taken, or the accounts cannot be opened.</exception>
    public LocalServer(ServerOptions options)
    {
        ServerClock clock = new(options.Time);
        IPAddress address = options.ListenAddress;
        try
        {
            long loginLimitMs = (long)options.LoginLimit.TotalMilliseconds;
            _balancePort = Own(new TcpPort(address, options.BalancePort, clock, options.AnnouncedAddress, loginLimitMs));
            _hallPort = Own(new TcpPort(address, 0, clock, options.AnnouncedAddress, loginLimitMs));
            BattleServer battles = Own(new BattleServer(
                clock, Own(new TcpPort(address, 0, clock, loginLimitMs: loginLimitMs)), Own(new UdpPort(address)), options.TablesDirectory));
            Hall = new HallServer(options, clock, Own(new DocumentStore(options.DataDirectory)), battles);
        }
        catch (ServerStartException)
        {
            Dispose();
            throw;
        }

        _balance = new BalanceServer(_hallPort.Number);
        Hall.Battles.BattleEnded += result => Hall.Run(work => BattleSettler.Settle(work, result));
        Hall.Battles.FallSettled += result => Hall.Run(work => BattleSettler.Settle(work, result));
        Address = new IPEndPoint(address.Equals(IPAddress.Any) ? IPAddress.Loopback : address, _balancePort.Number);
    }

    /// <summary>The balance server's address, which is all that a client needs to know.</summary>
    public IPEndPoint Address { get; }

    public HallServer Hall { get; }

    /// <summary>Every TCP port of the server: the balance server's, the hall's and the battles'.</summary>
    public IReadOnlyList<int> TcpPortNumbers => [_balancePort.Number, _hallPort.Number, Hall.Battles.TcpPortNumber];

    public void Start()
    {
        _thread = new Thread(Run) { Name = "Local server", IsBackground = true };
        _thread.Start();
    }

    /// <summary>Does all that is due, without waiting for anything. The battles have their turn between the hall's pieces of work.</summary>
    public void Pump()
    {
        _balancePort.Pump(_balance);
        Hall.Battles.Pump();
        _hallPort.Pump(Hall, HallSliceMs);
        Hall.Battles.Pump();
        Hall.Update();
    }

    public void Dispose()
    {
        _isStopping = true;
        _thread?.Join();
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
                Pump();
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
}
