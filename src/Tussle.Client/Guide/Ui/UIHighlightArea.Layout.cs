using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Guide;

public sealed partial class UIHighlightArea
{
    // How far the frame reaches beyond its element: less than the gap between two buttons of a row, so that it never
    // covers the neighbour.
    public const float FrameMargin = 4;

    // How far the light round the frame reaches: it fades out before it, and lies faintly over the edge of a neighbour
    // standing closer, so that the element stands out on any background, a gold button among them.
    public const float HaloMargin = 14;

    private const float DimmestFrame = 0.45f;
    private const float GlimmerSeconds = 0.5f;

    // The highlight itself only pulses; its frame and the light round it are what a player sees at once. They glimmer
    // instead of swelling, since a swell in proportion reaches far beyond a large element, over what stands beside or under it.
    public Node BuildLayout()
    {
        HightlightImg = new Node("Highlight") { Layer = Layers.UI }.AddComponent(new Image { RaycastTarget = false });
        HightlightImg.Node.With(
            Picture("UI/Guide/Halo").Named("Halo").Fill(-HaloMargin).Colored(Palette.Gold).Ghostly().Animated(Glimmer),
            Picture("UI/Guide/Frame").Named("Frame").Fill(-FrameMargin).Colored(Palette.Gold).Ghostly().Animated(Glimmer));
        return Layer(nameof(UIHighlightArea), HightlightImg).Ghostly();
    }

    /// <summary>Brightens and dims a frame for ever, without changing its size.</summary>
    internal static Tween Glimmer(Node frame)
    {
        Image image = frame.GetComponent<Image>()!;
        image.Color = image.Color.WithAlpha(1);
        return image.TweenAlpha(DimmestFrame, GlimmerSeconds).WithEase(Ease.InOutSine).Yoyo();
    }
}
