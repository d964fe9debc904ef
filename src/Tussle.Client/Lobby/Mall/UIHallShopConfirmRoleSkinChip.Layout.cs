/*
 * Builds the panel for a draw of pieces and fills the fields that Init writes to through Fill, so
 * it has to run first.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Mall;

public sealed partial class UIHallShopConfirmRoleSkinChip
{
    private const float IconSize = 96;

    public Node BuildLayout()
    {
        TxtRSCTitle = Text("Title", TextSize.Heading);
        // Both pictures are fetched now because the kind of draw is known only in Init, which
        // passes one of them to Fill as the icon.
        SprRSCRC = Art("Roles");
        SprRSCSC = TokenArt(ITEMTYPE.SkinPiece);
        Image diamond = IconSlot("Diamond", 26);
        diamond.Sprite = TokenArt(ITEMTYPE.Diamond);
        return MallLooks.ConfirmPanel("UIHallShopConfirmRoleSkinChip", TxtRSCTitle, OnClose, 420,
            TxtRSCPrompt = Paragraph("Prompt").Grow(),
            Stack(
                Glow(IconSize + 40, Palette.Gold.WithAlpha(0.45f)).CenteredAt(Alignment.MiddleCenter),
                (ImgRSCIcon = IconSlot("Icon", IconSize)).Node.CenteredAt(Alignment.MiddleCenter),
                (TxtRSCCnt = Text("Count", TextSize.Heading)).Node.At(Alignment.LowerRight, -110, 4)).Named("Pieces").Height(IconSize + 16),
            Button("Buy", ButtonKind.Main, OnClickBuyRoleSkinChip, diamond, TxtRSCFee = Text("Fee")).Node);
    }
}
