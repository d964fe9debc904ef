/*
 * Stores a box as centre and half size and derives its edges from them, so moving one edge
 * rewrites both fields.
 */
namespace Tussle.Core.Numerics;

/// <summary>An axis-aligned box, given by its centre and half size. Its halvings round down, not toward zero.</summary>
public struct Bound2d(Vector2d center, Vector2d size)
{
    public Vector2d Center = center;
    public Vector2d Extents = size >> 1;

    public Vector2d Size
    {
        readonly get => Extents << 1;
        set => Extents = value >> 1;
    }

    public Vector2d Min
    {
        readonly get => Center - Extents;
        set
        {
            // Half the shift goes to each field so that Max stays put: with centre 10 and extent
            // 4, setting Min to 8 gives 11 and 3, and Max remains 14.
            Vector2d halfShift = (value - Min) >> 1;
            Center += halfShift;
            Extents -= halfShift;
        }
    }

    public Vector2d Max
    {
        readonly get => Center + Extents;
        set
        {
            Vector2d halfShift = (value - Max) >> 1;
            Center += halfShift;
            Extents += halfShift;
        }
    }

    public static Bound2d FromMinMax(Vector2d min, Vector2d max) => new((min + max) >> 1, max - min);
}
