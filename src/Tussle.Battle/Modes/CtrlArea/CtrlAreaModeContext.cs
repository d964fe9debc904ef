/*
 * Runs a mode decided by how far each camp has got in holding one area. The area is kept in
 * CtrlArea, which may be null, and the target choice, win power, finish and results all read its
 * state when asked instead of keeping a copy. While it is null, both camps' progress reads as 0,
 * CheckFinish stays false and computers get the base class's target.
 */
namespace Tussle.Battle.Modes;

/// <summary>
/// The first camp that has held the area for long enough wins. A map may be without an area for a while, or for
/// good.
/// </summary>
[GameMode(GameMode.CtrlArea)]
public sealed class CtrlAreaModeContext : AreaModeContext<CtrlAreaModeConfig>, ICtrlAreaMonitor
{
    private const int PriorityStep = 10;
    private const int NotOwnedPriority = 30;

    public ComCtrlArea? CtrlArea { get; set; }

    public override uint GetWinCamp() => Camps.Leader(GetPercent(Camps.First), GetPercent(Camps.Second));

    public override bool GetGameTargetInfo(Entity srcEnt, out Entity? targetEnt, out long radius, out int priority)
    {
        if (CtrlArea is not { } area)
        {
            return base.GetGameTargetInfo(srcEnt, out targetEnt, out radius, out priority);
        }

        var own = area.GetCampInfo(srcEnt.CampId).PlayerCount;
        var enemy = area.GetCampInfo(Camps.OpponentOf(srcEnt.CampId)).PlayerCount;
        targetEnt = area.Entity;
        radius = area.Radius * 4 / 5;
        // Rises with the enemy's surplus of players and with distance: 2 enemies, 1 own player and
        // 4 units give (2 - 1 + 4) * 10 = 50, or 80 when the camp does not own the area.
        priority = (enemy - own + WholeUnitsBetween(srcEnt, area.Entity)) * PriorityStep;
        priority += area.Entity.CampId == srcEnt.CampId ? 0 : NotOwnedPriority;
        return true;
    }

    public override long GetTeamWinPower(BattleTeam team)
    {
        var progress = GetProgress(team.CampId);
        var ownsArea = CtrlArea?.Entity.CampId == team.CampId;
        // Capped at half of what is left, so that owning the area never lifts an unfinished camp
        // to One.
        return ownsArea ? progress + Math.Min(ModeCfg.Ai_OccupyPower, (FixedMath.One - progress) / 2) : progress;
    }

    protected override bool IsInArea(Entity role) => CtrlArea?.CheckInArea(role) ?? false;

    protected override void UpdateGame() => TryStartKeyTime(ModeCfg.KeyTimeSec, ModeCfg.DropPropCnt);

    protected override bool CheckFinish() => CtrlArea is { IsFinish: true };

    protected override void AddModeScore()
    {
        foreach (var player in PlayerMgr.PlayerList)
        {
            var stat = player.Stat.ModeStat;
            player.Score += ModeCfg.FightTimeScore * stat.CtrlArea_FightTimeMs / 1000;
            player.Score += ModeCfg.FightKillScore * stat.CtrlArea_FightKillCnt;
        }
    }

    protected override void FillResultDataEx(GameResultData resultData) =>
        resultData.SetCampValues(GetPercent(Camps.First), GetPercent(Camps.Second));

    private long GetProgress(uint campId) => CtrlArea?.GetCampInfo(campId).OccupyRatio ?? 0;

    private long GetPercent(uint campId) => ToPercent(GetProgress(campId));
}
