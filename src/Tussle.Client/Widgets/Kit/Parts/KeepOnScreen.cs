namespace Tussle.Client.Widgets;

/// <summary>Shifts a floating piece by as much as it would reach beyond the screen.</summary>
public sealed class KeepOnScreen : UIComponent
{
    /// <summary>
    /// A part of the window whose width the piece keeps within as well, such as the room's column of seats for a note that
    /// must not reach over the invite list beside it; none for the screen alone.
    /// </summary>
    public RectTransform? Within;

    private Vector2 _shift;

    protected override void OnBeforeDraw()
    {
        RectTransform.AnchoredPosition -= _shift;

        Vector2 limit = (CanvasScaler.Size / 2) - new Vector2(Space.Tiny);
        (Vector2 min, Vector2 max) = (-limit, limit);
        if (Within.IsAlive() && Within.Node.ActiveInHierarchy)
        {
            Rect inside = Within.WorldRect;
            min.X = Math.Max(min.X, inside.XMin);
            max.X = Math.Min(max.X, inside.XMax);
        }

        Rect bounds = RectTransform.WorldRect;
        _shift = Vector2.Max(Vector2.Zero, min - bounds.Min) + Vector2.Min(Vector2.Zero, max - bounds.Max);
        RectTransform.AnchoredPosition += _shift;
    }
}
