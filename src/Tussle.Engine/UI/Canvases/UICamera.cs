using Tussle.Engine.Rendering;

namespace Tussle.Engine.UI;

/// <summary>Keeps its camera showing the UI's own space, so that one world unit is one canvas unit.</summary>
public sealed class UICamera : Component
{
    private const int DepthAboveWorld = 10;
    private const float Distance = 100;

    /// <summary>The camera that draws the canvases that have none of their own.</summary>
    public static Camera? Current { get; private set; }

    /// <summary>Makes a dormant node with the UI camera, which draws over the world and clears nothing.</summary>
    public static Camera Create()
    {
        var node = new Node(nameof(UICamera)) { LocalPosition = new Vector3(0, 0, -Distance) };
        Camera camera = node.AddComponent(new Camera
        {
            CullingMask = Layers.Mask(Layers.UI),
            ClearFlags = CameraClearFlags.Nothing,
            Depth = DepthAboveWorld,
        });
        node.AddComponent<UICamera>();
        return camera;
    }

    internal static void FitToScreen() => Current?.OrthographicSize = CanvasScaler.Size.Y / 2;

    protected override void OnEnable()
    {
        CanvasSystem.EnsureRunning();
        Current = GetComponent<Camera>();
        FitToScreen();
    }

    protected override void OnDisable()
    {
        if (Current?.Node == Node)
        {
            Current = null;
        }
    }
}
