/*
 * Sends a weakened player to the nearest healing item and keeps it there until it is well again or
 * no such item is found. Idle and GamePlay come in through TryEnterRecover, whereas a fight uses
 * its own TryRetreat, which does compare priorities; both share the search and its timer.
 */
namespace Tussle.Battle.Ai;

// Running for something that heals.
public partial class AiPlayerCommon
{
    /// <summary>
    /// Recovery starts below a third and ends at four fifths. The gap keeps a player from switching
    /// back and forth around a single threshold.
    /// </summary>
    private const long LowHpRatio = FixedMath.One / 3;
    private const long HealedHpRatio = FixedMath.One * 4 / 5;
    private const int RecoverLevel = 3;

    private PoolObjectHandle<Entity> _recoverEnt;
    private int _recoverEntRefreshTime;
    private int _recoverPriority;

    private bool IsRecoverSearchDue => HasPassed(Cfg.RecoverRefreshTime, _recoverEntRefreshTime);

    /// <summary>Healing goes before any objective, so the priority is not compared.</summary>
    protected virtual bool TryEnterRecover(int minPriority)
    {
        if (AiLvl < RecoverLevel || HpRatio >= LowHpRatio || !IsRecoverSearchDue)
        {
            return false;
        }

        RefreshRecoverEntity();
        return ChangeStateIf(_recoverEnt.HasValue, PlayerAiState.Recover);
    }

    protected override void UpdateRecover()
    {
        if (HpRatio >= HealedHpRatio)
        {
            ChangeState(PlayerAiState.Idle);
            return;
        }

        // A lost cure is replaced at once; a held one is reconsidered whenever the interval has
        // passed, as a nearer one may have turned up.
        if (!_recoverEnt.HasValue || IsRecoverSearchDue)
        {
            RefreshRecoverEntity();
        }

        if (_recoverEnt.Value is not { } cure)
        {
            ChangeState(PlayerAiState.Idle);
            return;
        }

        WalkUpTo(cure);
        if (CheckCanCastSkill())
        {
            TryCastSkill(force: false, DirectionTo(cure), SkillUsage.Enhance | SkillUsage.Assist | SkillUsage.Dart);
        }

        // Auto attack is switched off for the run.
        WeaponCtrl?.SetAutoAttack(false, null, Cfg.AutoAttackRefreshTime.GetVal(AiLvl));
    }

    private void RefreshRecoverEntity()
    {
        _recoverEntRefreshTime = NowMs;

        // Both factors are fixed-point numbers, so FixMul is needed to keep the scale of the
        // product.
        var radius = (2 * ViewDistance).FixMul(GetLevelRatio(FixedMath.One, FixedMath.Two));
        var cure = FindNearest(PhysicsLayer.Collection, radius, static item => GameConfig.Instance.AiHpEntResId.Contains(item.ResID));
        _recoverEnt = cure;
        _recoverPriority = cure is null ? 0 : Context.GetRecoverPriority(Entity, cure);
    }
}
