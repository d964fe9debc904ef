/*
 * Checks the hall link: finding a hall through the balance server, logging in, reconnecting, and
 * reacting to refusals and kick-offs. `Hall` keeps a current hall address and the last valid one,
 * and many tests steer a login by clearing or replacing them. `Run` and `StepUntil` let the
 * scripted server answer, while `Step` and `StepSeconds` advance the client alone. Tests of
 * unusual answers therefore start a login with `StartUnansweredLogin` and hand in the reply
 * through `Deliver`.
 */
using Tussle.Data.Player;
using Tussle.Data.Settings;

namespace Tussle.Data.Tests.Connectors;

public sealed class HallConnectorTests : OnlineTest
{
    /// <summary>
    /// Nothing is expected to listen on port 1 of this machine, so connecting is refused at once
    /// instead of timing out.
    /// </summary>
    private const string DeadAddress = "127.0.0.1:1";

    /// <summary>
    /// The server echoes the time back, so the mark tells which request an answer belongs to.
    /// </summary>
    private static CSTcpMsg Heartbeat(ulong mark) => new(CSMsgID.ReqHeart) { Req = { Heart = new CSReqHeart { Time = mark } } };

    [Fact]
    public void ALoginGoesThroughTheBalanceServerAndRemembersTheHall()
    {
        CSRspLogin login = LogIn();

        Assert.Equal(NetworkState.Logined, Hall.HallNetwork.State);
        Assert.Equal(login.Id, SelfPlayerInfo.Instance.UserId);
        Assert.Equal(login.SessionId, AppConst.LoginSessionId);
        Assert.False(Feedback.IsInputLocked);
        Assert.Equal($"{Server.Address},{Hall.HallNetwork.ServerAddr}", File.ReadAllText(Hall.ServerUrlFilePath));
        Assert.Equal(7ul, Await(callback => HallConnector.SendMsg(Heartbeat(7), callback))?.Rsp.Heart.Time);
    }

    /// <summary>
    /// The file holds a balance server and a hall, separated by a comma. The hall counts only if
    /// there are exactly two parts and the first is the balance server in use; otherwise the
    /// address stays invalid and prints as ":0".
    /// </summary>
    [Theory]
    [InlineData("b:1,h:2", "h:2")]
    [InlineData("other:1,h:2", ":0")]
    [InlineData("b:1,h:2,h:3", ":0")]
    [InlineData("", ":0")]
    public void TheAddressFileCountsOnlyForItsOwnBalanceServer(string content, string expected)
    {
        Utility.SafeWriteAllText(Hall.ServerUrlFilePath, content);
        Hall.InitAddrInfo("b:1");
        Assert.Equal(expected, Hall.LastValidSvrUrlPort.ToString());
    }

    [Fact]
    public void TheLastValidHallStandsInForADeadBalanceServerOrHall()
    {
        LogIn();
        UrlPort hall = Hall.LastValidSvrUrlPort;

        Hall.BalanceSvrUrlPort = DeadAddress;
        // With no current hall address the login must ask the balance server, which is dead, and
        // so falls back on the remembered hall.
        Hall.ClearDynamicServerUrl();
        LogIn();
        Assert.Equal(hall, Hall.DynamicHallSvrUrlPort);

        // Now the hall address itself is dead. The login must end at the remembered hall and drop
        // the bad address.
        Hall.DynamicHallSvrUrlPort = DeadAddress;
        LogIn();
        Assert.Equal(hall, Hall.HallNetwork.ServerAddr);
        Assert.False(Hall.DynamicHallSvrUrlPort.IsValid);
    }

    [Fact]
    public void ARequestMadeWhileTheLinkIsDownIsAnsweredAfterTheRelogin()
    {
        LogIn();
        Hall.HallNetwork.Disconnect();

        Assert.Equal(9ul, Await(callback => HallConnector.SendMsg(Heartbeat(9), callback))?.Rsp.Heart.Time);
        // The request logged in again as a reconnect, and the success set the retry counter back
        // to 0.
        Assert.Equal((LOGINTYPE.LoginReconnect, 0), (Hall.LoginType, Hall.ReloginCnt));
    }

    [Fact]
    public void AReconnectThatReachesNobodyFailsTheRequestAndShowsTheSocketError()
    {
        // A hall address is already set, so the reconnect goes straight to it without asking the
        // balance server.
        Hall.DynamicHallSvrUrlPort = DeadAddress;

        Assert.Null(Await(callback => HallConnector.SendMsg(Heartbeat(1), callback)));
        // 10061 is the Winsock code for a refused connection, expected here on every platform.
        Assert.Equal(["Can't reach the server (code 10061)."], Feedback.Tips);
        Assert.Equal(1, Hall.ReloginCnt);
    }

    [Fact]
    public void ARequestThatIsStillAwaitedIsNotRepeated()
    {
        LogIn();
        List<ulong> echoes = [];

        HallConnector.SendMsgNoRepeat(Heartbeat(1), msg => echoes.Add(msg!.Rsp.Heart.Time));
        // The second request is dropped along with its callback; had it run, a 0 would stand in
        // the list.
        HallConnector.SendMsgNoRepeat(Heartbeat(2), _ => echoes.Add(0));
        Run();

        Assert.Equal([1ul], echoes);
    }

    [Fact]
    public void AnUnansweredLoginFailsUnlessItIsQueued()
    {
        List<CSTcpMsg?> answers = StartUnansweredLogin();
        Deliver(CSMsgID.NtfPlayerWait, new CSNtfBody { NtfWait = new CSNtfWait { Count = 12 } });
        // Once the server has announced a queue, the usual time limit no longer applies, so 20
        // seconds pass without an answer.
        StepSeconds(20);
        Assert.Equal(12u, Hall.WaitPlayerCount);
        Assert.Empty(answers);

        // A new login starts outside the queue, so the limit applies again: input is still locked
        // after 4.5 seconds, and by 5.5 the login has failed and released it.
        answers = StartUnansweredLogin();
        StepSeconds(4.5f);
        Assert.True(Feedback.IsInputLocked);
        StepSeconds(1);
        Assert.Null(Assert.Single(answers));
        Assert.False(Feedback.IsInputLocked);
        Assert.Equal(NetworkState.Disconnected, Hall.HallNetwork.State);
    }

    [Fact]
    public void ALoginWhoseServerGoesAwayEnds()
    {
        // A queued login has no time limit, so losing the connection is what must end it.
        List<CSTcpMsg?> queued = StartUnansweredLogin();
        Deliver(CSMsgID.NtfPlayerWait, new CSNtfBody { NtfWait = new CSNtfWait { Count = 12 } });
        Server.Restart();
        StepSeconds(6);
        Assert.Null(Assert.Single(queued));

        List<CSTcpMsg?> atBalanceServer = [];
        // Starts over from the balance server's address, so the second restart hits a login that
        // has not yet reached the hall.
        Hall.InitAddrInfo(Server.Address.ToString());
        Hall.Login(LOGINTYPE.LoginNormal, atBalanceServer.Add);
        Step(2);
        Server.Restart();
        Step(3);
        Assert.Null(Assert.Single(atBalanceServer));
    }

    /// <summary>
    /// The reply carries no error code and so reads as Success. Without a login record, or with a
    /// 15-byte key, it must reach the caller as Fail; a 16-byte key is accepted in the next test.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData(15)]
    public void ASuccessWithoutAUsableKeyIsAFailedLogin(int? keyLength)
    {
        List<CSTcpMsg?> answers = StartUnansweredLogin();
        Deliver(CSMsgID.RspLogin, new CSRspBody { Login = keyLength is { } length ? LoginWithKey(length) : null });

        Assert.Equal(RESULT.Fail, Assert.Single(answers)?.Rsp.ErrCode);
        Assert.False(Hall.HallNetwork.Connected);
        Assert.StartsWith("Login failed.", Assert.Single(Feedback.Tips));
    }

    [Fact]
    public void AbsentRecordsOfALoginReadAsEmpty()
    {
        List<CSTcpMsg?> answers = StartUnansweredLogin();
        CSRspLogin login = LoginWithKey(16);
        login.MapLoginDatas["id"] = "channel-user";
        Deliver(CSMsgID.RspLogin, new CSRspBody { Login = login });

        Assert.Equal(RESULT.Success, Assert.Single(answers)?.Rsp.ErrCode);
        // `Base` was not in the reply but is filled in for readers, whereas `Task` remains null.
        Assert.NotNull(login.Base);
        Assert.Null(login.Task);
        Assert.Equal("channel-user", AppConst.AuthId);
    }

    /// <summary>
    /// A stopped server shows all notices in a window that quits on closing, and a frozen account
    /// shows the first notice in a message box. A refused device id explains itself in a box and
    /// logs out. The last code has no special handling and gives a plain tip.
    /// </summary>
    [Fact]
    public void EachRefusalHasItsOwnReaction()
    {
        CSDTNoticeInfo notices = new() { Data = { new CSDTNotice { Id = 1, Content = "Back soon" }, new CSDTNotice { Id = 2 } } };

        Refuse(RESULT.ServerStop, notices);
        Assert.Equal([1u, 2u], Assert.Single(Navigator.NoticeWindows, window => window.QuitOnClose).Notices.Select(each => each.Id));

        Refuse(RESULT.AccountFrozed, notices);
        Assert.Equal("Back soon", Assert.Single(Feedback.MessageBoxes).Message);
        Assert.Empty(Feedback.Tips);
        Assert.Empty(Navigator.Logouts);

        // The earlier refusals caused no logout. Marking the player as online first lets this one
        // be observed.
        Navigator.IsOnline = true;
        Refuse(RESULT.AuthenticFail, notices);
        Assert.Contains("refused the device id kept in DeviceId.txt", Feedback.MessageBoxes[^1].Message);
        Assert.Empty(Feedback.Tips);
        Assert.Equal([true], Navigator.Logouts);

        Refuse(RESULT.NotFindPlayer, notices);
        Assert.Single(Feedback.Tips);
    }

    [Fact]
    public void AClosingServerSendsTheLoginBackToTheBalanceServer()
    {
        List<CSTcpMsg?> answers = StartUnansweredLogin();
        Deliver(CSMsgID.RspLogin, new CSRspBody { ErrCode = RESULT.ServerClosing });
        // The caller hears nothing of this refusal: the address is dropped, input stays locked and
        // the login continues by itself until the balance server names a hall again.
        Assert.False(Hall.DynamicHallSvrUrlPort.IsValid);
        Assert.True(Feedback.IsInputLocked);
        Assert.Empty(answers);

        StepUntil(() => answers.Count > 0);
        Assert.Equal(RESULT.Success, answers[0]?.Rsp.ErrCode);
        Assert.Empty(Feedback.Tips);
    }

    /// <summary>
    /// Inactivity keeps the hall address and waits, while a redirect drops it and logs in again
    /// without a logout. The other two log out, and `System` also switches automatic login off.
    /// </summary>
    [Theory]
    [InlineData(REASON.Inactive, true, true, 0, false)]
    [InlineData(REASON.RedirectHallServer, false, true, 0, true)]
    [InlineData(REASON.ServerStoping, false, true, 1, false)]
    [InlineData(REASON.System, false, false, 1, false)]
    public void AKickOffActsByItsReason(REASON reason, bool keepsAddress, bool autoLogin, int logouts, bool logsInAgain)
    {
        LogIn();
        Deliver(CSMsgID.NtfKickoff, new CSNtfBody { KickOff = new CSNtfKickOff { Reason = reason } });
        Assert.Equal(keepsAddress, Hall.DynamicHallSvrUrlPort.IsValid);
        Assert.Equal(autoLogin, AppConst.AccountAutoLogin);
        Assert.Equal(logouts, Navigator.Logouts.Count);

        Run(1);
        Assert.Equal(logsInAgain, Hall.HallNetwork.State == NetworkState.Logined);
    }

    [Fact]
    public void LoggingInElsewhereLogsThisClientOut()
    {
        LogIn("shared");
        // A second client logs in to the same account directly at the server, which makes the
        // server kick the first one off.
        Server.LogIn("shared");

        StepUntil(() => !Navigator.IsOnline);
        Assert.False(AppConst.AccountAutoLogin);
    }

    private static CSRspLogin LoginWithKey(int length) => new() { Key = Google.Protobuf.ByteString.CopyFrom(new byte[length]) };

    /// <summary>Stops pumping the server once the hall's address is known.</summary>
    private List<CSTcpMsg?> StartUnansweredLogin()
    {
        List<CSTcpMsg?> answers = [];
        if (!Hall.DynamicHallSvrUrlPort.IsValid)
        {
            // Finding the hall needs a server that answers, so this part runs before the silent
            // phase. A valid address from an earlier call is reused.
            Hall.ConnectHallServer(_ => { });
            StepUntil(() => Hall.HallNetwork.Connected);
        }

        Hall.Login(LOGINTYPE.LoginNormal, answers.Add);
        // The client moves on alone here, so the login is sent but stays unanswered; the check
        // below guards that state for the callers.
        Step(2);
        Assert.Equal(NetworkState.Logining, Hall.HallNetwork.State);
        return answers;
    }

    /// <summary>
    /// Whatever the reaction on screen, the caller must receive the code once and the link must be
    /// closed, so both are checked for every refusal.
    /// </summary>
    private void Refuse(RESULT code, CSDTNoticeInfo notices)
    {
        List<CSTcpMsg?> answers = StartUnansweredLogin();
        Deliver(CSMsgID.RspLogin, new CSRspBody { ErrCode = code, Login = new CSRspLogin { Notice = notices } });
        Assert.Equal(code, Assert.Single(answers)?.Rsp.ErrCode);
        Assert.False(Hall.HallNetwork.Connected);
    }
}
