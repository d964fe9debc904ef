using System.Net;

namespace Tussle.Server.Tests.Transport;

/// <summary>A server behind a relay names the relay's address, on its own port numbers, wherever it sends a client on.</summary>
public sealed class AnnouncedAddressTests
{
    private static readonly IPAddress Relay = IPAddress.Parse("127.0.0.2");

    [Fact]
    public void TheHallAndTheBattleAreNamedAtTheAnnouncedAddress()
    {
        using TestServer server = new(Relay);
        using WireClient balance = server.Connect(server.Address.ToString());
        IPEndPoint hall = IPEndPoint.Parse(balance.Ask(CSMsgID.ReqServerAddr).ServerAddr.ServerAddr);

        // Nothing relays in this test, so the player goes straight to the hall's port.
        WireClient player = server.Connect($"{IPAddress.Loopback}:{hall.Port}");
        player.Login = player.Ask(CSMsgID.ReqLogin, new CSReqBody { Login = new CSReqLogin { DeviceId = "ann" } }).Login;
        player.Key = player.Login.Key.ToByteArray();
        player.Do(CSMsgID.ReqPvp, new CSReqBody { Pvp = new CSReqPvp { Mode = PVPMODE.Normal } });
        server.Wait(3200);
        CSNtfPvp match = player.Take(CSMsgID.NtfPvp).Pvp;

        Assert.Equal(Relay, hall.Address);
        Assert.Equal(
            ($"{Relay}:{server.Hall.Battles.TcpPortNumber}", $"{Relay}:{server.Hall.Battles.UdpPortNumber}"),
            (match.PvpTCPSvrAddr, match.PvpUDPSvrAddr));
    }
}
