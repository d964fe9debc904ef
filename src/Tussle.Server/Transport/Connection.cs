using System.Net;
using System.Net.Sockets;
using Google.Protobuf;
using Tussle.Net;

namespace Tussle.Server.Transport;

/// <summary>One client's TCP connection. It never blocks, and closes itself on anything that no client would send.</summary>
public sealed class Connection
{
    /// <summary>Clients pack a request into 8 KiB; the rest is room to spare.</summary>
    private const int MaxRequestLength = 16 * 1024;
    private const int MaxHeadLength = 1 + byte.MaxValue;
    private const int MaxUnsentLength = 8 * 1024 * 1024;
    private const int FirstResponseId = 1000;

    private static readonly MessageParser<CSReqBody> RequestParser = CSReqBody.Parser.WithDiscardUnknownFields(true);

    private readonly byte[] _received = new byte[MaxHeadLength + MaxRequestLength];
    private readonly Queue<ArraySegment<byte>> _unsent = new();
    private int _receivedLength;
    private int _unsentLength;
    private int _sentOfFirst;

    public Connection(Socket socket, long nowMs)
    {
        Socket = socket;
        Socket.Blocking = false;
        Socket.NoDelay = true;
        Address = (socket.RemoteEndPoint as IPEndPoint)?.Address ?? IPAddress.None;
        ServerAddress = (socket.LocalEndPoint as IPEndPoint)?.Address ?? IPAddress.Loopback;
        LastRequestMs = nowMs;
    }

    public IPAddress Address { get; }

    /// <summary>The address by which this client reaches the machine, and so the one to name when sending it elsewhere.</summary>
    public IPAddress ServerAddress { get; }

    public BodyCodec Codec { get; set; } = new(TransportSettings.DefaultKey);

    public bool IsOpen { get; private set; } = true;

    public long LastRequestMs { get; private set; }

    internal Socket Socket { get; }

    public void Respond(CSMsgID requestId, CSRspBody response) => Send(requestId + FirstResponseId, response);

    public void Notify(CSMsgID id, CSNtfBody notification) => Send(id, notification);

    public void KickOff(REASON reason)
    {
        Notify(CSMsgID.NtfKickoff, new CSNtfBody { KickOff = new CSNtfKickOff { Reason = reason } });
        Close();
    }

    public void Close()
    {
        IsOpen = false;
        Socket.Close();
    }

    internal void Receive()
    {
        int length = Socket.Receive(_received.AsSpan(_receivedLength), SocketFlags.None, out SocketError error);
        _receivedLength += length;
        if (length == 0 && error != SocketError.WouldBlock)
        {
            Close();
        }
    }

    /// <summary>Takes one whole request. Only one, because handling it may change the key of the next.</summary>
    internal Request? TakeRequest(long nowMs)
    {
        ReadOnlySpan<byte> received = _received.AsSpan(0, _receivedLength);
        if (!IsOpen || !Envelope.HoldsWholeHead(received))
        {
            return null;
        }

        CSHead? head = Envelope.ReadHead(CSHead.Parser, received);
        if (head is null || head.BodyLen > MaxRequestLength || (uint)head.MsgId >= FirstResponseId)
        {
            Close();
            return null;
        }

        int bodyOffset = Envelope.BodyOffset(received);
        int frameLength = bodyOffset + (int)head.BodyLen;
        if (received.Length < frameLength)
        {
            return null;
        }

        CSReqBody? body = Codec.Decode(RequestParser, received[bodyOffset..frameLength], head.Compress, MaxRequestLength);
        if (body is null)
        {
            Close();
            return null;
        }

        received[frameLength..].CopyTo(_received);
        _receivedLength -= frameLength;
        LastRequestMs = nowMs;
        return new Request(head.MsgId, body);
    }

    internal void Flush()
    {
        while (IsOpen && _unsent.TryPeek(out ArraySegment<byte> frame))
        {
            ArraySegment<byte> rest = frame[_sentOfFirst..];
            int length = Socket.Send(rest, SocketFlags.None, out SocketError error);
            if (error is not (SocketError.Success or SocketError.WouldBlock))
            {
                Close();
                return;
            }

            _unsentLength -= length;
            if (length < rest.Count)
            {
                _sentOfFirst += length;
                return;
            }

            _sentOfFirst = 0;
            _unsent.Dequeue();
        }
    }

    private void Send(CSMsgID id, IMessage message)
    {
        if (!IsOpen)
        {
            return;
        }

        byte[] body = Codec.Encode(message, out bool compressed);
        byte[] frame = Envelope.Wrap(new CSHead { MsgId = id, BodyLen = (uint)body.Length, Compress = compressed }, body);
        _unsent.Enqueue(frame);
        _unsentLength += frame.Length;
        Flush();

        if (_unsentLength > MaxUnsentLength)
        {
            Close();
        }
    }
}
