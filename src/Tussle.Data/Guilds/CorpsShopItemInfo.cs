namespace Tussle.Data.Guilds;

/// <summary>One offer of this week's guild shop.</summary>
public sealed class CorpsShopItemInfo
{
    public CorpsGoods Goods = new();
    public bool Bought;
}
