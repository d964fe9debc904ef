/*
 * Builds the countdown row and fills the fields used by its other half: Init picks one of the two
 * backgrounds by row index, and RefreshTime rewrites the gold time text.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Pass;

public sealed partial class UIBattlePassportTaskRefreshItem
{
    public Node BuildLayout()
    {
        SprBg = [Art(Surface.Card), Art(Surface.CardBlue)];
        Node row = CardRow(
            Icon("Clock", 34),
            Label("BP_NextTask").Left().Grow(),
            TxtRemainTime = Text("RemainTime", TextSize.Heading).Colored(Palette.Gold).Width(120).Right()).Height(60);
        ImgBg = row.GetComponent<Image>()!;
        return row;
    }
}
