/*
 * Sends real UDP and TCP traffic through the relay and checks what its losses, delays and cuts do
 * to each. A server socket takes a free port on loopback, the relay listens at the same port
 * number on a second loopback address, and the client connects to the relay. For UDP, the relay's
 * own counters tell the receiver when everything has been decided; for TCP, the bytes must arrive
 * whole until the relay cuts the connection. Sockets and relay are registered as they are made and
 * disposed together at the end.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Tussle.Tools.Matches;

namespace Tussle.Tools.Tests.Matches;

/// <summary>The relay between real sockets: a server on loopback, and the relay on the same port at another address.</summary>
public sealed class LossyRelayTests : IDisposable
{
    /// <summary>
    /// A different address from the server's lets the relay use the very same port number without a
    /// clash.
    /// </summary>
    private static readonly IPAddress Front = IPAddress.Parse("127.0.0.2");
    private static readonly TimeSpan Delay = TimeSpan.FromMilliseconds(40);
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);
    private static readonly TimeSpan PollInterval = TimeSpan.FromMilliseconds(10);
    private const int DatagramCount = 500;
    private const int BurstLength = 4;

    private readonly List<IDisposable> _resources = [];

    public void Dispose()
    {
        // Disposes the newest first, so in the UDP test the client goes before the relay, and the
        // relay before the server.
        _resources.Reverse();
        _resources.ForEach(resource => resource.Dispose());
    }

    [Fact]
    public async Task DatagramsComeLateAndASeededShareIsLostOrOvertakenBothWays()
    {
        Socket server = Own(new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp));
        // Port 0 asks the system for a free port; the number it chose is read back on the next
        // line for the relay and the client.
        server.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        int port = ((IPEndPoint)server.LocalEndPoint!).Port;
        LossyRelay relay = StartRelay([], port, new LinkConditions(0.2, 0.2, Delay, Seed: 3));
        Socket client = Own(new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp));
        client.Connect(new IPEndPoint(Front, port));

        // Sent in short bursts and taken as they come, so that no system buffer overflows on the way: each loss is the relay's.
        Stopwatch clock = Stopwatch.StartNew();
        // Receiving starts before the first send and runs beside it, so the server's buffer is
        // emptied while datagrams still come.
        Task<List<(int Number, TimeSpan At, EndPoint Sender)>> receiving = Task.Run(() => ReceiveAllPassed(server, clock, relay));
        for (int number = 0; number < DatagramCount; number++)
        {
            client.Send(BitConverter.GetBytes(number));
            // Pauses after numbers 0, 4, 8 and so on: the first burst is a single datagram, and
            // those after it are four long.
            if (number % BurstLength == 0)
            {
                Thread.Sleep(1);
            }
        }

        List<(int Number, TimeSpan At, EndPoint Sender)> arrivals = await receiving;
        // The answer goes to the address the datagram came from, which is the relay's side, and
        // must find its way back to the client. The number -1 is none of those sent, so it can't
        // be mistaken for one of them.
        server.SendTo(BitConverter.GetBytes(-1), arrivals[0].Sender);
        List<(int Number, TimeSpan At, EndPoint Sender)> answers = ReceiveUntilLate(client, clock);

        Assert.Equal(DatagramCount, arrivals.Count + relay.LostDatagrams);
        // A share of 0.2 of 500 datagrams is 100, and 75 to 125 are accepted.
        Assert.InRange(relay.LostDatagrams, DatagramCount * 0.15, DatagramCount * 0.25);
        // At counts from the clock's start, just before the first send, not from each datagram's
        // own sending.
        Assert.All(arrivals, arrival => Assert.True(arrival.At >= Delay, $"{arrival.Number} came after {arrival.At}"));
        // Compares neighbours in order of arrival: 5 followed by 4 shows that 5 overtook it.
        Assert.Contains(arrivals.Zip(arrivals.Skip(1)), pair => pair.Second.Number < pair.First.Number);
        Assert.Equal([-1], answers.Select(answer => answer.Number));
    }

    [Fact]
    public void ATcpStreamKeepsItsOrderThroughLossAndACutEndsItOnBothSides()
    {
        Socket listener = Own(new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp));
        listener.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        listener.Listen();
        int port = ((IPEndPoint)listener.LocalEndPoint!).Port;
        LossyRelay relay = StartRelay([port], port, new LinkConditions(0.5, 0, Delay, Seed: 3));

        Socket client = Own(new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp));
        client.Connect(new IPEndPoint(Front, port));
        Socket server = Own(listener.Accept());
        // The cast keeps the low byte, so the pattern repeats every 256 bytes. A piece of 1000 is
        // no multiple of that, so a lost or swapped neighbour changes the bytes and shows in the
        // comparison.
        byte[] sent = [.. Enumerable.Range(0, 50_000).Select(index => (byte)(index * 7))];
        foreach (byte[] piece in sent.Chunk(1000))
        {
            client.Send(piece);
            Thread.Sleep(2);
        }

        byte[] received = new byte[sent.Length];
        server.ReceiveTimeout = (int)Patience.TotalMilliseconds;
        for (int length = 0; length < received.Length;)
        {
            // A stream doesn't keep the borders of the sent pieces, so each call may return any
            // part of what is left, and the offset moves on by that much. Silence longer than the
            // timeout throws.
            length += server.Receive(received, length, received.Length - length, SocketFlags.None);
        }

        Assert.Equal(sent, received);
        Assert.True(relay.ResentPieces > 0);

        relay.CutTcp();
        client.ReceiveTimeout = (int)Patience.TotalMilliseconds;
        // Receive returns 0 once the other side has closed in an orderly way; a reset would throw
        // instead. All sent bytes were read above, so none are left to be returned here.
        Assert.Equal((0, 0), (server.Receive(received), client.Receive(received)));

        // The relay must still accept after a cut. The new connection carries a byte from server
        // to client, and the count of cut connections stays at 1.
        Socket again = Own(new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp));
        again.Connect(new IPEndPoint(Front, port));
        Own(listener.Accept()).Send([42]);
        again.ReceiveTimeout = (int)Patience.TotalMilliseconds;
        Assert.Equal(1, again.Receive(received));
        Assert.Equal(1, relay.CutConnections);
    }

    private LossyRelay StartRelay(int[] tcpPorts, int udpPort, LinkConditions conditions)
    {
        // Owned before it is started, so that it is disposed even when Start throws.
        LossyRelay relay = Own(new LossyRelay(Front, IPAddress.Loopback, tcpPorts, udpPort, conditions));
        relay.Start();
        return relay;
    }

    /// <summary>
    /// Takes numbered datagrams until the relay has decided on every one that was sent and each that it passed has come. A busy
    /// machine may hold the relay or this thread back for a while, so a quiet moment does not end it.
    /// </summary>
    private static List<(int Number, TimeSpan At, EndPoint Sender)> ReceiveAllPassed(Socket socket, Stopwatch clock, LossyRelay relay)
    {
        List<(int, TimeSpan, EndPoint)> arrivals = [];
        byte[] buffer = new byte[16];
        Stopwatch waited = Stopwatch.StartNew();
        // Both conditions are needed. With 10 passed and 10 arrived, datagrams may still be
        // undecided; with 410 passed and 90 lost, all are decided, but the last may still be on
        // its way.
        while (arrivals.Count < relay.PassedDatagrams || relay.PassedDatagrams + relay.LostDatagrams < DatagramCount)
        {
            Assert.True(
                waited.Elapsed < Patience,
                $"{arrivals.Count} of {relay.PassedDatagrams} passed datagrams came, and {relay.LostDatagrams} were lost, in {Patience}.");
            // The short poll returns to the loop even when nothing comes, so the relay's counters
            // and the time limit are looked at again.
            if (socket.Poll(PollInterval, SelectMode.SelectRead))
            {
                EndPoint sender = new IPEndPoint(IPAddress.Any, 0);
                socket.ReceiveFrom(buffer, ref sender);
                arrivals.Add((BitConverter.ToInt32(buffer), clock.Elapsed, sender));
            }
        }

        return arrivals;
    }

    /// <summary>Takes numbered datagrams until none has come for several delays.</summary>
    private static List<(int Number, TimeSpan At, EndPoint Sender)> ReceiveUntilLate(Socket socket, Stopwatch clock)
    {
        List<(int, TimeSpan, EndPoint)> arrivals = [];
        byte[] buffer = new byte[16];
        TimeSpan quiet = Delay * 10;
        // The first datagram may take the full patience; after it, 400 ms of silence end the wait.
        while (socket.Poll(arrivals.Count == 0 ? Patience : quiet, SelectMode.SelectRead))
        {
            EndPoint sender = new IPEndPoint(IPAddress.Any, 0);
            socket.ReceiveFrom(buffer, ref sender);
            arrivals.Add((BitConverter.ToInt32(buffer), clock.Elapsed, sender));
        }

        return arrivals;
    }

    private T Own<T>(T resource)
        where T : IDisposable
    {
        _resources.Add(resource);
        return resource;
    }
}
