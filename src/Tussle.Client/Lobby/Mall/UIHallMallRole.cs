namespace Tussle.Client.Lobby.Mall;

/// <summary>The mall's roles for sale, filtered by role type, in rows of three: offers on sale first, owned roles last.</summary>
[ResourceConfig("UI/Hall/Mall/UIHallMallRole")]
public sealed partial class UIHallMallRole : UIMenu<UIHallMallRole>, ITcpMsg
{
    public TabButtonGroup Tabs = null!;
    public ScrollViewFiller SVF = null!;
    public Node RowItem = null!;

    private static RoleDataMgr Roles => RoleDataMgr.Instance;

    public void OnTab(int idx)
    {
        Tabs.CurIndex = idx;
        RefreshContent();
        MallLooks.ResetScroll(SVF.ScrollView);
    }

    public void RefreshContent()
    {
        List<uint> ids = SortRoleId(Roles.GetRoleIDList((ROLETYPE)Tabs.CurIndex));
        UIMallRoleSkinItem.IsCreatingRole = false;
        SVF.ItemsParams = UIMallRoleSkinRowItem.RowsOf(ids);
        SVF.Template = RowItem;
        SVF.RefreshItems();
    }

    /// <summary>Discounted roles, then the other roles on sale, then the owned ones; each by descending id.</summary>
    public List<uint> SortRoleId(List<uint> ids)
    {
        List<uint> owned = [];
        List<uint> discounted = [];
        List<uint> rest = [];
        foreach (uint id in ids)
        {
            if (Roles.HasRole(id))
            {
                owned.Add(id);
            }
            else if (Roles.GetRoleDataById(id, false) is { } role && role.CanShow())
            {
                (role.IsBuyDiscount ? discounted : rest).Add(id);
            }
        }

        return [.. new[] { discounted, rest, owned }.SelectMany(list => list.OrderByDescending(id => id))];
    }

    /// <summary>Role purchases show through the change of the role list.</summary>
    public bool OnMsg(CSTcpMsg? msg) => false;

    protected override void Initialize()
    {
        base.Initialize();
        Tabs.Init();
        Roles.RoleListChangeDelg += RefreshContent;
        OnTab(0);
    }

    protected override void Uninitialize()
    {
        Roles.RoleListChangeDelg -= RefreshContent;
        UIMallRoleSkinItem.IsCreatingRole = false;
        base.Uninitialize();
    }
}
