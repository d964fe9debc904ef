/*
 * Filters, sorts and lists the roles of the roster. A tab, sort or toggle event resets the scroll
 * position and ends in RefreshContent, which takes a sorted list from a cache, or builds it, and
 * hands it to the scroll view as one string of ids per row. Init subscribes to the role list and
 * purchase events, and OnDestroy unsubscribes. A change of the role list empties the cache before
 * the next refresh.
 */
using System.Globalization;

namespace Tussle.Client.Lobby.Roles;

/// <summary>The roster half of the roles page: every role the player may see, as cards in rows of three.</summary>
[ResourceConfig("UI/Hall/UIHallRoleInfoBase")]
public sealed partial class UIHallRoleInfoBase : Component, ITemplateRoot
{
    public TabButtonGroup Tabs = null!;
    public ScrollViewFiller SVF = null!;
    public Node RowItem = null!;
    public Vector3 ActivePos;
    public Vector3 DeactivePos;
    public float AniDur = 0.1f;
    public Toggle TogNot = null!;
    public Text TxtSort = null!;

    private const int CardsPerRow = 3;
    private const int SortOrders = 3;
    private const int SortDefault = 0;
    private const int SortByGold = 1;
    private const int SortByDiamond = 2;

    /// <summary>
    /// Sorted lists by tab, toggle and sort order: "2_1_0" is tab 2 with the toggle on in the
    /// default order. The order belongs in the key because the lists are stored already sorted.
    /// </summary>
    private readonly Dictionary<string, List<RoleData>> _tmpIds = [];
    private int _sortType;

    public int SortType => _sortType;

    private static RoleDataMgr Roles => RoleDataMgr.Instance;

    public void Init(int showIdx, bool bNot)
    {
        TogNot.IsOn = bNot;
        Tabs.Init();
        Tabs.CurIndex = showIdx;
        // Removing before adding keeps a single subscription when Init runs again.
        Roles.RoleListChangeDelg -= OnRoleListChg;
        Roles.RoleListChangeDelg += OnRoleListChg;
        SelfPlayerInfo.Instance.BuyRoleCallback -= OnBuyRole;
        SelfPlayerInfo.Instance.BuyRoleCallback += OnBuyRole;
    }

    public void RefreshContent()
    {
        TxtSort.Value = Localization.GetText($"Role_Sort_{_sortType}");
        string key = string.Format(CultureInfo.InvariantCulture, "{0}_{1}_{2}", Tabs.CurIndex, TogNot.IsOn ? 1 : 0, _sortType);
        if (!_tmpIds.TryGetValue(key, out List<RoleData>? roles))
        {
            roles = _tmpIds[key] = SortRoleId(Roles.GetAllRoleDatas((ROLETYPE)Tabs.CurIndex, TogNot.IsOn));
        }

        // Waiting cards poll this flag, so one left set by a build that threw would block them for
        // good.
        UIHallRoleInfoBaseItem.IsCreatingRole = false;
        SVF.ItemsParams = RowsOf(roles);
        SVF.Template = RowItem;
        SVF.RefreshItems();
    }

    public void RefreshPage()
    {
        MoveTab(Tabs.CurIndex, ActivePos);
        RefreshContent();
    }

    public void OnTab(int idx)
    {
        if (idx == Tabs.CurIndex)
        {
            return;
        }

        // The old tab has to be lowered before CurIndex changes, since RefreshPage raises
        // whichever tab is current.
        MoveTab(Tabs.CurIndex, DeactivePos);
        Tabs.CurIndex = idx;
        ResetScroll();
        RefreshPage();
    }

    public void OnClickSort()
    {
        // Cycles 0, 1, 2 and back to 0.
        _sortType = (_sortType + 1) % SortOrders;
        ResetScroll();
        RefreshContent();
    }

    public void OnToggleValueChg(bool v)
    {
        // RefreshContent reads the toggle's state from TogNot, not from v.
        ResetScroll();
        RefreshContent();
    }

    /// <summary>Scrolls the list to the row that holds the role.</summary>
    public void SkipToRole(uint roleId, float offsetY)
    {
        if (SVF.ItemsParams is not List<string> rows || SVF.ScrollView?.Content is not { } content)
        {
            return;
        }

        string id = roleId.ToString(CultureInfo.InvariantCulture);
        // Compares whole ids, so 12 is not found in "112_7". A role that the current tab and
        // toggle leave out gives -1, and the list stays where it is.
        int row = rows.FindIndex(each => each.Split('_').Contains(id));
        if (row < 0)
        {
            return;
        }

        // The eighth role has index 7 and sits in row 2, so the content moves by the border plus
        // two cells with their spacing.
        content.AnchoredPosition = new Vector2(0, SVF.BorderSpace + (row * (SVF.CellSize + SVF.CellSpace)) + offsetY);
        SVF.RefreshItems();
    }

    /// <summary>Sorts in place. Both orders end in a total order, so the sort's stability does not matter.</summary>
    public List<RoleData> SortRoleId(List<RoleData> datas)
    {
        switch (_sortType)
        {
            case SortDefault:
                datas.Sort(CompareByDefault);
                break;
            case SortByGold:
                datas.Sort((a, b) => CompareByPrice(a, b, ITEMTYPE.Money));
                break;
            case SortByDiamond:
                datas.Sort((a, b) => CompareByPrice(a, b, ITEMTYPE.Diamond));
                break;
        }

        return datas;
    }

    public void OnRoleListChg()
    {
        // Filtering and order depend on ownership and trials, so no cached list may outlive the
        // change.
        _tmpIds.Clear();
        RefreshContent();
    }

    public void OnBuyRole(uint roleId) => SkipToRole(roleId, 0);

    protected override void OnDestroy()
    {
        if (RoleDataMgr.HasInstance)
        {
            Roles.RoleListChangeDelg -= OnRoleListChg;
        }

        if (SelfPlayerInfo.HasInstance)
        {
            SelfPlayerInfo.Instance.BuyRoleCallback -= OnBuyRole;
        }
    }

    /// <summary>
    /// Seven roles with ids 1 to 7 become "1_2_3", "4_5_6" and "7", which the row item splits
    /// again.
    /// </summary>
    private static List<string> RowsOf(List<RoleData> roles) =>
        [.. roles.Chunk(CardsPerRow).Select(group => string.Join('_', group.Select(role => role.ID)))];

    /// <summary>
    /// Comparing b with a puts true before false and high ids before low: owned, then on trial,
    /// then free, then by id.
    /// </summary>
    private static int CompareByDefault(RoleData a, RoleData b) =>
        FirstDifference(
            b.IsOwn.CompareTo(a.IsOwn),
            b.IsExperiencing.CompareTo(a.IsExperiencing),
            IsFree(b).CompareTo(IsFree(a)),
            b.ID.CompareTo(a.ID));

    /// <summary>
    /// Cheapest first: prices 0, 300 and 100 sort as 100, 300, 0. Equal prices, two zeros included,
    /// fall back to owned first and then the higher id.
    /// </summary>
    private static int CompareByPrice(RoleData a, RoleData b, ITEMTYPE currency)
    {
        uint priceA = a.GetCurFee(currency);
        uint priceB = b.GetCurFee(currency);
        if (priceA != priceB)
        {
            // A role that cannot be had for this currency goes last.
            return priceA == 0 ? 1 : priceB == 0 ? -1 : priceA.CompareTo(priceB);
        }

        return FirstDifference(b.IsOwn.CompareTo(a.IsOwn), b.ID.CompareTo(a.ID));
    }

    private static bool IsFree(RoleData role) => Roles.LimitTimeRoleList.Contains(role.ID);

    private static int FirstDifference(params ReadOnlySpan<int> comparisons)
    {
        foreach (int comparison in comparisons)
        {
            if (comparison != 0)
            {
                return comparison;
            }
        }

        return 0;
    }

    private void MoveTab(int index, Vector3 to) => Kit.MoveLift(Tabs.GetTabButton(index), to, AniDur);

    /// <summary>
    /// Clearing the velocity as well keeps a fling in progress from carrying the list away from the
    /// top.
    /// </summary>
    private void ResetScroll()
    {
        if (SVF.ScrollView is { } view)
        {
            view.Content?.Node.LocalPosition = Vector3.Zero;
            view.Velocity = Vector2.Zero;
        }
    }
}
