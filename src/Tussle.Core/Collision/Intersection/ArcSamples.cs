using Tussle.Core.Numerics;

namespace Tussle.Core.Collision;

/// <summary>Tracks how near points of a rectangle come to an arc's middle line, from outside and from inside.</summary>
internal struct ArcSamples
{
    private const long NoneOutside = long.MaxValue;
    private const long NoneInside = long.MinValue + 1;

    private readonly ShapeArc _arc;
    private long _nearestOutside = NoneOutside;
    private long _nearestInside = NoneInside;

    /// <summary>Starts with the rectangle's centre, which unlike a corner also counts on the very limit of the opening.</summary>
    public ArcSamples(ShapeArc arc, Vector2d center)
    {
        _arc = arc;
        Nearest = center;

        long distance = center.Magnitude();
        if (arc.FacingCosine(center, distance) >= arc.CosHalfRad)
        {
            Track(center, distance - arc.Radius);
        }
    }

    /// <summary>The sample nearest to the middle line, relative to the arc's centre.</summary>
    public Vector2d Nearest { get; private set; }

    /// <summary>True when a sample lies in the band, or samples lie on both sides of it.</summary>
    public readonly bool MeetBand =>
        _nearestInside >= -_arc.HalfExt
        || _nearestOutside <= _arc.HalfExt
        || (_nearestInside != NoneInside && _nearestOutside != NoneOutside);

    public void AddCorner(Vector2d corner)
    {
        long distance = corner.Magnitude();
        if (_arc.FacingCosine(corner, distance) > _arc.CosHalfRad)
        {
            Track(corner, distance - _arc.Radius);
        }
    }

    private void Track(Vector2d sample, long fromMiddle)
    {
        if (FixedMath.Abs(fromMiddle) < Math.Min(_nearestOutside, -_nearestInside))
        {
            Nearest = sample;
        }

        if (fromMiddle > 0)
        {
            _nearestOutside = Math.Min(_nearestOutside, fromMiddle);
        }
        else
        {
            _nearestInside = Math.Max(_nearestInside, fromMiddle);
        }
    }
}
