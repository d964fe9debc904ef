namespace Tussle.Client.Lobby.Mall;

/// <summary>The price buttons of the cosmetic panels and cells: one per currency that the goods are priced and offered in.</summary>
internal static class CosmeticPrices
{
    public static void Show(UIBuyButton button, GoodsBuyData? source, ITEMTYPE currency, ITEMTYPE offered)
    {
        Consume? price = source?.GetFeeConsume(currency);
        button.Node.SetActive(price is not null && (offered == ITEMTYPE.Null || offered == currency));
        if (button.Node.ActiveSelf)
        {
            button.SetContent(price!, null, 1);
        }
    }

    /// <summary>Up to two prices in the two buttons, and the caption between them when both are filled.</summary>
    public static void ShowPair(List<Consume> prices, UIBuyButton first, UIBuyButton second, Text or)
    {
        UIBuyButton[] buttons = [first, second];
        for (int i = 0; i < buttons.Length; i++)
        {
            buttons[i].Node.SetActive(i < prices.Count);
            if (i < prices.Count)
            {
                buttons[i].SetContent(prices[i], null, 1);
            }
        }

        or.Value = Localization.GetText("CommonOr");
        or.Node.SetActive(prices.Count == 2);
    }
}
