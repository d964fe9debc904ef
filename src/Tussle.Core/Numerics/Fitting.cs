/*
 * Both Compute overloads feed their samples into a running Sums value, whose Solve then turns the
 * totals into slope and offset, so the samples are read once and not stored.
 */
using System.Numerics;

namespace Tussle.Core.Numerics;

/// <summary>Fits the line y = a·x + b to at least one sample by least squares, in single precision.</summary>
public static class Fitting
{
    private const double SmallestDeterminant = 0.000001;

    public static void Compute(float[] x, float[] y, int dataCnt, out float a, out float b)
    {
        Sums sums = default;
        for (int i = 0; i < dataCnt; i++)
        {
            sums.Add(x[i], y[i]);
        }

        (a, b) = sums.Solve(firstY: y[0]);
    }

    public static void Compute(IReadOnlyList<Vector2> data, out float a, out float b)
    {
        Sums sums = default;
        for (int i = 0; i < data.Count; i++)
        {
            sums.Add(data[i].X, data[i].Y);
        }

        (a, b) = sums.Solve(firstY: data[0].Y);
    }

    private struct Sums
    {
        private int _count;
        private float _x;
        private float _y;
        private float _xy;
        private float _xx;

        public void Add(float x, float y)
        {
            _count++;
            _x += x;
            _y += y;
            _xy += x * y;
            _xx += x * x;
        }

        public readonly (float Slope, float Offset) Solve(float firstY)
        {
            // For (0,1), (1,3) and (2,5) the determinant is 3·5 - 3·3 = 6, which gives slope (3·13
            // - 9·3) / 6 = 2 and offset (5·9 - 13·3) / 6 = 1.
            float determinant = _count * _xx - _x * _x;
            if (_count > 1 && Math.Abs(determinant) > SmallestDeterminant)
            {
                return ((_count * _xy - _y * _x) / determinant, (_xx * _y - _xy * _x) / determinant);
            }

            // A single sample, or samples that share one x, determine no slope, so the line is
            // horizontal through the first sample.
            return (0, firstY);
        }
    }
}
