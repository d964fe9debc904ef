namespace Tussle.Engine.Scene;

/// <summary>The size of the picture in device pixels. The window sets it; without one it is 1280 × 720.</summary>
public static class Screen
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    public static int Width { get; private set; } = DefaultWidth;

    public static int Height { get; private set; } = DefaultHeight;

    /// <summary>A desktop's window never turns.</summary>
    public static ScreenOrientation Orientation { get; set; } = ScreenOrientation.LandscapeLeft;

    public static Vector2 Size => new(Width, Height);

    public static float Aspect => (float)Width / Height;

    public static void Resize(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
    }

    internal static void Reset()
    {
        Resize(DefaultWidth, DefaultHeight);
        Orientation = ScreenOrientation.LandscapeLeft;
    }
}
