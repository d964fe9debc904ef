/*
 * Checks the battle link, which pairs a TCP connection for logins and requests with a UDP one for
 * commands and sequences. The base class has already matched the client and `Mate` into a battle;
 * a test then joins, usually calls `StartRunning`, and advances both sides with `Run` or
 * `StepUntil`. Sequences that arrive are gathered in `_sequences`. One test puts a lossy proxy in
 * the UDP path, which `StepOnline` keeps moving.
 */
using System.Net;
using Google.Protobuf;
using Tussle.Battle.Kernel;

namespace Tussle.Data.Tests.Connectors;

public sealed class BattleConnectorTests : BattleLinkTest
{
    private readonly List<UdpPvpActionsNtf> _sequences = [];
    private LossyUdpProxy? _proxy;

    public BattleConnectorTests()
    {
        Link.SequenceReceived += msg => _sequences.Add(msg.PvpActionsNtf);
    }

    private static IBattleLink Link => Connector;

    public override void Dispose()
    {
        _proxy?.Dispose();
        base.Dispose();
    }

    [Fact]
    public void ACommandComesBackInASequenceUnderTheOwnIndex()
    {
        // Before the battle is joined there is no UDP login, so the command is turned down with
        // false.
        Assert.False(Link.SendMsg(Command()));
        uint ownIndex = JoinBattle().Players.Single(player => player.Id == UserId).Index;
        StartRunning();

        Assert.True(Link.SendMsg(Command()));
        Run();

        Assert.Equal(ownIndex, Assert.Single(_sequences.SelectMany(sequence => sequence.CurPlayerSeq)).Index);
    }

    [Fact]
    public void ALostLinkTakesTheDatagramsWithItUntilARequestLogsInAgain()
    {
        JoinBattle();
        StartRunning();
        // Only TCP is cut here, yet the UDP link must go down with it, as the refused command
        // below shows.
        Connector.TcpNetwork.Disconnect();
        Run();
        Assert.False(Link.SendMsg(Command()));

        CSTcpMsg request = new(CSMsgID.ReqPvpSeqs) { Req = { PvpSeqs = new CSReqPvpSeqs() } };
        // The request itself triggers the new login and is answered after it, so no separate call
        // to `Login` is needed.
        Assert.NotEmpty(Await(callback => BattleConnector.SendMsg(request, callback))!.Rsp.PvpSeqs.Seqs);
        // The TCP answer does not prove that the UDP login is through, so that is awaited before
        // readiness is reported.
        StepUntil(() => Connector.UdpNetwork.Logined);
        Connector.RequestGameReady();
        Run();

        IEnumerable<PlayerSeq> seenByMate = Mate.ReceiveSequences().SelectMany(sequence => sequence.CurPlayerSeq);
        Assert.Equal([SEQTYPE.Offline, SEQTYPE.Ready], seenByMate.SelectMany(each => each.SeqData).Select(command => command.Type));
        Assert.Equal(0, Connector.ReloginCnt);
    }

    [Fact]
    public void ReadinessIsReportedOnceForEachLogin()
    {
        JoinBattle();
        Connector.RequestGameReady();
        Assert.True(Connector.TcpNetwork.IsWaittingMsg(CSMsgID.RspPvpClientReady));
        Run();

        // The first report has been answered, so a second one within the same login must send
        // nothing and leave no request waiting.
        Connector.RequestGameReady();
        Assert.False(Connector.TcpNetwork.IsWaittingMsg(CSMsgID.RspPvpClientReady));
    }

    [Fact]
    public void TheLoginAndRepeatedSequencesGetThroughHeavyLoss()
    {
        // At a loss rate of 1 no datagram gets through, so the UDP login must stay open and
        // succeed later by repeating itself.
        _proxy = new LossyUdpProxy(IPEndPoint.Parse(Match.UdpAddr.ToString()), lossRate: 1);
        Connector.Login(Match with { UdpAddr = _proxy.Address }, NoteLogin);
        Run(2);
        Assert.False(Connector.UdpNetwork.Logined);

        _proxy.LossRate = 0.2;
        StepUntil(() => Connector.UdpNetwork.Logined);
        StartRunning();
        Run(6);

        // The query is lazy and runs anew at each use. Every round below therefore asks for just
        // the numbers still absent at that moment, and the final check sees the latest state.
        // Calling `ToList` here would break both.
        IEnumerable<uint> missing = Enumerable.Range(0, 50).Select(number => (uint)number).Except(_sequences.Select(each => each.Seq));
        Assert.NotEmpty(missing);
        // Requests and their answers can be lost as well, so one round may not fill all the gaps.
        for (int round = 0; round < 10; round++)
        {
            Link.SendMsg(new ClientUdpBody { Type = UDPMsgType.ActionsReq, PvpActionsReq = new() { Seqs = { missing } } });
            Run();
        }

        Assert.Empty(missing);
    }

    /// <summary>
    /// A refusal gives (null, Fail). A server that is down or silent has given no verdict, so the
    /// result stays Success with a null login, and callers must test both values.
    /// </summary>
    [Fact]
    public void TheCallbackTellsARefusalFromAServerThatIsDownOrSilent()
    {
        Connector.Login(Match with { BattleId = Match.BattleId + 1 }, NoteLogin);
        Run();
        Connector.Login(Match with { TcpAddr = "127.0.0.1:1" }, NoteLogin);
        Run();
        Connector.Login(Match, NoteLogin);
        // `StepSeconds` leaves the server unanswering, so this login can only time out: not yet
        // after 4.5 seconds, but by 5.5.
        StepSeconds(4.5f);
        Assert.Equal(2, Logins.Count);
        StepSeconds(1);

        Assert.Equal([(null, RESULT.Fail), (null, RESULT.Success), (null, RESULT.Success)], Logins);
        Assert.Equal(NetworkState.Disconnected, Connector.TcpNetwork.State);
    }

    [Fact]
    public void ASuccessThatCannotBeUsedIsAFailedLogin()
    {
        CSRspPvpLogin sound = JoinBattle();
        // Each entry spoils one thing in a copy of a sound login: the whole record, the length of
        // the TCP key, the UDP key, or the update interval.
        CSRspPvpLogin?[] broken =
        [
            null,
            new(sound) { TcpKey = ByteString.CopyFrom(new byte[32]) },
            new(sound) { UdpKey = ByteString.Empty },
            new(sound) { SeqUpdate = 0 },
        ];

        foreach (CSRspPvpLogin? login in broken)
        {
            // The previous failure closed both links, so each pass joins afresh. `DeliverLogin`
            // bypasses `Login`, so the callback has to be set by hand.
            JoinBattle();
            Connector.Callback = NoteLogin;
            DeliverLogin(login);
            Assert.Equal((null, RESULT.Fail), Logins[^1]);
            Assert.False(Connector.TcpNetwork.Connected || Connector.UdpNetwork.Logined);
        }
    }

    /// <summary>
    /// Only players marked `IsRobot` are renamed, so the human 小石头 keeps a name that the list could
    /// translate. A trailing number survives translation (Biscuit2 becomes ビスケット2), and CPU1, not
    /// being in the list, stays.
    /// </summary>
    [Fact]
    public void ComputersNamedInTheServersLanguageAreNamedInThePlayersAndHumansKeepTheirNames()
    {
        Localization.Instance.CurrentLanguage = Localization.Japanese;
        CSRspPvpLogin sound = JoinBattle();
        CSRspPvpLogin named = new(sound);
        named.Players.Clear();
        named.Players.Add(
        [
            new PvpPlayerData { Id = UserId, UsrName = "小石头" },
            new PvpPlayerData { Id = "mate", UsrName = "こいし" },
            new PvpPlayerData { Id = "AI_1", UsrName = "蓟花", IsRobot = true },
            new PvpPlayerData { Id = "AI_2", UsrName = "Biscuit2", IsRobot = true },
            new PvpPlayerData { Id = "AI_3", UsrName = "Pebble", IsRobot = true },
            new PvpPlayerData { Id = "AI_4", UsrName = "CPU1", IsRobot = true },
        ]);
        Connector.Callback = NoteLogin;

        DeliverLogin(named);

        // The computer whose name reads as a human's in the player's language takes another name of the list.
        Assert.Equal(
            ["小石头", "こいし", "あざみ", "ビスケット2", "はぐるま", "CPU1"],
            Logins[^1].Login!.Players.Select(player => player.UsrName));
    }

    [Fact]
    public void AKickOffClosesBothLinks()
    {
        JoinBattle();
        Connector.TcpNetwork.HandleMsg(CSMsgID.NtfKickoff, new CSTcpMsg(CSMsgID.NtfKickoff));

        Assert.False(Connector.TcpNetwork.Connected || Connector.UdpNetwork.Logined);
        Assert.True(Hall.HallNetwork.Connected);
    }

    protected override void StepOnline()
    {
        base.StepOnline();
        // The proxy forwards datagrams only when pumped, so without this call a login through it
        // would never finish.
        _proxy?.Pump();
    }

    private static ClientUdpBody Command() => new()
    {
        Type = UDPMsgType.ActionRep,
        PvpActionRep = new UdpPvpActionRep { ClientSeq = 1, Data = new SeqData { Type = SEQTYPE.Skill } },
    };

    /// <summary>
    /// Reports both players as ready and returns once the first sequence has arrived, so both links
    /// must be logged in beforehand.
    /// </summary>
    private void StartRunning()
    {
        Mate.Link.Do(CSMsgID.ReqPvpPlayerReady);
        Mate.Link.Do(CSMsgID.ReqPvpClientReady);
        BattleConnector.SendMsg(new CSTcpMsg(CSMsgID.ReqPvpPlayerReady));
        Connector.RequestGameReady();
        StepUntil(() => _sequences.Count > 0);
    }
}
