/*
 * Shows a tip beside a target and closes it in the first late update that finds no key or touch
 * held. Show opens the window and starts a coroutine, which waits a frame, then places the tip and
 * fills in its texts. Placement works in screen pixels, picks one of four sides, and converts the
 * result back to world space.
 */
namespace Tussle.Client.Widgets;

/// <summary>A name and a description beside a widget, for as long as the player keeps pressing.</summary>
[AutoCreateSingleton]
[ResourceConfig("UI/Common/UIPressTips")]
public sealed partial class UIPressTips : UIMenu<UIPressTips>
{
    /// <summary>Lies beside the target.</summary>
    public RectTransform PosNode = null!;

    /// <summary>The tip, whose pivot decides to which side it opens.</summary>
    public RectTransform AnchorNode = null!;
    public RectTransform Arrow = null!;

    /// <summary>The gap between the target's edge and the tip.</summary>
    public float Offset = 20;
    public Text TxtName = null!;
    public Text TxtDesc = null!;

    /// <summary>Left, right, below and above.</summary>
    private static readonly (Vector2 Away, float ArrowAngle)[] Sides =
        [(-Vector2.UnitX, 90), (Vector2.UnitX, -90), (-Vector2.UnitY, 180), (Vector2.UnitY, 0)];

    private static readonly Vector3[] cornors = new Vector3[4];
    private static readonly float[] deltaPos = new float[4];

    public static void Show(RectTransform rc, string? name, string? desc)
    {
        UIPressTips tips = ShowPopup();
        // Drops a showing that still waits for its frame, so only the latest target gets the tip.
        tips.StopAllCoroutines();
        tips.StartCoroutine(tips.AppearNextFrame(rc, name, desc));
    }

    protected override void OnLateUpdate()
    {
        if (!InputSystem.AnyKeyOrTouch)
        {
            Close();
        }
    }

    private static Rect ScreenBoxOf(RectTransform target, Camera camera)
    {
        target.GetWorldCorners(cornors);
        Vector2[] points = [.. cornors.Select(corner => camera.WorldToScreenPoint(corner).ToVector2())];
        return Rect.FromMinMax(points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max));
    }

    /// <summary>
    /// Picks the side with most room towards the middle, as an index into Sides, so both must keep
    /// the same order. On a 1000 by 600 screen, a box from 800 to 900 across and 250 to 350 up
    /// gives -300, 400, 50, 50: index 0, left. Ties go to the earlier side.
    /// </summary>
    private static int SideFacingTheMiddle(Rect box)
    {
        Vector2 middle = Screen.Size / 2;
        deltaPos[0] = middle.X - box.XMin;
        deltaPos[1] = box.XMax - middle.X;
        deltaPos[2] = middle.Y - box.YMin;
        deltaPos[3] = box.YMax - middle.Y;
        return Array.IndexOf(deltaPos, deltaPos.Min());
    }

    private IEnumerator AppearNextFrame(RectTransform target, string? name, string? desc)
    {
        PosNode.Node.SetActive(false);
        yield return null;

        // The target may have been destroyed during the wait; the tip then stays hidden.
        if (target.IsAlive())
        {
            PosNode.Node.SetActive(true);
            PlaceBeside(target);
            TxtName.Value = name;
            TxtDesc.Value = desc;
        }
    }

    private void PlaceBeside(RectTransform target)
    {
        Camera camera = UISystem.Instance.Camera;
        Rect box = ScreenBoxOf(target, camera);
        (Vector2 away, float arrowAngle) = Sides[SideFacingTheMiddle(box)];

        PosNode.Node.Position = camera.ScreenToWorldPoint(box.Center + (away * box.Size / 2));
        PosNode.Node.LocalPosition = new Vector3(PosNode.Node.LocalPosition.ToVector2() + (away * Offset), 0);
        // Going left, away is (-1, 0) and the pivot (1, 0.5), so the bubble grows leftwards from
        // its right edge.
        AnchorNode.Pivot = (Vector2.One - away) / 2;
        AnchorNode.Node.LocalPosition = Vector3.Zero;
        Arrow.Node.LocalAngle = arrowAngle;
    }
}
