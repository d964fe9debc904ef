/*
 * Checks the geometry that the mesh-building components hand to their renderers. Show puts a
 * component on a new node that already carries a MeshRenderer; a test then changes its properties
 * and lets a frame or a direct call rebuild the mesh. The results are compared as exact corner
 * lists written by Points, as index and vertex counts, or as texture coordinates. Corner order is
 * therefore part of what is checked, and a builder that emits the same shape in another order
 * fails.
 */
using System.Numerics;
using Tussle.Engine.Effects;
using Tussle.Engine.Rendering;
using Tussle.Engine.Scene;

namespace Tussle.Engine.Tests.Effects;

public sealed class GeneratedMeshTests : EngineTest
{
    /// <summary>
    /// A share of 0.001 gives an empty mesh. A start angle of 450 acts as 90, and Invert takes the
    /// share from the other end: 0.2 of a unit-wide horizontal quad then runs from x 0.5 back to
    /// 0.3.
    /// </summary>
    [Theory]
    [InlineData(FillDirection.Radial360, 0.001f, 0, false, "", "")]
    [InlineData(FillDirection.Radial360, 1, 0, false, "0.5,0.5 -0.5,0.5 -0.5,-0.5 0.5,-0.5", "0 2 1 3 2 0")]
    [InlineData(FillDirection.Radial360, 0.25f, 450, false, "0,0 0,0.5 -0.5,0.5 -0.5,0", "0 2 1 0 3 2")]
    [InlineData(FillDirection.Radial90, 0.25f, 90, true, "0,0 0.5,0 0.5,0.5 0,0.5", "0 2 1 0 3 2")]
    [InlineData(FillDirection.Horizontal, 0.2f, 0, true, "0.5,0.5 0.3,0.5 0.3,-0.5 0.5,-0.5", "0 2 1 3 2 0")]
    [InlineData(FillDirection.Vertical, 0.2f, 0, false, "0.5,-0.3 -0.5,-0.3 -0.5,-0.5 0.5,-0.5", "0 2 1 3 2 0")]
    public void AFilledQuadShowsItsShare(FillDirection direction, float amount, float start, bool invert, string points, string indices)
    {
        var quad = Show(new FilledQuad { FillDirection = direction, StartAngle = start, Invert = invert });

        // The amount is changed only after the quad is on its node, so the frame that follows has
        // to notice the change and rebuild.
        quad.FillAmount = amount;
        Step();

        var mesh = quad.GetComponent<MeshRenderer>()!.Mesh!;
        Assert.Equal((points, indices), (Points(mesh), string.Join(' ', mesh.Indices.ToArray())));
    }

    [Fact]
    public void ASweepingQuadAllocatesNothingAfterItsFirstBuild()
    {
        var quad = Show(new FilledQuad { StartAngle = 30 });
        // Counting starts after Show, which leaves the cost of creating the node and the quad out.
        // Rebuild is called directly, so no frame work is counted either.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var amount = 0.99f; amount > 0; amount -= 0.07f)
        {
            quad.FillAmount = amount;
            quad.Rebuild();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void ANineSlicedQuadSplitsItsBorderAsTheTextureDoesAndKeepsItWhenResized()
    {
        // The border is 6 units wide in all and is shared out as the texture's margins are, 0.25
        // on the left to 0.5 on the right: 2 units and 4, hence columns at -5, -3, 1 and 5.
        // Vertically 2 units split into 0.667 and 1.333.
        var quad = Show(new NineSlicedQuad
        {
            UvMinCenter = new Vector2(0.25f),
            UvMaxCenter = new Vector2(0.5f),
            SizeTotal = new Vector2(10, 4),
            SizeCenter = new Vector2(4, 2),
            FillCenter = false,
        });
        Assert.StartsWith("-5,-2 -3,-2 1,-2 5,-2 -5,-1.333", Points(quad.Mesh!));
        // Eight cells of two triangles each make 48 indices; the ninth, the centre, is left out by
        // FillCenter.
        Assert.Equal(48, quad.Mesh!.Indices.Length);

        quad.Pivot = Pivot.LeftBottom;
        // Only the centre stretches, from 4 units to 14, while the borders stay 2 and 4 wide.
        quad.Resize(new Vector2(20, 4), autoRebuild: true);
        Assert.StartsWith("0,0 2,0 16,0 20,0", Points(quad.Mesh));
    }

    [Fact]
    public void AnExpandingQuadRepeatsItsTextureByTheWatchedScale()
    {
        var quad = Show(new UvExpandQuad { MonitorTrans = new Node("Watched"), UvScale = new Vector2(1, 2) });

        // The repeat is the watched scale times UvScale for each axis: 2 by 1 and 3 by 2.
        quad.MonitorTrans!.LocalScale = new Vector3(2, 3, 1);
        Step();

        Assert.Equal(new Vector2(2, 6), quad.Mesh!.Vertices[3].Uv);
    }

    /// <summary>
    /// A ray has one vertex more than its rings, and zero rings count as one. Ninety degrees take
    /// 10 rays, so 20 vertices and 9 triangles. An edge adds two rays and four triangles, and moves
    /// the apex by the width over the sine of half the angle: 0.05 / sin 45° is 0.0707. A full
    /// circle has no edge, so its apex stays at 0.
    /// </summary>
    [Theory]
    [InlineData(90, 1, 0, 20, 27, 0)]
    [InlineData(95, 2, 0, 33, 90, 0)]
    [InlineData(90, 1, 0.05f, 24, 39, 0.0707f)]
    [InlineData(360, 0, 0.05f, 74, 108, 0)]
    [InlineData(359, 1, 0.001f, 78, 120, 0.1146f)]
    public void ASectorsRaysRunFromItsApexToTheUnitCircle(float angle, int rings, float edge, int vertices, int indices, float apex)
    {
        // Building at 10 degrees first makes Refresh replace a smaller mesh instead of filling a
        // new one.
        var sector = Show(new SectorMesh { Angle = 10, RadiusPart = rings, EdgeWidth = edge });

        sector.Angle = angle;
        sector.Refresh();

        var mesh = sector.Mesh!;
        Assert.Equal((vertices, indices), (mesh.VertexCount, mesh.Indices.Length));
        Assert.Equal(apex, mesh.Vertices[0].Position.X, 0.0001f);
        // The outermost vertex of a ray comes last in it, so with two rings the tips are 2, 5, 8
        // and so on.
        for (var tip = Math.Max(1, rings); tip < vertices; tip += Math.Max(1, rings) + 1)
        {
            Assert.Equal(1, mesh.Vertices[tip].Position.Length(), 0.001f);
        }
    }

    /// <summary>
    /// At radius 1 and scale 2 a half circle is 6.283 units long and repeats as often. The full
    /// circle's 12.566 is rounded to 13, so that the texture meets itself at the seam.
    /// </summary>
    [Theory]
    [InlineData(360, 13)]
    [InlineData(180, 6.283f)]
    public void AnArcKeepsItsWidthAndItsRepeatsInTheWorld(float angle, float repeats)
    {
        var arc = Show(new ArcMesh { Angle = angle, UvRepeatWidth = 1, KeepArcWidthInWorld = true });

        arc.Node.LocalScale = new Vector3(2);
        Step();

        Assert.Equal(repeats, arc.Mesh!.Vertices[^1].Uv.X, 0.001f);
        Assert.Equal(1.025f, arc.Mesh.Vertices[^1].Position.Length(), 0.0001f);
    }

    [Fact]
    public void ABarIsCutAtItsRatioAndSlicesKeepTheirBorder()
    {
        var sprite = new Sprite(Texture.White, new Rect(0, 0, 4, 4), default, border: new SpriteBorder(1, 1, 1, 1));
        // The bar is 100 by 10 pixels at 10 to the unit, so 10 by 1. Half of it ends at x 0 with a
        // texture coordinate of 0.5: the picture is cut, not squeezed.
        var bar = Show(new FilledSprite { Sprite = sprite, Size = new Vector2(100, 10), PixPerUnit = 10 });
        var frame = Show(new NineSlicedSprite { Sprite = sprite, Size = new Vector2(10, 4), PixPerUnit = 1 });

        bar.SetRatio(0.5f);
        Step();

        Assert.Equal(("-5,-0.5 -5,0.5 0,-0.5 0,0.5", new Vector2(0.5f, 1)), (Points(bar.Mesh!), bar.Mesh!.Vertices[3].Uv));
        Assert.StartsWith("-5,-2 -5,-1 -5,1 -5,2 -4,-2", Points(frame.Mesh!));
    }

    [Fact]
    public void MarksAreRebuiltWhenTheirNumberChangesAndVanishBelowOne()
    {
        var marks = Show(new TiledSprite { Sprite = new Sprite(Texture.White), PixPerUnit = 1, Ratio = 0.5f });
        Assert.Equal("-35,-50 -35,50 -25,-50 -25,50 -15,-50 -15,50 -5,-50 -5,50", Points(marks.Mesh!));

        // At 0.55 there are still two marks, as at 0.5, so no rebuild is asked for.
        marks.SetRatio(0.55f);
        Assert.False(marks.WantRebuild);

        marks.SetRatio(0.1f);
        Step();
        Assert.True(marks.GetComponent<MeshRenderer>()!.Mesh!.IsEmpty);
    }

    /// <summary>
    /// The footprint's corners lie at ±1 and ±0.5, and the top is the same rectangle moved by the
    /// light's x and y. The outline runs counterclockwise and keeps six points even where the hull
    /// is a plain rectangle, as for a light of (0, -1).
    /// </summary>
    [Theory]
    [InlineData(1, 1, "-1,0.5 -1,-0.5 1,-0.5 2,0.5 2,1.5 0,1.5")]
    [InlineData(1, -1, "1,0.5 -1,0.5 -1,-0.5 0,-1.5 2,-1.5 2,-0.5")]
    [InlineData(-1, 1, "-1,-0.5 1,-0.5 1,0.5 0,1.5 -2,1.5 -2,0.5")]
    [InlineData(0, -1, "1,-0.5 1,0.5 -1,0.5 -1,-0.5 -1,-1.5 1,-1.5")]
    public void AShadowIsTheHullOfItsFootprintAndTop(float lightX, float lightY, string points)
    {
        var shadow = Show(new CubeShadow2D { Size = new Vector2(2, 1) });

        shadow.RebuildShaow(new Vector3(lightX, lightY, 1), Color.Black);

        Assert.Equal(points, Points(shadow.GetComponent<MeshRenderer>()!.Mesh!));
    }

    /// <summary>
    /// The renderer goes on first, so that it is already there when the builder is added to the
    /// same node.
    /// </summary>
    private static T Show<T>(T builder)
        where T : Component => SceneGraph.CreateNode("Mesh").AddComponent<MeshRenderer>().Node.AddComponent(builder);

    // Adding 0 turns a negative zero into a plain one.
    private static string Points(Mesh mesh) => string.Join(' ', mesh.Vertices.ToArray().Select(
        vertex => $"{MathF.Round(vertex.Position.X, 3) + 0f},{MathF.Round(vertex.Position.Y, 3) + 0f}"));
}
