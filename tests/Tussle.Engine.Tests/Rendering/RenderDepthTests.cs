/*
 * Checks how depth components pass sorting layers and orders to renderers and canvases, and how
 * render queues and shared material variants behave. The depth tests build a small node tree, then
 * let Step or a direct Refresh apply the values before comparing them. The material tests call the
 * modifier and the mapper directly, without running a frame.
 */
using Tussle.Engine.Rendering;
using Tussle.Engine.Scene;
using Tussle.Engine.UI;

namespace Tussle.Engine.Tests.Rendering;

public sealed class RenderDepthTests : EngineTest
{
    [Fact]
    public void AFixedDepthReachesTheListedRenderersOrElseAll()
    {
        Node effect = SceneGraph.CreateNode("Effect");
        SpriteRenderer listed = effect.AddComponent<SpriteRenderer>();
        SpriteRenderer other = effect.CreateChild("Spark").AddComponent<SpriteRenderer>();

        effect.AddComponent(new RenderDepth { SortingLayer = "Screen", SortingOrder = 3, Renderers = [listed] });
        // Mode Never keeps this one out of the frame, so after Step the orders are still 3 and 0.
        // Without a Renderers list, its Refresh reaches the child's renderer too.
        RenderDepth manual = effect.AddComponent(new RenderDepth { Mode = RenderDepthMode.Never, SortingOrder = 7 });
        Step();
        Assert.Equal((SortingLayer.Screen, 3, 0), (listed.SortingLayer, listed.SortingOrder, other.SortingOrder));

        manual.Refresh();
        Assert.Equal((7, 7), (listed.SortingOrder, other.SortingOrder));
    }

    [Theory]
    [InlineData(RenderDepthMode.OnCreate, 1001)]
    [InlineData(RenderDepthMode.EveryFrame, 2001)]
    public void AnOffsetTakesTheOrderThatItsCanvasHasLaterInTheFrame(RenderDepthMode mode, int finalOrder)
    {
        Canvas window = SceneGraph.CreateNode("Window").AddComponent<Canvas>();
        Node badge = window.Node.CreateChild("Badge");
        badge.AddComponent(new RenderDepthOffset { Mode = mode, AttachCanvas = window, IsUI = true, SortingOrderOffset = 1 });

        // Set after the offset was added but before the first frame. OnCreate must therefore give
        // 1000 + 1 and stay there, while EveryFrame follows the second change to 2000 + 1.
        window.SortingOrder = 1000;
        Step();
        window.SortingOrder = 2000;
        Step();

        // The test adds no canvas to the badge, so this one comes from the offset with IsUI set.
        Canvas own = badge.GetComponent<Canvas>()!;
        Assert.Equal((true, finalOrder), (own.OverrideSorting, own.SortingOrder));
    }

    [Fact]
    public void AnOffsetWithoutAReferenceGoesAboveTheCanvasItSitsIn()
    {
        Canvas window = SceneGraph.CreateNode("Window").AddComponent(new Canvas { SortingLayer = SortingLayer.Screen, SortingOrder = 400 });
        Node panel = window.Node.CreateChild("Panel");
        // This canvas keeps its defaults, yet the expected 501 is the window's 500 + 1, so the
        // offsets must look past it to the window.
        panel.AddComponent<Canvas>();
        SpriteRenderer spark = panel.CreateChild("Spark").AddComponent<SpriteRenderer>();
        spark.Node.AddComponent(new RenderDepthOffset { Mode = RenderDepthMode.OnEnable, SortingOrderOffset = 1 });
        Node badge = panel.CreateChild("Badge");
        RenderDepthOffset badgeOffset = badge.AddComponent(new RenderDepthOffset { IsUI = true, SortingOrderOffset = 1 });
        Step();

        window.SortingOrder = 500;
        // Hiding and showing brings a second OnEnable, which reads the 500; without it the spark
        // would keep the order from its first enabling.
        spark.Node.SetActive(false);
        spark.Node.SetActive(true);
        // The badge keeps the default mode, so it is refreshed by hand to pick up the new order.
        badgeOffset.Refresh();
        Step();

        Canvas own = badge.GetComponent<Canvas>()!;
        Assert.Equal((SortingLayer.Screen, 501), (spark.SortingLayer, spark.SortingOrder));
        Assert.Equal((SortingLayer.Screen, 501), (own.SortingLayer, own.SortingOrder));
    }

    [Fact]
    public void AModifierGivesAnOwnMaterialItsQueueBack()
    {
        SpriteRenderer renderer = SceneGraph.CreateNode("Effect").AddComponent<SpriteRenderer>();
        MaterialModifier modifier = renderer.Node.AddComponent(new MaterialModifier { Shared = false, RenderQueue = 3100 });

        // With Shared off, the queue goes to the renderer's own material, and the default material
        // must keep its queue.
        modifier.Apply();
        Assert.Equal((3100, Material.ShaderQueue), (renderer.Material.RenderQueue, Material.Default.RenderQueue));

        modifier.DestroyNow();
        Assert.Equal(Material.ShaderQueue, renderer.Material.RenderQueue);
    }

    [Fact]
    public void AVariantIsMadeOnceUntilTheMapperIsCleared()
    {
        Material source = new(Shader.Default);

        Assert.True(SharedMaterialMapper.GetOrCreateMat(source, "Glow", out Material? first));
        // The result tells whether a variant was made, not whether one was found: the second call
        // returns false and still hands out the first variant.
        Assert.False(SharedMaterialMapper.GetOrCreateMat(source, "Glow", out Material? second));
        Assert.Same(first, second);
        Assert.NotSame(source, first);

        SharedMaterialMapper.Clear();
        Assert.Null(SharedMaterialMapper.GetMat(source, "Glow"));
    }
}
