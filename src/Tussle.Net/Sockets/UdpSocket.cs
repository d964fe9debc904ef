using System.Net.Sockets;

namespace Tussle.Net.Sockets;

/// <summary>A datagram socket that exchanges datagrams with one peer only. It connects at once.</summary>
public sealed class UdpSocket : BaseSocket
{
    private const int MaxDatagramLength = 65536;

    public override void Connect(UrlPort address)
    {
        if (!address.IsValid)
        {
            return;
        }

        try
        {
            // Connecting also binds it to a free local port.
            InitClient(FamilyOf(address), SocketType.Dgram).Connect(Resolve(address));
            ChangeState(SocketState.Connected, 0);
        }
        catch (Exception error) when (IsSocketFailure(error))
        {
            Close(GetExcptionCode(error));
        }
    }

    public override bool Write(byte[] bytes, int offset, int length) => Transfer(Send, bytes, offset, length) == length;

    public override void AsyncWrite(byte[] bytes, int offset, int length, OperationCallback? callback) =>
        StartCountedTransfer(client => client.SendAsync(new ArraySegment<byte>(bytes, offset, length)), callback);

    /// <summary>Waits for a datagram.</summary>
    public override int ReadDgram(byte[] bytes, int offset, int length) => Math.Max(Transfer(Receive, bytes, offset, length), 0);

    public override int TryReadDgram(byte[] bytes, int offset, int length) =>
        Math.Max(Transfer(ReceiveWaiting, bytes, offset, length), 0);

    public override void AsyncReadDgram(ReadDgramCallback? callback)
    {
        byte[] datagram = new byte[MaxDatagramLength];
        StartTransfer(client => client.ReceiveAsync(datagram), count => callback?.Invoke(count < 0 ? null : datagram[..count]));
    }

    /// <summary>Waits for a datagram.</summary>
    public override bool Read(byte[] bytes, int offset, int length) => Transfer(Receive, bytes, offset, length) >= 0;

    public override int TryRead(byte[] bytes, int offset, int length) => TryReadDgram(bytes, offset, length);

    /// <summary>A datagram that does not fit is lost, and reported as 0 bytes.</summary>
    public override void AsyncRead(byte[] bytes, int offset, int length, OperationCallback? callback) => AsyncReadDgram(datagram =>
    {
        bool fits = datagram is not null && datagram.AsSpan().TryCopyTo(bytes.AsSpan(offset, length));
        callback?.Invoke(fits ? datagram!.Length : 0);
    });

    private static int Send(Socket client, ArraySegment<byte> datagram) => client.Send(datagram.AsSpan());

    private static int Receive(Socket client, ArraySegment<byte> room) => client.Receive(room.AsSpan());

    private static int ReceiveWaiting(Socket client, ArraySegment<byte> room)
    {
        // Asking for the count of waiting bytes would not do: an empty datagram reads as 0 and hides all behind it.
        // A pending error is left for the next send, so that a server that is down is not called on every frame.
        while (client.Poll(0, SelectMode.SelectRead) && (client.Available > 0 || !client.Poll(0, SelectMode.SelectError)))
        {
            if (Receive(client, room) is > 0 and int length)
            {
                return length;
            }
        }

        return 0;
    }
}
