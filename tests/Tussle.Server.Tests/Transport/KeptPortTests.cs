/*
 * Checks that a server started again on the same data folder comes back on the port it had. Each
 * start opens a LocalServer, notes its port and disposes it, so only what the folder holds passes
 * from one start to the next.
 */
using System.Net;
using System.Net.Sockets;

namespace Tussle.Server.Tests.Transport;

/// <summary>A server that takes a free port, started again on the same accounts, as a game that is closed and opened again.</summary>
public sealed class KeptPortTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("tussle-kept-port-");

    public void Dispose() => _folder.Delete(recursive: true);

    [Fact]
    public void AServerStartedAgainTakesItsLastPortWhileItIsFreeAndElseAnotherThatItKeepsFromThen()
    {
        int first = PortOfAStart();

        Assert.Equal(first, PortOfAStart());

        using Socket holder = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        holder.Bind(new IPEndPoint(IPAddress.Loopback, first));
        holder.Listen();
        int second = PortOfAStart();
        // With the first port free again, the last start shows that the newer port has replaced it
        // as the one kept.
        holder.Close();

        Assert.NotEqual(first, second);
        Assert.Equal(second, PortOfAStart());
    }

    [Theory]
    [InlineData("")]
    [InlineData("not a port")]
    [InlineData("70000")]
    public void WhatIsKeptThatIsNoPortLeavesTheServerAFreeOne(string kept)
    {
        // Of the rows, 70000 is a number but lies above 65535, the highest port.
        File.WriteAllText(Path.Combine(_folder.FullName, "Port.txt"), kept);

        Assert.NotEqual(0, PortOfAStart());
    }

    private int PortOfAStart()
    {
        using LocalServer server = new(new ServerOptions { DataDirectory = _folder.FullName, Time = new ManualTime(), Seed = 1 });
        return server.Address.Port;
    }
}
