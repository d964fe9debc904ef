/*
 * Carries a byte stream over one TCP connection at a time. Connect only starts a non-blocking
 * connect and sets the state to Connecting; Update then polls for the outcome and, once connected,
 * watches for the peer's departure. The synchronous reads and writes pass through Transfer, which
 * turns a socket failure into a closed socket and -1, and they rely on the blocking mode that
 * FinishConnect restores. The reads check the count of arrived bytes first, so that they do not
 * wait for data.
 */
using System.Net.Sockets;

namespace Tussle.Net.Sockets;

/// <summary>A stream socket. Its connect runs in the background, and <see cref="Update"/> learns the outcome.</summary>
public sealed class TcpSocket : BaseSocket
{
    public const int SendBufferSize = 65536;
    /// <summary>
    /// Read leaves its bytes in the system's buffer until all have arrived, so a length beyond what
    /// that buffer holds would not be satisfied.
    /// </summary>
    public const int RecvBufferSize = 2 * 1024 * 1024;
    public const int SendTimeOutMs = 8000;
    public const int RecvTimeOutMs = 8000;

    private static readonly byte[] TestConnectBuf = new byte[1];

    public override void Connect(UrlPort address)
    {
        if (!address.IsValid)
        {
            return;
        }

        try
        {
            Socket client = InitClient(FamilyOf(address), SocketType.Stream);
            // Must precede the steps below: ChangeState ignores a move from Invalid to Invalid, so
            // a failed lookup would otherwise record no error code and raise no event.
            ChangeState(SocketState.Connecting, 0);
            Configure(client);
            client.Blocking = false;
            client.Connect(Resolve(address));
        }
        catch (SocketException error) when (error.SocketErrorCode is SocketError.WouldBlock or SocketError.InProgress)
        {
            // The usual outcome: the connect is under way.
        }
        catch (Exception error) when (IsSocketFailure(error))
        {
            Close(GetExcptionCode(error));
        }
    }

    public override void Update()
    {
        if (State == SocketState.Connecting)
        {
            FinishConnect();
        }
        else if (State == SocketState.Connected && !IsPeerThere())
        {
            ChangeState(SocketState.Invalid, 0);
        }
    }

    public override bool HasConnectEnded
    {
        get
        {
            if (State != SocketState.Connecting)
            {
                return false;
            }

            try
            {
                Socket client = Client;
                return client.Poll(0, SelectMode.SelectWrite) || client.Poll(0, SelectMode.SelectError);
            }
            catch (Exception error) when (IsSocketFailure(error) || error is ObjectDisposedException)
            {
                // The update finds the failure.
                return true;
            }
        }
    }

    public override bool Write(byte[] bytes, int offset, int length) => Transfer(SendAll, bytes, offset, length) >= 0;

    public override void AsyncWrite(byte[] bytes, int offset, int length, OperationCallback? callback) =>
        StartCountedTransfer(client => client.SendAsync(new ArraySegment<byte>(bytes, offset, length)), callback);

    /// <summary>Reads exactly this many bytes, or nothing when fewer have arrived.</summary>
    public override bool Read(byte[] bytes, int offset, int length) =>
        length == 0 || Transfer(ReceiveAllOrNothing, bytes, offset, length) == length;

    /// <summary>
    /// A failure's -1 becomes 0, the same as nothing waiting; State tells the two apart.
    /// </summary>
    public override int TryRead(byte[] bytes, int offset, int length) =>
        length == 0 ? 0 : Math.Max(Transfer(ReceiveWaiting, bytes, offset, length), 0);

    /// <summary>
    /// Reports whatever arrives first, perhaps fewer bytes than asked for; 0 also stands for the
    /// end of the stream.
    /// </summary>
    public override void AsyncRead(byte[] bytes, int offset, int length, OperationCallback? callback) =>
        StartCountedTransfer(client => client.ReceiveAsync(new ArraySegment<byte>(bytes, offset, length)), callback);

    /// <summary>A stream carries no datagrams.</summary>
    public override int ReadDgram(byte[] bytes, int offset, int length) => 0;

    /// <inheritdoc cref="ReadDgram"/>
    public override int TryReadDgram(byte[] bytes, int offset, int length) => 0;

    /// <inheritdoc cref="ReadDgram"/>
    public override void AsyncReadDgram(ReadDgramCallback? callback) => callback?.Invoke(null);

    private static void Configure(Socket client)
    {
        client.SendBufferSize = SendBufferSize;
        client.ReceiveBufferSize = RecvBufferSize;
        client.SendTimeout = SendTimeOutMs;
        client.ReceiveTimeout = RecvTimeOutMs;

        // Each write is a whole frame that somebody waits for.
        client.NoDelay = true;
    }

    private static int SendAll(Socket client, ArraySegment<byte> bytes)
    {
        int sent = 0;
        while (sent < bytes.Count)
        {
            // Send may take only a part: if it takes 60 of 100 bytes, the next pass starts at 60.
            sent += client.Send(bytes.AsSpan(sent));
        }

        return sent;
    }

    private static int ReceiveWaiting(Socket client, ArraySegment<byte> room) =>
        client.Available > 0 ? client.Receive(room.AsSpan()) : 0;

    /// <summary>
    /// With 3 of 4 bytes there, it takes none and answers 0, so Read gives false, the 3 stay queued
    /// and the connection stays open.
    /// </summary>
    private static int ReceiveAllOrNothing(Socket client, ArraySegment<byte> room) =>
        client.Available >= room.Count ? client.Receive(room.AsSpan()) : 0;

    private void FinishConnect()
    {
        try
        {
            Socket client = Client;
            if (!client.Poll(0, SelectMode.SelectWrite) && !client.Poll(0, SelectMode.SelectError))
            {
                return;
            }

            // A connect that failed also ends the wait above; the pending error tells it from a
            // success.
            if (client.GetSocketOption(SocketOptionLevel.Socket, SocketOptionName.Error) is int code and not 0)
            {
                Close(code);
                return;
            }

            // Without this, a send into a full buffer would throw WouldBlock, and Transfer would
            // close a working connection.
            client.Blocking = true;
            ChangeState(SocketState.Connected, 0);
        }
        catch (Exception error) when (IsSocketFailure(error))
        {
            Close(GetExcptionCode(error));
        }
    }

    private bool IsPeerThere()
    {
        try
        {
            // A stream that is readable and yet yields nothing has ended.
            Socket client = Client;
            // Polling first keeps Receive from blocking on a quiet peer, and Peek leaves the byte
            // for the next real read.
            return client.Connected
                && (!client.Poll(0, SelectMode.SelectRead) || client.Receive(TestConnectBuf, SocketFlags.Peek) > 0);
        }
        catch (Exception error) when (IsSocketFailure(error))
        {
            return false;
        }
    }
}
