/*
 * Turns each purchase, gift, grant, exchange or use of items into one event object and passes it
 * to AddEvent. That method adds the account and the time, stores the event, and posts the batch at
 * once if the event's IsUrgent is set. Nothing is kept here between calls, and before Init or
 * while m_enable is false the events are dropped. Null arrays are replaced by empty ones, whereas
 * null names and ids go into the event as they are.
 */
namespace KvStatistic;

// Recording purchases and exchanges. VC is game currency, VI are items, and RC is real money.
public sealed partial class Manager
{
    /// <summary>
    /// The events carry this text and not the number, so a changed label changes what the server
    /// receives. The cast accepts any int, and a number without a label here ends in the last case
    /// instead of throwing.
    /// </summary>
    public static string getPayTypeName(int type) => (PayType)type switch
    {
        PayType.ALIPAY => "支付宝支付",
        PayType.WXPAY => "微信支付",
        PayType.UNIONPAY => "银联支付",
        PayType.TENPAY => "财付通支付",
        PayType.SMSPAY => "短信支付",
        PayType.APPLE => "苹果内购",
        _ => "其它支付",
    };

    /// <summary>
    /// Two amounts are kept apart: amount counts the currency gained, and payAmount is what was
    /// paid in currencyType.
    /// </summary>
    public void on_buyVirtualCurrency(
        string? virtualCurrencyName, int amount, string? currencyType, int payAmount, string? transactionId, int paymentType) =>
        AddEvent(new buyVirtualCurrency
        {
            transactionId = transactionId,
            virtualCurrencyName = virtualCurrencyName,
            amount = amount,
            currencyType = currencyType,
            payAmount = payAmount,
            paymentType = getPayTypeName(paymentType),
        });

    public void on_buyGift(string? giftId, string? currencyType, int payAmount, string? transactionId, int paymentType) =>
        AddEvent(new buyGift
        {
            transactionId = transactionId,
            giftId = giftId,
            currencyType = currencyType,
            payAmount = payAmount,
            paymentType = getPayTypeName(paymentType),
        });

    /// <summary>
    /// Unlike on_buyVirtualItemsByVC, this records a payment, with its transaction and the label of
    /// its payment type.
    /// </summary>
    public void on_buyVirtualItemsByRC(
        string? currencyType, int payAmount, VirtualItem[]? gainItems, string? transactionId, int paymentType) =>
        AddEvent(new buyVirtualItemsByRC
        {
            transactionId = transactionId,
            currencyType = currencyType,
            payAmount = payAmount,
            gainItems = gainItems ?? [],
            paymentType = getPayTypeName(paymentType),
        });

    /// <summary>
    /// A gift may yield items, currencies or both; the kind that is missing is passed as null and
    /// recorded as an empty list.
    /// </summary>
    public void on_openGift(string? giftId, VirtualItem[]? gainItems, VirtualCoin[]? gainVirtualCurrencies) =>
        AddEvent(new openGift { giftId = giftId, gainItems = gainItems ?? [], gainVirtualCurrencies = gainVirtualCurrencies ?? [] });

    public void on_sysGiveVC(string? virtualCurrencyName, int amount) =>
        AddEvent(new sysGiveVC { virtualCurrencyName = virtualCurrencyName, amount = amount });

    public void on_sysGiveVI(VirtualItem[]? gainItems) => AddEvent(new sysGiveVI { gainItems = gainItems ?? [] });

    public void on_buyVirtualItemsByVC(string? virtualCurrencyName, int amount, VirtualItem[]? gainItems) =>
        AddEvent(new buyVirtualItemsByVC { virtualCurrencyName = virtualCurrencyName, amount = amount, gainItems = gainItems ?? [] });

    public void on_exchangeVIbyVI(VirtualItem[]? payVirtualItems, VirtualItem[]? gainVirtualItems) =>
        AddEvent(new exchangeVIbyVI { payVirtualItems = payVirtualItems ?? [], gainVirtualItems = gainVirtualItems ?? [] });

    /// <summary>
    /// The items are what the player gives up, and the named currency is what is gained.
    /// </summary>
    public void on_exchangeVCbyVI(VirtualItem[]? payVirtualItems, string? virtualCurrencyName, int gainAmount) =>
        AddEvent(new exchangeVCbyVI
        {
            payVirtualItems = payVirtualItems ?? [],
            virtualCurrencyName = virtualCurrencyName,
            gainAmount = gainAmount,
        });

    public void on_exchangeVCbyVC(string? payVirtualCurrencyName, int payAmount, string? gainVirtualCurrencyName, int gainAmount) =>
        AddEvent(new exchangeVCbyVC
        {
            payVirtualCurrencyName = payVirtualCurrencyName,
            payAmount = payAmount,
            gainVirtualCurrencyName = gainVirtualCurrencyName,
            gainAmount = gainAmount,
        });

    /// <summary>
    /// Takes one kind of item per call, so using up two kinds takes two calls and makes two events.
    /// </summary>
    public void on_consumeVirtualItem(string? virtualItemType, string? virtualItemName, int virtualItemAmount) =>
        AddEvent(new consumeVirtualItem
        {
            virtualItemType = virtualItemType,
            virtualItemName = virtualItemName,
            virtualItemAmount = virtualItemAmount,
        });
}
