/*
 * Carries a unit through Born, Alive, Dying, Dead and DieEnd by means of hooks that
 * ChangeUnitState and UpdateUnitState call. Enter hooks set hit points, flags, physics and
 * effects, update hooks watch the timers, and exit hooks undo what would hinder the next state. A
 * hook may call ChangeUnitState itself: that only records the target, and the running change moves
 * on once the hook has returned and the listeners were told.
 */
namespace Tussle.Battle.Entities;

// What each life state does when it is entered, updated and left. An exit gives back exactly the flags that its entry took.
public partial class ComGameUnit
{
    protected virtual void InitOnBorn()
    {
        // Fills hit points completely; Revive lowers them afterwards when its ratio is below one.
        HpAttr.SetBaseValue(HpAttr.MaxValue, null);
        Entity.Skill?.ResetNormalSkills();
        Entity.GetComponent<ComPropPackage>()?.ClearProp();
    }

    protected virtual void UnitEnterBorn()
    {
        LastReviveFrame = FrameSynchr.CurrentFrame;
        InitOnBorn();

        Entity.Abnormity.Add(EntityAbnormityType.ForbidAttack);
        Entity.Abnormity.Add(EntityAbnormityType.ForbidSkill);
        Entity.Abnormity.Add(EntityAbnormityType.ForbidMove);
        Entity.Abnormity.Add(EntityAbnormityType.ForbidSelection);

        // Units born on frame 0 appear without the effect.
        if (FrameSynchr.CurrentFrame > 0)
        {
            BattleHost.View.ShowEffect(UnitMeta.BornRes, Entity.SkinId, EffectPlace(Vector2d.Zero), UnitMeta.BornResTime);
        }

        // Without a birth time the unit becomes Alive within the same change, yet Born is still
        // entered, announced and left, so its flags are taken and returned.
        if (UnitMeta.BornTimeMs < 1)
        {
            ChangeUnitState(UnitState.Alive);
        }
    }

    protected virtual void UnitUpdateBorn()
    {
        if (MsSince(_curUnitStateStartFrame) >= UnitMeta.BornTimeMs)
        {
            ChangeUnitState(UnitState.Alive);
        }
    }

    protected virtual void UnitExitBorn()
    {
        Entity.Abnormity.Remove(EntityAbnormityType.ForbidSelection);
        Entity.Abnormity.Remove(EntityAbnormityType.ForbidAttack);
        Entity.Abnormity.Remove(EntityAbnormityType.ForbidSkill);
        Entity.Abnormity.Remove(EntityAbnormityType.ForbidMove);
    }

    protected virtual void UnitEnterAlive()
    {
    }

    protected virtual void UnitUpdateAlive() => UpdateHpRecover();

    protected virtual void UnitExitAlive()
    {
    }

    protected virtual void UnitEnterDying()
    {
        // GoDie can be called for reasons other than lost hit points, so some may be left here.
        // IsAlive is already false, so a further GoDie returns at once.
        HpAttr.SetBaseValue(0, null);
        // Without a processor Dying is only passed through. With one, these hooks never leave
        // Dying themselves; the unit stays until something else changes its state.
        if (DieProcessor is null)
        {
            ChangeUnitState(UnitState.Dead);
            return;
        }

        DieProcessor.OnUnitEnterDeath();
    }

    protected virtual void UnitUpdateDying()
    {
        if (DieProcessor is null)
        {
            ChangeUnitState(UnitState.Dead);
            return;
        }

        DieProcessor.OnUnitUpdateDeath();
    }

    /// <summary>
    /// Also reached when Revive interrupts the dying, not only on the way to Dead.
    /// </summary>
    protected virtual void UnitExitDying() => DieProcessor?.OnUnitExitDeath();

    protected virtual void UnitEnterDead()
    {
        ShowDeath();
        Entity.Physics2D?.AddDisable();

        Entity.Abnormity.Add(EntityAbnormityType.ForbidMove);
        Entity.Abnormity.Add(EntityAbnormityType.ForbidAttack);
        Entity.Abnormity.Add(EntityAbnormityType.ForbidSkill);
        Entity.Abnormity.Add(EntityAbnormityType.ForbidNormalBuff);
    }

    protected virtual void UnitUpdateDead()
    {
        // Strictly more than the time, so even a DeathTimeMs of 0 keeps the unit in Dead until a
        // later frame.
        if (MsSince(_curUnitStateStartFrame) > UnitMeta.DeathTimeMs)
        {
            ChangeUnitState(UnitState.DieEnd);
        }
    }

    protected virtual void UnitExitDead()
    {
        Entity.Physics2D?.RemoveDisable();

        Entity.Abnormity.Remove(EntityAbnormityType.ForbidAttack);
        Entity.Abnormity.Remove(EntityAbnormityType.ForbidMove);
        Entity.Abnormity.Remove(EntityAbnormityType.ForbidSkill);
        Entity.Abnormity.Remove(EntityAbnormityType.ForbidNormalBuff);
        // Runs on leaving Dead for either DieEnd or Born, so a revived unit starts without its
        // removable buffs.
        Entity.Buff.ClearRemovableBuffs();
    }

    protected virtual void UnitEnterDieEnd()
    {
        // Leaving Dead has just returned its flags and its physics disable, so those still needed
        // are taken anew here.
        Entity.Abnormity.Add(EntityAbnormityType.Invisable);
        Entity.Abnormity.Add(EntityAbnormityType.ForbidMove);
        Entity.Abnormity.Add(EntityAbnormityType.ForbidAttack);
        Entity.Abnormity.Add(EntityAbnormityType.ForbidNormalBuff);
        Entity.Physics2D?.AddDisable();

        ClearAttacker();
        FunctionManager.ExecFunction(_deathFunc, Context, Entity, Entity);

        // A unit that is created in this state has not died; it only waits to be revived.
        if (LastUnitState != UnitState.Invalid && (_dieEndProcessor is null || _dieEndProcessor.OnUnitDieEnd(this)))
        {
            OnUnitDieEnd();
        }
    }

    protected virtual void OnUnitDieEnd()
    {
        // Otherwise the entity stays in DieEnd, which has no timer, until it is revived or removed
        // from elsewhere.
        if (UnitMeta.DestroyOnDead)
        {
            Entity.DestroySelf();
        }
    }

    protected virtual void UnitUpdateDieEnd()
    {
    }

    protected virtual void UnitExitDieEnd()
    {
        Entity.Physics2D?.RemoveDisable();

        Entity.Abnormity.Remove(EntityAbnormityType.ForbidAttack);
        Entity.Abnormity.Remove(EntityAbnormityType.ForbidMove);
        Entity.Abnormity.Remove(EntityAbnormityType.Invisable);
        Entity.Abnormity.Remove(EntityAbnormityType.ForbidNormalBuff);
    }

    private void ShowDeath()
    {
        var view = BattleHost.View;
        view.PlaySound(UnitMeta.DeathAudio, Entity.SkinId, ViewPlace.On(Entity));
        view.ShowEffect(UnitMeta.DeathRes, Entity.SkinId, EffectPlace(UnitMeta.DeathResOffset), UnitMeta.DeathResTime)
            ?.SetCamp(Entity.CampId);
    }

    /// <summary>Where the unit stands now and at its size, for an effect that stays behind.</summary>
    private ViewPlace EffectPlace(Vector2d offset)
    {
        var transform = Entity.Transform2D;
        // The offset grows with the unit: an offset of (2, 0) at scale 1.5 moves the effect by (3,
        // 0).
        return ViewPlace.At(transform.Pos + offset.FixMul(transform.Scale), transform.HeightPos) with { Scale = transform.Scale };
    }
}
