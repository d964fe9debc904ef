namespace Tussle.Battle.Modes;

/// <summary>A mode that is fought over an area: a zone, or the range of a payload.</summary>
public abstract class AreaModeContext<T> : GameContext<T>
    where T : GameModeConfig, new()
{
    private readonly Predicate<Entity> _isInArea;
    private bool _inKeyTime;

    protected AreaModeContext() => _isInArea = IsInArea;

    public override void HashModeState(ref StateHash hash) => hash.Add(_inKeyTime);

    protected static int WholeUnitsBetween(Entity from, Entity to) => from.Transform2D.Pos.Distance(to.Transform2D.Pos).FixToInt();

    protected static long ToPercent(long ratio) => ratio * 100 / FixedMath.One;

    /// <summary>How much a computer is needed at a payload: more when it is outnumbered there, far away, or nobody is.</summary>
    protected static int GetPushPriority(int own, int enemy, int distance)
    {
        const int perMissingPlayer = 15;
        const int perUnitAway = 10;
        const int whenDeserted = 50;

        return ((enemy - own) * perMissingPlayer) + (distance * perUnitAway) + (own + enemy == 0 ? whenDeserted : 0);
    }

    protected abstract bool IsInArea(Entity role);

    protected override void OnInitialize() => PlayerMgr.PlayerDeathCallback += OnPlayerDeath;

    protected override void OnUninitialize() => PlayerMgr.PlayerDeathCallback -= OnPlayerDeath;

    /// <summary>
    /// Drops the props when the last seconds begin, and tells whether that is now. Without props there is no key time.
    /// </summary>
    protected bool TryStartKeyTime(int keyTimeSec, int dropPropCnt)
    {
        var limitSec = CreateInfo.MapConfig.GameTimeSec;
        var isDue = limitSec >= 1 && FrameSynchr.CurrentTimeMs >= (limitSec - keyTimeSec) * 1000L;
        if (_inKeyTime || !isDue || GameConfig.Instance.DropDownList is not { Length: > 0 })
        {
            return false;
        }

        _inKeyTime = true;
        this.DropProps(dropPropCnt);
        return true;
    }

    private void OnPlayerDeath(BattlePlayer victim, DeathReason reason, BattlePlayer? killer, uint killerRoleId) =>
        AreaStats.RecordKill(victim, killer, _isInArea);
}
