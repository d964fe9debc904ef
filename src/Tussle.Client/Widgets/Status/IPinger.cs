using System.Net;
using System.Net.NetworkInformation;
using System.Net.Sockets;

namespace Tussle.Client.Widgets;

/// <summary>Measures the way to a host.</summary>
public interface IPinger
{
    /// <summary>The addresses of a host name; none if it cannot be resolved.</summary>
    string[] Resolve(string host);

    /// <summary>The round trip in milliseconds, or -1 if no echo came. The task faults where the system allows no pings.</summary>
    Task<int> PingAsync(string address);
}

/// <summary>Pings with ICMP.</summary>
public sealed class IcmpPinger : IPinger
{
    // Longer than the display waits, so that a slow ping is tried again and does not count as failed.
    private const int TimeOutMs = 10_000;

    public string[] Resolve(string host)
    {
        try
        {
            return [.. Dns.GetHostAddresses(host).Select(address => address.ToString())];
        }
        catch (Exception error) when (error is SocketException or ArgumentException)
        {
            return [];
        }
    }

    public async Task<int> PingAsync(string address)
    {
        using var ping = new Ping();
        PingReply reply = await ping.SendPingAsync(IPAddress.Parse(address), TimeOutMs).ConfigureAwait(false);
        return reply.Status == IPStatus.Success ? (int)reply.RoundtripTime : -1;
    }
}
