namespace Tussle.Battle.Modes;

/// <summary>A mode in which a camp's score is the sum of its players' mode scores, and the higher sum wins.</summary>
public abstract class ScoreSumModeContext<TCfg> : GameContext<TCfg>, IScoreMonitor
    where TCfg : GameModeConfig, new()
{
    public virtual int GetCampScore(uint campId) => SumOf(campId);

    public override uint GetWinCamp() => Camps.Leader(SumOf(Camps.First), SumOf(Camps.Second));

    protected override void FillResultDataEx(GameResultData resultData) => resultData.SetCampValues(SumOf(Camps.First), SumOf(Camps.Second));

    private int SumOf(uint campId) => PlayerMgr.GetTeam(campId).SumModeScores();
}
