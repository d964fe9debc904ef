/*
 * Samples fixed-point keys by time and converts them from and to a floating-point curve. Evaluate
 * scans for the first key at or after the time, then returns a key's value or passes the two
 * surrounding keys to Interpolate.
 */
namespace Tussle.Core.Numerics;

/// <summary>A fixed-point key-frame curve, for values that change over time inside the simulation.</summary>
public sealed class CurveLine
{
    /// <summary>The keys by ascending time.</summary>
    public CurveFrame[]? Frames;

    public void CopyFromAnimationCurve(AnimationCurve curve)
    {
        // An array of matching length is reused, so its holders see the keys change in place.
        if (Frames is null || Frames.Length != curve.Keys.Length)
        {
            Frames = new CurveFrame[curve.Keys.Length];
        }

        for (int i = 0; i < Frames.Length; i++)
        {
            Frames[i] = CurveFrame.FromKeyFrame(curve.Keys[i]);
        }
    }

    public AnimationCurve ToAnimationCurve() => new(Array.ConvertAll(Frames ?? [], frame => frame.ToKeyFrame()));

    /// <summary>Cubic Hermite interpolation, constant before the first key and after the last; 0 without keys.</summary>
    public long Evaluate(long t)
    {
        if (Frames is null || Frames.Length == 0)
        {
            return 0;
        }

        int next = 0;
        while (next < Frames.Length && Frames[next].Time < t)
        {
            next++;
        }

        if (next == Frames.Length)
        {
            return Frames[^1].Value;
        }

        // An exact hit skips the rounding of the interpolation. Otherwise the time lies strictly
        // between two keys, so the span Interpolate divides by is positive.
        return next == 0 || Frames[next].Time == t ? Frames[next].Value : Interpolate(Frames[next - 1], Frames[next], t);
    }

    private static long Interpolate(in CurveFrame from, in CurveFrame to, long time)
    {
        long span = to.Time - from.Time;
        long s = FixedMath.FixDiv(time - from.Time, span);
        long s2 = s.FixSquare();
        long s3 = s2.FixMul(s);

        // Slopes times the span become value changes. Halfway, the weights are 500,000, 125,000,
        // -125,000 and 500,000.
        return FixedMath.FixMul(2 * s3 - 3 * s2 + FixedMath.One, from.Value)
            + FixedMath.FixMul(s3 - 2 * s2 + s, from.OutTangent.FixMul(span))
            + FixedMath.FixMul(s3 - s2, to.InTangent.FixMul(span))
            + FixedMath.FixMul(3 * s2 - 2 * s3, to.Value);
    }
}
