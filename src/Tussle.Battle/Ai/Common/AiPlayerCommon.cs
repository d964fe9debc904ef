namespace Tussle.Battle.Ai;

/// <summary>
/// The computer player of most modes: it fights, retreats to heal, collects items and pursues the objective that the mode names.
/// A state is left for another only when the mode gives that one a strictly higher priority.
/// </summary>
public partial class AiPlayerCommon : AiPlayer
{
    /// <summary>The least priority to pass when any will do.</summary>
    protected const int AnyPriority = -1;

    /// <summary>How near a player walks up to something that it wants to touch.</summary>
    protected const long TouchDistance = FixedMath.One / 4;

    private const int MinPauseTime = -300;
    private const int MaxPauseTime = 500;

    public AiPlayerCommon() => _isEnemyCollider = CheckIsEnemyCollider;

    protected Vector2d Pos => Entity.Transform2D.Pos;

    protected long HpRatio => Unit.HpAttr.ValueRatio;

    protected long ViewDistance => Entity.Attr.GetAttrValue(AttrType.ViewDistance);

    /// <summary>How far the player looks for enemies and items: from half its view at low levels up to all of it.</summary>
    protected long SearchRadius => ViewDistance.FixMul(GetLevelRatio(FixedMath.Half, FixedMath.One));

    protected int NowMs => (int)Context.FrameSynchr.CurrentTimeMs;

    protected override void OnInitialize()
    {
        _gameTarget = null;
        _gameTargetRadius = 0;
        _gameTargetPriority = 0;
        _gameTargetRefreshTime = 0;

        _attackTarget = null;
        _attackTargetPriority = 0;
        _attackTargetRefreshTime = 0;

        _recoverEnt = null;
        _recoverPriority = 0;
        _recoverEntRefreshTime = 0;

        _collectionEnt = null;
        _collectionPriority = 0;
        _collectionEntRefreshTime = 0;

        _skillCastCheckCounter = 0;
        _idleLc = default;

        base.OnInitialize();
    }

    /// <summary>A free script waits in its pool for the next battle, and must not keep this one's units alive meanwhile.</summary>
    protected override void OnUninitialize()
    {
        _gameTarget = null;
        _attackTarget = null;
        _recoverEnt = null;
        _collectionEnt = null;
        _idleLc = default;
        base.OnUninitialize();
    }

    protected override void OnStart()
    {
        RefreshGameTargetInfo();
        base.OnStart();
    }

    protected long DistanceTo(Entity target) => Pos.Distance(target.Transform2D.Pos);

    protected Vector2d DirectionTo(Entity target) => (target.Transform2D.Pos - Pos).Normalized;

    /// <summary>Lets the weapon choose its own targets, unless it is given one.</summary>
    protected void StartAutoAttack(ComGameUnit? target = null) =>
        WeaponCtrl?.SetAutoAttack(true, target, Cfg.AutoAttackRefreshTime.GetVal(AiLvl));

    protected void Wander(int moveTimeMin, int moveTimeMax) =>
        Move.RandomMove(FixedMath.Pi, moveTimeMin, moveTimeMax, MinPauseTime, MaxPauseTime, checkDangerous: true);

    /// <summary>Uses the mode's own skill, if there is one and the moment is right.</summary>
    protected bool UserModeSkill() => Context is IModeSkillAi mode && mode.UserModeSkill(Entity);

    /// <summary>Changes to the state if the condition holds, and returns the condition.</summary>
    protected bool ChangeStateIf(bool condition, PlayerAiState aiState)
    {
        if (condition)
        {
            ChangeState(aiState);
        }

        return condition;
    }

    private bool HasPassed(AiValueWithFactor interval, int sinceMs) => Context.FrameSynchr.CurrentTimeMs - sinceMs > interval.GetVal(AiLvl);

    private long GetLevelRatio(long min, long max) => FixedMath.Clamp(AiLvl * FixedMath.One / MaxAiLevel, min, max);

    private void WalkUpTo(Entity target) => Move.PathFindingToTarget(
        target, TouchDistance, Cfg.MoveRefreshTime.GetVal(AiLvl), Cfg.MoveDynRefreshTime.GetVal(AiLvl), checkDangerouse: true);
}
