/*
 * Builds the wheel page: a square ring of prize cells, the luck meter in its hollow and the draw
 * buttons beside it. BuildLayout also fills the fields that the rest of the class works on, such
 * as Items, PSBlink and the price texts, so it must run before Initialize. RingPlace fixes the
 * order of Items on screen, and the light later walks the array in that same order.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Mall;

public sealed partial class UIHallMallLottery
{
    /// <summary>
    /// Centre() is sized for the two-by-two hollow that a side of four leaves, so changing this
    /// means resizing that too.
    /// </summary>
    private const int Side = 4;
    private const float Gap = 6;

    public override Node BuildLayout()
    {
        SprItemBgSig = Art(Surface.Card);
        SprItemBgDou = Art(Surface.CardBlue);
        SprItemBgSpc = Art(Surface.CardGold);
        Items = [.. Enumerable.Range(0, RingCells()).Select(i => Part<UIMallLotteryItem>().Named($"Cell{i}"))];
        float ringWidth = (Side * UIMallLotteryItem.Width) + ((Side - 1) * Gap);
        float ringHeight = (Side * UIMallLotteryItem.Height) + ((Side - 1) * Gap);
        for (int i = 0; i < Items.Length; i++)
        {
            (int column, int row) = RingPlace(i);
            // Rows go down from the upper left corner, hence the negative y. Cell 8 falls in
            // column 9 - 8 = 1 of row 3, and cell 11 in column 0 of row 1, just below the start.
            Items[i].Node.At(Alignment.UpperLeft, column * (UIMallLotteryItem.Width + Gap), -row * (UIMallLotteryItem.Height + Gap));
        }

        PSBlink = Flash("Blink", UIMallLotteryItem.Width * 1.4f);
        Node ring = Stack([.. Items.Select(item => item.Node), Centre(), PSBlink.Node]).Named("Wheel").Size(ringWidth, ringHeight);
        return Layer("UIHallMallLottery", Row(Space.Medium, ring, Side_()).Align(Alignment.MiddleCenter).Fill());
    }

    /// <summary>
    /// Each side leaves its last corner to the next one, so no corner counts twice: 4 * (4 - 1) =
    /// 12.
    /// </summary>
    private static int RingCells() => 4 * (Side - 1);

    // Clockwise from the upper left corner.
    private static (int Column, int Row) RingPlace(int i) => i switch
    {
        < Side => (i, 0),
        < (2 * Side) - 1 => (Side - 1, i - (Side - 1)),
        < (3 * Side) - 2 => ((3 * Side) - 3 - i, Side - 1),
        _ => (0, (4 * Side) - 4 - i),
    };

    private Node Centre()
    {
        // Only the fill image is kept, because RefreshUI sets its FillAmount directly.
        Slider luck = Bar("Luck", Palette.Purple, height: 18);
        ImgLuckPro = luck.FillImage;
        return Column(Space.Small,
            Label("MallLottery_Luck", TextSize.Small).Colored(Palette.Gold),
            Row(Space.Tiny, Icon("Star", 26), TxtLuckValue = Text("LuckValue", TextSize.Heading)),
            luck.Node.Width(200),
            Paragraph("LuckHint", TextSize.Tiny).Keyed("MallLottery_Luck_Hint").Colored(Palette.Muted).Width(220))
            .Named("Luck").Size((2 * UIMallLotteryItem.Width) + Gap, (2 * UIMallLotteryItem.Height) + Gap).CenteredAt(Alignment.MiddleCenter);
    }

    private Node Side_()
    {
        Image ticket = IconSlot("Ticket", 40);
        ticket.Sprite = TokenArt(ITEMTYPE.LotteryTicket);
        // The price texts are assigned while the button arguments are evaluated; Initialize writes
        // the ticket counts into them.
        return Column(Space.Medium,
            Label("MallLottery_Tickets", TextSize.Small).Colored(Palette.Muted),
            Row(Space.Tiny, ticket, TxtTotalTickets = Text("Tickets", TextSize.Title)).Named("Owned"),
            DrawButton("Once", "MallLottery_Once", ButtonKind.Secondary, OnClickOnce, TxtSignal = Text("Price")),
            DrawButton("More", "MallLottery_More", ButtonKind.Main, OnClickMore, TxtMore = Text("Price")),
            Button("WraithstoneShop", "MallLottery_Wraithstone", ButtonKind.Secondary, OnClickWraithstoneShop).Node)
            .Named("Draws").On(Surface.Panel).Pad(14).Width(220);
    }

    private static Node DrawButton(string name, string key, ButtonKind kind, Action onClick, Text price)
    {
        Image ticket = IconSlot("Ticket", 24);
        ticket.Sprite = TokenArt(ITEMTYPE.LotteryTicket);
        return Button(name, kind, onClick, Label(key), ticket, price).Node.Width(190);
    }
}
