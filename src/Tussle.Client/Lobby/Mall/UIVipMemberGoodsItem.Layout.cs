/*
 * Builds the VIP member window's offer cell: an icon, the level title and a buy button that
 * carries the price itself. Init writes into the texts assigned here, so the layout comes first.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Mall;

public sealed partial class UIVipMemberGoodsItem
{
    public const float CellWidth = 150;
    public const float CellHeight = 132;

    public Node BuildLayout()
    {
        ImgFee = IconSlot("Diamond", 24);
        ImgFee.Sprite = TokenArt(ITEMTYPE.Diamond);
        // Init hides the "Before" text once it has a row.
        Button buy = Button("Buy", ButtonKind.Main, OnClick, ImgFee, TxtFee = Text("Fee"), TxtOriginalFee = Text("Before", TextSize.Tiny).Colored(Palette.Muted));
        return Column(Space.Small,
            Icon("Vip", 40),
            TxtTitle = Text("Title", TextSize.Body).Colored(Palette.Gold),
            buy.Small())
            .Named("UIVipMemberGoodsItem").On(Surface.Card).Pad(new Padding(8, 8, 10, 10)).Size(CellWidth, CellHeight);
    }
}
