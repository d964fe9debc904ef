/*
 * Each step of a fight first makes sure of a target, then asks whether to leave for healing, the
 * objective or an item, and only then moves, casts and shoots. The priority of the attack target
 * is the bar that those alternatives have to beat. The level decides how the player judges that it
 * is losing, and the reach of both weapons decides the distance it keeps.
 */
namespace Tussle.Battle.Ai;

// How to fight: when to break off, which skills to use, and how far from the enemy to keep.
public partial class AiPlayerCommon
{
    private const long DesperateHpRatio = FixedMath.One / 6;
    private const int ComparesHealthLevel = 5;
    private const int ComparesThreatLevel = 9;

    private const long PointBlank = 2000;
    private const long MaxMonsterRange = 5 * FixedMath.One;
    private const long MinKitingBand = 2 * FixedMath.One;
    private const long UnarmedRange = 5 * FixedMath.One;

    protected override void EnterAttack() => AimAtTarget();

    /// <summary>
    /// The script's own handle to the target is kept, so when Recover comes next, its entry can aim
    /// the unit at the same enemy again.
    /// </summary>
    protected override void ExitAttack()
    {
        Unit.CurrentAttackTarget = null;
        WeaponCtrl?.AutoAtkTarget = null;
    }

    protected override void UpdateAttack()
    {
        if (KeepOrReplaceTarget() is not { } target)
        {
            ChangeState(PlayerAiState.Idle);
            return;
        }

        if (TryRetreat(target) || TryEnterGamePlay(_attackTargetPriority) || TryEnterCollection(_attackTargetPriority))
        {
            return;
        }

        // While a skill is running the step only moves, and starts neither another cast nor a
        // shot.
        if (Skills?.ActiveSkill is { } skill)
        {
            Move.PatrolAround(target, skill.AiCastDistance, PointBlank, intervalMs: 1000, checkDangerouse: false);
            return;
        }

        // Asking also counts: each call raises the counter, and Kite may ask a second time in the
        // same step. By default it takes 50 calls at level 0 and 25 at level 6.
        if (CheckCanCastSkill())
        {
            TryCastSkill(force: false, target, checkDist: true, SkillUsage.Attack);
            TryCastSkill(force: false, Entity, checkDist: false, SkillUsage.Enhance | SkillUsage.Assist);
        }

        if (!UserModeSkill())
        {
            FightWithWeapon(target);
        }
    }

    /// <summary>The range at which a weapon is used: a little inside its reach.</summary>
    private static long GetSafeRange(long reach) => reach * 4 / 5;

    private bool TryRetreat(Entity enemy)
    {
        if (HpRatio >= LowHpRatio || !IsOutmatchedBy(enemy))
        {
            return false;
        }

        // When no search is due, the cure found earlier still serves.
        if (IsRecoverSearchDue)
        {
            RefreshRecoverEntity();
        }

        return ChangeStateIf(_recoverEnt.HasValue && _attackTargetPriority < _recoverPriority, PlayerAiState.Recover);
    }

    /// <summary>
    /// Below level 5 only the player's own health counts: at 20% it fights on, at 16% it gives way.
    /// From level 5 on, only another player's unit can outmatch it, first by health ratio and from
    /// level 9 by threat.
    /// </summary>
    private bool IsOutmatchedBy(Entity enemy) => AiLvl switch
    {
        < ComparesHealthLevel => HpRatio < DesperateHpRatio,
        < ComparesThreatLevel => enemy.Unit is ComPlayerUnit unit && unit.HpAttr.ValueRatio > HpRatio,
        _ => enemy.Unit is ComPlayerUnit && Context.GetEntityThreat(enemy) > Context.GetEntityThreat(Entity),
    };

    private void FightWithWeapon(Entity target)
    {
        if (WeaponCtrl is null)
        {
            CircleAround(target, FixedMath.One, UnarmedRange);
            return;
        }

        if (WeaponCtrl.CurrentWeapon is { } weapon && weapon.CanAttack(target))
        {
            Kite(target, weapon);
        }

        StartAutoAttack(target.Unit);
    }

    /// <summary>Keeps out of the reach of an enemy that it outranges, and closes in on any other.</summary>
    private void Kite(Entity target, Weapon weapon)
    {
        var myRange = GetSafeRange(weapon.CastDistance);
        if (target.Unit is not ComPlayerUnit)
        {
            myRange = Math.Min(myRange, MaxMonsterRange);
        }

        var enemyRange = GetSafeRange(target.WeaponCtrl?.CurrentWeapon?.CastDistance ?? 0);
        // The own range is shortened once more to demand a clear lead. With reaches of 10 and 5
        // the ranges are 8 and 4, and 4 is within 6.4, so the player circles between 4 and 8.
        // Against a reach of 9, 7.2 is too much and the inner radius is 0.
        var outranges = enemyRange <= GetSafeRange(myRange);
        if (CheckCanCastSkill())
        {
            if (outranges)
            {
                TryCastSkill(force: false, (Pos - target.Transform2D.Pos).Normalized, SkillUsage.Dart);
            }
            else
            {
                TryCastSkill(force: false, target, checkDist: false, SkillUsage.Dart);
            }
        }

        var minRadius = outranges ? Math.Max(0, Math.Min(enemyRange, myRange - MinKitingBand)) : 0;
        CircleAround(target, minRadius, myRange);
    }

    private void CircleAround(Entity target, long minRadius, long maxRadius) =>
        Move.PatrolAround(target, minRadius, maxRadius, Cfg.PatrolAroundRefreshTime.GetVal(AiLvl), checkDangerouse: true);
}
