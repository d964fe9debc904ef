using System.Net;
using System.Runtime.CompilerServices;
using Msg;
using Tussle.Data.Connectors;
using Tussle.Engine.Scene;
using Tussle.Net.Framing;
using Tussle.Server.Hall;

namespace Tussle.Tests;

/// <summary>
/// The base of a test in which the client talks to the real server over loopback. Engine and server take turns on the
/// test's thread and share one clock. <see cref="EngineTest.Step"/> runs the engine alone, as if the server hung.
/// </summary>
public abstract class OnlineTest : DataTest
{
    /// <summary>How much real time a drawn frame takes; a slow machine draws fewer, longer frames.</summary>
    protected int FrameMs { get; set; } = 40;

    protected OnlineTest()
    {
        Server = new TestServer(AnnouncedAddress, LoginLimit, language: ServerLanguage);
        Clock.WallClockSource = () => Server.Time.GetUtcNow().UtcDateTime;
        Hall.InitAddrInfo(Server.Address.ToString());
    }

    protected static HallConnector Hall => HallConnector.Instance;

    protected TestServer Server { get; }

    /// <summary>Where the server tells clients to find the hall and the battles, when a test puts a relay there.</summary>
    protected virtual IPAddress? AnnouncedAddress => null;

    /// <summary>How long the server lets a connection stay without logging in; null keeps its own limit.</summary>
    protected virtual TimeSpan? LoginLimit => null;

    /// <summary>The language of the server's own texts, which a friend's game on a local server may not share.</summary>
    protected virtual SystemLanguage ServerLanguage => SystemLanguage.English;

    /// <summary>The id of the player whom <see cref="LogIn"/> logged in.</summary>
    protected string UserId { get; private set; } = "";

    public override void Dispose()
    {
        using (Server)
        {
            base.Dispose();
        }
    }

    /// <summary>Runs one frame of the client, and lets the server answer.</summary>
    protected virtual void StepOnline()
    {
        EngineLoop.Step(FrameMs / 1000f);
        Server.Wait(FrameMs);
    }

    /// <summary>Runs client and server for a while. The default is ample for a few round trips.</summary>
    protected void Run(float seconds = 0.4f)
    {
        for (int passedMs = 0; passedMs < seconds * 1000; passedMs += FrameMs)
        {
            StepOnline();
        }
    }

    /// <summary>Runs client and server until something has come about, and fails the test when it does not in time.</summary>
    protected void StepUntil(
        Func<bool> condition,
        float maxSeconds = 15,
        [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (int passedMs = 0; !condition(); passedMs += FrameMs)
        {
            Assert.True(passedMs < maxSeconds * 1000, $"Still false after {maxSeconds} s: {what}");
            StepOnline();
        }
    }

    /// <summary>Runs client and server until another thread has brought something about, however much game time that takes.</summary>
    protected void StepUntilDone(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        Assert.True(SpinWait.SpinUntil(StepAndCheck, TimeSpan.FromMinutes(1)), $"Still false after a minute: {what}");

        bool StepAndCheck()
        {
            StepOnline();
            return condition();
        }
    }

    /// <summary>Logs the client in as the guest of a device with that name, and lets the pushes that follow arrive.</summary>
    protected CSRspLogin LogIn(string device = "me")
    {
        Hall.AccountId = device;
        CSTcpMsg? response = Await(callback => Hall.Login(LOGINTYPE.LoginNormal, callback));
        Assert.Equal(RESULT.Success, response?.Rsp.ErrCode);

        UserId = response!.Rsp.Login.Id;
        Navigator.IsOnline = true;
        Run();
        return response.Rsp.Login;
    }

    /// <summary>Logs the client in to an account that has been arranged first.</summary>
    /// <param name="away">How long ago the player left the game after the visit that arranged the account.</param>
    protected CSRspLogin LogIn(Action<HallWork, Account> arrange, string device = "me", TimeSpan away = default)
    {
        using (WireClient firstVisit = Server.LogIn(device))
        {
            Server.Edit(firstVisit.Id, arrange);
        }

        Server.Pump();
        Server.Time.Date += away;
        return LogIn(device);
    }

    /// <summary>
    /// Has the logged-in player and a scripted team mate, who is ready, matched into a battle, and lets the mate join it.
    /// The battle's record of each player is made now, from what the server holds.
    /// </summary>
    protected (BattlePeer Mate, BattleLoginParam Match) MatchWithAMate()
    {
        uint roomId = Ask(CSMsgID.ReqTeamGame, new CSReqBody { TeamGame = new() { Mode = PVPMODE.ModeMain } }).TeamGame.TeamId;
        WireClient mate = Server.LogIn("mate");
        mate.Do(CSMsgID.ReqJoinTeam, new CSReqBody { JoinTeam = new() { TeamId = roomId } });
        mate.Do(CSMsgID.ReqTeamReady, new CSReqBody { TeamReady = new() { IsReady = true } });

        Ask(CSMsgID.ReqPvp, new CSReqBody { Pvp = new CSReqPvp { Mode = PVPMODE.ModeMain } });
        Run(3.2f);

        CSNtfPvp match = mate.Take(CSMsgID.NtfPvp).Pvp;
        BattlePeer joined = BattlePeer.Join(Server, mate, match);
        return (joined, new BattleLoginParam { BattleId = match.PvpId, TcpAddr = match.PvpTCPSvrAddr, UdpAddr = match.PvpUDPSvrAddr });
    }

    /// <summary>Sends a request on the hall link and returns its response, whatever the code.</summary>
    protected CSRspBody Ask(CSMsgID id, CSReqBody? body = null)
    {
        CSTcpMsg request = new(id) { Req = body ?? new CSReqBody() };
        CSTcpMsg? response = Await(callback => HallConnector.SendMsg(request, callback));
        Assert.NotNull(response);
        return response.Rsp;
    }

    /// <summary>Starts something and runs until it calls back.</summary>
    protected CSTcpMsg? Await(Action<CSTcpMsg.Callback> start)
    {
        List<CSTcpMsg?> answers = [];
        start(answers.Add);
        StepUntil(() => answers.Count > 0);
        return Assert.Single(answers);
    }

    /// <summary>Hands the client a notification as if the hall had sent it.</summary>
    protected static void Deliver(CSMsgID id, CSNtfBody body) => Hall.HallNetwork.HandleMsg(id, new CSTcpMsg(id) { Ntf = body });

    /// <summary>Hands the client a response as if the hall had sent it, for answers that the local server never gives.</summary>
    protected static void Deliver(CSMsgID id, CSRspBody body) => Hall.HallNetwork.HandleMsg(id, new CSTcpMsg(id) { Rsp = body });
}
