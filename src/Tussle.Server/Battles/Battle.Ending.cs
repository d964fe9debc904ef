namespace Tussle.Server.Battles;

public sealed partial class Battle
{
    private long? _firstReportMs;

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

    private void EndIfDue()
    {
        long nowMs = _clock.ElapsedMs;
        if (_firstReportMs is { } firstReportMs)
        {
            if (Connected.All(human => human.Report is not null) || nowMs - firstReportMs >= ReportGraceMs)
            {
                End(DecideResult());
            }
        }
        else if (nowMs - _lastAttendedMs >= AbandonLimitMs || PhaseMs >= MaxGameSeconds * 1000 + AbandonLimitMs)
        {
            End(null);
        }
    }

    private void End(BattleResult? result)
    {
        Enter(Phase.Over);
        Result = result;
        NotifyAll(CSMsgID.NtfPvpEnd, new CSNtfBody { PvpEnd = new CSNtfPvpEnd { PvpId = Setup.Id, CampResult = result?.Camps } });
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

        return new BattleResult(Setup, camps, (uint)(_sequences.ClosedCount * SequenceMs / 1000), versions.Count == 1)
        {
            Reports = [.. reports.Select(SummaryOf)],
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
