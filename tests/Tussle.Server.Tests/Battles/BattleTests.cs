using System.Diagnostics;
using Google.Protobuf;
using Tussle.Server.Battles;
using ServerBattle = Tussle.Server.Battles.Battle;

namespace Tussle.Server.Tests.Battles;

public sealed class BattleTests : ServerTest
{
    private const uint MvpTitleId = 1;
    private const uint SurvivalFrameMs = 50;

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

    /// <summary>
    /// A player who closed the game and starts it again while the battle runs hears its settlement on the new login: one back
    /// in the battle by its end is paid as the others, one still loading it then gets nothing, and both are told which.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APlayerWhoStartsTheGameAgainIsToldOfTheSettlementAndPaidOnlyWhenBackInTheBattleByItsEnd(bool backInTime)
    {
        BattlePeer[] peers = StartBattle(PVPMODE.Normal, _ann, _bob);
        peers[1].Link.Dispose();
        _bob.Dispose();
        Server.Wait(500);

        WireClient bobAgain = Server.LogIn("bob");
        CSNtfPvpStatus running = bobAgain.Take(CSMsgID.NtfPvpStatus).PvpStatus;
        BattlePeer bob = new(Server, bobAgain, running.PvpId, running.PvpTCPSvrAddr, running.PvpUDPSvrAddr);
        if (backInTime)
        {
            bob.Link.Do(CSMsgID.ReqPvpClientReady);
        }

        PlayToTheEnd();

        CSNtfPvpStatus settlement = bobAgain.Take(CSMsgID.NtfPvpStatus).PvpStatus;
        Assert.Equal((1u, !backInTime, backInTime), (settlement.Status, settlement.IsHook, settlement.Award.Count > 0));
    }

    /// <summary>
    /// A machine under load takes longer than the limits to load the battle and to play its start scenario: its battle, alone
    /// or with another human on a quick machine, waits for it, so that its player sees the start with the others, and begins
    /// as soon as the slow player is ready.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void ASlowHumanIsWaitedForWhileItsLinkIsHeard(int humans)
    {
        BattlePeer[] peers = JoinBattleOf(humans);
        (BattlePeer slow, BattlePeer[] quick) = (peers[^1], peers[..^1]);
        Array.ForEach(quick, peer => peer.Link.Do(CSMsgID.ReqPvpPlayerReady));

        Server.Wait(ServerBattle.LoadingLimitMs + 30_000);
        Assert.Empty(peers[0].Link.TakeAll(CSMsgID.NtfPvpBegin));
        slow.Link.Do(CSMsgID.ReqPvpPlayerReady);
        peers[0].Link.Take(CSMsgID.NtfPvpBegin);
        Array.ForEach(quick, peer => peer.Link.Do(CSMsgID.ReqPvpClientReady));

        Server.Wait(ServerBattle.PreparingLimitMs + 30_000);
        Assert.Empty(peers[0].ReceiveSequences());
        Assert.Equal(0, Server.Hall.Battles.Find(peers[0].Login.PvpId)!.SequenceCount);
        slow.Link.Do(CSMsgID.ReqPvpClientReady);
        Server.Wait(300);

        Assert.Equal([0u, 1u, 2u], peers[0].ReceiveSequences().Select(sequence => sequence.Seq));
    }

    /// <summary>
    /// A human whose link stays live but who never says it has loaded or is ready holds its battle, and whoever else is in it,
    /// no longer than the slow human's limit in each phase.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void AHumanWhoNeverLoadsHoldsItsBattleNoLongerThanItsLimit(int humans)
    {
        BattlePeer[] peers = JoinBattleOf(humans);
        BattlePeer[] quick = peers[..^1];
        Array.ForEach(quick, peer => peer.Link.Do(CSMsgID.ReqPvpPlayerReady));

        Server.Wait(ServerBattle.SlowHumanLimitMs + 1000);
        peers[0].Link.Take(CSMsgID.NtfPvpBegin);
        Array.ForEach(quick, peer => peer.Link.Do(CSMsgID.ReqPvpClientReady));
        Server.Wait(ServerBattle.SlowHumanLimitMs + 1000);

        Assert.NotEqual(0, Server.Hall.Battles.Find(peers[0].Login.PvpId)!.SequenceCount);
    }

    /// <summary>A human whose link is lost is waited for no longer than the limits: the battle runs without it.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void AHumanWhoseLinkIsLostIsNotWaitedFor(int humans)
    {
        BattlePeer[] peers = JoinBattleOf(humans);
        Array.ForEach(peers[..^1], peer => peer.Link.Do(CSMsgID.ReqPvpPlayerReady));
        Array.ForEach(peers[..^1], peer => peer.Link.Do(CSMsgID.ReqPvpClientReady));
        peers[^1].Link.Dispose();

        Server.Wait(ServerBattle.LoadingLimitMs + ServerBattle.PreparingLimitMs + 1000);

        Assert.NotEqual(0, Server.Hall.Battles.Find(peers[0].Login.PvpId)!.SequenceCount);
    }

    /// <summary>
    /// A lone human among computers claims at once to have won with 20 kills and the title of most valuable player: the
    /// claim settles nothing, and the battle is settled when its replay ends, as it went.
    /// </summary>
    [Fact]
    public void ALoneFalseReportIsSettledAsTheReplayedBattleWent()
    {
        BattlePeer peer = StartBattle(PVPMODE.ModeRank, _ann)[0];
        peer.Report(winningCamp: peer.Login.Players[0].Camp, killsEach: 20, titleOfFirst: MvpTitleId);
        Server.Wait(1000);
        Assert.Empty(_ann.TakeAll(CSMsgID.NtfPvpStatus));
        Assert.Empty(peer.Link.TakeAll(CSMsgID.NtfPvpEnd));

        BattleResult result = PlayToTheEnd();
        CSNtfPvpStatus settlement = _ann.Take(CSMsgID.NtfPvpStatus).PvpStatus;
        CSDTPvpPlayerStat own = settlement.CampResult.Camp.SelectMany(camp => camp.PlayerStat).Single(player => player.Id == _ann.Id);
        Assert.Equal((0u, false), (own.KillNum, own.TitleIds.ContainsKey(MvpTitleId)));
        Assert.InRange(settlement.Duration, 60u, ServerBattle.MaxGameSeconds);
        Assert.True(settlement.MMRAward == 0 && settlement.Stat.MMR <= 30, $"MMR {settlement.Stat.MMR}");
        Assert.Equal((1, false), (result.Reports.Count, result.ReportsAgree));
        Assert.Equal(result.Camps, peer.Link.Take(CSMsgID.NtfPvpEnd).PvpEnd.CampResult);
    }

    /// <summary>The total of battles, which opens the lobby's functions, counts practice and challenges as well.</summary>
    [Theory]
    [InlineData(PVPMODE.Custom, 0)]
    [InlineData(PVPMODE.Pve, 1)]
    [InlineData(PVPMODE.ModeMain, 1)]
    public void EveryBattleEntersTheTotalOfBattles(PVPMODE mode, int awards)
    {
        BattlePeer peer = mode == PVPMODE.Custom ? StartCustomBattle(_ann) : StartBattle(mode, _ann)[0];
        PlayToTheEnd();

        CSNtfPvpStatus settlement = _ann.Take(CSMsgID.NtfPvpStatus).PvpStatus;
        uint wins = settlement.CampResult.Camp.Single(camp => camp.Camp == peer.Login.Players.Single(player => player.Id == _ann.Id).Camp)
            .WinType == WINTYPE.Win ? 1u : 0u;
        Assert.Equal((1u, wins), (settlement.Stat.CompetitionCnt, settlement.Stat.CompetitionWinCnt));
        Assert.Equal(awards, Math.Min(1, settlement.Award.Count));
        Assert.Equal(1u, Server.LogIn("ann").Login.Stat.CompetitionCnt);
    }

    /// <summary>The settlement tells the guild contribution that the battle gave, which the awards count up.</summary>
    [Fact]
    public void ABattleOfAGuildMemberTellsTheContributionThatItGave()
    {
        Server.Edit(_ann.Id, (work, account) =>
        {
            account.Level = work.Tables.Common.CorpsLevel;
            foreach (var cost in work.Tables.Common.CorpsConsumes)
            {
                account.Balances[cost.Type] = 1_000_000;
            }
        });
        _ann.Do(CSMsgID.ReqCreateCorps, new CSReqBody { CreateCorps = new() { Name = "Lions" } });
        uint before = GuildContributionOf(_ann);

        StartBattle(PVPMODE.ModeMain, _ann);
        PlayToTheEnd();

        CSNtfPvpStatus settlement = _ann.Take(CSMsgID.NtfPvpStatus).PvpStatus;
        Assert.True(settlement.AddCorpsContribute > 0, "The settlement tells no contribution.");
        Assert.Equal(GuildContributionOf(_ann) - before, settlement.AddCorpsContribute);
    }

    private uint GuildContributionOf(WireClient player)
    {
        uint total = 0;
        Server.Edit(player.Id, (_, account) => total = account.CorpsTotalContribute);
        return total;
    }

    /// <summary>
    /// The players are settled when the replay ends; each client is told of the end when it reports it, or after the grace;
    /// and nobody can log in to a settled battle.
    /// </summary>
    [Fact]
    public void ABattleIsSettledByItsReplayAndThenAdmitsNobody()
    {
        BattlePeer[] peers = StartBattle(PVPMODE.ModeRank, _ann, _bob);
        BattleResult result = PlayToTheEnd();
        Assert.Equal([false, false], peers.Select(peer => peer.Link.TakeAll(CSMsgID.NtfPvpEnd).Count > 0));

        peers[0].Report(result.Camps);
        Assert.Equal(result.Camps, peers[0].Link.Take(CSMsgID.NtfPvpEnd).PvpEnd.CampResult);
        Server.Wait(ServerBattle.ReportGraceMs);
        Assert.Equal(result.Camps, peers[1].Link.Take(CSMsgID.NtfPvpEnd).PvpEnd.CampResult);
        Assert.Equal((1, true), (result.Reports.Count, result.ReportsAgree));
        CSDTCampData humans = result.Camps.Camp.Single(camp => camp.PlayerStat.Any(player => player.Id == _ann.Id));
        Assert.Equal([false, false, true], humans.PlayerStat.Select(player => player.IsRobot).Order());

        CSNtfPvpStatus settlement = _bob.Take(CSMsgID.NtfPvpStatus).PvpStatus;
        int money = settlement.Award.Where(award => award.Type == ITEMTYPE.Money).Sum(award => award.Para[0]);
        CSRspLogin again = Server.LogIn("bob").Login;
        Assert.True(money > settlement.TeamAdd && settlement.TeamAdd > 0);
        Assert.Equal(_bob.Login.Base.Money + money, again.Base.Money);
        Assert.Equal((settlement.Stat.MMR, 1u), (again.Stat.MMR, again.Stat.CompetitionCnt));
        Assert.Equal(result.DurationSeconds, settlement.Duration);

        CSReqBody lateLogin = new() { PvpLogin = new() { PvpId = settlement.PvpId, Id = _bob.Id } };
        WireClient late = Server.Connect($"127.0.0.1:{Server.Hall.Battles.TcpPortNumber}");
        late.Key = _bob.Login.Key.ToByteArray();
        Assert.Equal(RESULT.Fail, late.Ask(CSMsgID.ReqPvpLogin, lateLogin).ErrCode);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AReportIsComparedWithTheReplay(bool faithful)
    {
        BattlePeer[] peers = StartBattle(PVPMODE.Normal, _ann, _bob);
        BattleResult result = PlayToTheEnd();
        CSDTPvpCampResult seen = result.Camps.Clone();
        if (!faithful)
        {
            seen.Camp[0].PlayerStat[0].KillNum++;
        }

        peers[0].Report(result.Camps);
        peers[1].Report(seen);

        Assert.Equal(faithful, result.ReportsAgree);
        Assert.Equal((2, faithful ? 1 : 2), (result.Reports.Count, result.Reports.Distinct().Count()));
        Assert.Equal(result.Summary, result.Reports[0]);
    }

    /// <summary>Nobody reports this battle: one player leaves it, the other stays idle, and the replay settles both.</summary>
    [Fact]
    public void APlayerWhoLeftEarnsNothingAndABattleThatNobodyReportsIsSettled()
    {
        BattlePeer[] peers = StartBattle(PVPMODE.Normal, _ann, _bob);
        peers[1].Link.Dispose();
        PlayToTheEnd();

        CSNtfPvpStatus left = _bob.Take(CSMsgID.NtfPvpStatus).PvpStatus;
        CSNtfPvpStatus stayed = _ann.Take(CSMsgID.NtfPvpStatus).PvpStatus;
        Assert.Equal((true, false), (left.IsHook, stayed.IsHook));
        Assert.Empty(left.Award);
        Assert.NotEmpty(stayed.Award);
        Server.Wait(ServerBattle.ReportGraceMs);
        Assert.Null(Server.Hall.Battles.FindBattleOf(_ann.Id));
        Assert.Single(peers[0].Link.TakeAll(CSMsgID.NtfPvpEnd));
    }

    /// <summary>A replay process that the host kills mid-battle is started again, and the battle is settled all the same.</summary>
    [Fact]
    public void ABattleWhoseReplayIsKilledIsSettledAllTheSame()
    {
        StartBattle(PVPMODE.Normal, _ann, _bob);
        Server.Wait(5_000);
        using (Process replay = Process.GetProcessById(Server.Hall.Battles.FindBattleOf(_ann.Id)!.ReplayProcessId!.Value))
        {
            replay.Kill();
            replay.WaitForExit();
        }

        BattleResult result = PlayToTheEnd();

        Assert.NotEmpty(_ann.Take(CSMsgID.NtfPvpStatus).PvpStatus.Award);
        Assert.True(result.DurationSeconds > 5);
    }

    /// <summary>
    /// A survivor hears of its fall from the replay, whatever it reports itself. Once it has fallen and left, it is settled at
    /// once at the place at which it fell, and only then; the one who plays on is settled at the end.
    /// </summary>
    [Fact]
    public void ASurvivorIsToldOfItsFallByTheReplayAndWhenItLeavesIsSettledAtOnceAndOnlyOnce()
    {
        _ann.Do(CSMsgID.ReqPvp, Search(PVPMODE.ModeEscapeKill));
        _bob.Do(CSMsgID.ReqPvp, Search(PVPMODE.ModeEscapeKill));
        Server.Wait(3200);
        BattlePeer ann = BattlePeer.Join(Server, _ann, _ann.Take(CSMsgID.NtfPvp).Pvp);
        BattlePeer bob = BattlePeer.Join(Server, _bob, _bob.Take(CSMsgID.NtfPvp).Pvp);
        Array.ForEach([ann, bob], peer => peer.Link.Do(CSMsgID.ReqPvpPlayerReady));
        Array.ForEach([ann, bob], peer => peer.Link.Do(CSMsgID.ReqPvpClientReady));
        Server.Wait(1000);

        // A false fall, as the last but one to fall: the replay does not hear of it.
        CSDTEscapeDeath claim = new() { PlayerIndex = ann.Index, DeathIndex = 18, FrameIndex = 20, PlayerStat = new() { KillNum = 9 } };
        ann.Link.Do(CSMsgID.ReqEscapeDeath, new CSReqBody { EscapeDeath = new() { EscapeDeath = claim } });
        Assert.Empty(ann.Link.TakeAll(CSMsgID.NtfEscapeDeath));
        Assert.Empty(_ann.TakeAll(CSMsgID.NtfPvpStatus));

        CSDTEscapeDeath fall = AwaitFall(ann);
        ann.Link.Dispose();
        Server.Wait(200);

        // Ann is free to play on at once, while Bob fights on.
        CSNtfPvpStatus settlement = Assert.Single(_ann.TakeAll(CSMsgID.NtfPvpStatus)).PvpStatus;
        CSDTCampData own = Assert.Single(settlement.CampResult.Camp);
        uint fellAtSecond = fall.FrameIndex * SurvivalFrameMs / 1000;
        Assert.Equal((20 - fall.DeathIndex, WINTYPE.Fail, false), (own.Rank + 1, own.WinType, settlement.IsHook));
        Assert.InRange(settlement.Duration, fellAtSecond, fellAtSecond + 1);
        Assert.Equal((_ann.Id, fall.PlayerStat.KillNum), (own.PlayerStat[0].Id, own.PlayerStat[0].KillNum));
        Assert.Null(Server.Hall.Battles.FindBattleOf(_ann.Id));
        Assert.NotNull(Server.Hall.Battles.FindBattleOf(_bob.Id));
        _ann.Do(CSMsgID.ReqTeamGame, new CSReqBody { TeamGame = new() { Mode = PVPMODE.Custom } });
        Assert.Equal(RESULT.Success, _ann.Do(CSMsgID.ReqAddAiToTeam, new CSReqBody { AddTeamAI = new() { Dir = SLOTDIRTYPE.Down } }).ErrCode);

        int money = settlement.Award.Where(award => award.Type == ITEMTYPE.Money).Sum(award => award.Para[0]);
        CSRspLogin again = Server.LogIn("ann").Login;
        Assert.Equal(_ann.Login.Base.Money + money, again.Base.Money);
        Assert.Equal((1u, own.PlayerStat[0].KillNum), (again.Stat.EscapeCnt, again.Stat.EscapeKillCnt));

        BattleResult result = PlayToTheEnd();
        Assert.Equal([_ann.Id], result.AlreadySettled);
        Assert.Null(Server.Hall.Battles.FindBattleOf(_bob.Id));
        Assert.Single(_bob.TakeAll(CSMsgID.NtfPvpStatus));
        Assert.Empty(_ann.TakeAll(CSMsgID.NtfPvpStatus));
    }

    /// <summary>A battle that its replay cannot play, here for a map that the content lacks, is settled for nobody.</summary>
    [Fact]
    public void ABattleThatItsReplayCannotPlayIsSettledForNobody()
    {
        ExpectErrors("cannot be settled");
        bool ended = false;
        Server.Hall.Battles.BattleEnded += _ => ended = true;
        PvpPlayerData computer = new() { Id = "AI_1", Index = 1, Camp = 1, IsRobot = true };
        BattleSetup setup = new() { Id = 7, Mode = PVPMODE.Normal, Map = new MapData { Id = 9999 }, Players = [computer] };
        Server.Hall.Battles.Open(setup);

        Server.Wait(ServerBattle.PreparingLimitMs + 1000);

        Assert.Null(Server.Hall.Battles.Find(setup.Id));
        Assert.False(ended);
        Assert.Contains(LoggedErrors, error => error.Contains($"The replay of battle {setup.Id} failed") && error.Contains("map"));
    }

    private CSDTEscapeDeath AwaitFall(BattlePeer peer)
    {
        for (long waited = 0; waited < ServerBattle.MaxGameSeconds * 1000; waited += 1000)
        {
            Server.Wait(1000);
            if (peer.Link.TakeAll(CSMsgID.NtfEscapeDeath) is [var news, ..])
            {
                return news.EscapeDeath.EscapeDeath;
            }
        }

        throw new InvalidOperationException("The survivor never fell.");
    }

    private static IEnumerable<(uint Index, SEQTYPE Type)> CommandsOf(IEnumerable<PlayerSeq> players) =>
        players.SelectMany(player => player.SeqData, (player, command) => (player.Index, command.Type));

    /// <summary>A custom room of one player against one computer, started and running.</summary>
    private BattlePeer StartCustomBattle(WireClient captain)
    {
        BattlePeer peer = JoinCustomBattle(captain);
        peer.Link.Do(CSMsgID.ReqPvpPlayerReady);
        peer.Link.Do(CSMsgID.ReqPvpClientReady);
        return peer;
    }

    /// <summary>A custom battle of Ann against a computer, or a standard one of Ann and Bob in a team, logged in and loading.</summary>
    private BattlePeer[] JoinBattleOf(int humans) =>
        humans == 1 ? [JoinCustomBattle(_ann)] : EnterBattle(PVPMODE.Normal, _ann, _bob);

    /// <summary>A custom room of one player against one computer, logged in to its battle and loading.</summary>
    private BattlePeer JoinCustomBattle(WireClient captain)
    {
        TeamUp(PVPMODE.Custom, captain);
        captain.Do(CSMsgID.ReqAddAiToTeam, new CSReqBody { AddTeamAI = new() { Dir = SLOTDIRTYPE.Down } });
        captain.Do(CSMsgID.ReqPvp, Search(PVPMODE.Custom));
        return BattlePeer.Join(Server, captain, captain.Take(CSMsgID.NtfPvp).Pvp);
    }
}
