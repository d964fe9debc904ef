using Tussle.Core.PathFinding;

namespace Tussle.Client.World;

/// <summary>Routes as lists of points in map units.</summary>
internal static class Routes
{
    public static Vector2 CenterOf(ShortVec2 cell) => new(cell.x + 0.5f, cell.y + 0.5f);

    public static void AddCellCenters(this List<Vector2> route, GridPath? cells)
    {
        for (var cell = cells; cell is not null; cell = cell.Next)
        {
            route.Add(CenterOf(cell.Pos));
        }
    }

    /// <summary>Moves the first point, and tells by how much the route has grown.</summary>
    public static float MoveStart(this List<Vector2> route, Vector2 start)
    {
        var growth = route.Count < 2 ? 0 : Vector2.Distance(route[1], start) - Vector2.Distance(route[1], route[0]);
        route[0] = start;
        return growth;
    }

    /// <summary>The turn of something that is drawn pointing right.</summary>
    public static Quaternion Facing(Vector2 dir) => Rotations.AboutZ(MathF.Atan2(dir.Y, dir.X) * FloatMath.RadToDeg);
}
