namespace Tussle.Engine.UI;

/// <summary>The axes as indices into a <see cref="Vector2"/>, so that layout code is written once for both.</summary>
public static class Axis
{
    public const int X = 0;
    public const int Y = 1;
}
