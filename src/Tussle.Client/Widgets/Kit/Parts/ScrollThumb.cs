/*
 * Recomputes the thumb before each draw from the sizes and position of the scroll view, so no
 * other code has to report a scroll or a changed list.
 */
namespace Tussle.Client.Widgets;

/// <summary>A thin mark along a list's edge that tells how much of the list is in view, and which part.</summary>
public sealed class ScrollThumb : Component
{
    public ScrollRect View = null!;
    public Image Thumb = null!;

    private const float Thickness = 4;
    private const float EdgeGap = 3.5f;
    private const float EndGap = 10;
    private const float LeastLength = 24;

    protected override void OnBeforeDraw()
    {
        int axis = View.Horizontal ? Axis.X : Axis.Y;
        // The 1 taken off hides the thumb until content is over a unit longer than the viewport,
        // and Max avoids division by zero on an empty list.
        float share = View.Viewport.Size[axis] / Math.Max(1, View.Content!.Size[axis] - 1);
        Thumb.Enabled = share < 1;
        if (!Thumb.Enabled)
        {
            return;
        }

        float track = View.RectTransform.Size[axis] - (2 * EndGap);
        float length = Math.Max(LeastLength, track * share);
        // With a track of 300 and a length of 150, position 1 starts the thumb at 160; clamping
        // holds it there when the list is dragged past its end.
        float start = EndGap + ((track - length) * FloatMath.Clamp01(View.NormalizedPosition[axis]));
        if (View.Horizontal)
        {
            Thumb.RectTransform.Place(Alignment.LowerLeft, new Vector2(length, Thickness), new Vector2(start, EdgeGap));
        }
        else
        {
            Thumb.RectTransform.Place(Alignment.LowerRight, new Vector2(Thickness, length), new Vector2(-EdgeGap, start));
        }
    }
}
