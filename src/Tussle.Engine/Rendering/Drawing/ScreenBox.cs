namespace Tussle.Engine.Rendering;

/// <summary>An upright box in the target's pixels.</summary>
internal readonly record struct ScreenBox(Vector2 Min, Vector2 Max)
{
    public static ScreenBox Unbounded => new(new Vector2(float.MinValue), new Vector2(float.MaxValue));

    /// <summary>The box between two corners after a transform that keeps it upright.</summary>
    public static ScreenBox Project(Vector2 first, Vector2 second, in Matrix4x4 toScreen)
    {
        first = Vector2.Transform(first, toScreen);
        second = Vector2.Transform(second, toScreen);
        return new ScreenBox(Vector2.Min(first, second), Vector2.Max(first, second));
    }

    public bool HasArea => Min.X < Max.X && Min.Y < Max.Y;

    public ScreenBox Intersect(in ScreenBox other) => new(Vector2.MaxNative(Min, other.Min), Vector2.MinNative(Max, other.Max));

    public bool Contains(Vector2 point) => point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;
}
