namespace Tussle.Battle.Maps;

// Bringing a place onto fit ground, or into the map.
public sealed partial class Map
{
    private const int DefaultRingLimit = 20;

    /// <summary>The nearest point whose cell passes, kept off failing cells by the radius; else the position itself.</summary>
    public Vector2d FindNearestPos(Vector2d pos, Func<int, int, bool> checker, long radius)
    {
        if (!FindNearestPos(pos, checker, out var point, DefaultRingLimit))
        {
            return pos;
        }

        if (radius <= 0)
        {
            return point;
        }

        var clearance = Math.Min(radius, FixedMath.Half - 1);
        if (point != pos)
        {
            // The point lies on the edge of its cell.
            return point + new Vector2d(Math.Sign(point.x - pos.x) * clearance, Math.Sign(point.y - pos.y) * clearance);
        }

        var cell = point.ToIntVec2();
        return point + new Vector2d(
            KeepOffSides(point.x, clearance, cell, new IntVec2(1, 0), checker),
            KeepOffSides(point.y, clearance, cell, new IntVec2(0, 1), checker));
    }

    /// <summary>
    /// Searches fewer than <paramref name="ringLimit"/> rings of cells. Finding none gives the position, clamped into the map.
    /// </summary>
    public bool FindNearestPos(Vector2d pos, Func<int, int, bool> checker, out Vector2d point, int ringLimit)
    {
        var start = pos.Clamp(Vector2d.Zero, Size - new Vector2d(1, 1));
        return new NearestCellSearch(this, start, checker).Run(ringLimit, out point);
    }

    /// <summary>Moves a position along the line of <paramref name="dir"/> into the map, less a margin of the radius.</summary>
    public Vector2d CastPos(Vector2d dir, Vector2d pos, long radius)
    {
        var x = FixedMath.Clamp(pos.x, radius, Size.x - radius - 1);
        if (dir.x != 0)
        {
            pos.y += (x - pos.x) * dir.y / dir.x;
        }

        var y = FixedMath.Clamp(pos.y, radius, Size.y - radius - 1);
        if (dir.y != 0)
        {
            x += (y - pos.y) * dir.x / dir.y;
        }

        return new Vector2d(x, y);
    }

    public ShortVec2 CastPos(ShortVec2 cell) =>
        new((short)Math.Clamp(cell.x, 0, Width - 1), (short)Math.Clamp(cell.y, 0, Height - 1));

    // The shift along one axis that keeps a coordinate away from a side of its cell whose neighbour fails.
    private long KeepOffSides(long coordinate, long clearance, IntVec2 cell, IntVec2 axis, Func<int, int, bool> checker)
    {
        var fraction = coordinate % FixedMath.One;
        var shift = FixedMath.Clamp(fraction, clearance, FixedMath.One - clearance) - fraction;
        if (shift == 0)
        {
            return 0;
        }

        var toNeighbour = -Math.Sign(shift);
        var (x, y) = (cell.x + (axis.x * toNeighbour), cell.y + (axis.y * toNeighbour));
        return Contains(x, y) && checker(x, y) ? 0 : shift;
    }
}
