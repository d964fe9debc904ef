namespace Tussle.Battle.Skills;

/// <summary>How the bullets of one volley are spread: over an angle, and side by side over a width.</summary>
public readonly struct BulletFan
{
    private const long FullTurn = 6_283_185;

    private readonly Vector2d _halfGap;
    private readonly long _first;
    private readonly long _step;

    /// <summary>With <paramref name="mayCloseRing"/>, a fan whose ends would meet becomes an even ring.</summary>
    public BulletFan(long aim, int count, long angle, long width, bool mayCloseRing)
    {
        Count = count;
        _first = aim;
        if (count <= 1)
        {
            return;
        }

        _halfGap = Vector2d.CreateRotation(aim + FixedMath.PiOver2).FixMul(width / (count - 1) / 2);
        _step = angle / (count - 1);
        _first = aim - (angle / 2);
        if (mayCloseRing && angle + _step >= FullTurn)
        {
            _step = angle / count;
            _first = aim + (_step / 2) - FixedMath.Pi;
        }
    }

    public int Count { get; }

    public long AngleOf(int index) => _first + (index * _step);

    public Vector2d OffsetOf(int index) => _halfGap * ((2 * index) + 1 - Count);
}
