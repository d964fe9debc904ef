using System.Net;
using System.Net.Sockets;

namespace Tussle.Server.Transport;

/// <summary>The datagram port that all battles share.</summary>
public sealed class UdpPort : IDisposable
{
    /// <summary>A flood must not keep the server from closing sequences on time.</summary>
    private const int MaxDatagramsPerPump = 512;

    private readonly Socket _socket;
    private readonly EndPoint _anySender;
    private readonly byte[] _received = new byte[ushort.MaxValue];

    public UdpPort(IPAddress address)
    {
        _socket = Ports.Bind(address, 0, SocketType.Dgram);
        _anySender = new IPEndPoint(address, 0);
        Number = Ports.NumberOf(_socket);
    }

    public int Number { get; }

    public void Pump(Action<IPEndPoint, ReadOnlySpan<byte>> handle)
    {
        for (int count = 0; count < MaxDatagramsPerPump && _socket.Poll(0, SelectMode.SelectRead); count++)
        {
            EndPoint sender = _anySender;
            int length;
            try
            {
                length = _socket.ReceiveFrom(_received, ref sender);
            }
            catch (SocketException)
            {
                // Some systems report here that an earlier datagram found no receiver.
                continue;
            }

            handle((IPEndPoint)sender, _received.AsSpan(0, length));
        }
    }

    public void Send(IPEndPoint receiver, BodyCodec codec, ServerUdpBody message)
    {
        byte[] body = codec.Encode(message, out bool compressed);
        try
        {
            _socket.SendTo(Envelope.Wrap(new ServerUdpHead { Compress = compressed }, body), receiver);
        }
        catch (SocketException)
        {
            // To the client this is a lost datagram, and it asks for what it lacks.
        }
    }

    public void Dispose() => _socket.Close();
}
