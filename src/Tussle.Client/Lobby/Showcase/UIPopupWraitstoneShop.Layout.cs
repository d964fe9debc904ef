/*
 * Builds the shop's popup, a prompt beside the player's wraithstone count over a scrolling row of
 * goods, and leaves a hidden OnceItem for InitItems to clone.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Showcase;

public sealed partial class UIPopupWraitstoneShop
{
    public override Node BuildLayout()
    {
        OnceItem = Part<UIWraitstoneShopItem>().Hidden();
        PriceTag count = CurrencyPill("Wraithstones", ITEMTYPE.SoulStone);
        TxtCnt = count.Amount;
        return Popup("Wraith_Title", width: 760, height: 460,
            Row(Space.Small, Hint("Wraith_Prompt").Left().Grow(), count),
            ScrollRow("Goods", OnceItem).Expand());
    }
}
