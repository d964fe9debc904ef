namespace Tussle.Engine.UI;

/// <summary>
/// Sizes its rectangle, about the pivot, to what the text or group on it prefers. Inside a group it is not needed.
/// </summary>
public sealed class ContentSizeFitter : UIComponent
{
    public bool FitWidth { get; set => SetLayoutProperty(ref field, value); }

    public bool FitHeight { get; set => SetLayoutProperty(ref field, value); }

    internal void Fit(int axis)
    {
        if (axis == Axis.X ? FitWidth : FitHeight)
        {
            RectTransform.DriveSize(axis, LayoutSize.Of(RectTransform, axis).Preferred);
        }
    }

    protected internal override void OnRectChanged() => LayoutRebuilder.MarkDirty(Node);

    protected override void OnEnable() => LayoutRebuilder.MarkDirty(Node);
}
