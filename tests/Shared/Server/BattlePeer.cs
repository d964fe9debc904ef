/*
 * Plays one battle participant from a test, over a stream link for login and the end report and a
 * UDP socket for play. Construction does the whole handshake: the stream login yields the keys and
 * the player's index, which the UDP connect request then needs. After that, commands are built,
 * enciphered and sent as datagrams, and replies are collected only when a test asks for them. A
 * report of the end goes over the stream link and the server is pumped.
 */
using System.Net;
using System.Net.Sockets;
using Google.Protobuf;
using Msg;

namespace Tussle.Tests;

/// <summary>A scripted player's two links to a battle.</summary>
public sealed class BattlePeer
{
    private readonly TestServer _server;
    /// <summary>
    /// Port 0 has the system pick a free port, so several peers can run side by side.
    /// </summary>
    private readonly UdpClient _udp = new(new IPEndPoint(IPAddress.Loopback, 0));
    private uint _commandCount;

    /// <param name="hall">The player's link to the hall, whose session key seals the battle login.</param>
    public BattlePeer(TestServer server, WireClient hall, uint battleId, string tcpAddress, string udpAddress)
    {
        string userId = hall.Id;
        _server = server;
        Link = server.Connect(tcpAddress);
        Link.Key = hall.Login.Key.ToByteArray();
        Login = Link.Do(CSMsgID.ReqPvpLogin, new CSReqBody { PvpLogin = new() { PvpId = battleId, Id = userId } }).PvpLogin;
        // The login's response is read under the hall key, so the switch to the battle's own key
        // must come after it.
        Link.Key = Login.TcpKey.ToByteArray();
        // Single throws if the battle lists this player twice or not at all.
        Index = Login.Players.Single(player => player.Id == userId).Index;

        _udp.Connect(IPEndPoint.Parse(udpAddress));
        Send(new ClientUdpBody { Type = UDPMsgType.ConnectReq, Index = Index, ConnectReq = new() { Id = userId } });
        Assert.Contains(Receive(), message => message.Type == UDPMsgType.ConnectRsp);
    }

    public WireClient Link { get; }

    public CSRspPvpLogin Login { get; }

    public uint Index { get; }

    public static BattlePeer Join(TestServer server, WireClient hall, CSNtfPvp match) =>
        new(server, hall, match.PvpId, match.PvpTCPSvrAddr, match.PvpUDPSvrAddr);

    /// <summary>
    /// The head stays outside the cipher; only the body is sealed with the UDP key.
    /// </summary>
    public byte[] Datagram(ClientUdpBody message) => WireBytes.Join(
        new ClientUdpHead { PvpId = Login.PvpId },
        WireBytes.Encipher(message.ToByteArray(), Login.UdpKey.ToByteArray()));

    public void SendBytes(byte[] datagram) => _udp.Send(datagram);

    public void Send(ClientUdpBody message) => SendBytes(Datagram(message));

    /// <summary>
    /// Building a command uses up its number, sent or not: the first carries 1, the next 2. To
    /// repeat a command, send the same message again.
    /// </summary>
    public ClientUdpBody Command(SEQTYPE type) => new()
    {
        Type = UDPMsgType.ActionRep,
        Index = Index,
        PvpActionRep = new() { ClientSeq = ++_commandCount, Data = new SeqData { Type = type } },
    };

    public List<ServerUdpBody> Receive()
    {
        Link.CatchUp();
        List<ServerUdpBody> messages = [];
        // Checking Available first keeps Receive from blocking when nothing has arrived.
        while (_udp.Available > 0)
        {
            IPEndPoint? sender = null;
            byte[] datagram = _udp.Receive(ref sender);
            // The first byte is the head's length: with 5, the head is bytes 1 to 5 and the body
            // starts at 6.
            int bodyOffset = 1 + datagram[0];
            bool compressed = ServerUdpHead.Parser.ParseFrom(datagram[1..bodyOffset]).Compress;
            messages.Add(ServerUdpBody.Parser.ParseFrom(WireBytes.Decipher(datagram[bodyOffset..], Login.UdpKey.ToByteArray(), compressed)));
        }

        return messages;
    }

    /// <summary>
    /// OfType drops the nulls of messages that carry no actions.
    /// </summary>
    public List<UdpPvpActionsNtf> ReceiveSequences() => [.. Receive().Select(message => message.PvpActionsNtf).OfType<UdpPvpActionsNtf>()];

    /// <summary>Reports an end in which a camp has won and everybody has played the first role, with a title for the first.</summary>
    public void Report(uint winningCamp, uint killsEach = 0, uint titleOfFirst = 0)
    {
        CSDTPvpCampResult result = new();
        foreach (IGrouping<uint, PvpPlayerData> camp in Login.Players.GroupBy(player => player.Camp))
        {
            result.Camp.Add(new CSDTCampData
            {
                Camp = camp.Key,
                Rank = camp.Key == winningCamp ? 0u : 1u,
                WinType = camp.Key == winningCamp ? WINTYPE.Win : WINTYPE.Fail,
                PlayerStat =
                {
                    camp.Select(player => new CSDTPvpPlayerStat
                    {
                        Id = player.Id,
                        KillNum = killsEach,
                        Roles = { new CSDTRoleStat { Id = 101, UseTime = 60 } },
                    }),
                },
            });
        }

        if (titleOfFirst != 0)
        {
            // Camps stand in the order in which the login's players first name them, so this
            // player may be on the losing side.
            result.Camp[0].PlayerStat[0].TitleIds[titleOfFirst] = 1;
        }

        Report(result);
    }

    /// <summary>Reports the end as given.</summary>
    public void Report(CSDTPvpCampResult result)
    {
        Link.SendBytes(Link.Frame(CSMsgID.ReqPvpEnd, new CSReqBody { PvpEnd = new() { CampResult = result } }));
        Link.CatchUp();
        _server.Pump();
    }
}
