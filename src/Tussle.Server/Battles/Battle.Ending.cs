using Tussle.Server.Battles.Replays;

namespace Tussle.Server.Battles;

public sealed partial class Battle
{
    /// <summary>Each player's elimination as the replay decided it, by the player's index.</summary>
    private readonly Dictionary<uint, CSDTEscapeDeath> _eliminations = [];

    /// <summary>The eliminations that clients reported before the replay came to them, one of each player from each client.</summary>
    private readonly List<(Participant Reporter, CSDTEscapeDeath Elimination)> _reportedEliminations = [];

    /// <summary>A replay that stops once may have been killed; one that stops again would stop every time.</summary>
    private const int MaxReplayRestarts = 1;

    private bool _hasReplayFailed;

    /// <summary>
    /// Those who fell and left, each settled alone as soon as they left: the fall fixed their place, and they are free to play
    /// on in the lobby while the others fight.
    /// </summary>
    internal List<BattleResult> SettledFalls { get; } = [];

    /// <summary>
    /// What every client must have computed alike: scores, ranks, and every player's figures and titles. Names are left out:
    /// computers are named in the player's language.
    /// </summary>
    private static string SummaryOf(CSDTPvpCampResult result) =>
        $"{result.Camp1Score}:{result.Camp2Score} " + string.Join(' ', result.Camp.OrderBy(camp => camp.Camp).Select(camp =>
            $"camp {camp.Camp} rank {camp.Rank} " + string.Join(',', camp.PlayerStat.Select(player =>
                $"{player.KillNum}/{player.DeathNum}/{player.AssistKillNum}/{player.Score}/{player.TotalOutputDamage}"
                + string.Concat(player.TitleIds.OrderBy(title => title.Key).Select(title => $" title {title.Key}={title.Value}"))))));

    private static string SummaryOf(CSDTEscapeDeath elimination) =>
        $"player {elimination.PlayerIndex} fell as number {elimination.DeathIndex} at frame {elimination.FrameIndex}";

    /// <summary>A client's end report is compared with the replay's once both are known, and counts for nothing.</summary>
    private void OnReport(Participant human, CSReqPvpEnd? report)
    {
        if (_phase is not (Phase.Running or Phase.Closing) || human.Report is not null || report?.CampResult is not { Camp.Count: > 0 })
        {
            return;
        }

        human.Report = report;
        if (Result is { } result)
        {
            Compare(human, result);
            TellOfEnd(human);
        }
    }

    /// <summary>A client's report of an elimination is compared with the replay's, and counts for nothing.</summary>
    private void OnEliminationReport(Participant reporter, CSDTEscapeDeath elimination)
    {
        if (_eliminations.TryGetValue(elimination.PlayerIndex, out CSDTEscapeDeath? decided))
        {
            Compare(reporter, elimination, decided);
        }
        else if (_phase == Phase.Running && !_reportedEliminations.Exists(
            each => each.Reporter == reporter && each.Elimination.PlayerIndex == elimination.PlayerIndex))
        {
            _reportedEliminations.Add((reporter, elimination));
        }
    }

    private void TakeReplayNews()
    {
        if (!_isReplayStarted)
        {
            return;
        }

        // Whatever the replay said before it stopped is in the news by the time that it shows as stopped.
        bool hasStopped = _replay?.HasStopped ?? true;
        foreach (ReplayMessage news in _replay?.TakeNews() ?? [])
        {
            switch (news.Kind)
            {
                case ReplayMessageKind.Elimination:
                    OnReplayedElimination(news.Parse(CSDTEscapeDeath.Parser));
                    break;
                case ReplayMessageKind.End when _phase == Phase.Running:
                    Settle(news);
                    break;
                case ReplayMessageKind.Failure:
                    Log.Error($"The replay of battle {Setup.Id} failed, so the battle cannot be settled: {news.Reason}");
                    _hasReplayFailed = true;
                    break;
            }
        }

        if (_phase != Phase.Running || _hasReplayFailed || !hasStopped)
        {
            return;
        }

        if (_replayRestarts < MaxReplayRestarts && _replay is not null)
        {
            RestartReplay();
        }
        else
        {
            Log.Error($"The replay of battle {Setup.Id} stopped before the end, so the battle cannot be settled.");
            _hasReplayFailed = true;
        }
    }

    /// <summary>
    /// A replay process that ended without failing, killed by the host or short of memory, is started afresh and told every
    /// sequence so far: the battle it plays is the same, so the players are settled all the same.
    /// </summary>
    private void RestartReplay()
    {
        _replayRestarts++;
        Log.Warning($"The replay of battle {Setup.Id} stopped before the end, and is started again.");
        _replay?.Dispose();
        StartReplay();
    }

    /// <summary>
    /// The player who fell is told at once. One who has left already is settled now, as one who leaves later will be when it
    /// leaves; the others are settled at the end.
    /// </summary>
    private void OnReplayedElimination(CSDTEscapeDeath elimination)
    {
        // A replay that was started again decides again the falls that its predecessor decided.
        if (!_eliminations.TryAdd(elimination.PlayerIndex, elimination))
        {
            return;
        }

        bool IsOfTheFallen((Participant Reporter, CSDTEscapeDeath Elimination) report) =>
            report.Elimination.PlayerIndex == elimination.PlayerIndex;

        foreach ((Participant reporter, CSDTEscapeDeath reported) in _reportedEliminations.Where(IsOfTheFallen))
        {
            Compare(reporter, reported, elimination);
        }

        _reportedEliminations.RemoveAll(IsOfTheFallen);
        if (_humans.Find(human => human.Data.Index == elimination.PlayerIndex) is not { } fallen)
        {
            return;
        }

        fallen.Elimination = elimination;
        fallen.EliminationSequence = _sequences.ClosedCount;
        CSNtfEscapeDeath news = new() { EscapeDeath = elimination };
        fallen.Connection?.Notify(CSMsgID.NtfEscapeDeath, new CSNtfBody { EscapeDeath = news });
        if (fallen.Connection is null && !fallen.IsSettled)
        {
            SettleFall(fallen);
        }
    }

    private void SettleFall(Participant human)
    {
        human.IsSettled = true;
        CSDTPvpCampResult camps = new() { Camp = { DescribeFall(human) } };
        SettledFalls.Add(new BattleResult(Setup, camps, (uint)(human.EliminationSequence * SequenceMs / 1000)));
    }

    private CSDTCampData DescribeFall(Participant human)
    {
        CSDTEscapeDeath elimination = human.Elimination!;
        CSDTPvpPlayerStat stat = elimination.PlayerStat?.Clone() ?? new CSDTPvpPlayerStat();
        stat.Id = human.Data.Id;
        CompleteRecord(stat);

        // Somebody else survives whoever fell, so a fall ranks no better than second, as the end will rank it.
        uint players = (uint)Setup.Players.Count;
        uint lastToFall = Math.Max(players, 2) - 2;
        return new CSDTCampData
        {
            Camp = human.Data.Camp,
            Rank = players - 1 - Math.Min(elimination.DeathIndex, lastToFall),
            WinType = WINTYPE.Fail,
            PlayerStat = { stat },
        };
    }

    /// <summary>The replay's end decides the result; the clients' reports that came before it are compared now.</summary>
    private void Settle(ReplayMessage end)
    {
        CSDTPvpCampResult replayed = end.EndReport.CampResult;
        CSDTPvpCampResult camps = new()
        {
            Camp1Score = replayed.Camp1Score,
            Camp2Score = replayed.Camp2Score,
            Camp = { replayed.Camp.OrderBy(camp => camp.Rank) },
        };

        foreach (CSDTPvpPlayerStat stat in camps.Camp.SelectMany(camp => camp.PlayerStat))
        {
            CompleteRecord(stat);
        }

        BattleResult result = new(Setup, camps, (uint)(end.EndTimeMs / 1000))
        {
            Summary = SummaryOf(camps),
            SequenceCount = end.SequenceCount,
            StateHash = end.EndHash,
            AlreadySettled = [.. _humans.Where(human => human.IsSettled).Select(human => human.Data.Id)],
        };
        Result = result;
        Enter(Phase.Closing);
        StopReplay();
        foreach ((Participant reporter, CSDTEscapeDeath elimination) in _reportedEliminations)
        {
            Log.Warning($"{reporter.Data.Id} reported in battle {Setup.Id} that {SummaryOf(elimination)}, which its replay never saw.");
        }

        foreach (Participant human in _humans.Where(human => human.Report is not null))
        {
            Compare(human, result);
        }

        Settled?.Invoke(result);
        foreach (Participant human in _humans.Where(human => human.Report is not null))
        {
            TellOfEnd(human);
        }
    }

    private void Compare(Participant human, BattleResult result)
    {
        string reported = SummaryOf(human.Report!.CampResult);
        result.AddReport(reported);
        if (reported != result.Summary)
        {
            Log.Warning($"{human.Data.Id} reported battle {Setup.Id} otherwise than its replay: {reported} | replay: {result.Summary}");
        }
    }

    private void Compare(Participant reporter, CSDTEscapeDeath reported, CSDTEscapeDeath decided)
    {
        if (SummaryOf(reported) != SummaryOf(decided))
        {
            Log.Warning(
                $"{reporter.Data.Id} reported in battle {Setup.Id} that {SummaryOf(reported)} | replay: {SummaryOf(decided)}");
        }
    }

    /// <summary>A client learns the final camps when it has reached the end itself, so that it sees its battle to the end.</summary>
    private void TellOfEnd(Participant human)
    {
        if (human.IsToldOfEnd)
        {
            return;
        }

        human.IsToldOfEnd = true;
        CSNtfPvpEnd end = new() { PvpId = Setup.Id, CampResult = Result?.Camps };
        human.Connection?.Notify(CSMsgID.NtfPvpEnd, new CSNtfBody { PvpEnd = end });
    }

    private void EndIfDue()
    {
        if (_phase == Phase.Running && _humans.Count > 0 && _humans.All(human => human.IsSettled))
        {
            // Every human fell and has been settled; nobody is left to watch the others fight on.
            EndUnsettled();
        }
        else if (_phase == Phase.Closing && (Connected.All(human => human.IsToldOfEnd) || PhaseMs >= ReportGraceMs))
        {
            _humans.ForEach(TellOfEnd);
            Enter(Phase.Over);
        }
        else if (_phase == Phase.Running && _hasReplayFailed && (!Connected.Any() || Connected.Any(human => human.Report is not null)))
        {
            EndUnsettled();
        }
        else if (_phase == Phase.Running && PhaseMs >= (MaxGameSeconds * 1000) + VerdictPatienceMs)
        {
            Log.Error($"The replay of battle {Setup.Id} gave no verdict in time, so the battle cannot be settled.");
            EndUnsettled();
        }
    }

    /// <summary>Without a verdict nobody is settled, and the clients go back to the lobby without an end scenario.</summary>
    private void EndUnsettled()
    {
        StopReplay();
        Enter(Phase.Over);
        _humans.ForEach(TellOfEnd);
    }

    /// <summary>Fills in what the server knows better than the simulation.</summary>
    private void CompleteRecord(CSDTPvpPlayerStat stat)
    {
        if (Setup.Players.FirstOrDefault(each => each.Id == stat.Id) is not { } player)
        {
            return;
        }

        stat.IsRobot = player.IsRobot;
        stat.IsHook = FindHuman(player.Id) is { IsAway: true, KnowsOwnElimination: false };
        stat.UsrName = player.IsRobot ? stat.UsrName : player.UsrName;
        stat.HeadPic = player.HeadPic;
        stat.Lvl = player.Lvl;
        stat.MMR = player.MMR;
        stat.Cup = player.Cup;
        stat.VipLvl = player.VipLvl;
        stat.MonthCardUser = player.MonthCardUser;
        stat.TeamId = player.TeamId;
        stat.TeamPlayerNum = player.TeamPlayerNum;
    }
}
