namespace Tussle.Engine.UI;

/// <summary>What a graphic inherits from the nodes above it.</summary>
/// <param name="Clip">In world space.</param>
internal readonly record struct CanvasContext(Canvas? Canvas, float Alpha, bool BlocksRaycasts, Rect? Clip)
{
    /// <summary>The context that holds inside a node, worked out from the top of the tree.</summary>
    public static CanvasContext Inside(Node? node)
    {
        if (node is null)
        {
            return new CanvasContext(Canvas: null, Alpha: 1, BlocksRaycasts: true, Clip: null);
        }

        CanvasContext above = Inside(node.Parent);
        return node.Layout is RectTransform rect ? above.Entering(rect) : above;
    }

    public CanvasContext Entering(RectTransform rect)
    {
        CanvasContext context = this;
        if (rect.Parts.Canvas is { } canvas)
        {
            context = context with { Canvas = canvas, Clip = canvas.IgnoreParentMasks ? null : Clip };
        }

        if (rect.Parts.Group is { } group)
        {
            context = context with { Alpha = Alpha * group.Alpha, BlocksRaycasts = BlocksRaycasts && group.BlocksRaycasts };
        }

        if (rect.Parts.Mask is { } mask)
        {
            Rect bounds = rect.WorldRect;
            Rect area = Rect.FromMinMax(bounds.Min - mask.Margin, bounds.Max + mask.Margin);
            context = context with { Clip = context.Clip?.Intersect(area) ?? area };
        }

        return context;
    }
}
