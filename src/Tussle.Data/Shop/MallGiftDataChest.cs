namespace Tussle.Data.Shop;

/// <summary>A gift that sells a chest, previewed at the player's level.</summary>
public sealed class MallGiftDataChest : MallGiftData
{
    private readonly ChestData? _chestData;

    public MallGiftDataChest()
    {
    }

    public MallGiftDataChest(ShopData sd)
        : base(sd)
    {
        ChestData chest = new(sd.ItemId, SelfPlayerInfo.Instance.PlayerInfo.Level);
        _chestData = chest.BaseData is null ? null : chest;
        InitFromRow(_chestData?.BaseData?.Name ?? "");
    }

    /// <summary>The chest; none when it has no row at the player's level.</summary>
    public override object? BaseData => _chestData;
}
