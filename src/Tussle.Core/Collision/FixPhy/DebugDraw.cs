using Tussle.Core.Numerics;

namespace Tussle.Core.Collision.FixPhy;

/// <summary>Shows the shapes of the rigid-body library while debugging.</summary>
public abstract class DebugDraw
{
    public DrawFlags Flags { get; set; }

    public void AppendFlags(DrawFlags flags) => Flags |= flags;

    public void ClearFlags(DrawFlags flags) => Flags &= ~flags;

    /// <summary>The outline through the first vertices of the array, closed back to the first.</summary>
    public abstract void DrawPolygon(Vector2d[] vertices, int vertexCount, Color color);

    public abstract void DrawSolidPolygon(Vector2d[] vertices, int vertexCount, Color color);

    public abstract void DrawCircle(Vector2d center, long radius, Color color);

    public abstract void DrawSolidCircle(Vector2d center, long radius, Vector2d axis, Color color);

    public abstract void DrawSegment(Vector2d p1, Vector2d p2, Color color);

    /// <summary>The position and the two axes of a transform.</summary>
    public abstract void DrawXForm(XForm2d xf);
}
