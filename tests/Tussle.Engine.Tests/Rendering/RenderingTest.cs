/*
 * Gives drawing tests a recording device and a camera, and helpers that put renderers into the
 * scene. xUnit makes a new instance for each test, so the constructor runs before and Dispose
 * after every one.
 */
using System.Numerics;
using Tussle.Engine.Rendering;
using Tussle.Engine.Scene;

namespace Tussle.Engine.Tests.Rendering;

/// <summary>A scene with a recording device, and a camera for which one world unit is one pixel.</summary>
public abstract class RenderingTest : EngineTest
{
    protected RenderingTest()
    {
        RenderSystem.Device = Device;
        // The orthographic size is half the height of the view: a screen 720 pixels high gets 360
        // and so shows 720 units.
        Camera = SceneGraph.CreateNode("Camera").AddComponent(new Camera { OrthographicSize = Screen.Height / 2f });
    }

    protected Camera Camera { get; }

    private protected RecordingDevice Device { get; } = new();

    public override void Dispose()
    {
        // The property is static and would otherwise carry this test's device into the next test.
        RenderSystem.Device = null;
        base.Dispose();
    }

    protected static T Add<T>(T renderer, float x = 0, float y = 0, float z = 0)
        where T : Renderer
    {
        Node node = SceneGraph.CreateNode(typeof(T).Name);
        // Placed before the component is added, so the renderer wakes at its final position.
        node.LocalPosition = new Vector3(x, y, z);
        return node.AddComponent(renderer);
    }

    /// <summary>A drawing of 60 × 60 units whose upper half is filled.</summary>
    protected static Sprite Drawing(bool repeat = false, bool soft = false)
    {
        // In SVG y runs downwards, so a rectangle from y 0 to 30 fills the upper half.
        const string Svg =
            "<svg xmlns='http://www.w3.org/2000/svg' width='60' height='60'><rect width='60' height='30' fill='#f00'/></svg>";
        SvgTexture texture = new(new ArtEntry("Test/Half", 60, 60, [0.5f, 0.5f], default, 1, repeat, Svg, soft));
        return new Sprite(texture, new Rect(0, 0, 60, 60), new Vector2(0.5f), pixelsPerUnit: 1);
    }

    protected static SpriteRenderer AddSprite(float x = 0, float y = 0, float z = 0) =>
        Add(new SpriteRenderer { Sprite = Drawing() }, x, y, z);
}
