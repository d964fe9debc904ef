/*
 * Gives every segment that the physics asks to have drawn a scene node with a line of its own.
 * Both polygon calls end in DrawSegment, and no line is kept for reuse, so a shape stays visible
 * only while it is drawn anew.
 */
using Tussle.Core.Collision.FixPhy;
using PhysicsColor = Tussle.Core.Collision.FixPhy.Color;
using SceneColor = Tussle.Engine.Scene.Color;

namespace Tussle.Client.World;

/// <summary>Shows the straight edges of the rigid-body physics for one frame, as lines in the x-z plane.</summary>
public sealed class FixPhyDebugDraw : DebugDraw
{
    private const string LineName = "PhysicsLine";
    private const float LineWidth = 0.03f;

    public static FixPhyDebugDraw Get { get; } = new();

    public override void DrawPolygon(Vector2d[] vertices, int vertexCount, PhysicsColor color)
    {
        for (var i = 0; i < vertexCount; i++)
        {
            // The remainder closes the outline: of 4 vertices, i = 3 joins vertex 3 to vertex 0. A
            // count of 0 draws nothing.
            DrawSegment(vertices[i], vertices[(i + 1) % vertexCount], color);
        }
    }

    /// <summary>
    /// Draws the outline only, without a fill.
    /// </summary>
    public override void DrawSolidPolygon(Vector2d[] vertices, int vertexCount, PhysicsColor color) =>
        DrawPolygon(vertices, vertexCount, color);

    public override void DrawSegment(Vector2d p1, Vector2d p2, PhysicsColor color)
    {
        var tint = new SceneColor(color.R, color.G, color.B, 1);
        var line = SceneGraph.CreateNode(LineName)
            .AddComponent(new LineRenderer { WidthMultiplier = LineWidth, StartColor = tint, EndColor = tint });
        line.SetPositions(ToScene(p1), ToScene(p2));
        line.CallLater(line.Node.Destroy, 0);
    }

    // Round shapes and axes are left out.
    public override void DrawCircle(Vector2d center, long radius, PhysicsColor color)
    {
    }

    public override void DrawSolidCircle(Vector2d center, long radius, Vector2d axis, PhysicsColor color)
    {
    }

    public override void DrawXForm(XForm2d xf)
    {
    }

    /// <summary>
    /// The physics' y becomes the scene's z at height 0, so (2, 5) lands at (2, 0, 5).
    /// </summary>
    private static Vector3 ToScene(Vector2d point) => new(point.x.FixToFloat(), 0, point.y.FixToFloat());
}
