/*
 * Runs the monster's Attack state. Each step picks a target, then lets skills act, and turns to
 * the weapon only if no skill is in use or was cast. Steps without a target add up until the
 * monster calms down and goes back to Idle. Movement orders come from whichever of the two is
 * acting, and leaving the state stops them and clears the attacker.
 */
namespace Tussle.Battle.Entities;

// The fight: skills first, then the weapon, and a chase whenever neither reaches.
public partial class ComMonsterUnit
{
    // Counts a frame's length for each AI step without a target, however far apart the steps are.
    private int _oocTimeMs;

    protected override void AiEnterAttack() => _oocTimeMs = 0;

    protected override void AiUpdateAttack()
    {
        CurrentAttackTarget = ChooseTarget();
        if (CurrentAttackTarget is not { Entity: var target })
        {
            CalmDown();
        }
        else if (UseSkills(target))
        {
            // Releases the trigger that UseWeapon may have left pressed in an earlier step.
            Entity.WeaponCtrl?.IsPressed = false;
        }
        else
        {
            UseWeapon(target);
        }
    }

    protected override void AiExitAttack()
    {
        Move?.StopMove();
        ClearAttacker();
    }

    private ComGameUnit? ChooseTarget()
    {
        // A living locked target wins outright, with no check of range or selection.
        if (LockTarget is { IsAlive: true } locked)
        {
            return locked;
        }

        // Keeps the present target as long as it is within Range of ReferencePos. FindEnemy
        // searches a radius no larger than Range, so a target can be kept farther out than it
        // could be found. For a monster that guards its birthplace, the distance counts from
        // there, which limits the chase.
        if (CurrentAttackTarget is { IsAlive: true } current
            && CheckSelection(current.Entity)
            && IsWithin(ReferencePos, current.Entity, Range))
        {
            return current;
        }

        return FindEnemy();
    }

    private void CalmDown()
    {
        // With 50 ms frames and an OocTimeMs of 3000, the 60th step without a target ends the
        // fight.
        _oocTimeMs += FrameSynchr.MsPerFrame;
        if (_oocTimeMs >= MonsterMeta.OocTimeMs)
        {
            ChangeAiState(AiState.Idle);
        }
    }

    // Tells whether a skill is in use, or was just cast. Of the skills that are ready, the one in the last slot is tried.
    private bool UseSkills(Entity target)
    {
        Skill? candidate = null;
        // Without a skill component the comparison with null is false, so the loop is skipped and
        // no skill is used.
        for (var i = 0; i < Entity.Skill?.Slots.Count; i++)
        {
            switch (Entity.Skill.Slots[i].Skill)
            {
                // A skill in use ends the scan at once, even if an earlier slot had already
                // offered a candidate.
                case { State: SkillState.Using } active:
                    KeepInRangeOf(active, target);
                    return true;
                case { State: SkillState.Ready, CanUse: true, Res.AiCastProb: > 0 } ready:
                    candidate = ready;
                    break;
            }
        }

        return candidate is not null && TryCast(candidate, target);
    }

    private void KeepInRangeOf(Skill skill, Entity target)
    {
        if (skill.CampType.Check(Entity, target) && !IsWithin(Pos, target, skill.CastDistance))
        {
            // Aims for 9/10 of the reach: with a cast distance of 10, it moves once the target is
            // beyond 10 and stops at 9, which leaves some slack if the target drifts.
            Approach(target, skill.CastDistance * 9 / 10);
        }
        else
        {
            Move?.StopMove();
        }
    }

    private bool TryCast(Skill skill, Entity target)
    {
        var castTarget = skill.CastType == CastType.Self ? Entity : target;
        // A cast distance of 0 means no range check and no halt. Otherwise the range is measured
        // to the enemy, even for a skill cast on the monster itself.
        if (skill.CastDistance != 0)
        {
            if (!IsWithin(Pos, target, skill.CastDistance) || !skill.CanCastAtCurrentPos(castTarget))
            {
                Approach(target, stopDistance: 0);
                // Returning false gives the weapon its turn in this same step.
                return false;
            }

            Move?.StopMove();
        }

        skill.AiCastSkill(castTarget, 0);
        return true;
    }

    private void UseWeapon(Entity target)
    {
        if (Entity.WeaponCtrl is not { CurrentWeapon: { } weapon } weaponCtrl)
        {
            return;
        }

        if (CanHitFromHere(weapon, target))
        {
            weaponCtrl.WeaponDir = Vector2d.Zero;
            weaponCtrl.IsPressed = true;
            Move?.StopMove();
        }
        else
        {
            weaponCtrl.IsPressed = false;
            Approach(target, ChaseStopDistance);
        }
    }

    private void Approach(Entity target, long stopDistance) =>
        Move?.PathFindingToTarget(target, stopDistance, RepathIntervalMs, dynIntervalMs: 0, checkDangerouse: false);
}
