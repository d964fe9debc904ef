/*
 * Drives a UdpNetwork through login, loss and damaged input without a network or real time. The
 * constructor registers the inbox and logs in, so each test starts with a connect request under
 * way on a scripted socket. Tests then queue datagrams, and Pass moves the clock and runs one
 * Update, in which the link reads, answers and retries.
 */
namespace Tussle.Net.Tests.Links;

public sealed class UdpNetworkTests
{
    private static readonly ServerUdpBody Welcome = new() { Type = UDPMsgType.ConnectRsp };
    private static readonly ServerUdpBody Sequence = new() { Type = UDPMsgType.ActionsNtf, PvpActionsNtf = new() { Seq = 7 } };

    private readonly ManualClock _clock = new();
    private readonly ScriptedSocket _socket = new();
    private readonly Inbox _inbox = new();
    private readonly UdpNetwork _link;

    public UdpNetworkTests()
    {
        _link = new UdpNetwork(_clock, () => "me", _socket);
        _link.RegisterMsgCallback(_inbox);
        _link.Login("host:1", battleId: 1, clientId: 3, Wire.SessionKey);
    }

    /// <summary>
    /// The repeat falls due between 0.25 and 0.35 seconds after login. Once the answer is read, a
    /// whole further second adds no third request.
    /// </summary>
    [Fact]
    public void TheConnectRequestIsRepeatedUntilItIsAnswered()
    {
        Pass(0.25f);
        Assert.Single(_socket.Written);
        Pass(0.1f);
        Assert.Equal(2, _socket.Written.Count);
        // One length byte, 2, then the two head bytes: 8 is the tag of field 1 as a varint, 1 its
        // value.
        Assert.Equal([2, 8, 1], _socket.Written[1][..3]);
        Assert.Equal(
            new ClientUdpBody { Type = UDPMsgType.ConnectReq, Index = 3, ConnectReq = new() { Id = "me" } },
            Wire.MessageOf(_socket.Written[1]));

        _socket.Arrive(Wire.Datagram(Welcome));
        Pass(1);
        Assert.Equal((true, 2, _clock.RealTime), (_link.Logined, _socket.Written.Count, _link.LastRecvMsgTime));
    }

    [Fact]
    public void AFailedSocketLogsInAgainButADisconnectedOneRests()
    {
        _socket.Arrive(Wire.Datagram(Welcome));
        Pass(0.1f);
        _socket.Close(10054);
        Pass(0.1f);
        Assert.Equal((false, 2, _clock.RealTime), (_link.Logined, _socket.Written.Count, _link.LastReconnectTime));

        // After Disconnect, Update must not reconnect: the count stays at the two writes from the
        // login and the reconnect.
        _link.Disconnect();
        Pass(1);
        Assert.Equal((SocketState.Invalid, 2), (_socket.State, _socket.Written.Count));
    }

    /// <summary>
    /// The clock starts at 0, so a LastRecvMsgTime still at 0 after the first pass shows that
    /// neither bad datagram counted as received.
    /// </summary>
    [Fact]
    public void ADamagedDatagramCostsOnlyItself()
    {
        _socket.Arrive([0]);
        // Zeros compress to a small datagram that would expand to 70,000 bytes, more than a UDP
        // datagram can hold.
        byte[] bomb = WireBytes.Encipher(new byte[70_000], Wire.SessionKey, compress: true);
        _socket.Arrive(WireBytes.Join(new ServerUdpHead { Compress = true }, bomb));
        Pass(0.1f);
        Assert.Equal(0, _link.LastRecvMsgTime);

        _socket.Arrive(Wire.Datagram(Sequence, compress: true));
        // Its first byte promises a head of 200 bytes where two follow; the good datagram queued
        // behind it must still be delivered in the same pass.
        _socket.Arrive([200, 1, 2]);
        _socket.Arrive(Wire.Datagram(Sequence));
        Pass(0.1f);
        Assert.Equal([Sequence, Sequence], _inbox.Datagrams);
    }

    [Fact]
    public void NothingIsSentWithoutAUsableKey()
    {
        // Login has already written a connect request, which would otherwise hide the result.
        _socket.Written.Clear();
        _link.CryptKey = new byte[5];
        _link.Send(new ClientUdpBody { Type = UDPMsgType.ActionRep });

        Assert.Empty(_socket.Written);
    }

    private void Pass(float seconds)
    {
        _clock.RealTime += seconds;
        _link.Update();
    }
}
