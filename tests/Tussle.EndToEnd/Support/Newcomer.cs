namespace Tussle.EndToEnd.Support;

/// <summary>
/// Plays the real window with the mouse and keys only, as a first-time player would: it reads what the screen shows, and
/// shoots at the enemies that it sees there.
/// </summary>
internal sealed class Newcomer(VirtualDisplay display)
{
    /// <summary>The own unit stands about here, as the battle's camera mostly follows it.</summary>
    public const int UnitX = VirtualDisplay.Width / 2;
    public const int UnitY = 330;

    // An enemy's health bar; the own team's bars are green or blue.
    private const int EnemyBarColor = 0xFF4F5E;
    private const int MinBarPixels = 12;

    // The enemy's body is below its bar.
    private const int BodyBelowBar = 60;

    // The tutorial's crate has a light wooden face, which it shares with bows, so it is looked for up and to the right of the
    // own unit, where the tutorial puts it.
    private const int CrateColor = 0xDDA66B;
    private const int MinCratePixels = 150;

    // The field between the score board above and the sticks and buttons below, where enemies are looked for.
    private const int FieldTop = 120;
    private const int FieldBottom = 520;
    private const int FieldLeft = 260;
    private const int FieldRight = 1060;
    private const int ScanStep = 2;
    private const int SameEnemyDistance = 40;

    // The guide's arrows and the ring with a pointer where they end share the buttons' yellow. They are looked for on the
    // field only, where the skill buttons beside it are not, and the unit walks towards the middle of them: the ring at the
    // end outweighs the arrows, and once the arrows have gone it stands.
    private const int ArrowColor = 0xFFC93C;
    private const int MinArrowPixels = 150;

    // The own health bar is the topmost run of its green, between the score board and the sticks, that is as wide as the
    // bar at most and starts a block of rows as high as the bar, all with their ends where it has them (its rounded ends
    // move by a pixel or two from row to row). It is looked for across the whole width: a camera that shows the hero
    // together with what the guide points at holds the hero off the middle, by the screen's side. The own name above it is
    // written in that green too, but its letters leave gaps along each row. The fruit trees' leaves have it in runs far
    // wider than the bar, and in a crown's sides in runs as wide as the bar whose ends keep their place for more rows than
    // the bar has. The ring under the unit's feet has it lower down, in rows whose ends move from one row to the next. The
    // spot the unit stands on, the middle of that ring, lies this far below the bar's top, and within this many pixels of a
    // spot the unit stands on it.
    private const int OwnBarColor = 0x5BD96B;
    private const int MinOwnBarPixels = 40;
    private const int MaxOwnBarPixels = 76;
    private const int MinOwnBarRows = 4;
    private const int MaxOwnBarRows = 7;
    private const int OwnBarEndsWithin = 2;
    private const int MaxGapInARun = 2;
    private const int FeetBelowBar = 119;
    private const int CloseEnough = 14;

    // The camera follows the unit, so a unit that walks shows as the arrows coming nearer on every frame. One whose way to
    // the arrows has not changed over this many frames with its keys held has not had them, as a window can miss a key press
    // while a tip comes in or the camera moves: they are let go and pressed afresh. Counting frames rather than seconds holds
    // on a slow machine, which shows fewer of them.
    private const int FramesStuck = 8;
    private const int StillWithin = 3;

    private readonly HashSet<string> _heldKeys = [];
    private bool _isShooting;
    private (int X, int Y)? _lastGap;
    private int _framesStood;

    public void Click(int x, int y) => display.Click(x, y);

    public void KeyDown(string key) => display.Input($"keydown {key}");

    public void KeyUp(string key) => display.Input($"keyup {key}");

    /// <summary>Taps a key, as briefly as a player does.</summary>
    public void Tap(string key, TimeSpan held)
    {
        KeyDown(key);
        Thread.Sleep(held);
        KeyUp(key);
    }

    public void PointAt(int x, int y) => display.Input($"mousemove {x} {y}");

    /// <summary>Holds the left button at a place on the field, which shoots towards it.</summary>
    public void ShootAt(int x, int y)
    {
        PointAt(x, y);
        if (!_isShooting)
        {
            display.Input("mousedown 1");
            _isShooting = true;
        }
    }

    public void StopShooting()
    {
        if (_isShooting)
        {
            display.Input("mouseup 1");
            _isShooting = false;
        }
    }

    /// <summary>
    /// Walks where the guide's arrows lead on a frame, choosing the keys afresh each time; it stands where they are not shown,
    /// or when it cannot find its own unit.
    /// </summary>
    public void FollowTheArrows(ScreenFrame frame)
    {
        var wanted = new List<string>();
        (int X, int Y)? gap = null;
        if (FindOwnFeet(frame) is (int feetX, int feetY) && FindArrows(frame) is (int arrowsX, int arrowsY))
        {
            int gapX = arrowsX - feetX;
            int gapY = arrowsY - feetY;
            gap = (gapX, gapY);
            if (Math.Abs(gapX) > CloseEnough)
            {
                wanted.Add(gapX > 0 ? "d" : "a");
            }

            if (Math.Abs(gapY) > CloseEnough)
            {
                wanted.Add(gapY > 0 ? "s" : "w");
            }
        }

        if (HasStoodWhileWalking(gap, wanted))
        {
            HoldOnly([]);
        }

        HoldOnly(wanted);
    }

    /// <summary>Lets go of the keys that walking holds.</summary>
    public void StopWalking() => HoldOnly([]);

    /// <summary>Shoots at the enemy nearest to the own unit on a frame, and stops while none is in sight.</summary>
    public void FightWhatItSees(ScreenFrame frame)
    {
        if (FindNearestEnemy(frame) is (int x, int y))
        {
            ShootAt(x, y);
        }
        else
        {
            StopShooting();
        }
    }

    /// <summary>Where the body of the enemy nearest to the own unit is, by its health bar.</summary>
    public static (int X, int Y)? FindNearestEnemy(ScreenFrame frame)
    {
        (int X, int Y)? nearest = null;
        long nearestDistance = long.MaxValue;
        for (int y = FieldTop; y < FieldBottom; y += ScanStep)
        {
            for (int x = FieldLeft; x < FieldRight; x += ScanStep)
            {
                long distance = Square(x - UnitX) + Square(y - UnitY);
                if (distance < nearestDistance && frame[x, y] == EnemyBarColor)
                {
                    (nearest, nearestDistance) = ((x, y), distance);
                }
            }
        }

        return nearest is { } found && CountAround(frame, found) >= MinBarPixels ? (found.X, found.Y + BodyBelowBar) : null;
    }

    /// <summary>The middle of the tutorial's crate, while it stands.</summary>
    public static (int X, int Y)? FindCrate(ScreenFrame frame)
    {
        long sumX = 0;
        long sumY = 0;
        int count = 0;
        for (int y = FieldTop - 40; y < UnitY - 40; y++)
        {
            for (int x = UnitX + 120; x < FieldRight + 60; x++)
            {
                if (frame[x, y] == CrateColor)
                {
                    (sumX, sumY, count) = (sumX + x, sumY + y, count + 1);
                }
            }
        }

        return count >= MinCratePixels ? ((int)(sumX / count), (int)(sumY / count)) : null;
    }

    /// <summary>The middle of the guide's arrows and of the ring where they end, on the field.</summary>
    public static (int X, int Y)? FindArrows(ScreenFrame frame)
    {
        long sumX = 0;
        long sumY = 0;
        int count = 0;
        for (int y = FieldTop; y < FieldBottom; y++)
        {
            for (int x = FieldLeft; x < FieldRight; x++)
            {
                if (frame.Shows(x, y, ArrowColor))
                {
                    (sumX, sumY, count) = (sumX + x, sumY + y, count + 1);
                }
            }
        }

        return count >= MinArrowPixels ? ((int)(sumX / count), (int)(sumY / count)) : null;
    }

    /// <summary>Where the own unit's feet stand, below its health bar.</summary>
    public static (int X, int Y)? FindOwnFeet(ScreenFrame frame)
    {
        for (int y = FieldTop; y < FieldBottom; y++)
        {
            foreach ((int left, int length) in OwnGreenRuns(frame, y))
            {
                if (length is >= MinOwnBarPixels and <= MaxOwnBarPixels && IsABarsHeight(frame, y, left, length))
                {
                    return (left + (length - 1) / 2, y + FeetBelowBar);
                }
            }
        }

        return null;
    }

    // The runs of the own green along a row, as their left ends and lengths; a run goes on over a gap of a few pixels of
    // another colour, as the line between two of the bar's segments, one or two pixels wide as the bar stands.
    private static IEnumerable<(int Left, int Length)> OwnGreenRuns(ScreenFrame frame, int y)
    {
        int x = 0;
        while (x < ScreenFrame.Width)
        {
            if (!frame.Shows(x, y, OwnBarColor))
            {
                x++;
                continue;
            }

            int left = x;
            int right = x;
            while (x < ScreenFrame.Width && x - right <= MaxGapInARun + 1)
            {
                right = frame.Shows(x, y, OwnBarColor) ? x : right;
                x++;
            }

            yield return (left, right - left + 1);
            x = right + 1;
        }
    }

    // Whether a run starts a block of rows as high as the bar, the rows in it having their ends where the first has them,
    // and the rows above and below it not.
    private static bool IsABarsHeight(ScreenFrame frame, int top, int left, int length)
    {
        if (HasTheRun(frame, top - 1, left, length))
        {
            return false;
        }

        int rows = 1;
        while (rows <= MaxOwnBarRows && HasTheRun(frame, top + rows, left, length))
        {
            rows++;
        }

        return rows is >= MinOwnBarRows and <= MaxOwnBarRows;
    }

    private static bool HasTheRun(ScreenFrame frame, int y, int left, int length) =>
        OwnGreenRuns(frame, y).Any(run =>
            Math.Abs(run.Left - left) <= OwnBarEndsWithin && Math.Abs(run.Left + run.Length - left - length) <= OwnBarEndsWithin);

    /// <summary>
    /// Whether the unit's way to the arrows has stayed the same for some frames while the keys to walk it were held, and were
    /// to be held on.
    /// </summary>
    private bool HasStoodWhileWalking((int X, int Y)? gap, IReadOnlyCollection<string> wanted)
    {
        bool stood = gap is { } now && _lastGap is { } before
            && Math.Abs(now.X - before.X) <= StillWithin && Math.Abs(now.Y - before.Y) <= StillWithin;
        bool walking = wanted.Count > 0 && wanted.All(_heldKeys.Contains);
        _framesStood = stood && walking ? _framesStood + 1 : 0;
        _lastGap = gap;
        if (_framesStood < FramesStuck)
        {
            return false;
        }

        _framesStood = 0;
        return true;
    }

    private void HoldOnly(IReadOnlyCollection<string> keys)
    {
        foreach (string key in _heldKeys.Where(key => !keys.Contains(key)).ToList())
        {
            KeyUp(key);
            _heldKeys.Remove(key);
        }

        foreach (string key in keys.Where(_heldKeys.Add))
        {
            KeyDown(key);
        }
    }

    private static int CountAround(ScreenFrame frame, (int X, int Y) place)
    {
        int count = 0;
        for (int y = Math.Max(0, place.Y - SameEnemyDistance); y < Math.Min(ScreenFrame.Height, place.Y + SameEnemyDistance); y++)
        {
            for (int x = Math.Max(0, place.X - SameEnemyDistance); x < Math.Min(ScreenFrame.Width, place.X + SameEnemyDistance); x++)
            {
                count += frame[x, y] == EnemyBarColor ? 1 : 0;
            }
        }

        return count;
    }

    private static long Square(int value) => (long)value * value;
}
