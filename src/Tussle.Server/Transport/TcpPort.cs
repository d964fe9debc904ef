using System.Net;
using System.Net.Sockets;

namespace Tussle.Server.Transport;

/// <summary>
/// A listening port with its connections. It answers heartbeats itself and hands all other requests on, a few of each
/// connection's at its turn, so that no client keeps the others waiting however much it sends.
/// </summary>
public sealed class TcpPort : IDisposable
{
    /// <summary>Clients send a heartbeat at least every 16 seconds.</summary>
    public const long SilenceLimitMs = 60_000;

    /// <summary>A client logs in as soon as it has connected; a connection that has not logged in by then is dropped.</summary>
    public const long DefaultLoginLimitMs = 10_000;

    /// <summary>How many of one connection's requests are served at its turn; the others wait for its next turn.</summary>
    public const int RequestsPerTurn = 4;

    /// <summary>
    /// How many requests the connections of one address are served together in one cycle, so that a client gains nothing by
    /// opening many connections. Players behind one router share it; each sends a request or two a second.
    /// </summary>
    public const int RequestsPerAddressAtATime = 4 * RequestsPerTurn;

    /// <summary>
    /// How many connections one address may hold on the port. Twenty players behind one router hold about sixty on the hall's
    /// port at the most: a link each, one that has just failed and is not yet known to be dead, and an update check.
    /// </summary>
    public const int MaxConnectionsPerAddress = 100;

    private const int MaxConnections = 900;

    /// <summary>Connections that wait to be accepted are all taken in one cycle, up to this many.</summary>
    private const int MaxAcceptsPerPump = 256;

    /// <summary>
    /// How long one cycle may spend accepting: a flood of connections is taken over several cycles rather than holding up
    /// the requests of those who are connected, and a battle's beat.
    /// </summary>
    private const long AcceptSliceMs = 5;

    private readonly Socket _listener;
    private readonly ServerClock _clock;
    private readonly IPAddress? _announcedAddress;
    private readonly long _loginLimitMs;
    private readonly Dictionary<Socket, Connection> _connections = [];

    /// <summary>The connections in the order in which they take their turns.</summary>
    private readonly List<Connection> _turns = [];
    private readonly Dictionary<IPAddress, int> _connectionsOfAddress = [];
    private readonly Dictionary<IPAddress, int> _servedOfAddress = [];
    private readonly List<Socket> _selected = [];
    private readonly HashSet<Socket> _readable = [];
    private int _firstTurn;

    /// <param name="announcedAddress">What its connections name as the server's address; null names the one that they reached.</param>
    /// <param name="loginLimitMs">How long a connection may stay without logging in.</param>
    public TcpPort(IPAddress address, int port, ServerClock clock, IPAddress? announcedAddress = null, long loginLimitMs = DefaultLoginLimitMs)
    {
        _clock = clock;
        _announcedAddress = announcedAddress;
        _loginLimitMs = loginLimitMs;
        _listener = Ports.Bind(address, port, SocketType.Stream);
        _listener.Listen();
        Number = Ports.NumberOf(_listener);
    }

    public int Number { get; }

    public int ConnectionCount => _connections.Count;

    /// <summary>Whether the last pump left requests that had arrived for the next one.</summary>
    public bool IsBehind { get; private set; }

    /// <param name="sliceMs">How long the port may serve requests; the connections whose turn did not come go first next time.</param>
    public void Pump(IRequestServer server, long? sliceMs = null)
    {
        long? endMs = _clock.ElapsedMs + sliceMs;
        FindReadable();
        if (_readable.Remove(_listener))
        {
            AcceptWaiting(server);
        }

        ServeInTurn(server, endMs);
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

    private void FindReadable()
    {
        _selected.Clear();
        _selected.Add(_listener);
        _selected.AddRange(_turns.Where(connection => connection.IsOpen).Select(connection => connection.Socket));
        Socket.Select(_selected, null, null, 0);
        _readable.Clear();
        _readable.UnionWith(_selected);
    }

    private void AcceptWaiting(IRequestServer server)
    {
        long endMs = _clock.ElapsedMs + AcceptSliceMs;
        for (int accepted = 0; accepted < MaxAcceptsPerPump && (accepted == 0 || _clock.ElapsedMs < endMs); accepted++)
        {
            Socket socket;
            try
            {
                socket = _listener.Accept();
            }
            catch (SocketException exception)
            {
                if (exception.SocketErrorCode != SocketError.WouldBlock)
                {
                    Log.Warning($"A connection could not be accepted: {exception.SocketErrorCode}.");
                }

                return;
            }

            Admit(socket, server);
        }
    }

    private void Admit(Socket socket, IRequestServer server)
    {
        Connection connection = new(socket, _clock.ElapsedMs, _announcedAddress);
        int ofAddress = _connectionsOfAddress.GetValueOrDefault(connection.Address);
        if (_connections.Count >= MaxConnections || ofAddress >= MaxConnectionsPerAddress)
        {
            connection.Close();
            return;
        }

        _connections.Add(socket, connection);
        _turns.Add(connection);
        _connectionsOfAddress[connection.Address] = ofAddress + 1;
        server.OnAccepted(connection);
    }

    /// <summary>Each connection in turn, from where the last slice ended, so that every one is served before any comes again.</summary>
    private void ServeInTurn(IRequestServer server, long? endMs)
    {
        IsBehind = false;
        _servedOfAddress.Clear();
        int count = _turns.Count;
        for (int served = 0; served < count; served++)
        {
            int turn = (_firstTurn + served) % count;
            if (served > 0 && _clock.ElapsedMs >= endMs)
            {
                _firstTurn = turn;
                IsBehind = true;
                return;
            }

            Connection connection = _turns[turn];
            bool isReadable = _readable.Contains(connection.Socket);
            if (!isReadable && !connection.HoldsWholeRequest)
            {
                continue;
            }

            int ofAddress = _servedOfAddress.GetValueOrDefault(connection.Address);
            if (ofAddress >= RequestsPerAddressAtATime)
            {
                IsBehind = true;
                continue;
            }

            _servedOfAddress[connection.Address] = ofAddress + Serve(connection, server, isReadable, RequestsPerAddressAtATime - ofAddress);
            IsBehind |= connection.HoldsWholeRequest;
        }

        _firstTurn = count == 0 ? 0 : (_firstTurn + 1) % count;
    }

    /// <returns>How many requests were served.</returns>
    private int Serve(Connection connection, IRequestServer server, bool isReadable, int addressAllowance)
    {
        if (isReadable && connection.IsOpen)
        {
            connection.Receive();
        }

        int limit = Math.Min(RequestsPerTurn, addressAllowance);
        int taken = 0;
        for (; taken < limit && connection.TakeRequest(_clock.ElapsedMs) is { } request; taken++)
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

        return taken;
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
        for (int turn = _turns.Count - 1; turn >= 0; turn--)
        {
            Connection connection = _turns[turn];
            connection.Flush();
            if (connection.IsOpen && !connection.IsLoggedIn && nowMs - connection.AcceptedMs > _loginLimitMs)
            {
                connection.Close();
            }
            else if (connection.IsOpen && nowMs - connection.LastRequestMs > SilenceLimitMs)
            {
                connection.KickOff(REASON.Inactive);
            }

            if (!connection.IsOpen)
            {
                Drop(connection, turn);
                server.OnClosed(connection);
            }
        }
    }

    private void Drop(Connection connection, int turn)
    {
        _connections.Remove(connection.Socket);
        _turns.RemoveAt(turn);
        if (turn < _firstTurn)
        {
            _firstTurn--;
        }

        _firstTurn = _turns.Count == 0 ? 0 : _firstTurn % _turns.Count;
        int left = _connectionsOfAddress[connection.Address] - 1;
        if (left == 0)
        {
            _connectionsOfAddress.Remove(connection.Address);
        }
        else
        {
            _connectionsOfAddress[connection.Address] = left;
        }
    }
}
