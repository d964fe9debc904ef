/*
 * Runs a held spray that pays for itself in energy and hits at a fixed interval. Input turns the
 * aim and moves the state between Ready, Using and Cooldown; UpdateUsing then spends energy and
 * calls Emit whenever an interval has filled up. Emit measures how far the centre line gets, casts
 * the fan to that length, gathers the entities hit in _targetList and runs the functions on them.
 * Energy comes back in every state but Using, and it carries over from one spray to the next.
 */
namespace Tussle.Battle.Skills;

/// <summary>A spray that lasts while the button is held and its energy holds out. It hits along a fan of rays.</summary>
[ResMeta(typeof(SkillEmitMeta))]
public sealed class SkillEmit : Skill<SkillEmitMeta>
{
    private const PhysicsLayer Blockers = PhysicsLayer.Shield | PhysicsLayer.BulletBlock;
    private const PhysicsLayer Victims = PhysicsLayer.Shield | PhysicsLayer.Unit;

    private readonly PoolObjectHandleList<Entity> _targetList = new(PoolObjectHandleList<Entity>.DefaultCapacity);
    private readonly SkillEffect _effect = new();
    private readonly SkillSound _sound = new();
    private readonly Func<SimCollider, bool> _checkBlock;
    private readonly Func<SimCollider, bool> _checkCanAttack;
    private readonly Action<SimCollider> _collectAttackTarget;
    /// <summary>
    /// Stays between 0 and FixedMath.One, which is full.
    /// </summary>
    private long _energyRatio = FixedMath.One;
    /// <summary>
    /// Time not yet used up by an emission, carried from frame to frame within one spray.
    /// </summary>
    private long _emitTimeMs;

    public SkillEmit()
    {
        _checkBlock = CheckBlock;
        _checkCanAttack = CheckCanAttack;
        _collectAttackTarget = CollectAttackTarget;
    }

    public override CastType CastType => CastType.Direction;

    public override CampTypeMask CampType => Meta.CampFilter;

    public override TargetTypeMask TargetType => Meta.TargetFilter;

    public override CastType CurrentInputType => State is SkillState.Ready or SkillState.Using ? CastType : CastType.None;

    public override CtrlFlag CtrlFlag => CtrlFlag.All;

    public override bool NeedEnergy => Meta.EnergyConsumeSpeed > 0;

    public override long EnergyRatio => _energyRatio;

    public override long CastHeight => Transform.Scale.FixMul(Meta.EmitHeight);

    public override long CastDistance => Meta.Dist + Meta.EmitOffset;

    public override long CastAngle => Meta.Angle;

    /// <summary>From the owner's feet to where the spray begins.</summary>
    public Vector2d NozzleOffset => TargetDir.FixMul(Meta.EmitOffset);

    /// <summary>How far the spray gets before a wall or an enemy's shield stops it. Changes nothing, so the view may ask.</summary>
    public long FindReach() => FindReach(out _);

    public override SkillInputResult ProcessInput(SkillInput input)
    {
        if (GetRefusal() is { } refusal)
        {
            return refusal;
        }

        // The aim is taken over before the state changes, so a spray that starts now already
        // points the new way. While spraying, each accepted input turns it again.
        ConvertSkillInput(input);
        if (State == SkillState.Using && !input.Pressing)
        {
            ChangeState(SkillState.Cooldown);
        }
        else if (State == SkillState.Ready && input.Type == SkillInputType.Press)
        {
            ChangeState(SkillState.Using);
        }

        return SkillInputResult.Success;
    }

    /// <summary>A computer aims exactly, and never lets go.</summary>
    public override void AiCastSkill(Entity? target, long bias)
    {
        var input = target is null ? default : new SkillInput { TargetId = target.ID, DirAxis = DirectionTo(target) };
        if (State == SkillState.Ready)
        {
            ProcessInput(input with { Type = SkillInputType.Press });
        }

        // Tested again rather than as an else, so a press that has just started the spray is
        // followed by a drag in the same call.
        if (State == SkillState.Using)
        {
            ProcessInput(input with { Type = SkillInputType.Drag });
        }
    }

    protected override void Warmup(SkillEmitMeta meta, uint skinId)
    {
        Warmupper.WarmupFunction(meta.Fn, skinId);
        Warmupper.WarmupArtRes(meta.EmitEffect, skinId);
        BattleHost.View.WarmupSpray(meta.EmitEffect, skinId, meta.Dist, meta.Angle);
        Warmupper.WarmupAudio(meta.EmitAudio, skinId);
    }

    protected override void OnInitialize()
    {
        _targetList.Clear();
        _energyRatio = FixedMath.One;
        _emitTimeMs = 0;
    }

    protected override void OnUninitialize() => _effect.Release();

    protected override void OnUpdate()
    {
        if (State != SkillState.Using)
        {
            // At the default speed of a tenth per second, an empty store is full again after ten
            // seconds.
            var gain = Meta.EnergyRecoverSpeed.FixMul(FrameSynchr.FixedSecondPerFrame());
            _energyRatio = Math.Min(FixedMath.One, _energyRatio + gain);
        }
    }

    protected override void EnterUsing()
    {
        _emitTimeMs = 0;
        _sound.Play(Meta.EmitAudio, Entity.SkinId, Entity);
        _effect.Show(Meta.EmitEffect, SkinId, ViewPlace.At(Transform.Pos, Meta.EmitHeight));
        if (_effect.View is { } spray)
        {
            BattleHost.View.BeginSkillEmit(this, spray);
        }
    }

    protected override void UpdateUsing()
    {
        // Energy is paid before anything is emitted, so the frame that cannot be paid for ends the
        // spray without a hit.
        if (!IsOwnerAlive || !SpendEnergy())
        {
            ChangeState(SkillState.Cooldown);
            return;
        }

        _emitTimeMs += FrameSynchr.MsPerFrame;
        // A loop, since an interval shorter than a frame needs several emissions. With frames of
        // 40 ms and an interval of 100, the third frame reaches 120, emits once and keeps 20.
        while (_emitTimeMs >= Meta.EmitItvlMs)
        {
            _emitTimeMs -= Meta.EmitItvlMs;
            Emit();
        }
    }

    protected override void ExitUsing()
    {
        BattleHost.View.EndSkillEmit(this);
        _effect.Hide();
        _sound.Stop();
    }

    /// <summary>
    /// Takes one frame's cost. If too little is left, the rest is lost and the result is false; a
    /// skill that needs no energy has a cost of 0 and can go on.
    /// </summary>
    private bool SpendEnergy()
    {
        var cost = NeedEnergy ? Meta.EnergyConsumeSpeed.FixMul(FrameSynchr.FixedSecondPerFrame()) : 0;
        var enough = _energyRatio >= cost;
        _energyRatio = enough ? _energyRatio - cost : 0;
        return enough;
    }

    /// <summary>
    /// Casts a single ray along the aim from the nozzle, so the distance does not include
    /// EmitOffset. Without a blocker it is the full Dist.
    /// </summary>
    private long FindReach(out SimCollider? blocker)
    {
        var start = Transform.Pos + NozzleOffset;
        var end = start + TargetDir.FixMul(Meta.Dist);
        var blocked = Context.CollisionMgr.RayCast(
            start, end, ignoreStart: false, Entity.CampId, CampCheckType.All, (uint)Blockers,
            _checkBlock, out blocker, out var distance);

        return blocked ? distance : Meta.Dist;
    }

    private void Emit()
    {
        var start = Transform.Pos + NozzleOffset;
        var reach = FindReach(out var blocker);
        // Spreads the rays evenly from edge to edge: an Angle of 1 with three rays gives -0.5, 0
        // and 0.5. A single ray goes straight ahead, which also avoids dividing by zero.
        var first = Meta.RayCount > 1 ? -(Meta.Angle / 2) : 0;
        var step = Meta.RayCount > 1 ? Meta.Angle / (Meta.RayCount - 1) : 0;

        for (var i = 0; i < Meta.RayCount; i++)
        {
            // Every ray gets the reach of the centre line, so a wall straight ahead shortens the
            // whole fan, and one that only a side ray would meet does not.
            var end = start + TargetDir.Rotated(first + (i * step)).FixMul(reach);
            Context.CollisionMgr.RayCastAll(
                start, end, ignoreStart: false, Entity.CampId, CampCheckType.All, (uint)Victims,
                _checkCanAttack, _collectAttackTarget);
        }

        // The rays end exactly on a shield that stops them, where rounding would decide whether they touch it.
        if (blocker is not null && PhysicsUtility.Check(blocker.Mask, PhysicsLayer.Shield) && CheckCanAttack(blocker))
        {
            CollectAttackTarget(blocker);
        }

        // The functions run after all rays are cast, so an entity touched by several rays is hit
        // once per emission. The list must be empty again before the next one.
        for (var i = 0; i < _targetList.Count; i++)
        {
            RunFunctions(Meta.Fn, _targetList[i]!);
        }

        _targetList.Clear();
    }

    /// <summary>
    /// Bullet blocks stop the spray whatever their camp. A shield does so only if its entity is of
    /// another camp, so the spray passes through those of its own.
    /// </summary>
    private bool CheckBlock(SimCollider collider)
    {
        return PhysicsUtility.Check(collider.Mask, PhysicsLayer.BulletBlock)
            || (collider.UserData is Entity shield && shield.CampId != Entity.CampId);
    }

    private bool CheckCanAttack(SimCollider collider)
    {
        if (collider.UserData is not Entity { Enabled: true } target)
        {
            return false;
        }

        // Shields are judged by camp alone, whereas units must also pass the selection check and
        // the skill's filters.
        return PhysicsUtility.Check(collider.Mask, PhysicsLayer.Shield)
            ? target.CampId != Entity.CampId
            : Entity.CheckSelection(target) && IsMeantFor(target);
    }

    private void CollectAttackTarget(SimCollider collider)
    {
        if (collider.UserData is Entity target && !_targetList.Contains(target))
        {
            _targetList.Add(target);
        }
    }
}

/// <summary>The settings of <see cref="SkillEmit"/>.</summary>
public sealed class SkillEmitMeta : CheckedMeta
{
    /// <summary>The whole opening of the fan, in radians.</summary>
    [Fixed] public long Angle;

    public int RayCount = 1;
    [Fixed] public long Dist = 5 * FixedMath.One;
    [Fixed] public long EmitHeight;

    /// <summary>How far ahead of the caster the rays begin.</summary>
    [Fixed] public long EmitOffset;

    public CampTypeMask CampFilter = CampTypeMask.EnemyCamp;
    public TargetTypeMask TargetFilter = TargetTypeMask.AliveUnit;
    public int EmitItvlMs = 100;

    /// <summary>Run once on each entity that an emission reaches.</summary>
    public FunctionRes[]? Fn;

    /// <summary>The share of the energy that a second of spraying takes.</summary>
    [Fixed] public long EnergyConsumeSpeed = FixedMath.One / 10;

    [Fixed] public long EnergyRecoverSpeed = FixedMath.One / 10;
    [ResourcePath] public string? EmitAudio;
    [ResourcePath] public string? EmitEffect;

    /// <summary>
    /// An interval of 0 would never use up the time in UpdateUsing, and its loop would not end.
    /// </summary>
    protected override void Validate() => RequirePositive(EmitItvlMs, nameof(EmitItvlMs));
}
