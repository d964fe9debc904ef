namespace Tussle.Client.Widgets;

/// <summary>Shifts a floating piece by as much as it would reach beyond the screen.</summary>
public sealed class KeepOnScreen : UIComponent
{
    private Vector2 _shift;

    protected override void OnBeforeDraw()
    {
        RectTransform.AnchoredPosition -= _shift;

        Vector2 limit = (CanvasScaler.Size / 2) - new Vector2(Space.Tiny);
        Rect bounds = RectTransform.WorldRect;
        _shift = Vector2.Max(Vector2.Zero, -limit - bounds.Min) + Vector2.Min(Vector2.Zero, limit - bounds.Max);
        RectTransform.AnchoredPosition += _shift;
    }
}
