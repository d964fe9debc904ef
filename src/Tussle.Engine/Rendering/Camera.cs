namespace Tussle.Engine.Rendering;

/// <summary>
/// What a camera does to the picture before it draws. There is no depth buffer, so the last two both leave it as it is.
/// </summary>
public enum CameraClearFlags
{
    SolidColor,
    Depth,
    Nothing,
}

/// <summary>
/// An orthographic view along +z that fills the screen. It clips nothing by depth, and its node's scale does not matter.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>The culling mask of a camera that shows the world: neither the UI nor what is hidden.</summary>
    public const int WorldMask = ~((1 << Layers.UI) | (1 << Layers.Hidden));

    private static readonly List<Camera> EnabledCameras = [];

    /// <summary>The enabled cameras in the order in which they draw.</summary>
    public static IReadOnlyList<Camera> All => EnabledCameras;

    /// <summary>The first enabled camera that is marked <see cref="IsMain"/>.</summary>
    public static Camera? Main => EnabledCameras.Find(static camera => camera.IsMain);

    public bool IsMain { get; set; }

    /// <summary>Half the height of the view, in world units.</summary>
    public float OrthographicSize { get; set; } = 5;

    public CameraClearFlags ClearFlags { get; set; }

    public Color BackgroundColor { get; set; } = Color.Black;

    /// <summary>One bit for each of the <see cref="Layers"/> that is drawn.</summary>
    public int CullingMask { get; set; } = WorldMask;

    /// <summary>A camera of higher depth draws over one of lower.</summary>
    public float Depth
    {
        get;
        set
        {
            field = value;
            if (EnabledCameras.Remove(this))
            {
                JoinEnabledCameras();
            }
        }
    }

    public float Aspect => Screen.Aspect;

    public bool Sees(int layer) => (CullingMask & Layers.Mask(layer)) != 0;

    /// <summary>To pixels from the screen's lower left; z is the distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 point) => Vector3.Transform(point, GetWorldToScreen(Screen.Size));

    public Vector3 ScreenToWorldPoint(Vector3 point)
    {
        Vector2 offset = (point.AsVector2() - Screen.Size / 2) * (2 * OrthographicSize / Screen.Height);
        return Node.Position + Node.TransformDirection(new Vector3(offset, point.Z));
    }

    /// <summary>The point in the camera's own plane that lies under a pixel.</summary>
    public Vector3 ScreenToWorldPoint(Vector2 point) => ScreenToWorldPoint(new Vector3(point, 0));

    /// <summary>To shares of the screen, from (0, 0) at its lower left to (1, 1).</summary>
    public Vector3 WorldToViewportPoint(Vector3 point) => WorldToScreenPoint(point) / new Vector3(Screen.Size, 1);

    public Vector3 ViewportToWorldPoint(Vector3 point) => ScreenToWorldPoint(point * new Vector3(Screen.Size, 1));

    internal Matrix4x4 GetWorldToScreen(Vector2 targetSize)
    {
        float pixelsPerUnit = targetSize.Y / (2 * OrthographicSize);
        return Matrix4x4.CreateTranslation(-Node.Position)
            * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Node.Rotation))
            * Matrix4x4.CreateScale(pixelsPerUnit, pixelsPerUnit, 1)
            * Matrix4x4.CreateTranslation(new Vector3(targetSize / 2, 0));
    }

    protected override void OnEnable() => JoinEnabledCameras();

    protected override void OnDisable() => EnabledCameras.Remove(this);

    private void JoinEnabledCameras() => EnabledCameras.Insert(EnabledCameras.FindLastIndex(other => other.Depth <= Depth) + 1, this);
}
