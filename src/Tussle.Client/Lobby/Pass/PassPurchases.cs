namespace Tussle.Client.Lobby.Pass;

/// <summary>How the pass's popups pay in game currency: short of a currency with no shop, a tip; of one with a shop, its popup.</summary>
internal static class PassPurchases
{
    public static void PayOrShowBalance(Consume fee, Action request) =>
        PayOrShowBalance(fee.Type, Util.GetFee(fee, out _), request);

    public static void PayOrShowBalance(ITEMTYPE currency, long amount, Action request)
    {
        bool tips = SelfPlayerInfo.CheckTokenShowTips(currency);
        if (SelfPlayerInfo.Instance.HasEnoughToken(currency, amount, tips))
        {
            request();
        }
        else if (!tips)
        {
            UIPopupToken.Show(currency, 0);
        }
    }
}
