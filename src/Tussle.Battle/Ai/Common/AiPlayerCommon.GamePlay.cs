/*
 * Asks the context for the mode's objective, its radius and its priority, and keeps the three
 * until the next refresh. While pursuing it, the player still leaves for an enemy that matters
 * more or for healing; otherwise it shoots on the way and lets DealWithGameTarget steer.
 */
namespace Tussle.Battle.Ai;

// Pursuing the objective that the mode names.
public partial class AiPlayerCommon
{
    private const long DashDistance = 8 * FixedMath.One;
    private const int AvoidsDangerLevel = 6;

    private PoolObjectHandle<Entity> _gameTarget;
    private int _gameTargetPriority;
    private int _gameTargetRefreshTime;

    public Entity? CurrentGameTarget => _gameTarget.Value;

    private long _gameTargetRadius;

    /// <summary>How far from the objective the player may roam.</summary>
    protected long GameTargetRadius => _gameTargetRadius;

    protected bool AvoidsDanger => AiLvl >= AvoidsDangerLevel;

    private bool IsGameTargetDue => HasPassed(Cfg.TargetRefreshTime, _gameTargetRefreshTime);

    protected virtual bool TryEnterGamePlay(int minPriority)
    {
        if (IsGameTargetDue)
        {
            RefreshGameTargetInfo();
        }

        // The comparison is strict, so an objective of equal priority does not pull the player
        // away from what it is doing.
        return ChangeStateIf(_gameTarget.HasValue && minPriority < _gameTargetPriority, PlayerAiState.GamePlay);
    }

    protected virtual void RefreshGameTargetInfo()
    {
        _gameTargetRefreshTime = NowMs;
        Context.GetGameTargetInfo(Entity, out var target, out _gameTargetRadius, out _gameTargetPriority);
        _gameTarget = target;
    }

    protected override void UpdateGamePlay()
    {
        if (!_gameTarget.HasValue || IsGameTargetDue)
        {
            RefreshGameTargetInfo();
        }

        if (CurrentGameTarget is not { } target)
        {
            ChangeState(PlayerAiState.Idle);
            return;
        }

        // An enemy has to beat the objective's priority, while healing ignores the number passed.
        if (TryEnterAttack(_gameTargetPriority) || TryEnterRecover(_gameTargetPriority))
        {
            return;
        }

        StartAutoAttack();
        // The result is ignored, unlike in a fight: the player keeps moving towards the objective
        // either way.
        UserModeSkill();
        DealWithGameTarget(target);
    }

    /// <summary>Goes to the objective and stays around it. Modes whose objective is not a place to hold replace this.</summary>
    protected virtual void DealWithGameTarget(Entity target)
    {
        // The cast check comes first so that its counter goes up even when the objective is too
        // near for a dash.
        if (CheckCanCastSkill() && DistanceTo(target) > DashDistance)
        {
            TryCastSkill(force: false, DirectionTo(target), SkillUsage.Dart);
        }

        Move.PatrolAround(target, 0, _gameTargetRadius, Cfg.PatrolAroundRefreshTime.GetVal(AiLvl), AvoidsDanger);
    }
}
