namespace Tussle.Engine.UI;

/// <summary>One of the nine places in a box.</summary>
public enum Alignment
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}

/// <summary>Alignments as numbers.</summary>
public static class AlignmentExtensions
{
    /// <summary>From (0, 0) at the lower left to (1, 1), as anchors and pivots count.</summary>
    public static Vector2 ToPoint(this Alignment alignment) => new(alignment.Along(Axis.X), 1 - alignment.Along(Axis.Y));

    /// <summary>The share of the spare room that goes before the content, counted from the left or the top.</summary>
    internal static float Along(this Alignment alignment, int axis) =>
        (axis == Axis.X ? (int)alignment % 3 : (int)alignment / 3) / 2f;
}
