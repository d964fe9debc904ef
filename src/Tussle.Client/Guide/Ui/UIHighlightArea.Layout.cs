using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Guide;

public sealed partial class UIHighlightArea
{
    // The highlight itself only pulses; its frame is what a player sees at once.
    public Node BuildLayout()
    {
        HightlightImg = new Node("Highlight") { Layer = Layers.UI }.AddComponent(new Image { RaycastTarget = false });
        HightlightImg.Node.With(Picture("UI/Guide/Frame").Named("Frame").Fill(-8).Colored(Palette.Gold).Ghostly().Pulsing());
        return Layer(nameof(UIHighlightArea), HightlightImg).Ghostly();
    }
}
