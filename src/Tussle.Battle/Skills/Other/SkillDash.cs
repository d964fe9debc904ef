namespace Tussle.Battle.Skills;

/// <summary>A charge in a straight line that pushes the enemies in its way along, until a wall or a hole stops it.</summary>
[ResMeta(typeof(SkillDashMeta))]
public sealed class SkillDash : Skill<SkillDashMeta>
{
    /// <summary>Lets a caster who stands at a wall get going.</summary>
    private const int IgnoreWallsMs = 300;

    private const long Cos45 = 707_100;

    private readonly PoolObjectHandleList<Entity> _targetList = new(PoolObjectHandleList<Entity>.DefaultCapacity);
    private readonly DashEffects _effects = new();
    private Vector2d _targetDir;
    private int _timeMs;
    private bool _dashStart;

    public override CastType CastType => CastType.Direction;

    public override CampTypeMask CampType => CampTypeMask.EnemyCamp;

    public override TargetTypeMask TargetType => TargetTypeMask.AliveUnit;

    public override long CastHeight => Transform.Height / 2;

    public override long CastDistance => Meta.Speed * Meta.TimeMs / 1000;

    public override long CastRadius => Meta.Raidus;

    public override SkillInputResult ProcessInput(SkillInput input)
    {
        return GetRefusal() ?? (State == SkillState.Ready ? Cast(input) : SkillInputResult.Invalid);
    }

    public override Vector2d GetDefaultDirection(Vector2d def)
    {
        return FindDefaultTarget(Transform.Pos) is { } target ? DirectionTo(target) : def;
    }

    /// <summary>The unit most in line with the last aim wins, if it is within 45 degrees of it.</summary>
    protected override long? RateDefaultTarget(ComGameUnit unit, Vector2d center)
    {
        var alignment = TargetDir.Dot(DirectionTo(unit.Entity));
        return alignment >= 0 && alignment.FixSquare() >= FixedMath.Half ? -alignment : null;
    }

    protected override void Warmup(SkillDashMeta meta, uint skinId)
    {
        Warmupper.WarmupFunction(meta.HitBlockFunc, skinId);
        Warmupper.WarmupFunction(meta.HitFunc, skinId);
        Warmupper.WarmupFunction(meta.HitEndFunc, skinId);
        Warmupper.WarmupArtRes(meta.FrontRes, skinId);
        Warmupper.WarmupArtRes(meta.BackRes, skinId, DashEffects.StreakCount);
    }

    protected override void OnInitialize()
    {
        _targetList.Clear();
        _targetDir = Vector2d.Zero;
        _timeMs = 0;
        _dashStart = false;
    }

    protected override void OnUninitialize() => _effects.Release();

    protected override void EnterUsing()
    {
        Entity.Abnormity.Add(EntityAbnormityType.PauseMove);
        Entity.Abnormity.Add(EntityAbnormityType.PauseAttack);
        Entity.Abnormity.Add(EntityAbnormityType.PauseSkill);
        _dashStart = false;
        _timeMs = 0;
        _targetDir = TargetDir;
        PlayOwnMainAnim(Meta.CastAnim, AnimMode.Clamp);
    }

    protected override void UpdateUsing()
    {
        _timeMs += FrameSynchr.MsPerFrame;
        if (_timeMs < Meta.DelayMs)
        {
            return;
        }

        if (!_dashStart)
        {
            _dashStart = true;
            PlayOwnMainAnim(Meta.LoopAnim, AnimMode.Loop);
            _effects.Show(Meta, SkinId, Entity, _targetDir);
        }

        if (!Advance() || _timeMs >= Meta.DelayMs + Meta.TimeMs || !IsOwnerAlive)
        {
            ChangeState(SkillState.Cooldown);
        }
    }

    protected override void ExitUsing()
    {
        _effects.Hide();
        StopOwnAnim(Meta.CastAnim);
        StopOwnAnim(Meta.LoopAnim);
        StopGrab();
        Entity.Abnormity.Remove(EntityAbnormityType.PauseSkill);
        Entity.Abnormity.Remove(EntityAbnormityType.PauseAttack);
        Entity.Abnormity.Remove(EntityAbnormityType.PauseMove);
    }

    /// <summary>One frame of the charge. False when something stops it.</summary>
    private bool Advance()
    {
        var move = _targetDir.FixMul(Meta.Speed * FrameSynchr.MsPerFrame / 1000);
        Transform.SetDirection(_targetDir);
        GrabEnemies();

        if (Carry(move) || CheckHitHole(Entity, Cos45) || (_timeMs > IgnoreWallsMs && CheckHitBlock(Entity, Cos45)))
        {
            return false;
        }

        Transform.ChangePosition(move, TransformType.Effect);
        return true;
    }

    private void GrabEnemies()
    {
        var found = Context.CollisionMgr.GetObjectsIncircle<Entity>(
            Transform.Pos, Meta.Raidus, Entity.CampId, CampCheckType.All, (uint)PhysicsLayer.Unit);

        // A hit's functions may end the dash, and nobody would release a unit grabbed after that.
        for (var i = 0; i < found.Count && State == SkillState.Using; i++)
        {
            if (CanGrab(found[i]))
            {
                StartGrab(found[i]);
            }
        }

        found.RecycleToObjectPool();
    }

    private bool CanGrab(Entity target)
    {
        return target.CampId != Entity.CampId
            && target is { Unit.IsAlive: true, Physics2D.MainCollider: { } collider }
            && !collider.Has(ColliderFlag.Static)
            && !target.Abnormity.Check(EntityAbnormityType.IgnoreCtrl)
            && (target.Transform2D.Pos - Transform.Pos).Dot(_targetDir) >= 0
            && !_targetList.Contains(target);
    }

    private void StartGrab(Entity target)
    {
        _targetList.Add(target);
        Restraint.KnockedBack.Apply(target);
        RunFunctions(Meta.HitFunc, target);
    }

    private void StopGrab()
    {
        for (var i = 0; i < _targetList.Count; i++)
        {
            if (_targetList[i] is { } target)
            {
                Restraint.KnockedBack.Release(target, Entity);
                RunFunctions(Meta.HitEndFunc, target);
            }
        }

        _targetList.Clear();
    }

    /// <summary>Moves the grabbed units, and returns whether any of them is pressed against a wall.</summary>
    private bool Carry(Vector2d move)
    {
        var blocked = false;
        for (var i = 0; i < _targetList.Count; i++)
        {
            if (_targetList[i] is not { } target)
            {
                continue;
            }

            if (CheckHitBlock(target, 0))
            {
                blocked = true;
                RunFunctions(Meta.HitBlockFunc, target);
            }

            target.Transform2D.ChangePosition(move, TransformType.Effect);
        }

        return blocked;
    }

    private bool CheckHitBlock(Entity ent, long dotThresh) => TouchesAhead(ent, PhysicsLayer.Block, dotThresh);

    private bool CheckHitHole(Entity ent, long dotThresh) => TouchesAhead(ent, PhysicsLayer.Hole, dotThresh);

    // A contact that is just ending counts too: a wall has pushed the entity clear by the time the next frame asks.
    private bool TouchesAhead(Entity ent, PhysicsLayer layer, long dotThresh)
    {
        for (var contact = ent.Physics2D?.MainCollider?.CollisionList; contact is not null; contact = contact.Next)
        {
            if (contact.Pair.Status != CollisionStatus.None
                && PhysicsUtility.Check(contact.Other.Mask, layer)
                && (contact.Pair.CollisionPos - ent.Transform2D.Pos).Normalized.Dot(_targetDir) > dotThresh)
            {
                return true;
            }
        }

        return false;
    }
}

/// <summary>The settings of <see cref="SkillDash"/>.</summary>
public sealed class SkillDashMeta
{
    [Fixed] public long Speed = 5 * FixedMath.One;

    /// <summary>How near an enemy must be to be grabbed.</summary>
    [Fixed] public long Raidus = FixedMath.Half;

    /// <summary>The wind-up before the move.</summary>
    public int DelayMs;

    public int TimeMs = 2000;

    /// <summary>Run on a unit when it is grabbed.</summary>
    public FunctionRes[]? HitFunc;

    /// <summary>Run on a grabbed unit that is pressed against a wall.</summary>
    public FunctionRes[]? HitBlockFunc;

    /// <summary>Run on a unit when it is released.</summary>
    public FunctionRes[]? HitEndFunc;

    [ResourcePath] public string? FrontRes;
    [ResourcePath] public string? BackRes;
    public string? CastAnim;
    public string? LoopAnim;
}
