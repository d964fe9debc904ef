namespace Tussle.Engine.UI;

/// <summary>A row, from left to right.</summary>
public sealed class HorizontalLayoutGroup() : LinearLayoutGroup(Axis.X);

/// <summary>A column, from the top down.</summary>
public sealed class VerticalLayoutGroup() : LinearLayoutGroup(Axis.Y);

/// <summary>
/// Lines its children up. Each gets its preferred size; spare room goes to the flexible ones by weight, and when room is short
/// all give way towards their minimum. Across the line a flexible child fills the room and the others are aligned.
/// </summary>
public abstract class LinearLayoutGroup(int mainAxis) : LayoutGroup
{
    public float Spacing { get; set => SetLayoutProperty(ref field, value); }

    /// <summary>Makes every child as high as the row, or as wide as the column.</summary>
    public bool StretchChildren { get; set => SetLayoutProperty(ref field, value); }

    private float Gaps => Spacing * Math.Max(0, Children.Count - 1);

    protected override LayoutSize MeasureChildren(int axis)
    {
        Vector3 total = axis == mainAxis ? new Vector3(Gaps, Gaps, 0) : Vector3.Zero;
        foreach (RectTransform child in Children)
        {
            LayoutSize size = LayoutSize.Of(child, axis);
            var wish = new Vector3(size.Min, size.Preferred, size.Flexible);
            total = axis == mainAxis ? total + wish : Vector3.Max(total, wish);
        }

        return new LayoutSize(total.X, total.Y, total.Z);
    }

    protected override void ArrangeChildren(int axis, float start, float room)
    {
        if (axis == mainAxis)
        {
            ArrangeAlong(axis, start, room);
        }
        else
        {
            ArrangeAcross(axis, start, room);
        }
    }

    private void ArrangeAlong(int axis, float start, float room)
    {
        LayoutSize total = MeasureChildren(axis);
        float granted = FloatMath.InverseLerp(total.Min, total.Preferred, room);
        float spare = room - float.Lerp(total.Min, total.Preferred, granted);
        bool sharesSpare = spare > 0 && total.Flexible > 0;
        float sparePerWeight = sharesSpare ? spare / total.Flexible : 0;

        float position = sharesSpare ? start : start + (spare * ChildAlignment.Along(axis));
        foreach (RectTransform child in Children)
        {
            LayoutSize wish = LayoutSize.Of(child, axis);
            float size = float.Lerp(wish.Min, wish.Preferred, granted) + (wish.Flexible * sparePerWeight);
            child.DriveSpan(axis, position, size);
            position += size + Spacing;
        }
    }

    private void ArrangeAcross(int axis, float start, float room)
    {
        foreach (RectTransform child in Children)
        {
            LayoutSize wish = LayoutSize.Of(child, axis);
            float wanted = wish.Flexible > 0 ? room : Math.Min(room, wish.Preferred);
            float size = StretchChildren ? Math.Max(0, room) : Math.Max(wish.Min, wanted);
            child.DriveSpan(axis, start + ((room - size) * ChildAlignment.Along(axis)), size);
        }
    }
}
