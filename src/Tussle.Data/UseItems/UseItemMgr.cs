namespace Tussle.Data.UseItems;

/// <summary>The battle items of each mode. No message or table brings any, so it starts with one blank item.</summary>
[AutoCreateSingleton]
public sealed class UseItemMgr : Singleton<UseItemMgr>
{
    private readonly Dictionary<ItemUseMode, List<UseItemData>> _useItemDatas = [];
    private ItemUseMode _curMode;

    /// <summary>Called by an item's cell, for the items window to show that item.</summary>
    public Action<UseItemData>? updateContent { get; set; }

    public void ClearData()
    {
        foreach (List<UseItemData> items in _useItemDatas.Values)
        {
            items.Clear();
        }
    }

    /// <summary>A login response carries no items.</summary>
    public void InitServer(CSRspLogin login) => ClearData();

    /// <summary>Despite its name, it chooses the mode whose items are shown.</summary>
    public void GetCurMode(PVPMODE mode) => _curMode = mode == PVPMODE.Pve ? ItemUseMode.Pve : ItemUseMode.Escape;

    public List<UseItemData>? GetCurModeItems() => GetCurModeItems(_curMode);

    public List<UseItemData>? GetCurModeItems(ItemUseMode mode) => _useItemDatas.GetValueOrDefault(mode);

    /// <summary>No list of equipped items is kept.</summary>
    public List<UseItemData>? GetCurModeEquipItems(ItemUseMode mode) => null;

    public UseItemData? GetCurModeItemByIndex(int idx) => GetCurModeItems()?.ElementAtOrDefault(idx);

    /// <summary>An item that is not listed is not created.</summary>
    public void AddGoodsData(ItemUseMode mode, int id, int count)
    {
        _useItemDatas.TryAdd(mode, []);
        Find(mode, id)?.Count += (uint)count;
    }

    public bool CheckCanConsumeGoodsData(ItemUseMode mode, int id, int count) => Find(mode, id)?.Count >= count;

    public bool ConsumeUseItem(ItemUseMode mode, int id, int count)
    {
        if (Find(mode, id) is not { } item)
        {
            return false;
        }

        item.Count = item.Count.Less(count);
        if (item.Count == 0)
        {
            _useItemDatas[mode].Remove(item);
        }

        return true;
    }

    protected override void Initialize()
    {
        _useItemDatas[ItemUseMode.Pve] = [new UseItemData { Icon = "01" }];
        _useItemDatas[ItemUseMode.Escape] = [];
    }

    protected override void Uninitialize() => _useItemDatas.Clear();

    private UseItemData? Find(ItemUseMode mode, int id) => GetCurModeItems(mode)?.Find(item => item.Id == id);
}
