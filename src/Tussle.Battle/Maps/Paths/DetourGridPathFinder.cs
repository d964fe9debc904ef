namespace Tussle.Battle.Maps;

/// <summary>
/// Finds ways over the map's cells by walking straight at the goal and around whatever is in the way.
/// It is fast and allocates nothing, but its ways are not always the shortest.
/// </summary>
public partial class DetourGridPathFinder
{
    public const int MaxDetourCnt = 100;

    /// <summary>Room for a path across a map, which a list that paths are found into is made with.</summary>
    public const int PathRoom = 64;

    private const int SmoothedPointCnt = 10;

    // Made with the map, as a summon that follows its owner finds its first way in mid-battle.
    private readonly List<ShortVec2> _sharedPath = new(PathRoom);
    private int _countX;
    private int _countY;
    private MapGrid[] _grids = [];

    // The search in hand.
    private IntVec2 _current;
    private IntVec2 _end;
    private List<ShortVec2> _path = [];

    /// <summary>The four ways to step.</summary>
    public enum Dir
    {
        Right,
        Up,
        Left,
        Down,
    }

    /// <summary>The way of the vector's longer axis; the vertical one when they are equal.</summary>
    public static Dir GetDir(int dx, int dy)
    {
        if (Math.Abs(dx) > Math.Abs(dy))
        {
            return dx > 0 ? Dir.Right : Dir.Left;
        }

        return dy > 0 ? Dir.Up : Dir.Down;
    }

    public virtual void Initialize(int countX, int countY, MapGrid[] grids)
    {
        _countX = countX;
        _countY = countY;
        _grids = grids;

        if (_detourCornors.Length < countX * countY)
        {
            _detourCornors = new ShortVec2[countX * countY];
            _detourCornorRaised = new bool[countX * countY];
        }
    }

    /// <summary>
    /// The points to walk through, without the start; none when there is no step to take or no way.
    /// Without a list of the caller's, the result is one that the next call overwrites.
    /// </summary>
    public List<ShortVec2> FindPath(ShortVec2 start, ShortVec2 end, List<ShortVec2>? pathList = null)
    {
        _path = pathList ?? _sharedPath;
        _path.Clear();

        var from = StepToPathable(ClampInside(start), ClampInside(end));
        _end = StepToPathable(ClampInside(end), from);
        _current = from;

        WalkToEnd();
        SkipVisiblePoints(from);
        return _path;
    }

    /// <summary>
    /// Walks a line by straight steps, and gives the cell reached and the step that was blocked (none at the end).
    /// The walk looks one step past the end.
    /// </summary>
    public (ShortVec2 Reached, IntVec2 BlockedDir) RayCast(int x1, int y1, int x2, int y2)
    {
        var (lengthX, lengthY) = (Math.Abs(x2 - x1), Math.Abs(y2 - y1));
        var stepX = new IntVec2(x2 > x1 ? 1 : -1, 0);
        var stepY = new IntVec2(0, y2 > y1 ? 1 : -1);
        var (majorStep, minorStep) = lengthX >= lengthY ? (stepX, stepY) : (stepY, stepX);
        var (major, minor) = (Math.Max(lengthX, lengthY), Math.Min(lengthX, lengthY));

        var cell = new IntVec2(x1, y1);
        var error = -major;
        for (var i = 0; i <= major; i++)
        {
            if (!CanPath(cell + majorStep))
            {
                return (ToShort(cell), majorStep);
            }

            cell += majorStep;
            error += 2 * minor;
            if (error <= 0)
            {
                continue;
            }

            if (!CanPath(cell + minorStep))
            {
                return (ToShort(cell), minorStep);
            }

            cell += minorStep;
            error -= 2 * major;
        }

        return (new ShortVec2((short)x2, (short)y2), default);
    }

    /// <summary>Whether <see cref="RayCast"/> meets nothing.</summary>
    public bool RayCastTest(int x1, int y1, int x2, int y2) => RayCast(x1, y1, x2, y2).BlockedDir == default;

    private static ShortVec2 ToShort(IntVec2 cell) => new((short)cell.x, (short)cell.y);

    private bool CanPath(IntVec2 cell) =>
        (uint)cell.x < (uint)_countX && (uint)cell.y < (uint)_countY && _grids[cell.x + (cell.y * _countX)].CanPath;

    private IntVec2 ClampInside(ShortVec2 cell) =>
        new(MathUtility.Clamp(cell.x, 1, _countX - 2), MathUtility.Clamp(cell.y, 1, _countY - 2));

    private IntVec2 StepToPathable(IntVec2 cell, IntVec2 goal)
    {
        while (cell != goal && !CanPath(cell))
        {
            var rest = goal - cell;
            cell += Math.Abs(rest.y) >= Math.Abs(rest.x) ? new IntVec2(0, Math.Sign(rest.y)) : new IntVec2(Math.Sign(rest.x), 0);
        }

        return cell;
    }

    private void WalkToEnd()
    {
        for (var detours = 0; _current != _end && detours <= MaxDetourCnt; detours++)
        {
            var (reached, blockedDir) = RayCast(_current.x, _current.y, _end.x, _end.y);
            if (reached != ToShort(_current))
            {
                _path.Add(reached);
                _current = new IntVec2(reached.x, reached.y);
            }

            if (_current == _end || !Detour(_current.x, _current.y, blockedDir.x, blockedDir.y))
            {
                return;
            }

            _current = new IntVec2(_path[^1].x, _path[^1].y);
        }
    }

    private void SkipVisiblePoints(IntVec2 from)
    {
        for (var i = Math.Min(SmoothedPointCnt, _path.Count) - 1; i >= 1; i--)
        {
            if (RayCastTest(from.x, from.y, _path[i].x, _path[i].y))
            {
                _path.RemoveRange(0, i);
                return;
            }
        }
    }
}
