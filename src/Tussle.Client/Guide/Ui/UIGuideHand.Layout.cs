/*
 * Builds the pointing hand with its looping tap: the finger rises 14 and falls back within 0.7
 * seconds while the ring grows and fades.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Guide;

public sealed partial class UIGuideHand
{
    private const float Size = 96;

    public Node BuildLayout()
    {
        var tap = new AnimationClip("Tap", loop: true)
            .Y("Finger", (0, 0), (0.35f, 14, Ease.OutQuad), (0.7f, 0, Ease.InQuad))
            .Scale("Ring", (0, 0.6f), (0.7f, 1.3f))
            .Alpha("Ring", (0, 0.9f), (0.7f, 0));
        // Kept as a node of its own, so Show can mirror it without touching the placed root.
        Hand = Anchor("Hand",
                Picture("UI/Guide/Ring").Named("Ring").Size(Size).Colored(Palette.Gold),
                Picture("UI/Guide/Hand").Named("Finger").Size(Size).At(Alignment.MiddleCenter, 28, -40))
            .Attach(new ClipPlayer(tap)).Node;
        return Anchor(nameof(UIGuideHand), Hand).Size(Size).Ghostly();
    }
}
