namespace Tussle.Engine.Animation;

/// <summary>How a change is spread over its time. "In" starts gently, "Out" ends gently.</summary>
public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InCubic,
    OutCubic,
    InOutSine,

    /// <summary>Draws back before it sets off.</summary>
    InBack,

    /// <summary>Overshoots and settles.</summary>
    OutBack,

    /// <summary>Keeps the old value and jumps at the very end.</summary>
    Step,
}

/// <summary>The curves behind <see cref="Ease"/>.</summary>
public static class Easing
{
    // Overshoots by a tenth of the way.
    private const float BackStrength = 1.70158f;

    /// <summary>The share of the way that is done at a share of the time. Exactly 0 at the start and 1 at the end.</summary>
    public static float Evaluate(this Ease ease, float time) => time switch
    {
        <= 0 => 0,
        >= 1 => 1,
        _ => ease switch
        {
            Ease.InQuad => time * time,
            Ease.OutQuad => 1 - Ease.InQuad.Evaluate(1 - time),
            Ease.InCubic => time * time * time,
            Ease.OutCubic => 1 - Ease.InCubic.Evaluate(1 - time),
            Ease.InOutSine => (1 - MathF.Cos(time * MathF.PI)) / 2,
            Ease.InBack => time * time * ((BackStrength + 1) * time - BackStrength),
            Ease.OutBack => 1 - Ease.InBack.Evaluate(1 - time),
            Ease.Step => 0,
            _ => time,
        },
    };
}
