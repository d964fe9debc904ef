namespace Tussle.Engine.UI;

/// <summary>
/// Moves its content within its viewport by dragging, inertia and the wheel. The content is a direct child of the viewport, which
/// needs a <see cref="RectMask"/> to clip and a hit target to be dragged between the rows.
/// </summary>
public sealed partial class ScrollRect : UIComponent
{
    private const float ShareOfSpeedLeftAfterASecond = 0.135f;
    private const float SpringRate = 14;
    private const float OverscrollBrakeRate = 40;
    private const float WheelRate = 20;
    private const float RestingSpeed = 4;
    private const float RestingDistance = 0.25f;

    [NotCloned]
    private (Rect Content, Rect View)? _reported;

    [NotCloned]
    private Vector2 _wheelDistance;

    public RectTransform? Content { get; set; }

    /// <summary>This component's own rectangle unless set.</summary>
    public RectTransform Viewport { get => field ?? RectTransform; set; }

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    /// <summary>Whether the content can be pulled past its ends and springs back.</summary>
    public bool Elastic { get; set; } = true;

    /// <summary>In canvas units per second.</summary>
    [field: NotCloned]
    public Vector2 Velocity { get; set; }

    /// <summary>From (0, 0) with the content's lower left in view to (1, 1) with its upper right.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(GetNormalized(Axis.X), GetNormalized(Axis.Y));
        set
        {
            SetNormalized(Axis.X, value.X);
            SetNormalized(Axis.Y, value.Y);
        }
    }

    /// <summary>0 at the left end, 1 at the right.</summary>
    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(Axis.X);
        set => SetNormalized(Axis.X, value);
    }

    /// <summary>0 at the bottom, 1 at the top.</summary>
    public float VerticalNormalizedPosition
    {
        get => GetNormalized(Axis.Y);
        set => SetNormalized(Axis.Y, value);
    }

    /// <summary>
    /// Raised with the normalised position once in a frame in which the content or the viewport moved or changed size.
    /// </summary>
    public UIEvent<Vector2> OnValueChanged { get; } = new();

    /// <summary>1 along the axes that scroll, 0 along the others.</summary>
    private Vector2 AxisMask => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    /// <summary>
    /// The content in the viewport's space. One that is smaller than the viewport is grown to its size about its pivot.
    /// </summary>
    private Rect ContentBounds
    {
        get
        {
            if (Content is null)
            {
                return Viewport.Rect;
            }

            Vector2 size = Vector2.Max(Content.Size * Content.Node.LocalScale.ToVector2(), Viewport.Size);
            return new Rect(Content.Node.LocalPosition.ToVector2() - (size * Content.Pivot), size);
        }
    }

    public void StopMovement()
    {
        Velocity = Vector2.Zero;
        _wheelDistance = Vector2.Zero;
    }

    /// <summary>Jumps as little as it takes to show a part of the content.</summary>
    public void ScrollIntoView(RectTransform target)
    {
        LayoutRebuilder.RebuildNow();
        Vector2 min = Viewport.Node.InverseTransformPoint(target.WorldRect.Min.ToVector3()).ToVector2();
        Vector2 max = Viewport.Node.InverseTransformPoint(target.WorldRect.Max.ToVector3()).ToVector2();
        Vector2 shift = Vector2.Min(Vector2.Max(Vector2.Zero, Viewport.Rect.Min - min), Viewport.Rect.Max - max) * AxisMask;

        StopMovement();
        Content?.AnchoredPosition += shift + WayBack(shift);
    }

    protected override void OnDisable()
    {
        _drag = null;
        StopMovement();
    }

    protected override void OnLateUpdate()
    {
        if (!Content.IsAlive())
        {
            return;
        }

        LayoutRebuilder.RebuildNow();
        if (_drag is null)
        {
            Content.AnchoredPosition += TakeWheelStep(Clock.UnscaledDeltaTime);
            Content.AnchoredPosition += Coast(Math.Min(Clock.UnscaledDeltaTime, Clock.MaxDeltaTime));
        }
        else
        {
            TrackDragSpeed(Content.AnchoredPosition);
        }

        if (_reported != (ContentBounds, Viewport.Rect))
        {
            _reported = (ContentBounds, Viewport.Rect);
            OnValueChanged.Invoke(NormalizedPosition);
        }
    }

    private static float Approach(float rate, float seconds) => 1 - MathF.Exp(-rate * seconds);

    /// <summary>The movement that would close the gap at the content's ends after it has been shifted.</summary>
    private Vector2 WayBack(Vector2 shift)
    {
        Rect bounds = ContentBounds;
        Vector2 gapBefore = Vector2.Max(Vector2.Zero, bounds.Min + shift - Viewport.Rect.Min);
        Vector2 gapAfter = Vector2.Max(Vector2.Zero, Viewport.Rect.Max - bounds.Max - shift);
        return (gapAfter - gapBefore) * AxisMask;
    }

    private Vector2 TakeWheelStep(float seconds)
    {
        if (_wheelDistance == Vector2.Zero)
        {
            return Vector2.Zero;
        }

        Vector2 step = _wheelDistance.Length() < RestingDistance ? _wheelDistance : _wheelDistance * Approach(WheelRate, seconds);
        _wheelDistance -= step;
        return step;
    }

    private Vector2 Coast(float seconds)
    {
        Vector2 step = Velocity * AxisMask * seconds;
        Vector2 wayBack = WayBack(step);
        bool isPastEnd = wayBack.Length() > RestingDistance;

        Velocity *= isPastEnd ? 1 - Approach(OverscrollBrakeRate, seconds) : MathF.Pow(ShareOfSpeedLeftAfterASecond, seconds);
        if (Velocity.Length() < RestingSpeed)
        {
            Velocity = Vector2.Zero;
        }

        // Rounding leaves a gap too small to close, and trying in every frame would never let the view rest.
        if (wayBack.Length() < RestingDistance / 10)
        {
            return step;
        }

        return step + (Elastic && isPastEnd ? wayBack * Approach(SpringRate, seconds) : wayBack);
    }

    private float GetNormalized(int axis)
    {
        Rect bounds = ContentBounds;
        float range = bounds.Size[axis] - Viewport.Size[axis];
        return range > 0 ? (Viewport.Rect.Min[axis] - bounds.Min[axis]) / range : 0;
    }

    private void SetNormalized(int axis, float value)
    {
        LayoutRebuilder.RebuildNow();
        Rect bounds = ContentBounds;
        float wanted = Viewport.Rect.Min[axis] - (value * (bounds.Size[axis] - Viewport.Size[axis]));

        StopMovement();
        Content?.AnchoredPosition += Vector2.Zero.WithElement(axis, wanted - bounds.Min[axis]);
    }
}
