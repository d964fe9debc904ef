namespace Tussle.Engine.UI;

/// <summary>
/// Overrides what a node asks of the layout it is in. A preferred size alone is a fixed size; give a minimum or a flexible
/// weight as well to let it shrink. A flexible node without content starts from nothing, which makes a spacer.
/// </summary>
public sealed class LayoutElement : UIComponent
{
    /// <summary>Leaves the node out of its parent's layout, as for a background or a badge.</summary>
    public bool IgnoreLayout
    {
        get;
        set
        {
            if (Changes(ref field, value))
            {
                MarkDirty();
            }
        }
    }

    public float? MinWidth { get; set => SetLayoutProperty(ref field, value); }

    public float? MinHeight { get; set => SetLayoutProperty(ref field, value); }

    public float? PreferredWidth { get; set => SetLayoutProperty(ref field, value); }

    public float? PreferredHeight { get; set => SetLayoutProperty(ref field, value); }

    public float? FlexibleWidth { get; set => SetLayoutProperty(ref field, value); }

    public float? FlexibleHeight { get; set => SetLayoutProperty(ref field, value); }

    /// <summary>The widest the node asks to be, however wide its content would like it: a wrapping text then takes more lines.</summary>
    public float? MaxWidth { get; set => SetLayoutProperty(ref field, value); }

    internal LayoutSize Override(int axis, LayoutSize? content, float ownSize)
    {
        (float? min, float? preferred, float? flexible) =
            axis == Axis.X ? (MinWidth, PreferredWidth, FlexibleWidth) : (MinHeight, PreferredHeight, FlexibleHeight);

        bool isFlexible = flexible > 0;
        float plainSize = isFlexible || min is not null ? 0 : ownSize;
        LayoutSize natural = content ?? new LayoutSize(plainSize, plainSize);
        if (preferred is { } wanted)
        {
            natural = new LayoutSize(isFlexible ? Math.Min(natural.Min, wanted) : wanted, wanted);
        }

        float least = min ?? natural.Min;
        float most = axis == Axis.X && MaxWidth is { } widest ? widest : float.PositiveInfinity;
        least = Math.Min(least, most);
        return new LayoutSize(least, Math.Min(most, Math.Max(least, natural.Preferred)), flexible ?? natural.Flexible);
    }

    protected override void OnEnable() => MarkDirty();

    protected override void OnDisable() => MarkDirty();

    private void MarkDirty()
    {
        LayoutRebuilder.MarkDirty(Node);
        LayoutRebuilder.MarkDirty(Node?.Parent);
    }
}
