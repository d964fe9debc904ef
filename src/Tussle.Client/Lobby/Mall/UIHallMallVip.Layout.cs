/*
 * Builds the VIP page: a fixed-width benefits card beside a grid of offer cells. BuildLayout
 * creates the cells and text lines as fixed arrays, which Initialize later fills from the VIP
 * table and the texts, hiding those with nothing to show. RefreshUI sets the membership row and
 * the amounts through the fields assigned here inline.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Mall;

public sealed partial class UIHallMallVip
{
    /// <summary>
    /// The page shows no more levels than this: a VIP table of eight rows fills six cells, one of
    /// four hides two.
    /// </summary>
    private const int OfferCells = 6;
    /// <summary>
    /// Line i takes the text VMI_Spc_Other_i, here 0 to 2.
    /// </summary>
    private const int OtherLines = 3;
    private const float SideWidth = 330;

    public override Node BuildLayout()
    {
        GoodsItem = [.. Enumerable.Range(0, OfferCells).Select(_ => Part<UIMallVipMemberGoodsItem>())];
        TxtOthers = [.. Enumerable.Range(0, OtherLines).Select(i => Text($"Other{i}", TextSize.Small).Left())];
        Node offers = Grid(3, UIMallVipMemberGoodsItem.CellWidth, UIMallVipMemberGoodsItem.CellHeight, GoodsItem).Named("Offers");
        offers.GetComponent<GridLayoutGroup>()!.Spacing = new Vector2(Space.Medium);
        return Layer("UIHallMallVip",
            Row(Space.Medium, Benefits(), offers.Grow()).Fill());
    }

    private static Image Token(ITEMTYPE currency)
    {
        Image token = IconSlot("Token", 30);
        token.Sprite = TokenArt(currency);
        return token;
    }

    private Node Benefits()
    {
        ObjValid = Row(Space.Small,
            TxtVlab = Text("Label", TextSize.Body).Colored(Palette.Muted),
            TxtVT = Text("Level", TextSize.Body).Colored(Palette.Gold)).Named("Valid");
        // Kept as a field because Initialize hangs the press handlers on it. Its width of 330 - 32
        // = 298 leaves room for the card's two side paddings of 16.
        ObjGold = Row(Space.Small, Token(ITEMTYPE.Money), Label("VMI_Lab_Gold", TextSize.Body).Left().Grow(), TxtSpcGold = Text("Gold", TextSize.Body).Colored(Palette.Gold))
            .Named("Gold").Width(SideWidth - 32).Solid();
        Node free = Row(Space.Small, Token(ITEMTYPE.Ticket), Label("VMI_Lab_Free", TextSize.Body).Left().Grow(), TxtSpcFree = Text("Free", TextSize.Body).Colored(Palette.Gold))
            .Named("Free").Width(SideWidth - 32);
        ObjPrompt = Column(Space.Tiny,
            TxtPTitle = Text("Title", TextSize.Body).Colored(Palette.Gold),
            TxtPDes = Paragraph("Description", TextSize.Small)).Named("Prompt").On(Surface.Well).Pad(Space.Small).Hidden();
        return Column(Space.Small,
            Heading("VMI_Title"),
            ObjValid,
            TxtSpcLab = Label("VMI_Spc_Lab", TextSize.Small).Colored(Palette.Muted).Left(),
            ObjGold,
            free,
            Column(Space.Tiny, TxtOthers).Named("Others"),
            ObjPrompt)
            .Named("Benefits").On(Surface.Card).Pad(new Padding(16, 16, 14, 14)).Align(Alignment.UpperLeft).Width(SideWidth).GrowDown();
    }
}
