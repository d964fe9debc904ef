using Tussle.Engine.Rendering;

namespace Tussle.Engine.UI;

/// <summary>Reaches a node's rectangle, and converts between it and screen pixels. No camera means the UI's own space.</summary>
public static class RectTransformExtensions
{
    extension(Node node)
    {
        /// <summary>The node's rectangle; one is added if it has none. To only ask, test <see cref="Node.Layout"/>.</summary>
        public RectTransform RectTransform => node.Layout as RectTransform ?? node.AddComponent<RectTransform>();
    }

    public static Vector3 ScreenToWorldPoint(this RectTransform rect, Vector2 screenPoint, Camera? camera) =>
        new(CanvasScaler.ScreenToWorld(screenPoint, camera), rect.Node.Position.Z);

    public static Vector2 ScreenToLocalPoint(this RectTransform rect, Vector2 screenPoint, Camera? camera) =>
        rect.Node.InverseTransformPoint(rect.ScreenToWorldPoint(screenPoint, camera)).ToVector2();

    public static Vector2 LocalToScreenPoint(this RectTransform rect, Vector2 localPoint, Camera? camera) =>
        CanvasScaler.WorldToScreen(rect.Node.TransformPoint(localPoint.ToVector3()), camera);

    public static bool ContainsScreenPoint(this RectTransform rect, Vector2 screenPoint, Camera? camera)
    {
        // Scaling to nothing is a common way to hide, and would map every point onto the pivot.
        Vector3 scale = rect.Node.WorldScale;
        return scale.X != 0 && scale.Y != 0 && rect.Rect.Contains(rect.ScreenToLocalPoint(screenPoint, camera));
    }
}
