using System.Net;
using System.Net.Sockets;

namespace Tussle.Tests;

/// <summary>Stands between clients and a UDP server, and loses a seeded share of the datagrams in both directions.</summary>
public sealed class LossyUdpProxy(IPEndPoint server, double lossRate, int seed = 1) : IDisposable
{
    private readonly UdpClient _front = new(new IPEndPoint(IPAddress.Loopback, 0));
    private readonly Random _random = new(seed);

    // Each client port has a way of its own, so that the server sees a reconnect as a new sender.
    private readonly Dictionary<IPEndPoint, UdpClient> _ways = [];

    /// <summary>The "host:port" to give a client in place of the server's.</summary>
    public string Address => _front.Client.LocalEndPoint!.ToString()!;

    /// <summary>From 0 to 1, which is an outage.</summary>
    public double LossRate { get; set; } = lossRate;

    public int LostCount { get; private set; }

    /// <summary>Passes on what has arrived. Call it after each step of the client and of the server.</summary>
    public void Pump()
    {
        while (TakeSurvivor(_front) is var (datagram, client))
        {
            WayOf(client).Send(datagram, server);
        }

        foreach ((IPEndPoint client, UdpClient way) in _ways)
        {
            while (TakeSurvivor(way) is var (datagram, _))
            {
                _front.Send(datagram, client);
            }
        }
    }

    public void Dispose()
    {
        _front.Dispose();
        foreach (UdpClient way in _ways.Values)
        {
            way.Dispose();
        }
    }

    private UdpClient WayOf(IPEndPoint client)
    {
        if (!_ways.TryGetValue(client, out UdpClient? way))
        {
            _ways.Add(client, way = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0)));
        }

        return way;
    }

    private (byte[] Datagram, IPEndPoint Sender)? TakeSurvivor(UdpClient port)
    {
        while (port.Client.Poll(0, SelectMode.SelectRead))
        {
            IPEndPoint? sender = null;
            byte[] datagram = port.Receive(ref sender);
            if (_random.NextDouble() >= LossRate)
            {
                return (datagram, sender);
            }

            LostCount++;
        }

        return null;
    }
}
