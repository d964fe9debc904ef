using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Google.Protobuf;
using Msg;

namespace Tussle.Tests;

/// <summary>A scripted peer on one TCP link. It shares only the message classes with the game.</summary>
public sealed class WireClient : IDisposable
{
    private const int ResponseOffset = 1000;
    private const int FirstNotificationId = 2000;

    private static readonly TimeSpan HeartbeatInterval = TimeSpan.FromSeconds(15);
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    private readonly TestServer _server;
    private readonly Socket _socket = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
    private readonly List<byte> _received = [];
    private readonly List<(CSMsgID Id, CSNtfBody Body)> _notifications = [];
    private long _lastSent;

    /// <param name="from">The address to connect from, such as another of the loopback addresses; null lets the system choose.</param>
    public WireClient(TestServer server, IPEndPoint address, IPAddress? from = null)
    {
        _server = server;
        if (from is not null)
        {
            _socket.Bind(new IPEndPoint(from, 0));
        }

        _socket.Connect(address);
        _lastSent = server.Time.GetTimestamp();
    }

    public byte[] Key { get; set; } = "MorvelTrack@7395"u8.ToArray();

    public CSRspLogin Login { get; set; } = new();

    public string Id => Login.Id;

    public bool IsClosed { get; private set; }

    public byte[] Frame(CSMsgID id, CSReqBody body, bool compress = false)
    {
        byte[] cipher = WireBytes.Encipher(body.ToByteArray(), Key, compress);
        return WireBytes.Join(new CSHead { MsgId = id, BodyLen = (uint)cipher.Length, Compress = compress }, cipher);
    }

    public void SendBytes(byte[] bytes)
    {
        _lastSent = _server.Time.GetTimestamp();
        if (!IsClosed)
        {
            // A link that the server has closed shows as such when it is read, after what was sent before.
            _socket.Send(bytes, SocketFlags.None, out _);
        }
    }

    /// <summary>Sends a request and returns its response, whatever the code.</summary>
    public CSRspBody Ask(CSMsgID id, CSReqBody? body = null, bool compress = false)
    {
        SendBytes(Frame(id, body ?? new CSReqBody(), compress));
        return AwaitResponse(id) ?? throw new InvalidOperationException($"The link closed before {id} was answered.");
    }

    /// <summary>Sends a request that must succeed.</summary>
    public CSRspBody Do(CSMsgID id, CSReqBody? body = null)
    {
        CSRspBody response = Ask(id, body);
        Assert.Equal(RESULT.Success, response.ErrCode);
        return response;
    }

    /// <summary>The next response to a request of that id; null when the link closes first.</summary>
    public CSRspBody? AwaitResponse(CSMsgID requestId)
    {
        long start = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(start) < Patience)
        {
            if (TakeFrame() is not var (id, body))
            {
                if (IsClosed)
                {
                    return null;
                }

                _server.Pump();
                Receive();
            }
            else if (id == requestId + ResponseOffset)
            {
                return CSRspBody.Parser.ParseFrom(body);
            }
            else if ((int)id >= FirstNotificationId)
            {
                _notifications.Add((id, CSNtfBody.Parser.ParseFrom(body)));
            }
        }

        throw new TimeoutException($"{requestId} was not answered.");
    }

    /// <summary>Takes the notifications of that id that the server has sent so far.</summary>
    public List<CSNtfBody> TakeAll(CSMsgID id)
    {
        CatchUp();
        List<CSNtfBody> bodies = [.. _notifications.Where(each => each.Id == id).Select(each => each.Body)];
        _notifications.RemoveAll(each => each.Id == id);
        return bodies;
    }

    public CSNtfBody Take(CSMsgID id) => Assert.Single(TakeAll(id));

    /// <summary>Returns once the server has handled all that was sent, and all that it sent before has been read.</summary>
    public void CatchUp()
    {
        // An echo that is unique cannot be mistaken for that of an earlier heartbeat.
        ulong mark = (ulong)Stopwatch.GetTimestamp();
        SendBytes(Frame(CSMsgID.ReqHeart, new CSReqBody { Heart = new CSReqHeart { Time = mark } }));
        CSRspBody? echo;
        do
        {
            echo = AwaitResponse(CSMsgID.ReqHeart);
        }
        while (echo is not null && echo.Heart.Time != mark);
    }

    public void KeepAlive()
    {
        if (!IsClosed && _server.Time.GetElapsedTime(_lastSent) >= HeartbeatInterval)
        {
            SendBytes(Frame(CSMsgID.ReqHeart, new CSReqBody()));
        }
    }

    public void Dispose()
    {
        IsClosed = true;
        _socket.Close();
    }

    private void Receive()
    {
        if (_socket.Poll(0, SelectMode.SelectRead))
        {
            byte[] bytes = new byte[Math.Max(1, _socket.Available)];
            int length = _socket.Receive(bytes, SocketFlags.None, out _);
            _received.AddRange(bytes.AsSpan(0, length));
            IsClosed |= length == 0;
        }
    }

    private (CSMsgID Id, byte[] Body)? TakeFrame()
    {
        if (_received.Count == 0 || _received.Count <= _received[0])
        {
            return null;
        }

        int bodyOffset = 1 + _received[0];
        CSHead head = CSHead.Parser.ParseFrom(_received[1..bodyOffset].ToArray());
        int length = bodyOffset + (int)head.BodyLen;
        if (_received.Count < length)
        {
            return null;
        }

        byte[] body = WireBytes.Decipher([.. _received[bodyOffset..length]], Key, head.Compress);
        _received.RemoveRange(0, length);
        return (head.MsgId, body);
    }
}
