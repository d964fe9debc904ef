namespace Tussle.EndToEnd.Support;

/// <summary>
/// Plays the real window with the mouse and keys only, as a first-time player would: it reads what the screen shows, and
/// shoots at the enemies that it sees there.
/// </summary>
internal sealed class Newcomer(VirtualDisplay display)
{
    /// <summary>The own unit stands here, as the battle's camera follows it.</summary>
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

    private bool _isShooting;

    public void Click(int x, int y) => display.Input($"mousemove {x} {y} click 1");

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
