namespace Tussle.Client.Lobby.Mall;

/// <summary>The price buttons of the cosmetic panels: one per currency that the goods are priced and offered in.</summary>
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
}
