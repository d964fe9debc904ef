/*
 * Turns pointer drags and wheel notches into movement of the content. A drag places the content
 * directly in OnDrag, while OnLateUpdate samples its speed through TrackDragSpeed and coasts on it
 * once _drag is null again. The wheel only sets _wheelDistance, which the same update spends in
 * steps. Strokes and notches that this list cannot use go to the nearest enclosing one.
 */
namespace Tussle.Engine.UI;

public sealed partial class ScrollRect
    : IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private const float UnitsPerNotch = 72;
    private const float SpeedTrackingRate = 20;
    private const float RubberStiffness = 0.55f;

    [NotCloned]
    private (int PointerId, Vector2 PointerStart, Vector2 ContentStart)? _drag;

    [NotCloned]
    private Vector2 _lastDraggedPosition;

    public bool IsDragging => _drag is not null;

    private ScrollRect? Outer => Node.Parent?.GetComponentInParent<ScrollRect>() is { IsActiveAndEnabled: true } outer ? outer : null;

    public void OnInitializePotentialDrag(PointerEventData eventData) => StopMovement();

    public void OnBeginDrag(PointerEventData eventData)
    {
        Vector2 stroke = Vector2.Abs(eventData.Position - eventData.PressPosition);
        // The longer side of the stroke picks the axis, a tie counting as vertical: (30, 10) on a
        // list that only runs vertically goes to the outer one, which repeats the test. Without an
        // outer list the drag starts here anyway.
        if (!(stroke.X > stroke.Y ? Horizontal : Vertical) && Outer is { } outer)
        {
            eventData.PointerDrag = outer.Node;
            outer.OnBeginDrag(eventData);
            return;
        }

        if (Content is not null && _drag is null)
        {
            StopMovement();
            _lastDraggedPosition = Content.AnchoredPosition;
            _drag = (eventData.PointerId, PointerInViewport(eventData), Content.AnchoredPosition);
        }
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (Content is null || _drag is not { } drag || drag.PointerId != eventData.PointerId)
        {
            return;
        }

        // Measured from the start of the drag, not from the last event, so the give of the rubber
        // does not compound.
        Vector2 shift = (drag.ContentStart + PointerInViewport(eventData) - drag.PointerStart - Content.AnchoredPosition) * AxisMask;
        Vector2 wayBack = WayBack(shift);
        // In a viewport 400 long, a pull of 100 past the end shows as 55 / 1.1375, about 48.
        Content.AnchoredPosition += shift + wayBack - (Elastic ? Rubber(wayBack) : Vector2.Zero);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (_drag?.PointerId == eventData.PointerId)
        {
            _drag = null;
        }
    }

    public void OnScroll(PointerEventData eventData)
    {
        // Most mice have one wheel, so it also turns a list that only runs sideways.
        Vector2 notches = eventData.ScrollDelta;
        Vector2 direction = Vertical ? -notches : new Vector2(notches.Y - notches.X, 0);
        Vector2 wanted = _wheelDistance + (direction * AxisMask * UnitsPerNotch);
        // Cuts the distance off at the content's ends, so that a notch there leaves almost nothing
        // and is passed outwards.
        Vector2 possible = wanted + WayBack(wanted);

        if (possible.Length() < RestingDistance)
        {
            Outer?.OnScroll(eventData);
        }

        Velocity = Vector2.Zero;
        _wheelDistance = possible;
    }

    private Vector2 PointerInViewport(PointerEventData eventData) =>
        Viewport.ScreenToLocalPoint(eventData.Position, eventData.PressEventCamera);

    /// <summary>
    /// How far the content follows a pull beyond its end: ever less, and never further than the viewport is long.
    /// </summary>
    private Vector2 Rubber(Vector2 pull) =>
        pull * RubberStiffness / (Vector2.One + (Vector2.Abs(pull) * RubberStiffness / Vector2.Max(Vector2.One, Viewport.Size)));

    private void TrackDragSpeed(Vector2 position)
    {
        float seconds = Clock.UnscaledDeltaTime;
        // Avoids dividing by zero; the last position stays, so the movement counts in the next
        // frame.
        if (seconds > 0)
        {
            Velocity = Vector2.Lerp(Velocity, (position - _lastDraggedPosition) / seconds, Approach(SpeedTrackingRate, seconds));
            _lastDraggedPosition = position;
        }
    }
}
