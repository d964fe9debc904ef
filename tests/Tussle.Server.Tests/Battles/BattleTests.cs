using Google.Protobuf;
using Tussle.Server.Battles;

namespace Tussle.Server.Tests.Battles;

public sealed class BattleTests : ServerTest
{
    private readonly WireClient _ann;
    private readonly WireClient _bob;

    public BattleTests()
    {
        _ann = Server.LogIn("ann");
        _bob = Server.LogIn("bob");
    }

    [Fact]
    public void SequencesStartWhenAllAreReadyAndKeepTheirPace()
    {
        BattlePeer[] peers = EnterBattle(PVPMODE.Normal, _ann, _bob);
        peers[0].Link.Do(CSMsgID.ReqPvpPlayerReady);
        Assert.Empty(peers[0].Link.TakeAll(CSMsgID.NtfPvpBegin));
        peers[1].Link.Do(CSMsgID.ReqPvpPlayerReady);
        peers[0].Link.Take(CSMsgID.NtfPvpBegin);

        peers[0].Link.Do(CSMsgID.ReqPvpClientReady);
        Server.Wait(1000);
        Assert.Empty(peers[0].ReceiveSequences());
        peers[1].Link.Do(CSMsgID.ReqPvpClientReady);

        // A server that was held up sends what it owes, and is then on time again.
        Server.Time.Advance(TimeSpan.FromMilliseconds(370));
        Server.Wait(130);
        Assert.Equal([0u, 1u, 2u, 3u, 4u], peers[1].ReceiveSequences().Select(sequence => sequence.Seq));
    }

    [Fact]
    public void OnlyAPlayersOwnCommandsAreRelayedAndEachOnce()
    {
        BattlePeer[] peers = StartBattle(PVPMODE.Normal, _ann, _bob);
        Server.Wait(200);
        ClientUdpBody attack = peers[0].Command(SEQTYPE.Attack);
        ClientUdpBody forged = peers[0].Command(SEQTYPE.Skill);
        forged.Index = peers[1].Index;

        Array.ForEach([attack, attack, forged, peers[0].Command(SEQTYPE.Offline), peers[0].Command((SEQTYPE)16)], peers[0].Send);
        Server.Wait(200);

        List<UdpPvpActionsNtf> sequences = peers[1].ReceiveSequences();
        Assert.Equal(sequences, peers[0].ReceiveSequences());
        Assert.Equal([(peers[0].Index, SEQTYPE.Attack), (peers[0].Index, (SEQTYPE)16)], CommandsOf(sequences[2].CurPlayerSeq));
        Assert.Equal([0u, 1u, 2u, 0u], sequences.Select(sequence => sequence.FrontEmptyPkg));
        Assert.Equal(sequences[2].CurPlayerSeq, sequences[3].LastPlayerSeq);

        peers[1].Send(new ClientUdpBody { Type = UDPMsgType.ActionsReq, Index = peers[1].Index, PvpActionsReq = new() { Seqs = { 2, 4 } } });
        UdpPvpActionsNtf resent = Assert.Single(peers[1].ReceiveSequences());
        Assert.True(resent.Repeated);
        Assert.Equal(sequences[2].CurPlayerSeq, resent.CurPlayerSeq);
    }

    [Fact]
    public void VoiceReachesCampMatesOnly()
    {
        WireClient rival = Server.LogIn("rival");
        TeamUp(PVPMODE.Normal, _ann, _bob);
        _ann.Do(CSMsgID.ReqPvp, Search(PVPMODE.Normal));
        rival.Do(CSMsgID.ReqPvp, Search(PVPMODE.Normal));
        Server.Wait(3200);
        BattlePeer[] peers = [.. new[] { _ann, _bob, rival }.Select(each => BattlePeer.Join(Server, each, each.Take(CSMsgID.NtfPvp).Pvp))];

        UdpPvpVoiceRep chunk = new() { VoiceNo = 1, Voice = ByteString.CopyFrom(1, 2, 3) };
        peers[0].Send(new ClientUdpBody { Type = UDPMsgType.VoiceRep, Index = peers[0].Index, PvpVoiceRep = chunk });

        Assert.Equal([0, 1, 0], peers.Select(peer => peer.Receive().Count(message => message.PvpVoiceNtf?.Index == peers[0].Index)));
    }

    [Fact]
    public void ARestartedClientIsCalledBackAndCatchesUp()
    {
        BattlePeer[] peers = StartBattle(PVPMODE.Normal, _ann, _bob);
        peers[1].Send(peers[1].Command(SEQTYPE.Attack));
        Server.Wait(100);
        peers[1].Link.Dispose();
        _bob.Dispose();
        Server.Wait(500);

        WireClient bobAgain = Server.LogIn("bob");
        CSNtfPvpStatus running = bobAgain.Take(CSMsgID.NtfPvpStatus).PvpStatus;
        BattlePeer bob = new(Server, bobAgain, running.PvpId, running.PvpTCPSvrAddr, running.PvpUDPSvrAddr);
        bob.Link.Do(CSMsgID.ReqPvpClientReady);
        bob.Send(bob.Command(SEQTYPE.Skill));
        Server.Wait(100);

        Assert.Equal(peers[0].Login.Players, bob.Login.Players);
        Assert.Equal((0u, 6u), (running.Status, bob.Login.CurSeq));
        IList<CSDTPvpSeq> all = bob.Link.Do(CSMsgID.ReqPvpSeqs, new CSReqBody { PvpSeqs = new() }).PvpSeqs.Seqs;
        Assert.Equal(7, all.Count);
        Assert.Equal(
            [SEQTYPE.Attack, SEQTYPE.Offline, SEQTYPE.Ready, SEQTYPE.Skill],
            CommandsOf(all.SelectMany(sequence => sequence.PlayerSeq)).Select(command => command.Type));
    }

    /// <summary>The total of battles, which opens the lobby's functions, counts practice and challenges as well.</summary>
    [Theory]
    [InlineData(PVPMODE.Custom, 0)]
    [InlineData(PVPMODE.Pve, 1)]
    [InlineData(PVPMODE.ModeMain, 1)]
    public void EveryBattleEntersTheTotalOfBattles(PVPMODE mode, int awards)
    {
        BattlePeer peer = mode == PVPMODE.Custom ? StartCustomBattle(_ann) : StartBattle(mode, _ann)[0];
        Server.Wait(2000);
        peer.Report(winningCamp: 1);

        CSNtfPvpStatus settlement = _ann.Take(CSMsgID.NtfPvpStatus).PvpStatus;
        Assert.Equal((1u, 1u), (settlement.Stat.CompetitionCnt, settlement.Stat.CompetitionWinCnt));
        Assert.Equal(awards, Math.Min(1, settlement.Award.Count));
        Assert.Equal(1u, Server.LogIn("ann").Login.Stat.CompetitionCnt);
    }

    [Fact]
    public void ABattleIsSettledOnceAllHaveReportedAndThenAdmitsNobody()
    {
        BattlePeer[] peers = StartBattle(PVPMODE.ModeRank, _ann, _bob);
        Server.Wait(2000);
        peers[0].Report(winningCamp: 1, killsEach: 2);
        Assert.Empty(_ann.TakeAll(CSMsgID.NtfPvpStatus));
        peers[1].Report(winningCamp: 1, killsEach: 2);

        IList<CSDTCampData> camps = peers[0].Link.Take(CSMsgID.NtfPvpEnd).PvpEnd.CampResult.Camp;
        Assert.Equal([false, false, true], camps[0].PlayerStat.Select(player => player.IsRobot));

        CSNtfPvpStatus settlement = _bob.Take(CSMsgID.NtfPvpStatus).PvpStatus;
        int money = settlement.Award.Where(award => award.Type == ITEMTYPE.Money).Sum(award => award.Para[0]);
        CSRspLogin again = Server.LogIn("bob").Login;
        Assert.True(money > settlement.TeamAdd && settlement.TeamAdd > 0 && settlement.MMRChangeOne > 0);
        Assert.Equal(_bob.Login.Base.Money + money, again.Base.Money);
        Assert.Equal((settlement.Stat.MMR, 1u), (again.Stat.MMR, again.Stat.CompetitionWinCnt));
        Assert.Equal(Assert.Single(settlement.RoleExpChange).LeftExp, again.Role.Roles.Single(role => role.Id == 101).Exp);

        CSReqBody lateLogin = new() { PvpLogin = new() { PvpId = settlement.PvpId, Id = _bob.Id } };
        WireClient late = Server.Connect($"127.0.0.1:{Server.Hall.Battles.TcpPortNumber}");
        late.Key = _bob.Login.Key.ToByteArray();
        Assert.Equal(RESULT.Fail, late.Ask(CSMsgID.ReqPvpLogin, lateLogin).ErrCode);
    }

    [Theory]
    [InlineData(1u, true)]
    [InlineData(2u, false)]
    public void DifferingReportsAreNoticed(uint winnerSeenByBob, bool agree)
    {
        BattleResult? result = null;
        Server.Hall.Battles.BattleEnded += ended => result = ended;
        BattlePeer[] peers = StartBattle(PVPMODE.Normal, _ann, _bob);

        peers[0].Report(winningCamp: 1);
        peers[1].Report(winnerSeenByBob);

        Assert.Equal(agree, result?.ReportsAgree);
        Assert.Equal((2, agree ? 1 : 2), (result!.Reports.Count, result.Reports.Distinct().Count()));
    }

    [Fact]
    public void APlayerWhoLeftEarnsNothingAndAnAbandonedBattleEnds()
    {
        BattlePeer[] peers = StartBattle(PVPMODE.Normal, _ann, _bob);
        peers[1].Link.Dispose();
        Server.Wait(200);
        peers[0].Report(winningCamp: 1);

        CSNtfPvpStatus settlement = _bob.Take(CSMsgID.NtfPvpStatus).PvpStatus;
        Assert.True(settlement.IsHook);
        Assert.Empty(settlement.Award);

        StartBattle(PVPMODE.Normal, _ann)[0].Link.Dispose();
        Server.Wait(Battle.AbandonLimitMs + 1000);
        Assert.Null(Server.Hall.Battles.FindBattleOf(_ann.Id));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ALoneSurvivorWhoFellAndLeftIsSettledFromTheFall(bool fell)
    {
        _ann.Do(CSMsgID.ReqPvp, Search(PVPMODE.ModeEscapeKill));
        Server.Wait(3200);
        BattlePeer peer = BattlePeer.Join(Server, _ann, _ann.Take(CSMsgID.NtfPvp).Pvp);
        peer.Link.Do(CSMsgID.ReqPvpPlayerReady);
        peer.Link.Do(CSMsgID.ReqPvpClientReady);
        Server.Wait(30_000);

        if (fell)
        {
            // The third of twenty to fall, as another player: the server keeps to whom the connection belongs.
            CSDTPvpPlayerStat stat = new() { Id = _bob.Id, KillNum = 3, Roles = { new CSDTRoleStat { Id = 101, UseTime = 30 } } };
            CSDTEscapeDeath fall = new() { PlayerIndex = peer.Index, DeathIndex = 2, FrameIndex = 900, PlayerStat = stat };
            peer.Link.Do(CSMsgID.ReqEscapeDeath, new CSReqBody { EscapeDeath = new() { EscapeDeath = fall } });
        }

        peer.Link.Dispose();
        Server.Wait(Battle.AbandonLimitMs + 1000);
        Assert.Null(Server.Hall.Battles.FindBattleOf(_ann.Id));
        Assert.Empty(_bob.TakeAll(CSMsgID.NtfPvpStatus));
        List<CSNtfBody> settlements = _ann.TakeAll(CSMsgID.NtfPvpStatus);
        if (!fell)
        {
            Assert.Empty(settlements);
            return;
        }

        CSNtfPvpStatus settlement = Assert.Single(settlements).PvpStatus;
        CSDTCampData camp = Assert.Single(settlement.CampResult.Camp);
        Assert.Equal((17u, WINTYPE.Fail, _ann.Id, false), (camp.Rank, camp.WinType, camp.PlayerStat[0].Id, settlement.IsHook));
        Assert.Equal(30u, settlement.Duration);

        int money = settlement.Award.Where(award => award.Type == ITEMTYPE.Money).Sum(award => award.Para[0]);
        CSRspLogin again = Server.LogIn("ann").Login;
        Assert.True(settlement.EscapeKillMoney > 0 && money > settlement.EscapeKillMoney);
        Assert.Equal(_ann.Login.Base.Money + money, again.Base.Money);
        Assert.Equal((1u, 3u), (again.Stat.EscapeCnt, again.Stat.EscapeKillCnt));
        Assert.Equal(Assert.Single(settlement.RoleExpChange).LeftExp, again.Role.Roles.Single(role => role.Id == 101).Exp);
    }

    [Fact]
    public void ASurvivorWhoFellAndLeftIsSettledAtOnceAndOnlyOnce()
    {
        _ann.Do(CSMsgID.ReqPvp, Search(PVPMODE.ModeEscapeKill));
        _bob.Do(CSMsgID.ReqPvp, Search(PVPMODE.ModeEscapeKill));
        Server.Wait(3200);
        BattlePeer ann = BattlePeer.Join(Server, _ann, _ann.Take(CSMsgID.NtfPvp).Pvp);
        BattlePeer bob = BattlePeer.Join(Server, _bob, _bob.Take(CSMsgID.NtfPvp).Pvp);
        Array.ForEach([ann, bob], peer => peer.Link.Do(CSMsgID.ReqPvpPlayerReady));
        Array.ForEach([ann, bob], peer => peer.Link.Do(CSMsgID.ReqPvpClientReady));
        Server.Wait(20_000);

        CSDTEscapeDeath fall = new() { PlayerIndex = ann.Index, DeathIndex = 4, FrameIndex = 400, PlayerStat = new() };
        ann.Link.Do(CSMsgID.ReqEscapeDeath, new CSReqBody { EscapeDeath = new() { EscapeDeath = fall } });
        ann.Link.Dispose();
        Server.Wait(200);

        // Ann is free to play on at once, while Bob fights on.
        CSNtfPvpStatus settlement = Assert.Single(_ann.TakeAll(CSMsgID.NtfPvpStatus)).PvpStatus;
        Assert.Equal((15u, 20u), (Assert.Single(settlement.CampResult.Camp).Rank, settlement.Duration));
        Assert.Null(Server.Hall.Battles.FindBattleOf(_ann.Id));
        Assert.NotNull(Server.Hall.Battles.FindBattleOf(_bob.Id));
        _ann.Do(CSMsgID.ReqTeamGame, new CSReqBody { TeamGame = new() { Mode = PVPMODE.Custom } });
        Assert.Equal(RESULT.Success, _ann.Do(CSMsgID.ReqAddAiToTeam, new CSReqBody { AddTeamAI = new() { Dir = SLOTDIRTYPE.Down } }).ErrCode);

        bob.Report(winningCamp: bob.Login.Players.Single(player => player.Id == _bob.Id).Camp);
        Server.Wait(200);
        Assert.Null(Server.Hall.Battles.FindBattleOf(_bob.Id));
        Assert.Single(_bob.TakeAll(CSMsgID.NtfPvpStatus));
        Assert.Empty(_ann.TakeAll(CSMsgID.NtfPvpStatus));
    }

    private static IEnumerable<(uint Index, SEQTYPE Type)> CommandsOf(IEnumerable<PlayerSeq> players) =>
        players.SelectMany(player => player.SeqData, (player, command) => (player.Index, command.Type));

    /// <summary>A custom room of one player against one computer, started and running.</summary>
    private BattlePeer StartCustomBattle(WireClient captain)
    {
        TeamUp(PVPMODE.Custom, captain);
        captain.Do(CSMsgID.ReqAddAiToTeam, new CSReqBody { AddTeamAI = new() { Dir = SLOTDIRTYPE.Down } });
        captain.Do(CSMsgID.ReqPvp, Search(PVPMODE.Custom));
        BattlePeer peer = BattlePeer.Join(Server, captain, captain.Take(CSMsgID.NtfPvp).Pvp);
        peer.Link.Do(CSMsgID.ReqPvpPlayerReady);
        peer.Link.Do(CSMsgID.ReqPvpClientReady);
        return peer;
    }
}
