namespace Tussle.Battle.Kernel;

/// <summary>A part of a main animation, and how to play it.</summary>
public readonly record struct AnimSection(string? Name, AnimMode Mode, AnimLayerMask Mask, int Priority)
{
    /// <summary>Where the part begins, as a share of the animation's length.</summary>
    public float From { get; init; }

    /// <summary>Where it ends.</summary>
    public float To { get; init; }

    /// <summary>Unless it is positive, the part is stretched to last <see cref="Seconds"/>.</summary>
    public float TimeScale { get; init; }

    public float Seconds { get; init; }

    /// <summary>The speed at which to play an animation that is that many seconds long.</summary>
    public float GetTimeScale(float length)
    {
        if (TimeScale > 0)
        {
            return TimeScale;
        }

        return Seconds > 0 ? length * (To - From) / Seconds : 1;
    }
}
