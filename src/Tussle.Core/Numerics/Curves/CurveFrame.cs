namespace Tussle.Core.Numerics;

/// <summary>One fixed-point key of a <see cref="CurveLine"/>.</summary>
public struct CurveFrame
{
    [Fixed] public long Time;
    [Fixed] public long Value;
    [Fixed] public long InTangent;
    [Fixed] public long OutTangent;

    // Misspelt in stored records. Only curve editors read it.
    public int TargentMode;

    public static CurveFrame FromKeyFrame(Keyframe key) => new()
    {
        Time = FixedMath.FloatToFix(key.Time),
        Value = FixedMath.FloatToFix(key.Value),
        InTangent = FixedMath.FloatToFix(key.InTangent),
        OutTangent = FixedMath.FloatToFix(key.OutTangent),
        TargentMode = key.TangentMode,
    };

    public readonly Keyframe ToKeyFrame() =>
        new(Time.FixToFloat(), Value.FixToFloat(), InTangent.FixToFloat(), OutTangent.FixToFloat(), TargentMode);
}
