namespace Tussle.Data.Tests.Connectors;

/// <summary>The base of a test in which the client and a scripted team mate have been matched into a battle.</summary>
public abstract class BattleLinkTest : OnlineTest
{
    protected BattleLinkTest()
    {
        LogIn();
        uint roomId = Ask(CSMsgID.ReqTeamGame, new CSReqBody { TeamGame = new() { Mode = PVPMODE.ModeMain } }).TeamGame.TeamId;
        WireClient mate = Server.LogIn("mate");
        mate.Do(CSMsgID.ReqJoinTeam, new CSReqBody { JoinTeam = new() { TeamId = roomId } });
        mate.Do(CSMsgID.ReqTeamReady, new CSReqBody { TeamReady = new() { IsReady = true } });

        Ask(CSMsgID.ReqPvp, new CSReqBody { Pvp = new CSReqPvp { Mode = PVPMODE.ModeMain } });
        Run(3.2f);

        CSNtfPvp match = mate.Take(CSMsgID.NtfPvp).Pvp;
        Mate = BattlePeer.Join(Server, mate.Id, match);
        Match = new BattleLoginParam { BattleId = match.PvpId, TcpAddr = match.PvpTCPSvrAddr, UdpAddr = match.PvpUDPSvrAddr };
    }

    protected static BattleConnector Connector => BattleConnector.Instance;

    protected BattlePeer Mate { get; }

    protected BattleLoginParam Match { get; }

    /// <summary>What the login callbacks have received.</summary>
    protected List<(CSRspPvpLogin? Login, RESULT Result)> Logins { get; } = [];

    protected void NoteLogin(CSRspPvpLogin? login, RESULT result) => Logins.Add((login, result));

    protected CSRspPvpLogin JoinBattle(BattleLoginParam? match = null)
    {
        Connector.Login(match ?? Match, NoteLogin);
        StepUntil(() => Connector.TcpNetwork.Logined && Connector.UdpNetwork.Logined);
        return Logins[^1].Login!;
    }

    protected static void DeliverLogin(CSRspPvpLogin? login) =>
        Connector.TcpNetwork.HandleMsg(CSMsgID.RspPvpLogin, new CSTcpMsg(CSMsgID.RspPvpLogin) { Rsp = { PvpLogin = login } });
}
