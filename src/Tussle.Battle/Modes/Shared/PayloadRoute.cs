using Tussle.Core.PathFinding;

namespace Tussle.Battle.Modes;

/// <summary>How payloads travel from cell centre to cell centre.</summary>
internal static class PayloadRoute
{
    /// <summary>Moves for one frame, and tells whether the target is reached. What is left of the step is then dropped.</summary>
    public static bool StepTowards(this ComTransform2D transform, Vector2d target, long speed)
    {
        var step = speed * transform.FrameSynchr.MsPerFrame / 1000;
        var delta = target - transform.Pos;
        if (delta.SqrMagnitude() <= FixedMath.FixSquare(step))
        {
            transform.SetPosition(target, TransformType.Move);
            return true;
        }

        transform.ChangePosition(delta.GetNormalizeTo(step), TransformType.Move);
        transform.SetDirection(delta.Normalized);
        return false;
    }

    public static Vector2d CenterOf(IntVec2 cell) => cell.ToVector2D() + Vector2d.Half;

    public static ShortVec2 Shorten(IntVec2 cell) => new((short)cell.x, (short)cell.y);

    public static ShortVec2 CellOf(Vector2d pos) => new((short)pos.x.FixToInt(), (short)pos.y.FixToInt());

    /// <summary>Adds a pooled node after <paramref name="tail"/>, or starts a chain, and returns that node.</summary>
    public static GridPath Append(GridPath? tail, ShortVec2 cell)
    {
        var node = ObjectPool<GridPath>.DefaultAlloc();
        node.Pos = cell;
        node.Prev = tail;
        node.Next = null;
        tail?.Next = node;
        return node;
    }
}
