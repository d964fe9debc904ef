/*
 * Sets up the scene that the UI tests share and offers helpers to fill it. The constructor fixes
 * the screen size, creates the camera and adds one canvas whose node is Root. Tests hang boxes,
 * labels and scroll views below Root, act on them through Driver and read the results from the
 * components or from Draw.
 */
using System.Numerics;
using Tussle.Engine.Rendering;
using Tussle.Engine.Scene;
using Tussle.Engine.UI;
using Tussle.Tests;

namespace Tussle.Engine.Tests.UI;

/// <summary>A 960 × 540 screen, so that a pixel is a canvas unit, with the UI camera and one canvas.</summary>
public abstract class UITest : EngineTest
{
    protected UITest()
    {
        Screen.Resize(960, 540);
        Camera = UICamera.Create();
        Camera.Node.SetParent(null);
        Root = AddCanvas("Window").Node;
    }

    protected Camera Camera { get; }

    protected Node Root { get; }

    protected UIDriver Driver { get; } = new();

    /// <summary>
    /// Turns an offset from the canvas's centre into a screen pixel: (0, 0) becomes (480, 270),
    /// half of 960 × 540, and (-480, -270) becomes (0, 0).
    /// </summary>
    protected static Vector2 Pixel(float x, float y) => new(480 + x, 270 + y);

    protected static Canvas AddCanvas(string name, int order = 0)
    {
        Canvas canvas = SceneGraph.CreateNode(name).AddComponent(new Canvas { SortingOrder = order });
        canvas.Node.AddComponent<FilterGraphicRaycaster>();
        return canvas;
    }

    protected static Node Box(Node parent, string name, float width = 100, float height = 100, float x = 0, float y = 0)
    {
        Node node = parent.CreateChild(name);
        node.AddComponent<Image>().RectTransform.Place(Alignment.MiddleCenter, new Vector2(width, height), new Vector2(x, y));
        return node;
    }

    protected static Text Label(Node parent, string text, float width = 200, float height = 100)
    {
        Text label = parent.CreateChild("Label").AddComponent(new Text { Value = text, FontSize = 20 });
        label.RectTransform.SizeDelta = new Vector2(width, height);
        return label;
    }

    /// <summary>A vertical scroll view of 200 × 300.</summary>
    protected static ScrollRect ScrollView(Node parent, float contentHeight = 1000)
    {
        // Tests address the nodes by the names "Scroll" and "Content", as in "Content/Scroll", so
        // renaming either breaks their lookups.
        Node view = Box(parent, "Scroll", 200, 300);
        view.AddComponent<RectMask>();
        RectTransform content = view.CreateChild("Content").RectTransform.Place(Alignment.UpperCenter, new Vector2(0, contentHeight));
        // The anchors span the view's top edge, so the width of 0 set above means no difference
        // from the view's width, and an offset of 0 shows the top of the content.
        content.SetAnchors(Vector2.UnitY, Vector2.One);
        return view.AddComponent(new ScrollRect { Content = content });
    }

    protected static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.1f, $"Expected {expected}, but it is {actual}.");

    /// <summary>
    /// A frame is run first so that changes made by the test are in the list. The items are copied
    /// out, so the result outlives the DrawList.
    /// </summary>
    protected List<DrawItem> Draw()
    {
        Step();
        var list = new DrawList();
        list.Collect(Camera);
        return [.. Enumerable.Range(0, list.Count).Select(i => list[i])];
    }
}
