namespace KvStatistic;

/// <summary>Game currency has been bought with money.</summary>
public sealed class buyVirtualCurrency() : Event("buyVirtualCurrency")
{
    public string? transactionId;
    public string? virtualCurrencyName;
    public int amount;
    public string? currencyType;
    public int payAmount;
    public string? paymentType;
}

/// <summary>A gift pack has been bought with money.</summary>
public sealed class buyGift() : Event("buyGift")
{
    public string? transactionId;
    public string? giftId;
    public string? currencyType;
    public int payAmount;
    public string? paymentType;
}

/// <summary>A gift pack has been opened.</summary>
public sealed class openGift() : Event("openGift")
{
    public string? giftId;
    public VirtualItem[] gainItems = [];
    public VirtualCoin[] gainVirtualCurrencies = [];
}

/// <summary>The game has given currency.</summary>
public sealed class sysGiveVC() : Event("sysGiveVC")
{
    public string? virtualCurrencyName;
    public int amount;
}

/// <summary>Items have been bought with game currency.</summary>
public sealed class buyVirtualItemsByVC() : Event("buyVirtualItemsByVC")
{
    public string? virtualCurrencyName;
    public int amount;
    public VirtualItem[] gainItems = [];
}

/// <summary>Items have been exchanged for others.</summary>
public sealed class exchangeVIbyVI() : Event("exchangeVIbyVI")
{
    public VirtualItem[] payVirtualItems = [];
    public VirtualItem[] gainVirtualItems = [];
}

/// <summary>The game has given items.</summary>
public sealed class sysGiveVI() : Event("sysGiveVI")
{
    public VirtualItem[] gainItems = [];
}

/// <summary>Items have been bought with money.</summary>
public sealed class buyVirtualItemsByRC() : Event("buyVirtualItemsByRC")
{
    public string? transactionId;
    public string? currencyType;
    public int payAmount;
    public VirtualItem[] gainItems = [];
    public string? paymentType;
}

/// <summary>Items have been sold for game currency.</summary>
public sealed class exchangeVCbyVI() : Event("exchangeVCbyVI")
{
    public VirtualItem[] payVirtualItems = [];
    public string? virtualCurrencyName;
    public int gainAmount;
}

/// <summary>Items have been used up.</summary>
public sealed class consumeVirtualItem() : Event("consumeVirtualItem")
{
    public string? virtualItemType;
    public string? virtualItemName;
    public int virtualItemAmount;
}

/// <summary>One game currency has been exchanged for another.</summary>
public sealed class exchangeVCbyVC() : Event("exchangeVCbyVC")
{
    public string? payVirtualCurrencyName;
    public int payAmount;
    public string? gainVirtualCurrencyName;
    public int gainAmount;
}
