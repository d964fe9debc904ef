/*
 * Builds the fixed-size card of one diamond offer: description, picture with a bonus badge, amount
 * and buy button. The fields assigned here are filled by Init, so the layout has to be built
 * before it.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Mall;

public sealed partial class UIIAPGoodsItem
{
    public const float CellWidth = 200;
    public const float CellHeight = 250;
    /// <summary>
    /// The picture's other measures follow from this one: the glow is 124, the flashes are 134 and
    /// the picture is 120 high, so both lights reach a little past it.
    /// </summary>
    private const float IconSize = 104;

    // The card's frame takes part of its padding, so a long title keeps this much clear on each side and shrinks to fit.
    private const float TitleMargin = Space.Medium;

    public Node BuildLayout()
    {
        ImgIcon = IconSlot("Icon", IconSize);
        // Init turns on only the flash whose index equals its idx argument, so an idx of 3 or more
        // leaves the card without one.
        PSs = [.. Enumerable.Range(0, 3).Select(i => Flash($"Shine{i}", IconSize + 30))];
        Image diamond = IconSlot("Diamond", 26);
        diamond.Sprite = TokenArt(ITEMTYPE.Diamond);
        ObjGive = Badge(TxtGiveDiamond = Text("Bonus", TextSize.Small), Palette.Green).Named("Bonus").At(Alignment.UpperRight, -2, -2);
        Button buy = Button("Buy", ButtonKind.Confirm, OnClick, TxtFee = Text("Fee"));
        return Column(Space.Tiny,
            TxtDes = Text("Desc").Width(CellWidth - (2 * TitleMargin)),
            Stack([Glow(IconSize + 20, Palette.Blue.WithAlpha(0.5f)).CenteredAt(Alignment.MiddleCenter), .. PSs.Select(ps => ps.Node), ImgIcon.Node.CenteredAt(Alignment.MiddleCenter), ObjGive])
                .Named("Picture").Height(IconSize + 16),
            Row(Space.Tiny, diamond, TxtDiamondCnt = Text("Diamonds", TextSize.Heading).Colored(Palette.Blue)).Named("Amount"),
            buy.Node.Width(CellWidth - 32))
            .Named("UIIAPGoodsItem").On(Surface.Card).Pad(10).Size(CellWidth, CellHeight);
    }
}
