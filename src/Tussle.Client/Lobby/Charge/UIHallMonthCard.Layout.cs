/*
 * Builds the month card's popup and fills ObjViald, TxtValid and TxtPrice, which RefreshUI and
 * RefreshTime write to afterwards.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Charge;

public sealed partial class UIHallMonthCard
{
    public override Node BuildLayout()
    {
        // Starts hidden: RefreshUI shows the row for a card holder, and its timer runs only while
        // the row is active.
        ObjViald = Row(Space.Tiny,
            Label("MonthCard_0", TextSize.Small).Colored(Palette.Muted),
            TxtValid = Text("Valid", TextSize.Small).Colored(Palette.Gold)).Named("Validity").Hidden();
        TxtPrice = Text("Price");
        return Popup("MonthCard_Title", 520,
            Picture("UI/Award/MonthCard").Named("Card"),
            Column(Space.Tiny,
                Label("MonthCard_1"),
                Label("MonthCard_2"),
                Label("MonthCard_3")).Named("Benefits"),
            ObjViald,
            Button("Buy", ButtonKind.Confirm, OnClickBuy, TxtPrice));
    }
}
