/*
 * Builds one title row: a clickable background plate, a column with the title over its label, and
 * an unread dot. It also fills the sprites and colour arrays that RefreshUI picks from, so it has
 * to run before Init.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Notices;

public sealed partial class UINoticeItem
{
    private const float Height = 64;

    public Node BuildLayout()
    {
        SprBNormal = Art(Surface.Card);
        SprBSelect = Art(Surface.CardGold);
        TitleCols = [Palette.Muted, Palette.White];
        // With three colours, kind -1 is cyan, 0 is white and 1 is gold.
        ColTagTxts = [Palette.Cyan, Palette.White, Palette.Gold];
        // A dark outline keeps every label readable on the plain and on the golden card.
        ColTagOuts = [Palette.Ink];
        ImgBg = Plate("Back", Surface.Card).Fill();
        Btn = ImgBg.Clickable();
        BtnScale = ImgBg.Bouncy();
        TxtTag = Text("Tag", TextSize.Tiny);
        TxtTag.Node.GetOrAddComponent<OutlineEx>();
        ImgState = RedDot().Named("Unread");
        return Stack(
            ImgBg,
            Column(Space.None,
                TxtTitle = Text("Title", TextSize.Small).Left().Grow(),
                TxtTag.Left()).Named("Line").Pad(new Padding(12, 6)).Fill(),
            ImgState).Height(Height);
    }
}
