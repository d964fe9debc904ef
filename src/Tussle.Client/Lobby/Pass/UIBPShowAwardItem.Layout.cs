/*
 * Builds an 80 by 96 plate with the award cell centred on it; SprBgs holds the free track's
 * background first, then the honour track's.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Pass;

public sealed partial class UIBPShowAwardItem
{
    public Node BuildLayout()
    {
        SprBgs = [Art(Surface.CardGreen), Art(Surface.CardGold)];
        ImgBg = Plate("UIBPShowAwardItem", Surface.CardGreen).Size(80, 96);
        AwdItem = UIAwardItem.Build<UIAwardItem>("Award", new AwardCellLook { Size = 64 });
        return ImgBg.With(AwdItem.Node.CenteredAt(Alignment.MiddleCenter)).ToNode();
    }
}
