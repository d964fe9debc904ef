namespace Tussle.Core.Numerics;

/// <summary>One key of an <see cref="AnimationCurve"/>; the tangents are slopes in value per unit of time.</summary>
public readonly record struct Keyframe(float Time, float Value, float InTangent = 0, float OutTangent = 0, int TangentMode = 0);

/// <summary>A floating-point key-frame curve for presentation. The simulation uses <see cref="CurveLine"/>.</summary>
public sealed class AnimationCurve(params Keyframe[] keys)
{
    /// <summary>The keys by ascending time.</summary>
    public Keyframe[] Keys { get; set; } = keys;

    /// <summary>Cubic Hermite interpolation, constant before the first key and after the last.</summary>
    public float Evaluate(float time)
    {
        if (Keys.Length == 0)
        {
            return 0;
        }

        int next = 0;
        while (next < Keys.Length && Keys[next].Time < time)
        {
            next++;
        }

        if (next == Keys.Length)
        {
            return Keys[^1].Value;
        }

        return next == 0 ? Keys[0].Value : Interpolate(Keys[next - 1], Keys[next], time);
    }

    private static float Interpolate(Keyframe from, Keyframe to, float time)
    {
        float span = to.Time - from.Time;
        float s = (time - from.Time) / span;
        float rest = 1 - s;

        return float.Lerp(from.Value, to.Value, s * s * (3 - 2 * s))
            + span * s * rest * (rest * from.OutTangent - s * to.InTangent);
    }
}
