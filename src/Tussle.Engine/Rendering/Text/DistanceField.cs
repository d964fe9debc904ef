/*
 * Turns a vector path into a pixmap of distances to its outline. AddShape breaks the path into
 * straight edges; AddEdge keeps the smallest squared distance for each pixel near an edge, and
 * AddCrossing notes where a pixel row passes through it. ToPixmap sums those crossings from left
 * to right to tell inside from outside, so shapes have to be added before it is called.
 */
using SkiaSharp;

namespace Tussle.Engine.Rendering;

/// <summary>Measures how far each pixel is from the edge of a shape: 0 at the outer reach, 255 at the inner one.</summary>
internal sealed class DistanceField
{
    private const int CurveSteps = 6;

    private readonly int _width;
    private readonly int _height;
    private readonly float _outerReach;
    private readonly float _innerReach;
    private readonly float[] _squaredDistances;

    /// <summary>How the winding number changes on entering each pixel from the left.</summary>
    private readonly int[] _windingSteps;

    public DistanceField(int width, int height, float outerReach, float innerReach)
    {
        _width = width;
        _height = height;
        _outerReach = outerReach;
        _innerReach = innerReach;
        _squaredDistances = new float[width * height];
        _windingSteps = new int[width * height];
        // The starting value caps each distance at the outer reach, so a pixel outside the shape
        // that no edge comes near ends at level 0.
        Array.Fill(_squaredDistances, outerReach * outerReach);
    }

    public void AddShape(SKPath shape, float scale, Vector2 offset)
    {
        // Where contours overlap, the edges inside the shape would count as its border.
        using SKPath? merged = shape.Simplify();
        using SKPath.Iterator iterator = (merged ?? shape).CreateIterator(forceClose: true);
        SKPoint[] points = new SKPoint[4];
        for (SKPathVerb verb = iterator.Next(points); verb != SKPathVerb.Done; verb = iterator.Next(points))
        {
            switch (verb)
            {
                case SKPathVerb.Line:
                    AddEdge(At(0), At(1));
                    break;
                // A cubic with both controls two thirds of the way to a quadratic's one control is
                // the same curve.
                case SKPathVerb.Quad or SKPathVerb.Conic:
                    AddCurve(At(0), Vector2.Lerp(At(0), At(1), 2 / 3f), Vector2.Lerp(At(2), At(1), 2 / 3f), At(2));
                    break;
                case SKPathVerb.Cubic:
                    AddCurve(At(0), At(1), At(2), At(3));
                    break;
            }
        }

        Vector2 At(int index) => new Vector2(points[index].X, points[index].Y) * scale + offset;
    }

    public Pixmap ToPixmap()
    {
        Pixmap result = new(_width, _height);
        for (int y = 0; y < _height; y++)
        {
            Span<uint> row = result.Row(y);
            int winding = 0;
            for (int x = 0; x < _width; x++)
            {
                winding += _windingSteps[y * _width + x];
                float distance = MathF.Sqrt(_squaredDistances[y * _width + x]);
                // An odd sum is inside, so a hole, entered across a second edge, counts as outside
                // again.
                float inwards = (winding & 1) != 0 ? distance : -distance;
                // With reaches of 17.28 and 5.76 a pixel on the edge gets 17.28 / 23.04 = 0.75,
                // stored as 191.
                float level = Math.Clamp((inwards + _outerReach) / (_outerReach + _innerReach), 0, 1);
                // The factor copies the byte into all four channels.
                row[x] = (uint)MathF.Round(level * 255) * 0x01010101u;
            }
        }

        return result;
    }

    private void AddCurve(Vector2 start, Vector2 firstControl, Vector2 secondControl, Vector2 end)
    {
        Vector2 previous = start;
        for (int step = 1; step < CurveSteps; step++)
        {
            float t = (float)step / CurveSteps;
            float s = 1 - t;
            Vector2 next = s * s * s * start + 3 * s * s * t * firstControl + 3 * s * t * t * secondControl + t * t * t * end;
            AddEdge(previous, next);
            previous = next;
        }

        // Ending on the exact point leaves no rounding gap before the next edge.
        AddEdge(previous, end);
    }

    private void AddEdge(Vector2 from, Vector2 to)
    {
        Vector2 along = to - from;
        // A zero length would make the projector a division by zero.
        if (along == Vector2.Zero)
        {
            return;
        }

        Vector2 min = Vector2.Max(Vector2.Min(from, to) - new Vector2(_outerReach), Vector2.Zero);
        Vector2 max = Vector2.Min(Vector2.Max(from, to) + new Vector2(_outerReach), new Vector2(_width - 1, _height - 1));
        Vector2 projector = along / along.LengthSquared();
        for (int y = (int)min.Y; y <= (int)max.Y; y++)
        {
            // Needed even when the column range is empty, since an edge far to the left still
            // changes the winding of the row.
            AddCrossing(from, to, y);
            for (int x = (int)min.X; x <= (int)max.X; x++)
            {
                Vector2 point = new Vector2(x + 0.5f, y + 0.5f) - from;
                float squared = (point - along * Math.Clamp(Vector2.Dot(point, projector), 0, 1)).LengthSquared();
                ref float nearest = ref _squaredDistances[y * _width + x];
                nearest = squared < nearest ? squared : nearest;
            }
        }
    }

    private void AddCrossing(Vector2 from, Vector2 to, int row)
    {
        float y = row + 0.5f;
        // Counting only one end as inclusive makes a contour passing through a vertex at exactly
        // this height cross once, and a level edge never.
        if ((from.Y <= y) == (to.Y <= y))
        {
            return;
        }

        float x = float.Lerp(from.X, to.X, (y - from.Y) / (to.Y - from.Y));
        // The first pixel whose centre is not left of the crossing: x = 3.2 gives column 3, x =
        // 3.7 gives column 4.
        int column = Math.Clamp((int)MathF.Ceiling(x - 0.5f), 0, _width - 1);
        _windingSteps[row * _width + column] += to.Y > from.Y ? 1 : -1;
    }
}
