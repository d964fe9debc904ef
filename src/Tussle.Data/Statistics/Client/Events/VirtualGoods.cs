namespace KvStatistic;

/// <summary>A number of items, in an event.</summary>
public sealed record VirtualItem(string? virtualItemType, string? virtualItemName, int virtualItemAmount);

/// <summary>An amount of game currency, in an event.</summary>
public sealed record VirtualCoin(string? virtualCurrencyName, int virtualCurrencyAmount);

/// <summary>How money was paid.</summary>
public enum PayType
{
    ALIPAY,
    WXPAY,
    UNIONPAY,
    TENPAY,
    SMSPAY,
    APPLE,
    OTHER,
}
