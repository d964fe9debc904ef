/*
 * Describes a convex polygon through a fixed array of vertex slots, of which the first VertexCount
 * are in use, and can fill it with a plain or a placed box.
 */
using Tussle.Core.Numerics;

namespace Tussle.Core.Collision.FixPhy;

/// <summary>The settings of a fixture that is a convex polygon, its vertices in counter-clockwise order.</summary>
public sealed class PolygonDef : FixtureDef
{
    private const int MaxVertices = 32;

    public int VertexCount;
    public Vector2d[] Vertices = new Vector2d[MaxVertices];

    public PolygonDef()
    {
        Type = ShapeType.PolygonShape;
    }

    public void SetAsBox(long hx, long hy)
    {
        VertexCount = 4;
        Vertices[0] = new Vector2d(-hx, -hy);
        Vertices[1] = new Vector2d(hx, -hy);
        Vertices[2] = new Vector2d(hx, hy);
        Vertices[3] = new Vector2d(-hx, hy);
    }

    public void SetAsBox(long hx, long hy, Vector2d center, long angle)
    {
        // The box is built around the origin first, so that the turn happens about its own centre
        // before the move.
        SetAsBox(hx, hy);

        var placement = new XForm2d(center, new Mat2d(angle));
        for (int i = 0; i < VertexCount; i++)
        {
            Vertices[i] = placement.FixMul(Vertices[i]);
        }
    }
}
