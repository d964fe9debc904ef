namespace Tussle.Battle.Skills;

/// <summary>Marks a random unit nearby as the owner's locked target, and marks anew after every cooldown.</summary>
[ResMeta(typeof(SkillLockTargetMeta))]
public sealed class SkillLockTarget : Skill<SkillLockTargetMeta>
{
    private readonly PoolObjectHandleList<Entity> _targetList = new(PoolObjectHandleList<Entity>.DefaultCapacity);
    private PoolObjectHandle<Entity> _curTarget;
    private int _timeMs;

    public override CastType CastType => CastType.None;

    public override long CastDistance => Meta.Radius;

    public override int CastCount => 0;

    protected override void Warmup(SkillLockTargetMeta meta, uint skinId) => Warmupper.WarmupBuff(meta.BuffId, skinId);

    protected override void OnInitialize()
    {
        _targetList.Clear();
        _curTarget = default;
        _timeMs = 0;
    }

    protected override void OnUninitialize() => DropMark();

    protected override void EnterReady()
    {
        _timeMs = 0;
        RefreshLockTarget();
    }

    protected override void UpdateReady()
    {
        _timeMs += FrameSynchr.MsPerFrame;
        if (_timeMs >= Meta.ItvlMs)
        {
            _timeMs %= Math.Max(Meta.ItvlMs, 1);
            RefreshLockTarget();
        }
    }

    private void RefreshLockTarget()
    {
        DropMark();
        FindTargets(Meta.Radius, Meta.Filter, _targetList);
        if (_targetList.Count == 0)
        {
            return;
        }

        var target = _targetList[Context.Random.NextInt(_targetList.Count)]!;
        _curTarget = target;
        Entity.Unit?.LockTarget = target.Unit;
        GiveBuff(Meta.BuffId, target);
        ChangeState(SkillState.Cooldown);
    }

    private void DropMark()
    {
        if (_curTarget.Value is { } target)
        {
            _curTarget = default;
            TakeBuff(Meta.BuffId, target);
        }
    }
}

/// <summary>The settings of <see cref="SkillLockTarget"/>.</summary>
public sealed class SkillLockTargetMeta
{
    /// <summary>Put on the marked unit.</summary>
    [ResId(typeof(BuffRes))] public uint BuffId;

    [Fixed] public long Radius = 10 * FixedMath.One;

    /// <summary>The only test of camp and kind: without it, the owner may mark itself.</summary>
    public TargetFilterRes[]? Filter;

    /// <summary>The time between searches while nobody is in range.</summary>
    public int ItvlMs = 1000;
}
