/*
 * Runs a battle between two camps' bases, whose hit points decide the end and the winner. Bases
 * are handed in through AddBaseEntity, while towers are gathered once from the unit list at
 * initialization, and the target choice reads both lists. Each update compares the time left with
 * two marks, first to change the bases' shape and then to set them moving. A camp without a base
 * counts as having 0 hit points, so both must be registered before the finish is checked, or the
 * battle ends at once.
 */
namespace Tussle.Battle.Modes;

/// <summary>
/// Each camp has to bring down the other's base. Towers add to a camp's waves, and late on the bases themselves
/// march.
/// </summary>
[GameMode(GameMode.Dota)]
public sealed class DotaModeContext : GameContext<DotaModeConfig>, IBaseInfoMonitor
{
    private const long TowerRadius = 5 * FixedMath.One;
    private const int TowerPriority = 10;
    private const int BasePriority = 5;

    private readonly PoolObjectHandleList<Entity> _baseList = [];
    private readonly PoolObjectHandleList<Entity> _towerList = [];

    /// <summary>Raised when the bases set out.</summary>
    public event Action? KeyTimeCallback;

    public Entity? GetCampBaseEntity(uint campId)
    {
        foreach (var baseEnt in _baseList)
        {
            // A null entry has no camp id to match, so it is passed over.
            if (baseEnt?.CampId == campId)
            {
                return baseEnt;
            }
        }

        return null;
    }

    public void AddBaseEntity(Entity baseEnt) => _baseList.Add(baseEnt);

    public override uint GetWinCamp() => Camps.Leader(GetBaseHp(Camps.First), GetBaseHp(Camps.Second));

    /// <summary>The nearest tower that is still to be taken; when there is none, the other camp's base.</summary>
    public override bool GetGameTargetInfo(Entity srcEnt, out Entity? targetEnt, out long radius, out int priority)
    {
        // The null distance leaves out towers of the entity's own camp, so a tower that changes
        // camp stops being a target for one side and becomes one for the other.
        targetEnt = _towerList.FindLeast(
            srcEnt, static long? (tower, src) => tower.CampId == src.CampId ? null : tower.Transform2D.Pos.SqrDistance(src.Transform2D.Pos));

        if (targetEnt is not null)
        {
            radius = TowerRadius;
            priority = TowerPriority;
            return true;
        }

        targetEnt = GetCampBaseEntity(Camps.OpponentOf(srcEnt.CampId));
        radius = targetEnt?.Physics2D?.Radius ?? 0;
        priority = BasePriority;
        return targetEnt is not null;
    }

    /// <summary>The hit points of all that is on the team's side.</summary>
    public override long GetTeamWinPower(BattleTeam team)
    {
        var power = 0L;
        for (var i = 0; i < GameUnitList.Count; i++)
        {
            var unit = GameUnitList[i];
            if (unit.Entity.CampId == team.CampId)
            {
                // Each unit's fraction of a point is dropped before the weighting; at the default
                // of 5, a base with 1000 points adds 5000.
                power += unit.HpAttr.Value.FixToLong() * (unit is ComBaseUnit ? ModeCfg.Ai_BaseUnitPower : 1);
            }
        }

        return power;
    }

    protected override void OnInitialize()
    {
        for (var i = 0; i < GameUnitList.Count; i++)
        {
            if (GameUnitList[i] is ComOccupyTowerUnit tower)
            {
                _towerList.Add(tower.Entity);
            }
        }
    }

    protected override void UpdateGame()
    {
        // Marks count the time left, so the larger sum comes first: 65000 ms, then 60000 ms with
        // the defaults.
        if (HasJustReached(ModeCfg.BaseMoveCountdownMs + ModeCfg.BaseChangeShapeTimeMs))
        {
            ForEachBase(static unit => unit.ChangeShape());
        }

        if (HasJustReached(ModeCfg.BaseMoveCountdownMs))
        {
            ForEachBase(static unit => unit.BeginMove());
            KeyTimeCallback?.Invoke();
        }
    }

    protected override bool CheckFinish() => this.IsTimeUp() || GetBaseHp(Camps.First) == 0 || GetBaseHp(Camps.Second) == 0;

    protected override void AddModeScore()
    {
        foreach (var player in PlayerMgr.PlayerList)
        {
            player.Score += FixedMath.FixMul(player.Stat.MonsterDamage, ModeCfg.MonsterDamageScore);
            player.Score += FixedMath.FixMul(player.Stat.BuildingDamage, ModeCfg.BuildingDamageScore);
        }
    }

    protected override void FillResultDataEx(GameResultData resultData) =>
        resultData.SetCampValues(GetBasePercent(Camps.First), GetBasePercent(Camps.Second));

    private long GetBaseHp(uint campId) => GetCampBaseEntity(campId)?.Attr.GetAttrValue(AttrType.Hp) ?? 0;

    /// <summary>
    /// Multiplies before it divides, so that a ratio of one half gives 50 and not 0.
    /// </summary>
    private long GetBasePercent(uint campId) =>
        (GetCampBaseEntity(campId)?.Attr.GetAttrRatio(AttrType.Hp) ?? 0) * 100 / FixedMath.One;

    // Whether this is the frame in which the time that is left falls to the mark.
    private bool HasJustReached(int leftMs)
    {
        var limitSec = CreateInfo.MapConfig.GameTimeSec;
        var left = (limitSec * 1000L) - FrameSynchr.CurrentTimeMs;
        // The mark has to lie from left up to, but not including, one frame more. With frames of
        // 50 ms and a mark of 60000, 59980 left passes while 60030 and 59930 do not, so the step
        // is taken once. Without a time limit no mark is ever reached.
        return limitSec >= 1 && left <= leftMs && leftMs < left + FrameSynchr.MsPerFrame;
    }

    private void ForEachBase(Action<ComBaseUnit> action)
    {
        foreach (var baseEnt in _baseList)
        {
            if (baseEnt?.Unit is ComBaseUnit unit)
            {
                action(unit);
            }
        }
    }
}
