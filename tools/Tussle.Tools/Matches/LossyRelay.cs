using System.Net;
using System.Net.Sockets;

namespace Tussle.Tools.Matches;

/// <summary>
/// Stands between clients and a server: it listens on the server's own port numbers at another address, and passes on what
/// either side sends after a delay, losing and reordering a seeded share of the datagrams. TCP loses nothing, as the system
/// sends a lost piece again: there a loss is a longer wait for that piece and for everything behind it.
/// </summary>
internal sealed class LossyRelay : IDisposable
{
    private const int BufferLength = 64 * 1024;
    private static readonly TimeSpan IdleWait = TimeSpan.FromMilliseconds(1);

    private readonly IPAddress _server;
    private readonly LinkConditions _conditions;
    private readonly Random _random;
    private readonly TimeProvider _time;
    private readonly long _start;
    private readonly Lock _gate = new();
    private readonly List<Socket> _listeners = [];
    private readonly List<TcpPair> _pairs = [];
    private readonly Socket _udpFront;
    private readonly int _udpPort;
    private readonly Dictionary<IPEndPoint, Socket> _udpWays = [];
    private readonly PriorityQueue<Action, (TimeSpan Due, long Order)> _deliveries = new();
    private readonly byte[] _buffer = new byte[BufferLength];
    private long _deliveryCount;
    private int _datagramsToLoseToServer;
    private Thread? _thread;
    private volatile bool _isStopping;

    /// <param name="time">The clock of the delays; a test that steps its own clock calls <see cref="Pump"/> itself.</param>
    public LossyRelay(
        IPAddress front, IPAddress server, IEnumerable<int> tcpPorts, int udpPort, LinkConditions conditions, TimeProvider? time = null)
    {
        _time = time ?? TimeProvider.System;
        _start = _time.GetTimestamp();
        _server = server;
        _conditions = conditions;
        _random = new Random(conditions.Seed);
        _udpPort = udpPort;
        foreach (int port in tcpPorts)
        {
            Socket listener = new(front.AddressFamily, SocketType.Stream, ProtocolType.Tcp);
            listener.Bind(new IPEndPoint(front, port));
            listener.Listen();
            _listeners.Add(listener);
        }

        _udpFront = new Socket(front.AddressFamily, SocketType.Dgram, ProtocolType.Udp);
        _udpFront.Bind(new IPEndPoint(front, udpPort));
    }

    public int LostDatagrams { get; private set; }

    public int PassedDatagrams { get; private set; }

    public int ResentPieces { get; private set; }

    public int CutConnections { get; private set; }

    /// <summary>Loses the next datagram that a client sends to the server, whatever the conditions, as one lost on the way.</summary>
    public void LoseNextDatagramToServer()
    {
        lock (_gate)
        {
            _datagramsToLoseToServer++;
        }
    }

    public void Start()
    {
        _thread = new Thread(Run) { Name = "Lossy relay", IsBackground = true };
        _thread.Start();
    }

    /// <summary>Breaks every TCP connection that passes, as a link that drops does; the clients have to connect again.</summary>
    public void CutTcp()
    {
        lock (_gate)
        {
            foreach (TcpPair pair in _pairs)
            {
                pair.Close();
            }

            CutConnections += _pairs.Count;
            _pairs.Clear();
        }
    }

    public void Dispose()
    {
        _isStopping = true;
        _thread?.Join();
        CutTcp();
        _listeners.ForEach(listener => listener.Close());
        _udpFront.Close();
        foreach (Socket way in _udpWays.Values)
        {
            way.Close();
        }
    }

    /// <summary>Passes on what has arrived and delivers what is due, without waiting; tells whether there was anything to do.</summary>
    public bool Pump()
    {
        lock (_gate)
        {
            return AcceptClients() | PassTcp() | PassDatagrams() | Deliver();
        }
    }

    private void Run()
    {
        while (!_isStopping)
        {
            if (!Pump())
            {
                Thread.Sleep(IdleWait);
            }
        }
    }

    private bool AcceptClients()
    {
        bool accepted = false;
        foreach (Socket listener in _listeners)
        {
            while (listener.Poll(0, SelectMode.SelectRead))
            {
                Socket client = listener.Accept();
                Socket upstream = new(_server.AddressFamily, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
                try
                {
                    upstream.Connect(new IPEndPoint(_server, ((IPEndPoint)listener.LocalEndPoint!).Port));
                    client.NoDelay = true;
                    _pairs.Add(new TcpPair(client, upstream));
                }
                catch (SocketException)
                {
                    // The server is down: to the client this is a refused connection.
                    client.Close();
                    upstream.Close();
                }

                accepted = true;
            }
        }

        return accepted;
    }

    private bool PassTcp()
    {
        bool passed = false;
        foreach (TcpPair pair in _pairs.ToArray())
        {
            passed |= PassTcp(pair, pair.Client, pair.Upstream, pair.ToServer);
            passed |= PassTcp(pair, pair.Upstream, pair.Client, pair.ToClient);
        }

        _pairs.RemoveAll(pair => pair.IsClosed);
        return passed;
    }

    /// <summary>Reads what one side has sent and has it delivered, in order, after the delay.</summary>
    private bool PassTcp(TcpPair pair, Socket from, Socket to, TcpWay way)
    {
        if (pair.IsClosed || way.HasEnded || !from.Poll(0, SelectMode.SelectRead))
        {
            return false;
        }

        int length;
        try
        {
            length = from.Receive(_buffer);
        }
        catch (SocketException)
        {
            length = 0;
        }

        if (length == 0)
        {
            // The other side learns of the close once all that came before it has arrived.
            way.HasEnded = true;
            Schedule(way.NextDue(Now + _conditions.Delay), pair.Close);
            return true;
        }

        byte[] piece = _buffer[..length];
        TimeSpan due = Now + _conditions.Delay;
        if (Draw(_conditions.LossRate))
        {
            due += _conditions.ResendWait;
            ResentPieces++;
        }

        Schedule(way.NextDue(due), () => pair.Send(to, piece));
        return true;
    }

    private bool PassDatagrams()
    {
        bool passed = false;
        while (_udpFront.Poll(0, SelectMode.SelectRead))
        {
            EndPoint sender = new IPEndPoint(IPAddress.Any, 0);
            int length = ReceiveFrom(_udpFront, ref sender);
            if (length >= 0 && _datagramsToLoseToServer > 0)
            {
                _datagramsToLoseToServer--;
                LostDatagrams++;
            }
            else if (length >= 0)
            {
                Socket way = WayOf((IPEndPoint)sender);
                ForwardDatagram(_buffer[..length], datagram => way.Send(datagram));
            }

            passed = true;
        }

        foreach ((IPEndPoint client, Socket way) in _udpWays)
        {
            while (way.Poll(0, SelectMode.SelectRead))
            {
                EndPoint sender = new IPEndPoint(IPAddress.Any, 0);
                int length = ReceiveFrom(way, ref sender);
                if (length >= 0)
                {
                    ForwardDatagram(_buffer[..length], datagram => _udpFront.SendTo(datagram, client));
                }

                passed = true;
            }
        }

        return passed;
    }

    private int ReceiveFrom(Socket socket, ref EndPoint sender)
    {
        try
        {
            return socket.ReceiveFrom(_buffer, ref sender);
        }
        catch (SocketException)
        {
            // A datagram earlier sent to a closed port comes back as an error here; it is simply gone.
            return -1;
        }
    }

    private void ForwardDatagram(byte[] datagram, Action<byte[]> send)
    {
        if (Draw(_conditions.LossRate))
        {
            LostDatagrams++;
            return;
        }

        TimeSpan due = Now + _conditions.Delay;
        if (Draw(_conditions.ReorderRate))
        {
            due += _conditions.Delay * _random.NextDouble();
        }

        PassedDatagrams++;
        Schedule(due, () => SendDatagram(send, datagram));
    }

    private static void SendDatagram(Action<byte[]> send, byte[] datagram)
    {
        try
        {
            send(datagram);
        }
        catch (SocketException)
        {
            // Nobody listens at the other end any more: a lost datagram.
        }
    }

    /// <summary>Each client port has a way of its own to the server, so that the server sees a restarted client as a new sender.</summary>
    private Socket WayOf(IPEndPoint client)
    {
        if (!_udpWays.TryGetValue(client, out Socket? way))
        {
            way = new Socket(_server.AddressFamily, SocketType.Dgram, ProtocolType.Udp);
            way.Connect(new IPEndPoint(_server, _udpPort));
            _udpWays.Add(client, way);
        }

        return way;
    }

    private bool Deliver()
    {
        bool delivered = false;
        while (_deliveries.TryPeek(out Action? delivery, out var due) && due.Due <= Now)
        {
            _deliveries.Dequeue();
            delivery();
            delivered = true;
        }

        return delivered;
    }

    private void Schedule(TimeSpan due, Action delivery) => _deliveries.Enqueue(delivery, (due, _deliveryCount++));

    private bool Draw(double rate) => rate > 0 && _random.NextDouble() < rate;

    private TimeSpan Now => _time.GetElapsedTime(_start);

    /// <summary>One direction of a TCP connection, which keeps its order whatever each piece's own delay.</summary>
    private sealed class TcpWay
    {
        private TimeSpan _lastDue;

        public bool HasEnded { get; set; }

        public TimeSpan NextDue(TimeSpan due)
        {
            _lastDue = due > _lastDue ? due : _lastDue;
            return _lastDue;
        }
    }

    private sealed class TcpPair(Socket client, Socket upstream)
    {
        public Socket Client { get; } = client;

        public Socket Upstream { get; } = upstream;

        public TcpWay ToServer { get; } = new();

        public TcpWay ToClient { get; } = new();

        public bool IsClosed { get; private set; }

        public void Send(Socket to, byte[] piece)
        {
            if (IsClosed)
            {
                return;
            }

            try
            {
                to.Send(piece);
            }
            catch (SocketException)
            {
                Close();
            }
        }

        public void Close()
        {
            if (IsClosed)
            {
                return;
            }

            IsClosed = true;
            Client.Close();
            Upstream.Close();
        }
    }
}
