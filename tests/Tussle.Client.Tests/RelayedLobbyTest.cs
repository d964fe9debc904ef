using System.Net;
using Tussle.Tools.Matches;

namespace Tussle.Client.Tests;

/// <summary>
/// A lobby test whose links pass the relay of <c>./tool match</c>, on the test's clock: the server announces the relay's
/// address, so that every connection the game makes goes through it under the given conditions.
/// </summary>
public abstract class RelayedLobbyTest : LobbyTest
{
    private static readonly IPAddress RelayAddress = IPAddress.Parse("127.0.0.2");

    private protected RelayedLobbyTest(LinkConditions conditions)
    {
        Relay = new LossyRelay(
            RelayAddress, IPAddress.Loopback, Server.TcpPortNumbers, Server.Hall.Battles.UdpPortNumber, conditions, Server.Time);
    }

    private protected LossyRelay Relay { get; }

    protected override IPAddress? AnnouncedAddress => RelayAddress;

    public override void Dispose()
    {
        Relay.Dispose();
        base.Dispose();
    }

    /// <summary>The relay passes on what either side sent during the step, and delivers what is due by the test's clock.</summary>
    protected override void StepOnline()
    {
        base.StepOnline();
        Relay.Pump();
    }
}
