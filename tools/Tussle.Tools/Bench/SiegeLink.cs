using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Google.Protobuf;
using Msg;
using Tussle.Net;
using Tussle.Server.Transport;

namespace Tussle.Tools.Bench;

/// <summary>A raw link of the siege benchmark: it frames requests as the game does, from an address of its choice, and reads what comes back.</summary>
internal sealed class SiegeLink : IDisposable
{
    private const int FirstResponseId = 1000;
    private const int FirstNotificationId = 2000;
    private const int MaxBodyLength = 2 * 1024 * 1024;
    private const int PollMicros = 2_000;

    /// <summary>Small at first, since most links of the siege stay silent, and the garbage of thousands would slow the server too.</summary>
    private const int ReadSize = 4 * 1024;

    private static readonly TimeSpan ConnectPatience = TimeSpan.FromSeconds(5);

    private readonly Socket _socket;
    private byte[] _received = new byte[ReadSize];
    private int _receivedLength;
    private BodyCodec _codec = new(TransportSettings.DefaultKey);

    private SiegeLink(Socket socket) => _socket = socket;

    public bool IsClosed { get; private set; }

    /// <summary>A connected link, or null when the server did not take the connection within a few seconds.</summary>
    public static SiegeLink? Connect(IPEndPoint server, IPAddress from)
    {
        Socket socket = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true, Blocking = false };
        try
        {
            socket.Bind(new IPEndPoint(from, 0));
            socket.Connect(server);
        }
        catch (SocketException exception) when (exception.SocketErrorCode is SocketError.WouldBlock or SocketError.InProgress)
        {
            if (!socket.Poll((int)ConnectPatience.TotalMicroseconds, SelectMode.SelectWrite) || !socket.Connected)
            {
                socket.Close();
                return null;
            }
        }
        catch (SocketException)
        {
            socket.Close();
            return null;
        }

        return new SiegeLink(socket);
    }

    public void UseKey(ByteString key) => _codec = new BodyCodec(key.ToByteArray());

    public void Send(CSMsgID id, CSReqBody? body = null)
    {
        byte[] cipher = _codec.Encode(body ?? new CSReqBody(), out bool compressed);
        byte[] frame = Envelope.Wrap(new CSHead { MsgId = id, BodyLen = (uint)cipher.Length, Compress = compressed }, cipher);
        int sent = 0;
        while (!IsClosed && sent < frame.Length)
        {
            sent += Math.Max(0, _socket.Send(frame, sent, frame.Length - sent, SocketFlags.None, out SocketError error));
            if (error == SocketError.WouldBlock)
            {
                _socket.Poll(PollMicros, SelectMode.SelectWrite);
            }
            else if (error != SocketError.Success)
            {
                IsClosed = true;
            }
        }
    }

    /// <summary>Reads what has arrived, waiting a moment for it, and returns the responses among it by their request ids.</summary>
    public List<(CSMsgID RequestId, CSRspBody Body)> Receive(int waitMicros = PollMicros)
    {
        List<(CSMsgID RequestId, CSRspBody Body)> responses = [];
        if (IsClosed || !_socket.Poll(waitMicros, SelectMode.SelectRead))
        {
            return responses;
        }

        if (_received.Length - _receivedLength < ReadSize)
        {
            Array.Resize(ref _received, _received.Length * 2);
        }

        int length = _socket.Receive(_received, _receivedLength, _received.Length - _receivedLength, SocketFlags.None, out SocketError error);
        IsClosed |= length == 0 && error != SocketError.WouldBlock;
        _receivedLength += Math.Max(0, length);
        while (TakeFrame() is var (id, body))
        {
            if ((int)id >= FirstResponseId && (int)id < FirstNotificationId && body is not null)
            {
                responses.Add((id - FirstResponseId, body));
            }
        }

        return responses;
    }

    /// <summary>Sends a request and waits for its response; null when the link closes or the patience runs out first.</summary>
    public CSRspBody? Ask(CSMsgID id, CSReqBody? body, TimeSpan patience)
    {
        Send(id, body);
        long start = Stopwatch.GetTimestamp();
        while (!IsClosed && Stopwatch.GetElapsedTime(start) < patience)
        {
            foreach ((CSMsgID requestId, CSRspBody response) in Receive())
            {
                if (requestId == id)
                {
                    return response;
                }
            }
        }

        return null;
    }

    public void Dispose()
    {
        IsClosed = true;
        _socket.Close();
    }

    private (CSMsgID Id, CSRspBody? Body)? TakeFrame()
    {
        ReadOnlySpan<byte> received = _received.AsSpan(0, _receivedLength);
        if (!Envelope.HoldsWholeHead(received) || Envelope.ReadHead(CSHead.Parser, received) is not { } head)
        {
            return null;
        }

        int bodyOffset = Envelope.BodyOffset(received);
        int frameLength = bodyOffset + (int)head.BodyLen;
        if (received.Length < frameLength)
        {
            return null;
        }

        bool isResponse = (int)head.MsgId >= FirstResponseId && (int)head.MsgId < FirstNotificationId;
        CSRspBody? body = isResponse ? _codec.Decode(CSRspBody.Parser, received[bodyOffset..frameLength], head.Compress, MaxBodyLength) : null;
        received[frameLength..].CopyTo(_received);
        _receivedLength -= frameLength;
        return (head.MsgId, body);
    }
}
