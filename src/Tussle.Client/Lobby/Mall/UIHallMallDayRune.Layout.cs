/*
 * Lays out the day rune page: a toolbar with the refresh clock and the paid refresh above a
 * scrolling grid of offers. RefreshContent later fills the count, the price and the grid.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Mall;

public sealed partial class UIHallMallDayRune
{
    private const int Columns = 3;

    public override Node BuildLayout()
    {
        // A hidden template rather than an offer: MakeCell clones it and switches the copy on.
        OnceItem = Part<UIMallDayRuneItem>().Hidden();
        Image token = IconSlot("Token", 26);
        Text price = Text("Price", TextSize.Small);
        Button refresh = Button("Refresh", ButtonKind.Secondary, OnClickManualRefresh,
            TxtManualRef = Label("MallRune_Refresh", TextSize.Small), token, price).Small();
        // Ties the button, its token and its price together so that RefreshContent can set the
        // refresh fee through SetContent.
        ManualRefBtn = refresh.Node.AddComponent(new UIBuyButton { Btn = refresh, ImgToken = token, TxtCurValue = price });

        Node toolbar = Row(Space.Medium,
            Icon("Clock", 24),
            TxtAutoLab = Label("MallRune_AutoLab", TextSize.Small).Colored(Palette.Muted),
            TxtAutoTime = Text("AutoTime").Colored(Palette.Gold),
            Spacer(),
            TxtManualLab = Label("MallRune_ManualLab", TextSize.Small).Colored(Palette.Muted),
            TxtManualCnt = Text("ManualCount"),
            ManualRefBtn).Named("Toolbar").On(Surface.Well).Pad(new Padding(16, 10, 6, 6)).Height(52);

        return Column(Space.Medium,
            toolbar,
            ScrollGrid("Offers", UIMallDayRuneItem.CellWidth, UIMallDayRuneItem.CellHeight, OnceItem).Centred().Expand())
            .Named("UIHallMallDayRune").Fill();
    }
}
