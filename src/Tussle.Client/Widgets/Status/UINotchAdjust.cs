/*
 * Shifts or resizes the node's rectangle by the height of the cut-out, converted to canvas units.
 * Enabling it subscribes to ScreenOrientationMonitor and refreshes at once or at the end of the
 * frame, and a turn of the screen refreshes it again. Refresh gets the amount from Inset and
 * passes it to Apply, which starts from OrgVal each time, so repeated calls do not add up.
 */
namespace Tussle.Client.Widgets;

/// <summary>What a <see cref="UINotchAdjust"/> changes.</summary>
public enum AdjustMode
{
    Size,
    Pos,
    StretchSize,
}

/// <summary>Keeps a rectangle clear of the display's cut-out.</summary>
public sealed class UINotchAdjust : Component
{
    /// <summary>The orientation in which the cut-out is in the way.</summary>
    public ScreenOrientation Orientation = ScreenOrientation.LandscapeLeft;
    public AdjustMode Mode;

    /// <summary>The size, position or inset without a cut-out.</summary>
    public float OrgVal;
    public float Scale = 1;

    /// <summary>Waits for the end of the frame in which it is shown.</summary>
    public bool DelayRefresh = true;
    public bool ResetOnDisable;

    /// <summary>
    /// Null for an orientation that names no edge or a node without a RectTransform; Refresh and
    /// Revert then change nothing.
    /// </summary>
    private RectTransform? Target =>
        Orientation is ScreenOrientation.Unknown or ScreenOrientation.AutoRotation ? null : Node.Layout as RectTransform;

    public void Refresh()
    {
        if (Target is { } rect)
        {
            Apply(rect, Screen.Orientation, Inset(Screen.Orientation));
        }
    }

    public void Revert()
    {
        if (Target is { } rect)
        {
            Apply(rect, Orientation, inset: 0);
        }
    }

    public void OnOrientationChange() => Refresh();

    protected override void OnEnable()
    {
        ScreenOrientationMonitor.Instance.OrientationChangeCallback += OnOrientationChange;
        if (DelayRefresh)
        {
            StopAllCoroutines();
            StartCoroutine(RefreshAtEndOfFrame());
        }
        else
        {
            Refresh();
        }
    }

    protected override void OnDisable()
    {
        if (ScreenOrientationMonitor.HasInstance)
        {
            ScreenOrientationMonitor.Instance.OrientationChangeCallback -= OnOrientationChange;
        }

        if (ResetOnDisable)
        {
            Revert();
        }
    }

    /// <summary>The axis along which the cut-out takes room.</summary>
    private static int AxisOf(ScreenOrientation orientation) =>
        orientation is ScreenOrientation.LandscapeLeft or ScreenOrientation.LandscapeRight ? Axis.X : Axis.Y;

    private IEnumerator RefreshAtEndOfFrame()
    {
        yield return Wait.EndOfFrame;
        Refresh();
    }

    /// <summary>
    /// Other orientations get 0, except that StretchSize also takes the opposite turn on the same
    /// axis. With Scale 1, a cut-out of 90 pixels on a screen 2400 wide, under a canvas 1200 wide,
    /// gives 45.
    /// </summary>
    private float Inset(ScreenOrientation current)
    {
        int axis = AxisOf(Orientation);
        if (current != Orientation && (Mode != AdjustMode.StretchSize || AxisOf(current) != axis))
        {
            return 0;
        }

        float pixels = AppUtil.GetNotchHeight() * Scale;
        return pixels > 0 && GetComponentInParent<Canvas>() is { } canvas
            ? pixels * canvas.RootCanvas.RectTransform.Size[axis] / Screen.Size[axis]
            : pixels;
    }

    /// <summary>
    /// Size works along the axis of the chosen Orientation, whatever the current one is. Pos and
    /// StretchSize work along the current axis and skip an orientation that has none.
    /// </summary>
    private void Apply(RectTransform rect, ScreenOrientation current, float inset)
    {
        if (Mode == AdjustMode.Size)
        {
            rect.SizeDelta = rect.SizeDelta.WithElement(AxisOf(Orientation), OrgVal + inset);
            return;
        }

        if (current is ScreenOrientation.Unknown or ScreenOrientation.AutoRotation)
        {
            return;
        }

        int axis = AxisOf(current);
        bool isAtLowEdge = current is ScreenOrientation.PortraitUpsideDown or ScreenOrientation.LandscapeLeft;
        if (Mode == AdjustMode.Pos)
        {
            rect.AnchoredPosition = rect.AnchoredPosition.WithElement(axis, isAtLowEdge ? OrgVal + inset : OrgVal - inset);
        }
        else
        {
            // With OrgVal 10 and an inset of 45, LandscapeLeft gives a lower offset of 55 and an
            // upper one of -10, LandscapeRight 10 and -55. The upper offset is negated because
            // that pulls its edge inwards.
            rect.SetOffsets(
                rect.OffsetMin.WithElement(axis, OrgVal + (isAtLowEdge ? inset : 0)),
                rect.OffsetMax.WithElement(axis, -OrgVal - (isAtLowEdge ? 0 : inset)));
        }
    }
}
