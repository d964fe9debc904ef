namespace Tussle.Client.Guide;

/// <summary>Where an overlay is placed on its parent, by one of the nine points of a rectangle.</summary>
public static class PivotExtensions
{
    /// <summary>The point of the pivot in the unit square of the parent: (0, 0) lower left, (1, 1) upper right.</summary>
    public static Vector2 ToPoint(this Pivot pivot)
    {
        int p = (int)pivot;
        return new Vector2(p % 3 * 0.5f, p / 3 * 0.5f);
    }

    /// <summary>Anchors and pivot at one point, and the rectangle collapsed onto an offset from it.</summary>
    public static void CollapseOnto(this RectTransform rect, Vector2 anchor, Vector2 pivot, Vector2 offset)
    {
        rect.SetAnchors(anchor, anchor);
        rect.Pivot = pivot;
        rect.SetOffsets(offset, offset);
    }

    /// <summary>Stretched over the parent, at the parent's centre.</summary>
    public static void StretchOver(this RectTransform rect)
    {
        rect.Node!.LocalPosition = Vector3.Zero;
        rect.SetAnchors(Vector2.Zero, Vector2.One);
        rect.Pivot = new Vector2(0.5f);
        rect.SetOffsets(Vector2.Zero, Vector2.Zero);
    }
}
