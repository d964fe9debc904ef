using System.Net;
using System.Net.Sockets;
using Google.Protobuf;
using Tussle.Net;

namespace Tussle.Server.Transport;

/// <summary>One client's TCP connection. It never blocks, and closes itself on anything that no client would send.</summary>
public sealed class Connection
{
    private const int MaxUnsentLength = 8 * 1024 * 1024;
    private const int FirstResponseId = 1000;

    private readonly RequestReader _reader = new();
    private readonly Queue<ArraySegment<byte>> _unsent = new();
    private int _unsentLength;
    private int _sentOfFirst;

    public Connection(Socket socket, long nowMs, IPAddress? announcedAddress = null)
    {
        Socket = socket;
        Socket.Blocking = false;
        Socket.NoDelay = true;
        Address = (socket.RemoteEndPoint as IPEndPoint)?.Address ?? IPAddress.None;
        ServerAddress = announcedAddress ?? (socket.LocalEndPoint as IPEndPoint)?.Address ?? IPAddress.Loopback;
        AcceptedMs = LastRequestMs = nowMs;
    }

    public IPAddress Address { get; }

    /// <summary>The address by which this client reaches the machine, and so the one to name when sending it elsewhere.</summary>
    public IPAddress ServerAddress { get; }

    public BodyCodec Codec { get; set; } = new(TransportSettings.DefaultKey);

    /// <summary>
    /// Set while the server must find the key of each request itself, from who may have sent it: the requests then come
    /// with their bodies sealed.
    /// </summary>
    public bool KeepsRequestsSealed { get; set; }

    public bool IsOpen { get; private set; } = true;

    public long LastRequestMs { get; private set; }

    public long AcceptedMs { get; }

    /// <summary>Whether the server behind the port has let the client in, which keeps the connection beyond the login limit.</summary>
    public bool IsLoggedIn { get; private set; }

    /// <summary>Whether a request has arrived whole and waits for the connection's next turn.</summary>
    public bool HoldsWholeRequest => IsOpen && _reader.HoldsWholeRequest;

    internal Socket Socket { get; }

    public void Respond(CSMsgID requestId, CSRspBody response) => Send(requestId + FirstResponseId, response);

    public void Notify(CSMsgID id, CSNtfBody notification) => Send(id, notification);

    public void MarkLoggedIn() => IsLoggedIn = true;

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
        // A reader that is full holds whole requests; the rest waits in the system's buffers until they are served.
        if (_reader.Room.IsEmpty)
        {
            return;
        }

        int length = Socket.Receive(_reader.Room, SocketFlags.None, out SocketError error);
        _reader.Advance(length);
        if (length == 0 && error != SocketError.WouldBlock)
        {
            Close();
        }
    }

    /// <summary>Takes one whole request, and closes on anything that no client would send.</summary>
    internal Request? TakeRequest(long nowMs)
    {
        if (!IsOpen)
        {
            return null;
        }

        Request? request = _reader.TakeRequest(KeepsRequestsSealed ? null : Codec);
        if (_reader.IsBroken)
        {
            Close();
        }
        else if (request is not null)
        {
            LastRequestMs = nowMs;
        }

        return request;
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
