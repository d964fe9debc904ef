/*
 * Checks what the UI graphics produce: the order, tint and clip of draw items, the vertices of
 * images and text, and the effects that reshape a mesh. Most tests build boxes under Root and read
 * the result through MeshOf, ColorsOf or Draw; the effect tests also hand a mesh made by Quads
 * straight to ModifyMesh, which bypasses the graphic. Reading a graphic's Mesh brings it up to
 * date, so a property can be changed and checked without a Step. Boxes are 100 by 100 around their
 * centre unless a size is given, which is where the many values of 50 come from.
 */
using System.Numerics;
using Tussle.Core.Numerics;
using Tussle.Engine.Rendering;
using Tussle.Engine.Scene;
using Tussle.Engine.UI;

namespace Tussle.Engine.Tests.UI;

public sealed class GraphicTests : UITest
{
    [Fact]
    public void CanvasesDrawByOrderThenTreeWithGroupsMasksAndTheHiddenLayer()
    {
        Node popup = Box(AddCanvas("Popup", order: 1000).Node, "Popup");
        Node panel = Box(Root, "Panel");
        panel.AddComponent(new CanvasGroup { Alpha = 0.5f });
        panel.AddComponent<RectMask>();
        Node raised = Box(panel, "Raised");
        raised.AddComponent(new CanvasGroup { Alpha = 0.5f });
        Misc.Extension.SetUiRenderDepth(raised, "Default", 0);
        // The offset counts from the order of the canvas above, so Raised draws after its sibling
        // Plain although it comes first in the tree.
        raised.AddComponent(new CanvasSortingOrderCtrl { OrderOffset = 2 });
        Node plain = Box(panel, "Plain");
        Box(panel, "Hidden").Layer = Layers.Hidden;
        Box(panel, "ScrolledAway", y: 400);

        List<DrawItem> items = Draw();

        Assert.Equal(new[] { panel, plain, raised, popup }.Select(MeshOf), items.Select(item => item.Mesh));
        // Alphas of nested groups multiply, 0.5 * 0.5 = 0.25 for Raised. Having its own order
        // frees it neither from the panel's group nor from its mask, as the clip shows.
        Assert.Equal([0.5f, 0.5f, 0.25f, 1], items.Select(item => item.Tint.A));
        Assert.Equal(new Rect(-50, -50, 100, 100), items[2].Clip);

        // Root now ties with the popup at 1000, and the offset of 2 lifts Raised to 1002, above
        // it.
        Root.GetComponent<Canvas>()!.SortingOrder = 1000;
        Assert.Same(MeshOf(raised), Draw()[^1].Mesh);
    }

    [Theory]
    [InlineData(FillMethod.Linear, FillOrigin.Left, 0.25f, -50, -50, 25, 100)]
    [InlineData(FillMethod.Linear, FillOrigin.Top, 0.5f, -50, 0, 100, 50)]
    [InlineData(FillMethod.Radial, FillOrigin.Top, 0.25f, 0, 0, 50, 50)]
    [InlineData(FillMethod.Radial, FillOrigin.Bottom, 0.5f, -50, -50, 50, 100)]
    public void AFilledImageCoversItsShare(
        FillMethod method, FillOrigin origin, float amount, float x, float y, float width, float height)
    {
        // Y points up and radial fills run clockwise from their origin: a quarter from the top
        // covers the upper right quadrant, from (0, 0) to (50, 50), and half from the bottom
        // covers the left side.
        Image image = Root.CreateChild("Bar").AddComponent(
            new Image { Type = ImageType.Filled, FillMethod = method, FillOrigin = origin, FillAmount = amount });

        AssertNear(new Vector2(x, y), image.Mesh.CalculateBounds().Min);
        AssertNear(new Vector2(width, height), image.Mesh.CalculateBounds().Size);
    }

    [Fact]
    public void TransparentPixelsOfASlicedImageLetPressesThrough()
    {
        var texture = new PixelTexture(4, 4);
        // Only this corner pixel is opaque. The border of 1 pixel scaled by 10 shows it over -50
        // to -40, so -45 hits and -35 falls on a transparent slice. Plain stretching would spread
        // it over 25 units, to -25, and wrongly let -35 hit.
        texture.SetPixel(0, 0, Color.White);
        Node tab = Box(Root, "Tab");
        tab.GetComponent<Image>()!.Sprite = new Sprite(texture, new Rect(0, 0, 4, 4), Vector2.Zero, border: new(1, 1, 1, 1));
        tab.GetComponent<Image>()!.BorderScale = 10;
        tab.AddComponent<ImageAlphaHit>();

        Assert.Equal(9 * 4, MeshOf(tab).VertexCount);
        Assert.Same(tab, Driver.HitAt(Pixel(-45, -45)));
        Assert.Null(Driver.HitAt(Pixel(-35, -35)));
    }

    [Fact]
    public void AGradientBlendsOrSplitsAndLeavesAFlatMeshAlone()
    {
        Node box = Box(Root, "Box");
        box.GetComponent<Image>()!.Alpha = 0.5f;
        Gradient gradient = box.AddComponent(new Gradient { MulAlpha = true });
        // MulAlpha keeps the image's own alpha of 0.5, which is 127 as a byte. The corners run
        // left top, right top, right bottom, left bottom, so the blend goes from white at the top
        // to black at the bottom.
        Color32 white = new(255, 255, 255, 127);
        Color32 black = new(0, 0, 0, 127);
        Assert.Equal([white, white, black, black], ColorsOf(box));

        // A hard edge needs two colors at the same place, so the quad is split in two: 8 vertices
        // instead of 4, each half with its own six indices.
        gradient.Smooth = false;
        Assert.Equal([white, white, white, white, black, black, black, black], ColorsOf(box));
        Assert.Equal([0, 1, 2, 0, 2, 3, 4, 5, 6, 4, 6, 7], MeshOf(box).Indices.ToArray());

        gradient.Horizontal = true;
        Assert.Equal([black, white, white, black], ColorsOf(box));

        // The gradient is horizontal by now and this mesh has no width, so there is no span to
        // place a vertex in; its red must survive.
        Mesh flat = Quads(width: 0, 0);
        gradient.ModifyMesh(flat);
        Assert.Equal(Color.Red, flat.Vertices[0].Color);
    }

    [Theory]
    [InlineData(1, 0, 20, 10)]
    [InlineData(1, 10, 30, 10)]
    [InlineData(2, 0, 30, 20)]
    public void GlyphsArePushedApartByTheirGrowth(float scale, float extraSpace, float lastCentre, float width)
    {
        // Single-key curves give each glyph the same scale and height, which keeps the sums
        // simple. At scale 2 a glyph grows from 10 to 20, so neighbours move 10 further apart and
        // the last centre goes from 20 to 30; an ExtraSpace of 10 moves it just as far without
        // growth. The middle glyph stays at 0.
        var transform = new UITextTransform
        {
            ScaleCurve = new(new Keyframe(0, scale)),
            YCurve = new(new Keyframe(0, 0.5f)),
            ExtraSpace = extraSpace,
        };
        Label(Root, "").Node.AddComponent(transform);
        Mesh mesh = Quads(width: 10, -20, 0, 20);

        transform.ModifyMesh(mesh);

        Assert.Equal(new Rect(-lastCentre - (width / 2), 10 - (width / 2), (2 * lastCentre) + width, width), mesh.CalculateBounds());
    }

    [Fact]
    public void ATwistMovesCornersBeforeALaterShadowAndSkipsAnEmptyRectangle()
    {
        Node box = Box(Root, "Box");
        UITwist twist = box.AddComponent(new UITwist { RightTop = new Vector2(20, 0) });
        // Effects run in the order they were added, so the shadow copies the twisted corner. Its
        // copy comes first in the mesh, to be drawn beneath: vertices 0 to 3 are the shadow,
        // lowered by 3, and 4 to 7 the box itself.
        box.AddComponent(new Shadow { EffectDistance = new Vector2(0, -3) });

        Assert.Equal(new Vector3(70, 47, 0), MeshOf(box).Vertices[1].Position);
        Assert.Equal(new Vector3(70, 50, 0), MeshOf(box).Vertices[5].Position);
        Assert.Equal(new Vector3(50, -50, 0), MeshOf(box).Vertices[6].Position);

        // A rectangle without width gives no relative position for a vertex, so the mesh must come
        // back unchanged.
        box.RectTransform.SizeDelta = new Vector2(0, 100);
        Mesh mesh = Quads(width: 10, 0);
        twist.ModifyMesh(mesh);
        Assert.Equal(new Rect(-5, -5, 10, 10), mesh.CalculateBounds());
    }

    [Fact]
    public void AFollowerTakesOnlyTheAlpha()
    {
        Image source = Box(Root, "Source").GetComponent<Image>()!;
        Text target = Label(source.Node, "x");
        target.Color = Color.Red;
        source.Node.AddComponent(new GraphicColorFollower { OnlyAlpha = true });

        // The follower passes this on at once, without a Step, and leaves the target's red alone.
        source.Alpha = 0.5f;

        Assert.Equal(new Color(1, 0, 0, 0.5f), target.Color);
    }

    [Fact]
    public void LowerObjectsAreSortedInFrontAndSortingResumesAfterAPause()
    {
        // The object at y = -1 gets the highest order, 2, and the two at y = 0 share out 1 and 0.
        List<SpriteRenderer> objects = [.. new Vector2[] { new(0, -1), new(-5, 0), new(5, 0) }.Select(AddSorted)];
        Step();
        Assert.Equal([2, 1, 0], objects.Select(renderer => renderer.SortingOrder));

        objects.ForEach(renderer => renderer.Node.SetActive(false));
        Step();
        Assert.Equal(0, RenderLayerSortor.ItemCnt);

        // Alone, the object keeps its former 2. Once a second one is back, the two are ranked
        // afresh, and it gets 1.
        objects[0].Node.SetActive(true);
        Step();
        Assert.Equal(2, objects[0].SortingOrder);

        objects[2].Node.SetActive(true);
        Step();
        Assert.Equal(1, objects[0].SortingOrder);
    }

    [Fact]
    public void OfTwoSpritesWithOneNameTheLaterIsFound()
    {
        // The null entry must not upset the lookup, and an unknown name gives null instead of
        // throwing.
        var table = new SpriteTable { Sprites = [new(Texture.White) { Name = "a" }, null, new(Texture.White) { Name = "a" }] };

        Assert.Same(table.Sprites[2], table.GetSprite("a"));
        Assert.Null(table.GetSprite("b"));
    }

    [Fact]
    public void AHiddenBannerReadiedForItsLongestWordsShowsThemLaterWithoutAllocating()
    {
        const string Words = "Picked up the Crown!";
        Node banner = Root.CreateChild("Banner");
        Text label = Label(banner, "");
        label.Node.AddComponent(new OutlineEx());
        label.Node.AddComponent(new Shadow());
        Image dial = Box(banner, "Dial").GetComponent<Image>()!;
        (dial.Type, dial.FillMethod, dial.FillAmount) = (ImageType.Filled, FillMethod.Radial, 0.1f);
        dial.Node.AddComponent(new Shadow());
        banner.SetActive(false);
        // Measuring and reserving while the banner is hidden do the allocating work ahead of time.
        // The dial is reserved at a fill of 0.1 but must have room for the larger mesh that 0.95
        // needs.
        label.MeasureText(Words);

        label.ReserveLetters(Words.Length);
        dial.ReserveMesh();
        banner.SetActive(true);
        label.Value = Words;
        dial.FillAmount = 0.95f;
        // Meshes are rebuilt when they are read, so the line between the two readings holds the
        // whole rebuild. The counter is per thread, so tests running in parallel don't disturb it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        (int letters, int wedges) = (label.Mesh.VertexCount, dial.Mesh.VertexCount);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // 20 characters, spaces included, of 4 vertices each, doubled by the outline and again by
        // the shadow, make 320. The dial has 8 wedges of 4 vertices, doubled by its shadow, which
        // makes 64.
        Assert.Equal((Words.Length * 4 * 4, 8 * 4 * 2), (letters, wedges));
    }

    private static SpriteRenderer AddSorted(Vector2 position)
    {
        var node = new Node("Object") { LocalPosition = position.ToVector3() };
        node.AddComponent<RenderLayerSortor>();
        SpriteRenderer renderer = node.AddComponent<SpriteRenderer>();
        node.SetParent(null);
        return renderer;
    }

    private static Mesh MeshOf(Node node) => node.GetComponent<Graphic>()!.Mesh;

    /// <summary>
    /// Rounds to bytes, so that colors can be compared exactly.
    /// </summary>
    private static Color32[] ColorsOf(Node node) => [.. MeshOf(node).Vertices.ToArray().Select(vertex => (Color32)vertex.Color)];

    /// <summary>
    /// Builds one red quad, 10 high around y = 0, for each centre. A width of 0 gives quads without
    /// area, as the gradient test needs.
    /// </summary>
    private static Mesh Quads(float width, params float[] centres)
    {
        var mesh = new Mesh();
        Array.ForEach(centres, x => mesh.AddQuad(new Rect(x - (width / 2), -5, width, 10), default, Color.Red));
        return mesh;
    }
}
