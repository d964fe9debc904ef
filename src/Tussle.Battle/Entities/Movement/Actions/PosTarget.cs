namespace Tussle.Battle.Entities;

/// <summary>What a move action heads for: an entity, wherever that goes, or a fixed point.</summary>
public sealed class PosTarget
{
    // A target counts as another when it lies off by more than a tenth of its distance; this is that ratio squared.
    private const int RepathRatioSqr = 100;

    private PoolObjectHandle<Entity> _targetEnt;
    private Vector2d _targetPos;

    /// <summary>What kind of target is held.</summary>
    public enum PosTargetType
    {
        None,
        Entity,
        FixedPos,
    }

    public PosTargetType Type { get; private set; }

    public bool Valid => Type == PosTargetType.FixedPos || _targetEnt.HasValue;

    /// <summary>Zero without a valid target.</summary>
    public Vector2d CurrentPos => _targetEnt.Value?.Transform2D.Pos ?? _targetPos;

    public void Set(Entity target)
    {
        Reset();
        Type = PosTargetType.Entity;
        _targetEnt = target;
    }

    public void Set(Vector2d pos)
    {
        Reset();
        Type = PosTargetType.FixedPos;
        _targetPos = pos;
    }

    public void Reset()
    {
        Type = PosTargetType.None;
        _targetEnt = null;
        _targetPos = Vector2d.Zero;
    }

    public bool CheckEqual(Entity ent) => _targetEnt.Value == ent;

    public bool CheckEqual(Vector2d pos) => Type == PosTargetType.FixedPos && _targetPos == pos;

    public bool CheckNeedRepath(Entity newTarget, Vector2d startPos)
    {
        return !CheckEqual(newTarget) && CheckNeedRepath(newTarget.Transform2D.Pos, startPos);
    }

    /// <summary>Whether a path from <paramref name="startPos"/> to the held target would not do for the new one.</summary>
    public bool CheckNeedRepath(Vector2d targetPos, Vector2d startPos)
    {
        return (Int128)targetPos.FastDistance(CurrentPos) * RepathRatioSqr > targetPos.FastDistance(startPos);
    }
}
