/*
 * Builds the card of one gold offer and keeps its changing pieces, the icon, description, amount
 * and fee, in the fields that Init writes to, so BuildLayout must run before Init.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Mall;

public sealed partial class UIGoldGoodsItem
{
    public const float CellWidth = 200;
    public const float CellHeight = 250;
    private const float IconSize = 104;

    public Node BuildLayout()
    {
        ImgIcon = IconSlot("Icon", IconSize);
        Image gold = IconSlot("Gold", 26);
        gold.Sprite = TokenArt(ITEMTYPE.Money);
        Image diamond = IconSlot("Diamond", 22);
        diamond.Sprite = TokenArt(ITEMTYPE.Diamond);
        Button buy = Button("Buy", ButtonKind.Main, OnClick, diamond, TxtFee = Text("Fee"));
        // The picture is 104 + 16 = 120 high, so the centred glow of 124 reaches slightly past it.
        // The button's 168 stays inside the 180 that a padding of 10 leaves of the card's 200.
        return Column(Space.Tiny,
            TxtDes = Text("Desc").Grow(),
            Stack([Glow(IconSize + 20, Palette.Gold.WithAlpha(0.5f)).CenteredAt(Alignment.MiddleCenter), ImgIcon.Node.CenteredAt(Alignment.MiddleCenter)])
                .Named("Picture").Height(IconSize + 16),
            Row(Space.Tiny, gold, TxtGoldCnt = Text("Gold", TextSize.Heading).Colored(Palette.Gold)).Named("Amount"),
            buy.Node.Width(CellWidth - 32))
            .Named("UIGoldGoodsItem").On(Surface.Card).Pad(10).Size(CellWidth, CellHeight);
    }
}
