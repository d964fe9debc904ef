namespace Tussle.Data.Tests.Connectors;

/// <summary>The base of a test in which the client and a scripted team mate have been matched into a battle.</summary>
public abstract class BattleLinkTest : OnlineTest
{
    protected BattleLinkTest()
    {
        LogIn();
        (Mate, Match) = MatchWithAMate();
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
