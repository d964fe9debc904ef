namespace Tussle.Client.Hud;

/// <summary>
/// Rasterises the battle screen's drawings while the battle loads, at the sizes at which the screen shows them: the parts that
/// are hidden until something happens, and the drawings that a part swaps in later, such as an enemy's frame in the kill feed,
/// rather than mid-battle when each first shows.
/// </summary>
internal static class HudDrawings
{
    /// <summary>Every picture under the node, the hidden ones too, each at its own size and up to so much larger.</summary>
    public static void Preload(Node? root, float largestScale = 1)
    {
        if (root is null || !Warmupper.FullMode)
        {
            return;
        }

        foreach (var image in root.GetComponentsInChildren<Image>(includeInactive: true))
        {
            Preload(image, image.Sprite, largestScale);
        }

        foreach (var image in root.GetComponentsInChildren<RawImage>(includeInactive: true))
        {
            Preload(image, largestScale);
        }
    }

    /// <summary>A texture shown whole over its box, or tiled by a scroll at the size of one repeat.</summary>
    private static void Preload(RawImage image, float largestScale)
    {
        if (image.Texture is not { } texture)
        {
            return;
        }

        var repeat = image.GetComponent<RawImageUvAnimation>() is { } scroll
            ? scroll.FullSize
            : image.RectTransform.Rect.Size / Vector2.Max(image.UvRect.Size, new Vector2(float.Epsilon));
        var (across, up) = (Ratio(repeat.X, texture.Width), Ratio(repeat.Y, texture.Height));
        var pixelsPerTexel = CanvasScaler.ScaleFactor * ScaleInCanvas(image) * MathF.Sqrt(across * up);
        RenderSystem.Preload(texture, pixelsPerTexel, pixelsPerTexel * largestScale);
    }

    /// <summary>A drawing that the picture will show, at the picture's size and up to so much larger.</summary>
    public static void Preload(Image image, Sprite? sprite, float largestScale = 1)
    {
        if (sprite is null || !Warmupper.FullMode)
        {
            return;
        }

        var pixelsPerTexel = CanvasScaler.ScaleFactor * ScaleInCanvas(image) * CanvasUnitsPerTexel(image, sprite);
        RenderSystem.Preload(sprite.Texture, pixelsPerTexel, pixelsPerTexel * largestScale);
    }

    // A sliced picture draws its corners at their own size, shrunk only in a box too small for them; another is stretched to
    // its box, or fitted into it when it keeps its shape.
    private static float CanvasUnitsPerTexel(Image image, Sprite sprite)
    {
        var box = image.RectTransform.Rect.Size;
        var texels = sprite.Size;
        if (image.Type != ImageType.Simple && !sprite.Border.IsEmpty)
        {
            var border = sprite.Border;
            var sides = new Vector2(border.Left + border.Right, border.Bottom + border.Top);
            return MathF.Min(image.BorderScale, MathF.Min(Ratio(box.X, sides.X), Ratio(box.Y, sides.Y)));
        }

        var (across, up) = (Ratio(box.X, texels.X), Ratio(box.Y, texels.Y));
        return image.PreserveAspect ? MathF.Min(across, up) : MathF.Sqrt(across * up);
    }

    private static float ScaleInCanvas(Graphic graphic) =>
        MathF.Abs(graphic.Node.WorldScale.X) / MathF.Max(MathF.Abs(graphic.Canvas?.Node.WorldScale.X ?? 1), float.Epsilon);

    // A side of no texels puts no limit on the size.
    private static float Ratio(float units, float texels) => texels > 0 ? units / texels : float.MaxValue;
}
