namespace Tussle.Client.Lobby.Showcase;

/// <summary>Every role and skin whose only price is in wraithstones, with the player's wraithstones.</summary>
[ResourceConfig("UI/Hall/UIPopupWraitstoneShop")]
public sealed partial class UIPopupWraitstoneShop : UIMenu<UIPopupWraitstoneShop>
{
    public Text TxtCnt = null!;
    public UIWraitstoneShopItem OnceItem = null!;

    private readonly List<UIWraitstoneShopItem> _items = [];
    private readonly List<uint> _ids = [];

    /// <summary>The cells in the order of the ids.</summary>
    public IReadOnlyList<UIWraitstoneShopItem> Items => _items;

    public void InitItems()
    {
        _ids.AddRange(RoleDataMgr.Instance.GetAllRoleOnlyByWraitstone());
        _ids.AddRange(SkinDataMgr.Instance.GetAllSkinByOnlyWraitstone());
        foreach (uint id in _ids)
        {
            Node copy = OnceItem.Node.Clone(OnceItem.Node.Parent);
            copy.SetActive(true);
            copy.LocalScale = Vector3.One;
            UIWraitstoneShopItem cell = copy.GetComponent<UIWraitstoneShopItem>()!;
            cell.Init(id);
            _items.Add(cell);
        }
    }

    /// <summary>Ownership, discounts and prices follow the data.</summary>
    public void RefreshUI()
    {
        TxtCnt.Value = ShopMgr.Instance.WraitstoneCnt.ToCachedString();
        for (int i = 0; i < _ids.Count && i < _items.Count; i++)
        {
            _items[i].Init(_ids[i]);
        }
    }

    /// <summary>A skin bought from the mall's lottery page; the change notifications have already redrawn the cells.</summary>
    public void OnMsg(CSTcpMsg msg)
    {
    }

    protected override void Initialize()
    {
        base.Initialize();
        InitItems();
        RefreshUI();
        RoleDataMgr.Instance.RoleListChangeDelg += RefreshUI;
        SkinDataMgr.Instance.skinDataChangeDlg += RefreshUI;
    }

    protected override void Uninitialize()
    {
        base.Uninitialize();
        RoleDataMgr.Instance.RoleListChangeDelg -= RefreshUI;
        SkinDataMgr.Instance.skinDataChangeDlg -= RefreshUI;
    }
}
