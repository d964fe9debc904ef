namespace Tussle.Battle.Sequences;

/// <summary>The settings of <see cref="FcMoveToTarget"/>.</summary>
public sealed class FcMoveToTargetMeta : MoveClipMeta
{
    public FsPosParam Pos = new();

    /// <summary>How near counts as arrived.</summary>
    public FsLengthParam Dist = new();

    /// <summary>Moves at <see cref="Speed"/>, rather than so as to arrive when the clip ends.</summary>
    public bool UniformSpeed;

    [Fixed] public long Speed = FixedMath.One;
}

/// <summary>Moves an entity towards a position. However the clip ends, the entity is then put exactly there.</summary>
[FunctionClipDesc("Movement", "Move to target")]
[ResMeta(typeof(FcMoveToTargetMeta))]
public sealed class FcMoveToTarget : MoveClip<FcMoveToTarget, FcMoveToTargetMeta>
{
    protected internal override void OnUpdate(int timeMs)
    {
        if (Target is not { } target)
        {
            Finish();
            return;
        }

        if (!Meta.Pos.TryGetPos(Param, 0, out var goal))
        {
            return;
        }

        var way = goal - target.Transform2D.Pos;
        var stopDistance = Meta.Dist.GetLength(Param);
        if (Meta.UniformSpeed)
        {
            MoveAtSpeed(target, way, stopDistance);
        }
        else
        {
            MoveOnTime(target, way, stopDistance, timeMs);
        }
    }

    protected override void BeginMove(Entity target) => target.Abnormity.Add(EntityAbnormityType.PauseMove);

    protected override void EndMove(Entity target)
    {
        if (Meta.Pos.TryGetPos(Param, 0, out var goal))
        {
            target.Transform2D.SetPosition(goal, Meta.TransType);
        }

        target.Abnormity.Remove(EntityAbnormityType.PauseMove);
    }

    private void MoveAtSpeed(Entity target, Vector2d way, long stopDistance)
    {
        var step = Meta.Speed * MsPerFrame / 1000;
        if (way.Magnitude() - stopDistance <= step)
        {
            Finish();
            return;
        }

        var dir = way.Normalized;
        Move(target, dir.FixMul(step), dir);
    }

    private void MoveOnTime(Entity target, Vector2d way, long stopDistance, int timeMs)
    {
        var length = way.Magnitude();
        if (stopDistance > 0 ? length <= stopDistance : way.IsZero())
        {
            Finish();
            return;
        }

        if (stopDistance > 0)
        {
            way.NormalizeTo(length - stopDistance);
        }

        Move(target, way.FixMul(GetShareOfRest(timeMs)), way.Normalized);
    }

    // A clip with no time left to spread the way over covers it at once.
    private long GetShareOfRest(int timeMs)
    {
        var restMs = MsPerFrame + DurationMs - timeMs;
        return DurationMs <= 0 || restMs <= 0 ? FixedMath.One : MsPerFrame * FixedMath.One / restMs;
    }
}
