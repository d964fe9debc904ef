using System.Net;
using System.Net.Sockets;

namespace Tussle.Server.Transport;

/// <summary>A listening port with its connections. It answers heartbeats itself and hands all other requests on.</summary>
public sealed class TcpPort : IDisposable
{
    /// <summary>Clients send a heartbeat at least every 16 seconds.</summary>
    public const long SilenceLimitMs = 60_000;

    private const int MaxConnections = 900;

    private readonly Socket _listener;
    private readonly ServerClock _clock;
    private readonly IPAddress? _announcedAddress;
    private readonly Dictionary<Socket, Connection> _connections = [];
    private readonly List<Socket> _readable = [];

    /// <param name="announcedAddress">What its connections name as the server's address; null names the one that they reached.</param>
    public TcpPort(IPAddress address, int port, ServerClock clock, IPAddress? announcedAddress = null)
    {
        _clock = clock;
        _announcedAddress = announcedAddress;
        _listener = Ports.Bind(address, port, SocketType.Stream);
        _listener.Listen();
        Number = Ports.NumberOf(_listener);
    }

    public int Number { get; }

    public void Pump(IRequestServer server)
    {
        _readable.Clear();
        _readable.Add(_listener);
        _readable.AddRange(_connections.Where(pair => pair.Value.IsOpen).Select(pair => pair.Key));
        Socket.Select(_readable, null, null, 0);

        foreach (Socket socket in _readable)
        {
            if (socket == _listener)
            {
                Accept(server);
            }
            else
            {
                Serve(_connections[socket], server);
            }
        }

        FlushAndDropClosed(server);
    }

    public void Dispose()
    {
        foreach (Connection connection in _connections.Values)
        {
            connection.Close();
        }

        _listener.Close();
    }

    private void Accept(IRequestServer server)
    {
        try
        {
            Socket socket = _listener.Accept();
            if (_connections.Count < MaxConnections)
            {
                Connection connection = new(socket, _clock.ElapsedMs, _announcedAddress);
                _connections.Add(socket, connection);
                server.OnAccepted(connection);
            }
            else
            {
                socket.Close();
            }
        }
        catch (SocketException exception)
        {
            Log.Warning($"A connection could not be accepted: {exception.SocketErrorCode}.");
        }
    }

    private void Serve(Connection connection, IRequestServer server)
    {
        if (connection.IsOpen)
        {
            connection.Receive();
        }

        while (connection.TakeRequest(_clock.ElapsedMs) is { } request)
        {
            try
            {
                Dispatch(connection, request, server);
            }
            catch (Exception exception)
            {
                Log.Error($"Request {request.Id} failed: {exception}");
                connection.Respond(request.Id, new CSRspBody { ErrCode = RESULT.Fail });
            }
        }
    }

    private void Dispatch(Connection connection, Request request, IRequestServer server)
    {
        if (request.Id != CSMsgID.ReqHeart)
        {
            server.Handle(connection, request);
            return;
        }

        CSRspHeart echo = new() { Time = request.Body.Heart?.Time ?? 0, NowServerTime = (ulong)_clock.Now };
        connection.Respond(request.Id, new CSRspBody { Heart = echo });
    }

    private void FlushAndDropClosed(IRequestServer server)
    {
        long nowMs = _clock.ElapsedMs;
        foreach ((Socket socket, Connection connection) in _connections)
        {
            connection.Flush();
            if (connection.IsOpen && nowMs - connection.LastRequestMs > SilenceLimitMs)
            {
                connection.KickOff(REASON.Inactive);
            }

            if (!connection.IsOpen)
            {
                _connections.Remove(socket);
                server.OnClosed(connection);
            }
        }
    }
}
