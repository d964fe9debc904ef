/*
 * Builds the ticket popup with the pack's count and a row of price buttons. A button's index is
 * also the index of its price, which Initialize uses to fill or hide it and OnClickBuy to charge
 * it.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Showcase;

public sealed partial class UIPopupBuyChallengeTicket
{
    /// <summary>
    /// Initialize walks the buttons, so a fourth configured price would not appear. Raising this
    /// also needs a new case in PriceButton, where index 3 would otherwise buy with price 2.
    /// </summary>
    private const int PriceCount = 3;

    public override Node BuildLayout()
    {
        Image ticket = IconSlot("Ticket", 72);
        ticket.Sprite = TokenArt(ITEMTYPE.Ticket);
        BuyBtns = [.. Enumerable.Range(0, PriceCount).Select(PriceButton)];
        return Popup("Ticket_Buy_Title", width: 460,
            Row(Space.Small, ticket, BuyCnt = Text("Count", TextSize.Title).Colored(Palette.Gold)),
            Hint("Ticket_Buy_Prompt"),
            Row(Space.Medium, BuyBtns));
    }

    private UIBuyButton PriceButton(int index) =>
        Runes.PriceButtons.Build($"Buy{index}", index == 0 ? ButtonKind.Main : ButtonKind.Secondary, index switch
        {
            0 => OnClickBuy0,
            1 => OnClickBuy1,
            _ => OnClickBuy2,
        });

    private void OnClickBuy0() => OnClickBuy(0);

    private void OnClickBuy1() => OnClickBuy(1);

    private void OnClickBuy2() => OnClickBuy(2);
}
