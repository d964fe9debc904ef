/*
 * Builds the pulsing ring that Show later moves and sizes; the ring's own node takes the press and
 * hands it to OnClick.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Guide;

public sealed partial class UICircleSelectionArea
{
    public Node BuildLayout()
    {
        CircleNode = Picture("UI/Guide/Ring").Named("Circle").Colored(Palette.Gold).Pulsing().At(Alignment.MiddleCenter).RectTransform;
        CircleNode.Node!.Clickable(OnClick);
        return Layer(nameof(UICircleSelectionArea), CircleNode);
    }
}
