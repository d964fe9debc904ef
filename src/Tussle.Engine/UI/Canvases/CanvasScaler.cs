using Tussle.Engine.Rendering;

namespace Tussle.Engine.UI;

/// <summary>
/// The UI's own space: 960 × 540 units centred on the origin, scaled to fit the screen and extended where the screen is wider
/// or higher than that.
/// </summary>
public static class CanvasScaler
{
    public static Vector2 ReferenceSize => new(960, 540);

    /// <summary>Screen pixels per canvas unit.</summary>
    public static float ScaleFactor => Math.Min(Screen.Width / ReferenceSize.X, Screen.Height / ReferenceSize.Y);

    /// <summary>The screen in canvas units.</summary>
    public static Vector2 Size => Screen.Size / ScaleFactor;

    /// <summary>From pixels to the world as a camera sees it, or without one to the UI's own space.</summary>
    public static Vector2 ScreenToWorld(Vector2 screenPoint, Camera? camera) =>
        camera.IsAlive() ? camera.ScreenToWorldPoint(screenPoint).ToVector2() : (screenPoint - (Screen.Size / 2)) / ScaleFactor;

    /// <summary>A rectangle in pixels as it lies in the world a camera sees, or without one in the UI's own space.</summary>
    public static Rect ScreenToWorld(Rect screenRect, Camera? camera)
    {
        Vector2 a = ScreenToWorld(screenRect.Min, camera);
        Vector2 b = ScreenToWorld(screenRect.Max, camera);
        return Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    public static Vector2 WorldToScreen(Vector3 worldPoint, Camera? camera) =>
        camera.IsAlive()
            ? camera.WorldToScreenPoint(worldPoint).ToVector2()
            : (worldPoint.ToVector2() * ScaleFactor) + (Screen.Size / 2);
}
