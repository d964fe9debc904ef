using Tussle.Engine.Animation;

namespace Tussle.Client.World;

/// <summary>Where a figure's pictures lie, for a window that must keep all of a figure inside a frame.</summary>
public static class FigureBounds
{
    /// <summary>
    /// The rectangle around every part of a figure that is shown, each turned and scaled as its node is, in the space of
    /// <paramref name="space"/> (the world where none is given); nothing where no part shows. A part's picture is its whole
    /// drawing, margins and all; a rig's is its mesh.
    /// </summary>
    public static Rect? Measure(Node figure, Node? space = null)
    {
        Rect? bounds = null;
        foreach (Renderer part in figure.GetComponentsInChildren<Renderer>())
        {
            if (!part.Enabled || !part.Node.ActiveInHierarchy || LocalDrawing(part) is not { } drawn)
            {
                continue;
            }

            foreach (Vector2 corner in Corners(drawn))
            {
                Vector3 world = part.Node.TransformPoint(new Vector3(corner, 0));
                Vector3 point = space?.InverseTransformPoint(world) ?? world;
                Rect dot = new Rect(point.X, point.Y, 0, 0);
                bounds = bounds is { } known ? known.Union(dot) : dot;
            }
        }

        return bounds;
    }

    private static Vector2[] Corners(Rect drawn) =>
        [drawn.Min, new Vector2(drawn.XMax, drawn.YMin), drawn.Max, new Vector2(drawn.XMin, drawn.YMax)];

    private static Rect? LocalDrawing(Renderer part)
    {
        switch (part)
        {
            case SpriteRenderer { Sprite: { } sprite } picture:
                Rect drawn = sprite.Bounds;
                Vector2 flip = new Vector2(picture.FlipX ? -1 : 1, picture.FlipY ? -1 : 1);
                return Rect.FromMinMax(Vector2.Min(drawn.Min * flip, drawn.Max * flip), Vector2.Max(drawn.Min * flip, drawn.Max * flip));
            case RigAnimator { Mesh.IsEmpty: false } rig:
                return rig.Mesh.CalculateBounds();
            default:
                return null;
        }
    }
}
