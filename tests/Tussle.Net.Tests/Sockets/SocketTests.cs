/*
 * Runs TcpSocket and UdpSocket against real peers on the loopback interface, with fresh sockets
 * and system-chosen ports for each test. ConnectTcp and ConnectUdp bring a pair into contact and
 * return the peer's socket or the client's address. State changes of a TcpSocket appear only when
 * Update is called, so tests poll with UpdateUntil, while AwaitArrival waits for the system alone
 * and leaves the state as it was.
 */
using System.Net;
using System.Net.Sockets;

namespace Tussle.Net.Tests.Sockets;

public sealed class SocketTests : IDisposable
{
    /// <summary>
    /// An upper limit for a wait, not a delay: each wait ends as soon as its condition holds.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly UdpClient _udpPeer = new(new IPEndPoint(IPAddress.Loopback, 0));
    private readonly TcpSocket _tcp = new();
    private readonly UdpSocket _udp = new();
    private readonly byte[] _buffer = new byte[100];

    public SocketTests()
    {
        // Until the listener is started, its LocalEndpoint still shows port 0 instead of the port
        // that the system chose.
        _listener.Start();
    }

    public void Dispose()
    {
        _listener.Dispose();
        _udpPeer.Dispose();
        _tcp.Dispose();
        _udp.Dispose();
    }

    [Fact]
    public void EachMoveIsAnnouncedWithItsCode()
    {
        List<string> moves = [];
        _tcp.StateChangeCallback += (_, state, code) => moves.Add($"{state} {code}");
        // An address without a host starts nothing: the first announced move belongs to the
        // ConnectTcp below.
        _tcp.Connect(":80");
        using Socket peer = ConnectTcp();

        _listener.Stop();
        // A stopped listener no longer reports its chosen port, so the address is taken from the
        // accepted socket. Connecting again first closes the old connection, which gives "Invalid
        // 0", and is then refused with 10061.
        _tcp.Connect(peer.LocalEndPoint!.ToString());
        UpdateUntil(SocketState.Invalid);
        // Closing a socket that is already Invalid announces nothing and leaves the earlier error
        // code in place.
        _tcp.Close(5);

        Assert.Equal(["Connecting 0", "Connected 0", "Invalid 0", "Connecting 0", "Invalid 10061"], moves);
        Assert.Equal(10061, _tcp.GetErrorCode());
        Assert.False(_tcp.Write(_buffer, 0, 1));
    }

    [Fact]
    public void AStreamGivesWhatHasArrivedBeforeItsEndIsNoticed()
    {
        using (Socket peer = ConnectTcp())
        {
            Assert.Equal(0, _tcp.TryRead(_buffer, 0, 10));
            peer.Send([1, 2, 3]);
        }

        // The peer has sent three bytes and closed. Update must not give up the connection while
        // they are unread, and a Read of ten fails without consuming them, so TryRead still finds
        // all three.
        AwaitArrival(_tcp);
        _tcp.Update();
        Assert.False(_tcp.Read(_buffer, 0, 10));
        Assert.Equal(3, _tcp.TryRead(_buffer, 1, 10));
        Assert.Equal([0, 1, 2, 3], _buffer[..4]);

        // With the bytes taken, Update notices the end; an orderly close leaves error code 0.
        UpdateUntil(SocketState.Invalid);
        Assert.Equal(0, _tcp.GetErrorCode());
    }

    /// <summary>
    /// No Update is called once the connection stands, so both transfers must complete without it.
    /// SetResult throws when called twice, so each callback may come only once.
    /// </summary>
    [Fact]
    public async Task AStreamTransfersInTheBackground()
    {
        using Socket peer = ConnectTcp();
        CSTcpMsgProcessor processor = new() { Cryptor = { CryptKey = Wire.DefaultKey } };
        processor.Init(_tcp);
        TaskCompletionSource<bool> written = new();
        TaskCompletionSource<int> read = new();

        processor.Write(new CSTcpMsg(CSMsgID.ReqHeart), written.SetResult);
        Assert.True(await written.Task.WaitAsync(Patience));
        Assert.Equal(21, peer.Receive(_buffer));

        // The read starts before anything is sent and completes with the two bytes that came,
        // without waiting for all ten.
        _tcp.AsyncRead(_buffer, 0, 10, read.SetResult);
        peer.Send([7, 8]);
        Assert.Equal(2, await read.Task.WaitAsync(Patience));
    }

    [Fact]
    public void AStreamTellsWithoutReadingWhenItsConnectHasEndedAndWhatHasArrived()
    {
        Assert.False(_tcp.HasConnectEnded);
        _tcp.Connect(_listener.LocalEndpoint.ToString());
        using Socket peer = _listener.AcceptSocket();
        // The system has finished the connect, but State stays Connecting until Update takes note,
        // which also turns HasConnectEnded false again.
        Assert.True(SpinWait.SpinUntil(() => _tcp.HasConnectEnded, Patience));
        Assert.Equal(SocketState.Connecting, _tcp.State);

        _tcp.Update();
        Assert.False(_tcp.HasConnectEnded);
        Assert.Equal(0, _tcp.ArrivedBytes);
        peer.Send([1, 2, 3]);
        AwaitArrival(_tcp);
        Assert.Equal(3, _tcp.ArrivedBytes);
        Assert.Equal(3, _tcp.TryRead(_buffer, 0, 10));
        Assert.Equal(0, _tcp.ArrivedBytes);

        // On a closed socket ArrivedBytes is 0 and does not throw.
        _tcp.Close(0);
        Assert.Equal(0, _tcp.ArrivedBytes);
    }

    /// <summary>
    /// TryReadDgram returns 0 when nothing has arrived, so a caller would take an empty datagram
    /// for the end of the queue. One call must pass over it and return the 20 bytes behind it.
    /// </summary>
    [Fact]
    public void AnEmptyDatagramDoesNotHideThoseBehindIt()
    {
        IPEndPoint client = ConnectUdp();
        Assert.Equal(0, _udp.TryReadDgram(_buffer, 0, _buffer.Length));

        _udpPeer.Send([], client);
        _udpPeer.Send(new byte[20], client);
        AwaitArrival(_udp);
        Assert.Equal(20, _udp.TryReadDgram(_buffer, 0, _buffer.Length));
    }

    /// <summary>
    /// The buffer holds 100 bytes: a datagram of 100 is reported whole, while one of 101 is
    /// reported as 0 and not as a truncated 100.
    /// </summary>
    [Theory]
    [InlineData(100, 100)]
    [InlineData(101, 0)]
    public async Task ADatagramReadInTheBackgroundMustFit(int size, int reported)
    {
        IPEndPoint client = ConnectUdp();
        TaskCompletionSource<int> read = new();
        _udp.AsyncRead(_buffer, 0, _buffer.Length, read.SetResult);
        _udpPeer.Send(new byte[size], client);

        Assert.Equal(reported, await read.Task.WaitAsync(Patience));
    }

    [Fact]
    public void ASocketGivenAnAddressSpeaksFromIt()
    {
        IPAddress machine = IPAddress.Parse("127.0.3.7");
        using TcpSocket tcp = new() { LocalAddress = machine };
        using UdpSocket udp = new() { LocalAddress = machine };

        tcp.Connect(_listener.LocalEndpoint.ToString());
        UpdateUntil(tcp, SocketState.Connected);
        using Socket peer = _listener.AcceptSocket();
        udp.Connect(_udpPeer.Client.LocalEndPoint!.ToString());
        Assert.True(udp.Write([1], 0, 1));
        IPEndPoint? sender = null;
        _udpPeer.Receive(ref sender);

        Assert.Equal(machine, ((IPEndPoint)peer.RemoteEndPoint!).Address);
        Assert.Equal(machine, sender.Address);
    }

    /// <summary>
    /// Polling consumes nothing. It also succeeds when a stream has been closed by its peer, so it
    /// does not prove that bytes are there.
    /// </summary>
    private static void AwaitArrival(BaseSocket socket) => Assert.True(socket.Socket!.Poll(Patience, SelectMode.SelectRead));

    /// <summary>
    /// The connect completes in the listener's backlog, so the client can reach Connected before
    /// the peer is accepted.
    /// </summary>
    private Socket ConnectTcp()
    {
        _tcp.Connect(_listener.LocalEndpoint.ToString());
        UpdateUntil(SocketState.Connected);
        return _listener.AcceptSocket();
    }

    /// <summary>
    /// The peer learns the client's address only from a datagram, so one is sent first. Writing two
    /// bytes from offset 1 also shows that the offset is kept: the 9 must not arrive.
    /// </summary>
    private IPEndPoint ConnectUdp()
    {
        _udp.Connect(_udpPeer.Client.LocalEndPoint!.ToString());
        Assert.True(_udp.Write([9, 1, 2], 1, 2));

        IPEndPoint? client = null;
        Assert.Equal([1, 2], _udpPeer.Receive(ref client));
        return client;
    }

    private void UpdateUntil(SocketState state) => UpdateUntil(_tcp, state);

    private static void UpdateUntil(TcpSocket socket, SocketState state) => Assert.True(SpinWait.SpinUntil(
        () =>
        {
            socket.Update();
            return socket.State == state;
        },
        Patience));
}
