/*
 * Moves each vertex by its relative place in a rectangle whose four corners have been shifted. The
 * corner properties are offsets from the rectangle's own corners, so zero keeps a corner in place.
 * The parent's rectangle is first moved into this node's coordinates by subtracting the node's
 * local position.
 */
using Tussle.Engine.Rendering;

namespace Tussle.Engine.UI;

/// <summary>Warps a graphic into a free quadrilateral by moving the corners of its rectangle.</summary>
public sealed class UITwist : MeshEffect
{
    /// <summary>Warps within the parent's rectangle, so that several graphics bend together.</summary>
    public bool UseParentRect { get; set => SetEffectProperty(ref field, value); }

    public Vector2 LeftBottom { get; set => SetEffectProperty(ref field, value); }

    public Vector2 LeftTop { get; set => SetEffectProperty(ref field, value); }

    public Vector2 RightBottom { get; set => SetEffectProperty(ref field, value); }

    public Vector2 RightTop { get; set => SetEffectProperty(ref field, value); }

    public override void ModifyMesh(Mesh vh)
    {
        Rect rect = UseParentRect && RectTransform.Parent is { } parent
            ? new Rect(parent.Rect.Min - Node.LocalPosition.ToVector2(), parent.Size)
            : RectTransform.Rect;
        // An empty rectangle would make the division by its size below fail to give a usable
        // place.
        if (!IsActiveAndEnabled || rect.Width == 0 || rect.Height == 0)
        {
            return;
        }

        Vector2 leftBottom = rect.Min + LeftBottom;
        Vector2 leftTop = new Vector2(rect.XMin, rect.YMax) + LeftTop;
        Vector2 rightBottom = new Vector2(rect.XMax, rect.YMin) + RightBottom;
        Vector2 rightTop = rect.Max + RightTop;
        foreach (ref Vertex vertex in vh.Vertices)
        {
            // Vertices outside the rectangle are pulled to its edge. In a 100 by 100 rectangle
            // with RightTop (20, 0), the middle moves by (5, 0).
            Vector2 t = Vector2.Clamp((vertex.Position.ToVector2() - rect.Min) / rect.Size, Vector2.Zero, Vector2.One);
            Vector2 bottom = Vector2.Lerp(leftBottom, rightBottom, t.X);
            Vector2 top = Vector2.Lerp(leftTop, rightTop, t.X);
            vertex.Position = Vector2.Lerp(bottom, top, t.Y).ToVector3();
        }
    }
}
