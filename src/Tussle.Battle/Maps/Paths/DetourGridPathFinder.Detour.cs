namespace Tussle.Battle.Maps;

// Going around an obstacle: once all the way round with the right hand on it, then by the shorter side to the best point.
public partial class DetourGridPathFinder
{
    private const int FullTurn = 4;
    private const int MaxShortcutSpan = 32;

    // The turns of the rim, and which of them jut out of the obstacle; the others are nooks.
    private ShortVec2[] _detourCornors = [];
    private bool[] _detourCornorRaised = [];
    private int _cornerCnt;

    /// <summary>What the wall follower does in one step.</summary>
    public enum DetourAction
    {
        Forward,
        TunrLeft,
        TurnRight,
    }

    /// <summary>
    /// Adds the way to the point of the obstacle's rim that is nearest to the goal; false when it cuts the goal off.
    /// </summary>
    public bool Detour(int x, int y, int blockedDirX, int blockedDirY)
    {
        var follower = new WallFollower { Pos = new IntVec2(x, y), Dir = new IntVec2(-blockedDirY, blockedDirX) };
        var origin = follower.Pos;
        var best = follower;
        var bestDistance = int.MaxValue;
        var bestCorner = -1;
        var crossings = 0;
        _cornerCnt = 0;

        do
        {
            if (follower.Dir.x == 0 && follower.Pos.y == _end.y && 2 * (_end.x - follower.Pos.x) < follower.Dir.y)
            {
                crossings++;
            }

            if (!Advance(ref follower))
            {
                return false;
            }

            var distance = Math.Abs(_end.x - follower.Pos.x) + Math.Abs(_end.y - follower.Pos.y);
            if (distance < bestDistance)
            {
                (best, bestDistance, bestCorner) = (follower, distance, _cornerCnt - 1);
            }
        }
        while (follower.Pos != origin || Math.Abs(follower.RightTurns) != FullTurn);

        // A rim that was walked turning right surrounds an island, one turning left a room.
        var isIsland = follower.RightTurns > 0;
        var isEndInsideRim = crossings % 2 == 1;
        if (isIsland == isEndInsideRim)
        {
            return false;
        }

        if (2 * best.Steps < follower.Steps)
        {
            AddCorners(0, bestCorner, step: 1);
        }
        else
        {
            AddCorners(_cornerCnt - 1, bestCorner + 1, step: -1);
        }

        _path.Add(ToShort(best.Pos));
        return true;
    }

    // False when there is no room for another corner, as for a follower that never comes back to where it began.
    private bool Advance(ref WallFollower follower)
    {
        var ahead = follower.Pos + follower.Dir;
        var right = new IntVec2(follower.Dir.y, -follower.Dir.x);
        var action =
            !CanPath(ahead) ? DetourAction.TunrLeft : CanPath(ahead + right) ? DetourAction.TurnRight : DetourAction.Forward;
        if (action != DetourAction.Forward && _cornerCnt == _detourCornors.Length)
        {
            return false;
        }

        switch (action)
        {
            case DetourAction.Forward:
                follower.Pos = ahead;
                follower.Steps++;
                break;
            case DetourAction.TurnRight:
                AddCorner(ahead, raised: true);
                follower.Pos = ahead + right;
                follower.Dir = right;
                follower.Steps += 2;
                follower.RightTurns++;
                break;
            case DetourAction.TunrLeft:
                AddCorner(follower.Pos, raised: false);
                follower.Dir = -right;
                follower.RightTurns--;
                break;
        }

        return true;
    }

    private void AddCorners(int first, int last, int step)
    {
        var previous = _current;
        var index = first;
        while ((last - index) * step >= 0)
        {
            var corner = CornerAt(index);
            _path.Add(_detourCornors[index]);

            index = _detourCornorRaised[index] ? FindShortcut(index, last, step, corner - previous) : index + step;
            previous = CornerAt(index - step);
        }
    }

    // The farthest raised corner that lies ahead and in sight; else the next corner.
    private int FindShortcut(int from, int last, int step, IntVec2 heading)
    {
        var origin = CornerAt(from);
        for (var span = Math.Min(MaxShortcutSpan, Math.Abs(last - from)); span >= 1; span--)
        {
            var candidate = from + (span * step);
            var pos = CornerAt(candidate);
            var isAhead = ((pos.x - origin.x) * heading.x) + ((pos.y - origin.y) * heading.y) > 0;
            if (_detourCornorRaised[candidate] && isAhead && RayCastTest(origin.x, origin.y, pos.x, pos.y))
            {
                return candidate;
            }
        }

        return from + step;
    }

    private void AddCorner(IntVec2 pos, bool raised)
    {
        _detourCornors[_cornerCnt] = ToShort(pos);
        _detourCornorRaised[_cornerCnt] = raised;
        _cornerCnt++;
    }

    private IntVec2 CornerAt(int index) => new(_detourCornors[index].x, _detourCornors[index].y);

    private struct WallFollower
    {
        public IntVec2 Pos;
        public IntVec2 Dir;
        public int Steps;

        /// <summary>Less the turns to the left.</summary>
        public int RightTurns;
    }
}
