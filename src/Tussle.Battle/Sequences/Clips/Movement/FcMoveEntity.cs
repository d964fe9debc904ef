namespace Tussle.Battle.Sequences;

/// <summary>The settings of <see cref="FcMoveEntity"/>.</summary>
public sealed class FcMoveEntityMeta : MoveClipMeta
{
    public FsOffsetParam Offset = new();
}

/// <summary>Moves an entity by an offset over the duration. A duration that is no whole number of frames overshoots.</summary>
[FunctionClipDesc("Movement", "Move entity")]
[ResMeta(typeof(FcMoveEntityMeta))]
public sealed class FcMoveEntity : MoveClip<FcMoveEntity, FcMoveEntityMeta>
{
    private Vector2d _offset;
    private Vector2d _curMove;

    protected internal override void OnUpdate(int timeMs)
    {
        if (Target is not { } target)
        {
            return;
        }

        var step = _offset.FixMul(GetTimeRatio(timeMs)) - _curMove;
        _curMove += step;
        Move(target, step, _offset.Normalized);
    }

    protected override void BeginMove(Entity target)
    {
        _offset = Meta.Offset.GetOffset(Param);
        _curMove = Vector2d.Zero;
        target.Abnormity.Add(EntityAbnormityType.PauseMove);
        Face(target, _offset.Normalized);
    }

    protected override void EndMove(Entity target) => target.Abnormity.Remove(EntityAbnormityType.PauseMove);
}
