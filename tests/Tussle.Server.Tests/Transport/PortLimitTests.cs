/*
 * Checks the limits that TcpPort sets on connections and requests. Raw sockets send the frames,
 * PumpUntil turns the port's cycle by hand, and RecordingServer notes each request with the number
 * of the pump that delivered it. The login limit runs on ManualTime, which moves only when a test
 * advances it, while the patience of PumpUntil runs on real time.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Google.Protobuf;
using Tussle.Net;
using Tussle.Server.Transport;

namespace Tussle.Server.Tests.Transport;

/// <summary>A port on loopback with raw clients, and a server behind it that only notes what it is asked.</summary>
public sealed class PortLimitTests : IDisposable
{
    /// <summary>
    /// A second loopback address, so that clients on one machine count as coming from different
    /// places.
    /// </summary>
    private static readonly IPAddress Neighbour = IPAddress.Parse("127.0.0.2");
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    private readonly ManualTime _time = new();
    private readonly TcpPort _port;
    private readonly RecordingServer _server = new();
    private readonly List<Socket> _clients = [];

    /// <summary>
    /// Port 0 lets the system choose a free port, which Connect reads back from Number.
    /// </summary>
    public PortLimitTests() => _port = new TcpPort(IPAddress.Loopback, 0, new ServerClock(_time));

    [Fact]
    public void EachConnectionIsServedFourRequestsAtItsTurnAndTheRestAtItsNextTurns()
    {
        Socket greedy = Connect();
        Socket modest = Connect();
        // Twelve requests in one send need at least three turns at four a turn.
        byte[] pipelined = [.. Enumerable.Repeat(Frame(CSMsgID.ReqVersionCheck), 12).SelectMany(frame => frame)];
        greedy.Send(pipelined);
        modest.Send(Frame(CSMsgID.ReqResourceVersionCheck));

        List<bool> behind = [];
        // The 13 are the twelve greedy requests and the modest one.
        PumpUntil(() => _server.Handled.Count == 13, () => behind.Add(_port.IsBehind));

        Assert.All(
            _server.Handled.GroupBy(handled => (handled.Pump, handled.Connection)),
            turn => Assert.InRange(turn.Count(), 1, TcpPort.RequestsPerTurn));
        // The port must report a backlog while requests wait, and none after the last pump.
        Assert.Contains(true, behind);
        Assert.False(behind[^1]);
        // The index is the number of requests handled earlier. One full turn of the greedy
        // connection, four requests, may come first, but not a fifth.
        int modestTurn = _server.Handled.FindIndex(handled => handled.Id == CSMsgID.ReqResourceVersionCheck);
        Assert.True(modestTurn < TcpPort.RequestsPerTurn + 1, $"The modest request waited for {modestTurn} others.");
    }

    /// <summary>Twenty connections from one address, each with twelve requests waiting, against one player's single request.</summary>
    [Fact]
    public void TheConnectionsOfOneAddressShareOneAllowanceOfACycle()
    {
        Socket[] crowd = [.. Enumerable.Range(0, 20).Select(_ => Connect(Neighbour))];
        Socket modest = Connect();
        // All 21 connections are accepted before anything is sent, so that they compete from the
        // same cycle.
        PumpUntil(() => _port.ConnectionCount == crowd.Length + 1);
        byte[] pipelined = [.. Enumerable.Repeat(Frame(CSMsgID.ReqVersionCheck), 12).SelectMany(frame => frame)];
        Array.ForEach(crowd, socket => socket.Send(pipelined));
        modest.Send(Frame(CSMsgID.ReqResourceVersionCheck));

        PumpUntil(() => _server.Handled.Count == (crowd.Length * 12) + 1);

        Assert.All(
            _server.Handled.Where(handled => handled.Connection.Address.Equals(Neighbour)).GroupBy(handled => handled.Pump),
            pump => Assert.InRange(pump.Count(), 1, TcpPort.RequestsPerAddressAtATime));
        // The first pump that handled anything must also have served the modest player, however
        // much the crowd had waiting.
        Assert.Equal(_server.Handled[0].Pump, _server.Handled.Single(handled => handled.Id == CSMsgID.ReqResourceVersionCheck).Pump);
    }

    [Fact]
    public void OneAddressHoldsAtMostAHundredConnectionsAndItsNeighbourStillGetsIn()
    {
        Socket[] held = [.. Enumerable.Range(0, TcpPort.MaxConnectionsPerAddress).Select(_ => Connect())];
        // The port must count all the held connections first, or the next one might not be the one
        // over the limit.
        PumpUntil(() => _port.ConnectionCount == held.Length);

        // The system completes the connection before the port accepts it, so Connect succeeds even
        // here. The refusal shows only as a closed link.
        Socket refused = Connect();
        Socket neighbour = Connect(Neighbour);
        neighbour.Send(Frame(CSMsgID.ReqVersionCheck));
        PumpUntil(() => IsClosed(refused) && _server.Handled.Count == 1);

        Assert.Equal(held.Length + 1, _port.ConnectionCount);
        Assert.DoesNotContain(held, IsClosed);
    }

    [Fact]
    public void AConnectionThatHasNotLoggedInIsDroppedAfterTenSecondsAndOneThatHasIsKept()
    {
        Socket idle = Connect();
        Socket player = Connect();
        player.Send(Frame(CSMsgID.ReqLogin));
        PumpUntil(() => _server.Handled.Count == 1);

        // At exactly the limit the idle connection is still kept; one millisecond more drops it.
        _time.Advance(TimeSpan.FromMilliseconds(TcpPort.DefaultLoginLimitMs));
        _port.Pump(_server);
        Assert.Equal(2, _port.ConnectionCount);

        _time.Advance(TimeSpan.FromMilliseconds(1));
        _port.Pump(_server);
        Assert.Equal(1, _port.ConnectionCount);
        PumpUntil(() => IsClosed(idle));
        Assert.False(IsClosed(player));
    }

    /// <summary>Fifty players, each from an address of its own, so that each is served at the next cycle.</summary>
    [Fact]
    public void EveryWaitingConnectionIsAcceptedInOneCycle()
    {
        Socket[] waiting = [.. Enumerable.Range(1, 50).Select(number => Connect(IPAddress.Parse($"127.0.1.{number}")))];
        Array.ForEach(waiting, socket => socket.Send(Frame(CSMsgID.ReqVersionCheck)));

        // Pump is called directly, because the number of cycles is what counts here: one to accept
        // all fifty, and one more by which all are served.
        _port.Pump(_server);
        Assert.Equal(waiting.Length, _port.ConnectionCount);

        _port.Pump(_server);
        Assert.Equal(waiting.Length, _server.Handled.Count);
    }

    public void Dispose()
    {
        _clients.ForEach(client => client.Close());
        _port.Dispose();
    }

    private static byte[] Frame(CSMsgID id)
    {
        byte[] cipher = WireBytes.Encipher(new CSReqBody().ToByteArray(), TransportSettings.DefaultKey);
        return WireBytes.Join(new CSHead { MsgId = id, BodyLen = (uint)cipher.Length }, cipher);
    }

    /// <summary>A closed link reads as its end, or as a reset when the server closed it with bytes unread.</summary>
    private static bool IsClosed(Socket socket)
    {
        // Poll does not wait. Nothing to read means that the link is still open.
        if (!socket.Poll(0, SelectMode.SelectRead))
        {
            return false;
        }

        // At least one byte of room, since a receive into an empty buffer could return 0 on an
        // open link and look like its end. Any data that has arrived is consumed.
        byte[] bytes = new byte[Math.Max(1, socket.Available)];
        int length = socket.Receive(bytes, SocketFlags.None, out SocketError error);
        return length == 0 || error == SocketError.ConnectionReset;
    }

    private Socket Connect(IPAddress? from = null)
    {
        Socket socket = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        _clients.Add(socket);
        // Binding before connecting fixes the source address that the port sees and counts by.
        socket.Bind(new IPEndPoint(from ?? IPAddress.Loopback, 0));
        socket.Connect(IPAddress.Loopback, _port.Number);
        return socket;
    }

    /// <summary>Pumps the port until what the clients sent has arrived and been dealt with.</summary>
    private void PumpUntil(Func<bool> isDone, Action? afterEachPump = null)
    {
        // The condition is tested before each pump, so nothing is pumped if it already holds.
        long start = Stopwatch.GetTimestamp();
        while (!isDone())
        {
            Assert.True(Stopwatch.GetElapsedTime(start) < Patience, "The port did not do it.");
            _port.Pump(_server);
            // Counted after the pump, so that all requests of one pump carry the same number.
            // Direct calls of Pump in the tests are not counted.
            _server.Pumps++;
            afterEachPump?.Invoke();
        }
    }

    private sealed class RecordingServer : IRequestServer
    {
        public int Pumps { get; set; }

        public List<(int Pump, Connection Connection, CSMsgID Id)> Handled { get; } = [];

        public void Handle(Connection connection, Request request)
        {
            Handled.Add((Pumps, connection, request.Id));
            if (request.Id == CSMsgID.ReqLogin)
            {
                // This is what exempts the connection from the login limit.
                connection.MarkLoggedIn();
            }
        }
    }
}
