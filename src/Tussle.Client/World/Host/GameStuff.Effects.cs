/*
 * Tests an effect's spot against a circle round the camera, then takes the effect from a pool or
 * from SkinUtility and hands it to AutoDestroyManager with its show time. The clip test comes
 * before the allocation, so a clipped effect costs no copy and the caller gets null. The test
 * reads CameraPos and CameraClipRadius, so both must be current before effects are shown.
 */
namespace Tussle.Client.World;

// Short-lived effects, which are made only near the camera.
public static partial class GameStuff
{
    private const float UnlimitedClip = 1000;

    public static Vector2 CameraPos { get; set; }

    /// <summary>The radius of a circle that holds the view with a margin.</summary>
    public static float CameraClipRadius { get; set; }

    public static Vector2 CameraClipMin { get; set; }

    public static Vector2 CameraClipMax { get; set; }

    public static bool CheckInCamera(Vector2 pos, float r)
    {
        // Squared lengths spare a square root, and the edge counts as inside: radius 10 and r 2
        // reach 12, so a point 12 away passes.
        var reach = CameraClipRadius + r;
        return Vector2.DistanceSquared(pos, CameraPos) <= reach * reach;
    }

    public static bool CheckInCamera(Vector3 pos, float r) => CheckInCamera(pos.ToVector2(), r);

    public static Node? ShowEffect(string? resPath, Node node, float showTime) =>
        ShowEffect(resPath, node, Vector3.Zero, Vector3.One, Quaternion.Identity, showTime, clip: true);

    public static Node? ShowEffect(string? resPath, Vector3 pos, Vector3 scale, Quaternion rot, float showTime) =>
        ShowEffect(resPath, node: null, pos, scale, rot, showTime, clip: true);

    /// <summary>Shows a pooled effect, on the layer of its parent, for some seconds of real time.</summary>
    public static Node? ShowEffect(
        string? resPath, Node? node, Vector3 pos, Vector3 scale, Quaternion rot, float showTime, bool clip) =>
        clip && IsClipped(node, pos) ? null : KeepFor(GameObjectPoolMgr.Alloc(resPath, node, pos, scale, rot), showTime);

    public static Node? ShowEffect(
        string? resPath, uint skinId, Node? node, Vector3 pos, Vector3 scale, Quaternion rot, float showTime, bool clip) =>
        clip && IsClipped(node, pos) ? null : KeepFor(SkinUtility.AllocPrefab(resPath, skinId, node, pos, scale, rot), showTime);

    /// <summary>
    /// Without a parent, pos is itself the scene position; with one, it is added unrotated and
    /// unscaled. Zero r tests the point alone, whatever the effect's size.
    /// </summary>
    private static bool IsClipped(Node? node, Vector3 pos) => !CheckInCamera((node?.Position ?? Vector3.Zero) + pos, r: 0);

    private static Node? KeepFor(Node? effect, float showTime)
    {
        SceneUtility.TakeParentLayer(effect);
        AutoDestroyManager.Instance.Add(effect, showTime);
        return effect;
    }

    /// <summary>
    /// Runs on each GameStuff.Reset; CameraPos keeps its value.
    /// </summary>
    private static void ResetCameraClip()
    {
        CameraClipRadius = UnlimitedClip;
        CameraClipMin = new Vector2(-UnlimitedClip);
        CameraClipMax = new Vector2(UnlimitedClip);
    }
}
