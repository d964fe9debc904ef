namespace Tussle.Server.Battles;

public sealed partial class Battle
{
    private long? _firstReportMs;

    /// <summary>When the last fall was heard: how long a battle lasted that no client saw to its end.</summary>
    private int _lastEliminationSequence;

    /// <summary>What every client must have computed alike. Names are left out: computers are named in the player's language.</summary>
    private static string SummaryOf(CSDTPvpCampResult result) =>
        $"{result.Camp1Score}:{result.Camp2Score} " + string.Join(' ', result.Camp.OrderBy(camp => camp.Camp).Select(camp =>
            $"camp {camp.Camp} rank {camp.Rank} " + string.Join(',', camp.PlayerStat.Select(player =>
                $"{player.KillNum}/{player.DeathNum}/{player.AssistKillNum}/{player.Score}/{player.TotalOutputDamage}"))));

    private void OnReport(Participant human, CSReqPvpEnd? report)
    {
        if (_phase == Phase.Running && report?.CampResult is { Camp.Count: > 0 })
        {
            human.Report ??= report;
            _firstReportMs ??= _clock.ElapsedMs;
        }
    }

    /// <summary>
    /// Those who fell and left, each settled alone as soon as they left: the fall fixed their place, and they are free to play
    /// on in the lobby while the others fight.
    /// </summary>
    internal List<BattleResult> SettledFalls { get; } = [];

    private IEnumerable<Participant> Unsettled => _humans.Where(human => !human.IsSettled);

    private void SettleFall(Participant human)
    {
        human.IsSettled = true;
        CSDTPvpCampResult camps = new() { Camp = { DescribeFall(human) } };
        SettledFalls.Add(new BattleResult(Setup, camps, DurationOf(human.EliminationSequence), ReportsAgree: true));
    }

    private static uint DurationOf(int sequences) => (uint)(sequences * SequenceMs / 1000);

    private void EndIfDue()
    {
        long nowMs = _clock.ElapsedMs;
        if (_humans.All(human => human.IsSettled) && _humans.Count > 0)
        {
            // Every human fell and has been settled; nobody is left to watch the others fight on.
            End(null, announced: false);
        }
        else if (_firstReportMs is { } firstReportMs)
        {
            if (Connected.All(human => human.Report is not null) || nowMs - firstReportMs >= ReportGraceMs)
            {
                End(DecideResult());
            }
        }
        else if (nowMs - _lastAttendedMs >= AbandonLimitMs || PhaseMs >= MaxGameSeconds * 1000 + AbandonLimitMs)
        {
            // No client lived to report the end, so the clients are told of none; those who fell are settled all the same.
            End(DecideFromEliminations(), announced: false);
        }
    }

    private void End(BattleResult? result, bool announced = true)
    {
        Enter(Phase.Over);
        Result = result;
        CSDTPvpCampResult? shown = announced ? result?.Camps : null;
        NotifyAll(CSMsgID.NtfPvpEnd, new CSNtfBody { PvpEnd = new CSNtfPvpEnd { PvpId = Setup.Id, CampResult = shown } });
    }

    /// <summary>
    /// The result for the humans who reported their own elimination, ranked as the end report would rank them:
    /// the first to fall of N players is last (rank N - 1), the survivor alone is first (rank 0). Null if nobody fell.
    /// </summary>
    private BattleResult? DecideFromEliminations()
    {
        List<Participant> fallen = [.. Unsettled.Where(human => human.KnowsOwnElimination)];
        if (fallen.Count == 0)
        {
            return null;
        }

        CSDTPvpCampResult camps = new() { Camp = { fallen.Select(DescribeFall).OrderBy(camp => camp.Rank) } };
        return new BattleResult(Setup, camps, DurationOf(_lastEliminationSequence), ReportsAgree: true);
    }

    private CSDTCampData DescribeFall(Participant human)
    {
        CSDTEscapeDeath elimination = human.Elimination!;

        // The client names the player by its index, which was checked; the record is the server's.
        CSDTPvpPlayerStat stat = elimination.PlayerStat?.Clone() ?? new CSDTPvpPlayerStat();
        stat.Id = human.Data.Id;
        CompleteRecord(stat);

        // Somebody else survives whoever fell, so a fall ranks no better than second.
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

    /// <summary>The result that most clients reported. Differing reports mean that the simulations drifted apart.</summary>
    private BattleResult DecideResult()
    {
        List<CSDTPvpCampResult> reports = [.. _humans.Select(human => human.Report?.CampResult).OfType<CSDTPvpCampResult>()];
        List<IGrouping<string, CSDTPvpCampResult>> versions = [.. reports.GroupBy(SummaryOf)];
        if (versions.Count > 1)
        {
            Log.Warning($"The clients of battle {Setup.Id} disagree: {string.Join(" | ", versions.Select(version => version.Key))}");
        }

        CSDTPvpCampResult reported = versions.MaxBy(version => version.Count())!.First();
        CSDTPvpCampResult camps = new()
        {
            Camp1Score = reported.Camp1Score,
            Camp2Score = reported.Camp2Score,
            Camp = { reported.Camp.OrderBy(camp => camp.Rank) },
        };

        foreach (CSDTPvpPlayerStat stat in camps.Camp.SelectMany(camp => camp.PlayerStat))
        {
            CompleteRecord(stat);
        }

        return new BattleResult(Setup, camps, DurationOf(_sequences.ClosedCount), versions.Count == 1)
        {
            Reports = [.. reports.Select(SummaryOf)],
            AlreadySettled = [.. _humans.Where(human => human.IsSettled).Select(human => human.Data.Id)],
        };
    }

    /// <summary>Fills in what the server knows better than the reporting client.</summary>
    private void CompleteRecord(CSDTPvpPlayerStat stat)
    {
        if (Setup.Players.FirstOrDefault(each => each.Id == stat.Id) is not { } player)
        {
            return;
        }

        stat.IsRobot = player.IsRobot;
        stat.IsHook = FindHuman(player.Id) is { IsAway: true, Report: null, KnowsOwnElimination: false };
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
