namespace Tussle.Battle.Entities;

/// <summary>The cells still to walk through, kept in reverse so that the next one is the last.</summary>
public sealed class CellPath
{
    // Move actions are pooled and made while the battle loads, each with room for a path across a map.
    private readonly List<ShortVec2> _cells = new(DetourGridPathFinder.PathRoom);

    /// <summary>The destination first.</summary>
    public IReadOnlyList<ShortVec2> Cells => _cells;

    public bool IsEmpty => _cells.Count == 0;

    /// <summary>The centre of the last cell to reach. There must be one.</summary>
    public Vector2d Destination => CenterOf(_cells[0]);

    public void Search(Map map, Vector2d from, Vector2d to)
    {
        map.Gpf.FindPath(from.ToShortVec2(), to.ToShortVec2(), _cells);
        _cells.Reverse();
    }

    /// <summary>Drops the cells that are within reach of the position, and returns the next point to head for.</summary>
    public Vector2d Walk(Vector2d pos, long reach, Vector2d fallback)
    {
        while (!IsEmpty)
        {
            var next = CenterOf(_cells[^1]);
            if (next.FastDistance(pos) > reach.FastSquare())
            {
                return next;
            }

            _cells.RemoveAt(_cells.Count - 1);
        }

        return fallback;
    }

    public void Clear() => _cells.Clear();

    private static Vector2d CenterOf(ShortVec2 cell) => cell.ToVector2D() + Vector2d.Half;
}
