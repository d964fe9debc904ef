namespace Tussle.Engine.Animation;

/// <summary>How a <see cref="ParticleValue"/> is given.</summary>
public enum ParticleValueMode
{
    Constant,
    TwoConstants,
    Curve,
    TwoCurves,
}

/// <summary>
/// A number that each particle draws at its birth. Written <c>2</c> or <c>(1, 3)</c>, or as one or two curves over the emitter's
/// duration from 0 to 1.
/// </summary>
public readonly record struct ParticleValue(ParticleValueMode Mode, float Min, float Max, KeyCurve? MinCurve, KeyCurve? MaxCurve)
{
    /// <summary>The constant, or the upper of the two, or the upper curve at its start.</summary>
    public float Upper => Evaluate(share: 0, blend: 1);

    public static implicit operator ParticleValue(float constant) => new(ParticleValueMode.Constant, constant, constant, null, null);

    public static implicit operator ParticleValue((float Min, float Max) range) =>
        new(ParticleValueMode.TwoConstants, range.Min, range.Max, null, null);

    public static implicit operator ParticleValue(KeyCurve curve) => new(ParticleValueMode.Curve, 0, 0, curve, curve);

    public static ParticleValue Between(KeyCurve lower, KeyCurve upper) => new(ParticleValueMode.TwoCurves, 0, 0, lower, upper);

    /// <param name="share">How far the emitter is through its duration.</param>
    /// <param name="blend">0 for the lower bound, 1 for the upper.</param>
    public float Evaluate(float share, float blend) =>
        float.Lerp(MinCurve?.Evaluate(share) ?? Min, MaxCurve?.Evaluate(share) ?? Max, blend);

    internal float Draw(float share) => Evaluate(share, SceneRandom.Value);
}
