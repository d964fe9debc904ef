namespace Tussle.Battle.Skills;

/// <summary>
/// Keeps a swarm: one tracer flies to each target in the area and sits on it, and returns when the target has left.
/// What a tracer does there is up to its own components.
/// </summary>
[ResMeta(typeof(SkillAreaTraceEntityMeta))]
public sealed class SkillAreaTraceEntity : Skill<SkillAreaTraceEntityMeta>
{
    private readonly PoolObjectHandleList<Entity> _targetList = new(PoolObjectHandleList<Entity>.DefaultCapacity);

    // One tracer a target, so it has the targets' room, made with the pooled skill while a battle loads.
    private readonly List<TraceInfo> _traceList = new(PoolObjectHandleList<Entity>.DefaultCapacity);
    private readonly SkillSound _sound = new();
    private int _timeMs;

    public override CastType CastType => CastType.None;

    public override CampTypeMask CampType => Meta.TargetCamp;

    public override TargetTypeMask TargetType => Meta.TargetType;

    public override long CastDistance => Meta.Radius;

    public override int CastCount => 0;

    protected override void Warmup(SkillAreaTraceEntityMeta meta, uint skinId) => Warmupper.WarmupEntity(meta.EntResId, skinId);

    protected override void OnInitialize()
    {
        _targetList.Clear();
        _traceList.Clear();
        _timeMs = 0;
    }

    protected override void EnterReady() => _timeMs = 0;

    protected override void UpdateReady()
    {
        _traceList.RemoveAll(static trace => trace.TraceEntity.Value is null or { Destroyed: true });

        _timeMs += FrameSynchr.MsPerFrame;
        if (_timeMs >= Meta.SearchItvlMs)
        {
            _timeMs = 0;
            RefreshTraceList();
        }

        UpdateTraceMove();

        if (_traceList.Count > 0)
        {
            _sound.Play(Meta.Aduio, 0, Entity, loop: true);
        }
        else
        {
            _sound.Stop();
        }
    }

    protected override void ExitReady()
    {
        _sound.Stop();
        for (var i = 0; i < _traceList.Count; i++)
        {
            _traceList[i].TraceEntity.Value?.DestroySelf();
        }

        _traceList.Clear();
        _targetList.Clear();
    }

    private void RefreshTraceList()
    {
        FindTargets(Meta.Radius, Meta.Filter, _targetList);
        for (var i = 0; i < _targetList.Count; i++)
        {
            var target = _targetList[i]!;
            var index = FindTracerFor(target);
            if (index >= 0)
            {
                _traceList[index] = _traceList[index] with { Target = target };
                continue;
            }

            var info = OwnedEntity(Meta.EntResId, Transform.Pos, Entity.SkinId);
            info.HeightPos = Transform.Scale.FixMul(Meta.Height);
            if (Context.EntityMgr.CreateEntity(info) is { } tracer)
            {
                _traceList.Add(new TraceInfo(tracer, target));
            }
        }
    }

    /// <summary>The tracer that follows the target already, else a free one that is nearer to it than the owner, else -1.</summary>
    private int FindTracerFor(Entity target)
    {
        var pos = target.Transform2D.Pos;
        var best = pos.SqrDistance(Transform.Pos);
        var chosen = -1;
        for (var i = 0; i < _traceList.Count; i++)
        {
            var trace = _traceList[i];
            if (trace.Target.Value == target)
            {
                return i;
            }

            var sqrDistance = pos.SqrDistance(trace.TraceEntity.Value!.Transform2D.Pos);
            if (!trace.Target.HasValue && sqrDistance < best)
            {
                best = sqrDistance;
                chosen = i;
            }
        }

        return chosen;
    }

    private void UpdateTraceMove()
    {
        for (var i = 0; i < _traceList.Count; i++)
        {
            var tracer = _traceList[i].TraceEntity.Value!;
            if (_traceList[i].Target.Value is not { } target)
            {
                if (!StepTowards(tracer, Transform.Pos))
                {
                    _traceList.RemoveAt(i--);
                    tracer.DestroySelf();
                }
            }
            else if (!Entity.CheckSelection(target) || target.Transform2D.Pos.SqrDistance(Transform.Pos) > Meta.Radius.FixSquare())
            {
                _traceList[i] = _traceList[i] with { Target = default };
            }
            else if (!StepTowards(tracer, target.Transform2D.Pos))
            {
                tracer.Transform2D.SetPosition(target.Transform2D.Pos, TransformType.Move, Entity);
            }
        }
    }

    /// <summary>False, without a move, when the goal is within one step.</summary>
    private bool StepTowards(Entity tracer, Vector2d goal)
    {
        var step = Meta.Speed * FrameSynchr.MsPerFrame / 1000;
        var way = goal - tracer.Transform2D.Pos;
        if (way.SqrMagnitude() <= step.FixSquare())
        {
            return false;
        }

        tracer.Transform2D.ChangePosition(way.GetNormalizeTo(step), TransformType.Move);
        return true;
    }

    /// <summary>A tracer, and the unit that it follows unless it is free.</summary>
    private readonly record struct TraceInfo(PoolObjectHandle<Entity> TraceEntity, PoolObjectHandle<Entity> Target);
}

/// <summary>The settings of <see cref="SkillAreaTraceEntity"/>.</summary>
public sealed class SkillAreaTraceEntityMeta
{
    [ResId(typeof(EntityRes))] public uint EntResId;
    [Fixed] public long Height;
    [Fixed] public long Radius = 5 * FixedMath.One;
    [Fixed] public long Speed = FixedMath.One;
    public CampTypeMask TargetCamp = CampTypeMask.EnemyCamp;
    public TargetTypeMask TargetType = TargetTypeMask.AllUnit;
    public TargetFilterRes[]? Filter;
    public int SearchItvlMs = 500;

    /// <summary>Loops at the owner while any tracer is out. Stored records spell it so.</summary>
    [ResourcePath] public string? Aduio;
}
