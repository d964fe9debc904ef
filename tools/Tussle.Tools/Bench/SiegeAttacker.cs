using System.Net;
using Msg;
using Tussle.Server;

namespace Tussle.Tools.Bench;

/// <summary>
/// The hostile client of the siege benchmark, from an address of its own: it pipelines leaderboard and hall of fame requests
/// on the links of known guests, makes new guests as fast as it is answered, and holds idle connections on every port.
/// </summary>
internal sealed class SiegeAttacker(LocalServer server, IPAddress from)
{
    private const int PipelinedLinks = 20;
    private const int InFlightPerLink = 16;
    private const int IdleConnectionsPerPort = 300;
    private const int ChurnPerRound = 500;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    private static readonly RANKTYPE[] Boards =
        [RANKTYPE.Mvp, RANKTYPE.Mmr, RANKTYPE.TotalEscape, RANKTYPE.Achievement, RANKTYPE.Escape, RANKTYPE.Pve, RANKTYPE.Null];

    private readonly List<Thread> _threads = [];
    private volatile bool _isStopping;
    private long _answered;
    private long _guestsMade;
    private long _guestsRefused;
    private int _idleHeld;

    public long Answered => Interlocked.Read(ref _answered);

    public long GuestsMade => Interlocked.Read(ref _guestsMade);

    public long GuestsRefused => Interlocked.Read(ref _guestsRefused);

    /// <summary>The most idle connections that the attacker held open at once, on all ports together.</summary>
    public int MostIdleHeld => _idleHeld;

    public void Start(Func<int, string> deviceOf)
    {
        Begin("Pipeliner", () => Pipeline(deviceOf));
        Begin("Guest maker", MakeGuests);
        Begin("Idle holder", HoldIdleConnections);
    }

    public void Stop()
    {
        _isStopping = true;
        _threads.ForEach(thread => thread.Join());
    }

    private void Begin(string name, Action run)
    {
        Thread thread = new(() => run()) { Name = name, IsBackground = true };
        _threads.Add(thread);
        thread.Start();
    }

    private IPEndPoint Hall => new(server.Address.Address, server.TcpPortNumbers[1]);

    private void Pipeline(Func<int, string> deviceOf)
    {
        SiegeLink?[] links = new SiegeLink?[PipelinedLinks];
        int[] inFlight = new int[PipelinedLinks];
        long sent = 0;
        while (!_isStopping)
        {
            for (int index = 0; index < links.Length; index++)
            {
                if (links[index] is not { IsClosed: false } link)
                {
                    links[index] = LogIn(Hall, deviceOf(index));
                    inFlight[index] = 0;
                    continue;
                }

                for (; inFlight[index] < InFlightPerLink; inFlight[index]++, sent++)
                {
                    link.Send(CSMsgID.ReqGetNumRank, new CSReqBody { GetNumRank = new() { Type = Boards[sent % Boards.Length] } });
                }

                int answers = link.Receive(waitMicros: 0).Count(response => response.RequestId == CSMsgID.ReqGetNumRank);
                inFlight[index] -= answers;
                Interlocked.Add(ref _answered, answers);
            }

            Thread.Sleep(1);
        }

        Array.ForEach(links, link => link?.Dispose());
    }

    private SiegeLink? LogIn(IPEndPoint hall, string device)
    {
        SiegeLink? link = SiegeLink.Connect(hall, from);
        CSRspBody? answer = link?.Ask(CSMsgID.ReqLogin, new CSReqBody { Login = new() { DeviceId = device } }, Patience);
        if (link is null || answer?.Login is not { } login)
        {
            link?.Dispose();
            return null;
        }

        link.UseKey(login.Key);
        return link;
    }

    private void MakeGuests()
    {
        for (long number = 0; !_isStopping; number++)
        {
            using SiegeLink? link = SiegeLink.Connect(Hall, from);
            CSRspBody? answer = link?.Ask(CSMsgID.ReqLogin, new CSReqBody { Login = new() { DeviceId = $"hostile {number}" } }, Patience);
            Interlocked.Increment(ref answer?.Login is not null ? ref _guestsMade : ref _guestsRefused);
        }
    }

    /// <summary>Keeps as many silent connections open on each port as the server lets it, and churns the balance port.</summary>
    private void HoldIdleConnections()
    {
        IPEndPoint[] ports = [.. server.TcpPortNumbers.Select(port => new IPEndPoint(server.Address.Address, port))];
        List<SiegeLink>[] held = [.. ports.Select(_ => new List<SiegeLink>())];
        while (!_isStopping)
        {
            Array.ForEach(held, links => links.RemoveAll(Dropped));
            _idleHeld = Math.Max(_idleHeld, held.Sum(links => links.Count));
            for (int port = 0; port < ports.Length; port++)
            {
                while (held[port].Count < IdleConnectionsPerPort && SiegeLink.Connect(ports[port], from) is { } link)
                {
                    held[port].Add(link);
                }
            }

            for (int churned = 0; churned < ChurnPerRound; churned++)
            {
                SiegeLink.Connect(ports[0], from)?.Dispose();
            }

            Thread.Sleep(200);
        }

        Array.ForEach(held, links => links.ForEach(link => link.Dispose()));
    }

    /// <summary>A connection that the server closed, which reads as the end of the link or a reset.</summary>
    private static bool Dropped(SiegeLink link)
    {
        try
        {
            link.Receive(waitMicros: 0);
        }
        catch (System.Net.Sockets.SocketException)
        {
            link.Dispose();
        }

        return link.IsClosed;
    }
}
