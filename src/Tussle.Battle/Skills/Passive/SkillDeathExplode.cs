/*
 * Installs itself as the owner's death processor and uses the Using state for the time between the
 * fatal moment and the blast. OnUnitEnterDeath starts the run, OnUnitUpdateDeath counts the delay
 * and sets off Explode, which makes the unit Dead, and OnUnitExitDeath moves the skill to
 * Cooldown. EnterUsing changes the owner's flags, collision category, speed, model and animation,
 * and ExitUsing reverts them.
 */
using static Tussle.Battle.Entities.EntityAbnormityType;

namespace Tussle.Battle.Skills;

/// <summary>Puts off the owner's death: it runs on for a while, out of anyone's reach, and then explodes.</summary>
[ResMeta(typeof(SkillDeathExplodeMeta))]
public sealed class SkillDeathExplode : Skill<SkillDeathExplodeMeta>, IUnitDieProcessor
{
    private const float EffectSeconds = 2;

    /// <summary>
    /// Added and removed from this one list, so a flag put here is also taken back.
    /// </summary>
    private static readonly EntityAbnormityType[] RunFlags =
        [ForbidNormalBuff, ForbidSelection, IgnoreCollision, ForbidAttack, ForbidSkill];

    private readonly Func<SimCollider, bool> _hit;
    private int _deathTime;

    public SkillDeathExplode()
    {
        _hit = Hit;
    }

    public override CastType CastType => CastType.None;

    public void OnUnitEnterDeath()
    {
        if (State == SkillState.Ready)
        {
            ChangeState(SkillState.Using);
        }
        else
        {
            // When the skill is not Ready, for example still in Cooldown, the owner dies at once
            // and without a blast.
            Entity.Unit!.ChangeUnitState(UnitState.Dead);
        }
    }

    public void OnUnitUpdateDeath()
    {
        _deathTime += FrameSynchr.MsPerFrame;
        // A delay of 2000 ms with frames of 50 ms, say, explodes on the 40th call.
        if (_deathTime >= Meta.ExplodeDelayMs)
        {
            Explode();
        }
    }

    public void OnUnitExitDeath()
    {
        // A death that skipped the run never entered Using, and so must not start a cooldown.
        if (State == SkillState.Using)
        {
            ChangeState(SkillState.Cooldown);
        }
    }

    protected override void Warmup(SkillDeathExplodeMeta meta, uint skinId)
    {
        Warmupper.WarmupFunction(meta.Func, skinId);
        // Shown as wide as the blast reaches, which a drawing readied at the effect's own size would be rasterised for mid-battle.
        Warmupper.WarmupArtRes(meta.Effect, skinId, scale: 2 * meta.Radius);
        Warmupper.WarmupArtRes(meta.PerformerRes, skinId);
        Warmupper.WarmupAudio(meta.Audio, skinId);
    }

    protected override void OnInitialize()
    {
        _deathTime = 0;
        // Replaces whatever processor the unit had.
        Entity.Unit?.DieProcessor = this;
    }

    protected override void OnUninitialize()
    {
        // A newer level of the skill may have taken over already.
        if (Entity.Unit is { } unit && unit.DieProcessor == this)
        {
            unit.DieProcessor = null;
        }
    }

    protected override void EnterUsing()
    {
        // Clears the buffs that the owner already has; the flags added next include
        // ForbidNormalBuff.
        Entity.Buff.ClearRemovableBuffs();
        foreach (var flag in RunFlags)
        {
            Entity.Abnormity.Add(flag);
        }

        Entity.Physics2D?.ModifyCategory(false, PhysicsLayer.Hole);
        ScaleMoveSpeed(Meta.MoveSpeedRatio);
        // Starts each run from zero, as the skill can become Ready again and delay another death.
        _deathTime = 0;

        // An empty name keeps the current model. ExitUsing repeats the test so that it resets only
        // what was changed.
        if (!string.IsNullOrEmpty(Meta.PerformerRes))
        {
            Entity.Performer.ChangePerformerRes(Meta.PerformerRes);
        }

        PlayOwnMainAnim(Meta.MoveAnim, AnimMode.Loop);
    }

    protected override void ExitUsing()
    {
        StopOwnAnim(Meta.MoveAnim);
        if (!string.IsNullOrEmpty(Meta.PerformerRes))
        {
            Entity.Performer.ResetPerformerRes();
        }

        // Needs the same ratio that EnterUsing applied, or the owner would keep a wrong speed.
        ScaleMoveSpeed(Meta.MoveSpeedRatio, undo: true);
        Entity.Physics2D?.RevertCategory(false, PhysicsLayer.Hole);
        foreach (var flag in RunFlags)
        {
            Entity.Abnormity.Remove(flag);
        }
    }

    private void Explode()
    {
        var view = BattleHost.View;
        // The scale is the diameter of the blast: a radius of 1.5 shows an effect 3 wide.
        view.ShowEffect(Meta.Effect, SkinId, ViewPlace.At(Transform.Pos) with { Scale = 2 * Meta.Radius }, EffectSeconds);
        view.PlaySound(Meta.Audio, SkinId, ViewPlace.On(Entity));

        Context.CollisionMgr.QueryCircle(
            Transform.Pos, Meta.Radius, Entity.CampId, CampCheckType.All, (uint)PhysicsLayer.Unit, null, _hit);
        // Comes last, so that the blast has run its functions before the owner turns Dead.
        Entity.Unit!.ChangeUnitState(UnitState.Dead);
    }

    private bool Hit(SimCollider collider)
    {
        // The query is made with CampCheckType.All, so the camp is sorted out here. This also
        // leaves out the owner, which is of its own camp.
        if (collider.UserData is Entity { Unit.IsAlive: true } target && target.CampId != Entity.CampId)
        {
            RunFunctions(Meta.Func, target);
        }

        return true;
    }
}

/// <summary>The settings of <see cref="SkillDeathExplode"/>.</summary>
public sealed class SkillDeathExplodeMeta
{
    [Fixed] public long MoveSpeedRatio = FixedMath.One;
    [Fixed] public long Radius = FixedMath.One;
    public int ExplodeDelayMs = 2000;

    /// <summary>Run on each living unit of another camp that the explosion touches.</summary>
    public FunctionRes[]? Func;

    [ResourcePath] public string Effect = "";
    [ResourcePath] public string Audio = "";
    public string MoveAnim = "";

    /// <summary>The model that the owner shows while it runs.</summary>
    [ResourcePath] public string PerformerRes = "";
}
