/*
 * Drives the skin page from two data managers, one for role skins and one for shop goods. A tab or
 * sort click, or a change event from either manager, ends in RefreshContent, which fills the view
 * of the current tab from a sorted list and empties the other. Role skins go through a recycled
 * list and a cache of sorted ids per sort order; the other goods are spawned as cells, recorded in
 * _objs and destroyed before the next fill. Initialize subscribes and opens the first tab, and
 * Uninitialize takes the handlers off again.
 */
namespace Tussle.Client.Lobby.Mall;

/// <summary>
/// The mall's skins: role skins in rows of three, and on three more tabs the gravestones, plumlings and expressions of the
/// shop, each with the goods still for sale first.
/// </summary>
[ResourceConfig("UI/Hall/Mall/UIHallMallSkin")]
public sealed partial class UIHallMallSkin : UIMenu<UIHallMallSkin>, ITcpMsg
{
    public const int RoleSkinTab = 0;
    /// <summary>
    /// Also the last sub-tab: the range checks run from 1 to this index, and ShopTabs needs an
    /// entry for each up to it.
    /// </summary>
    public const int ExpressionTab = 3;
    /// <summary>
    /// Matches the cases 0 to 2 in SortRoleId and the suffix of the button's text key; a further
    /// order needs both.
    /// </summary>
    private const int RoleSortOrders = 3;
    private const int OtherSortOrders = 2;

    /// <summary>The shop tabs of the other goods, by sub-tab.</summary>
    private static readonly uint[] ShopTabs = [0, 3, 4, 5];

    public TabButtonGroup Tabs = null!;
    public ScrollViewFiller SVF = null!;
    public Node RowItem = null!;
    public Button BtnSortRole = null!;
    public Text TxtSortRole = null!;
    public ScrollRect SROther = null!;
    public Button BtnSortOther = null!;
    public Text TxtSortOther = null!;
    public Node TCItem = null!;
    public Node ExpressionItem = null!;

    /// <summary>
    /// The cells now in the grid; ClearOtherObjs destroys by this list, so a cell missing from it
    /// would stay on the page.
    /// </summary>
    private readonly List<Node> _objs = [];
    private readonly Dictionary<int, List<uint>> _roleSkinIds = [];
    private int _roleSort;
    private int _otherSort;

    public IReadOnlyList<Node> OtherCells => _objs;

    public void OnTab(int idx)
    {
        // The index goes in first because the scroll reset and the refresh both read it from Tabs.
        Tabs.CurIndex = idx;
        SRPositionReset();
        RefreshContent();
    }

    public void RefreshContent()
    {
        int tab = Tabs.CurIndex;
        SVF.Node.SetActive(tab == RoleSkinTab);
        SROther.Node.SetActive(tab > RoleSkinTab);
        BtnSortRole.Node.SetActive(false);
        BtnSortOther.Node.SetActive(false);
        if (tab == RoleSkinTab)
        {
            TxtSortRole.Value = Localization.GetText("MallSkin_Role_Sort_" + _roleSort);
            if (!_roleSkinIds.TryGetValue(_roleSort, out List<uint>? ids))
            {
                ids = _roleSkinIds[_roleSort] = SortRoleId(SkinDataMgr.Instance.GetSkinIds(0));
            }

            UIMallRoleSkinItem.IsCreatingRole = false;
            SVF.ItemsParams = UIMallRoleSkinRowItem.RowsOf(ids);
            SVF.Template = RowItem;
            SVF.RefreshItems();
            ClearOtherObjs();
            return;
        }

        TxtSortOther.Value = Localization.GetText("MallSkin_Other_Sort_" + _otherSort);
        // RefreshContent can run again on the same tab, so old cells go before new ones are
        // spawned, or each offer would show twice.
        ClearOtherObjs();
        if (tab >= 1 && tab <= ExpressionTab)
        {
            // Sub-tab 2, for instance, reads ShopTabs[2] and asks for shop tab 4; entry 0 only
            // keeps the indices aligned.
            List<MallGiftData> offers = SortTCEData(ShopMgr.Instance.GetGiftDatas(ShopTabs[tab]));
            if (tab == ExpressionTab)
            {
                CreateExpression(offers, _objs);
            }
            else
            {
                CreateTombstonePlumling(offers, _objs);
            }
        }

        // The hidden role list lets go of its rows and template; the role branch sets both again
        // before it refreshes.
        SVF.ItemsParams = null;
        SVF.Template = null;
        SVF.RefreshItems();
    }

    public void OnSkinDataChg()
    {
        if (Tabs.CurIndex == RoleSkinTab)
        {
            // Ownership plays a part in every cached order, so all are dropped and the redraw
            // sorts anew.
            _roleSkinIds.Clear();
        }

        RefreshContent();
    }

    public void SRPositionReset()
    {
        if (Tabs.CurIndex is >= 1 and <= ExpressionTab)
        {
            MallLooks.ResetScroll(SROther);
        }
        else if (Tabs.CurIndex == RoleSkinTab)
        {
            MallLooks.ResetScroll(SVF.ScrollView);
        }
    }

    public void OnClickSortRole()
    {
        _roleSort = (_roleSort + 1) % RoleSortOrders;
        RefreshContent();
        SRPositionReset();
    }

    public void OnClickSortOther()
    {
        _otherSort = (_otherSort + 1) % OtherSortOrders;
        RefreshContent();
        SRPositionReset();
    }

    /// <summary>
    /// Order 0: skins on a running limited sale, discounted skins, the rest, then the owned ones, each by descending id.
    /// Order 1: by quality; order 2: by list price in diamonds. Owned skins come last in every order.
    /// </summary>
    public List<uint> SortRoleId(List<uint> ids)
    {
        List<SkinData> shown = [];
        List<uint> owned = [];
        List<uint> limited = [];
        List<uint> discounted = [];
        List<uint> rest = [];
        foreach (uint id in ids)
        {
            if (SkinDataMgr.Instance.GetSkinDataBySkinId(id) is not { } skin || !skin.CanShow())
            {
                continue;
            }

            shown.Add(skin);
            // The first match wins: an owned skin on discount lands in owned, and a time-limited
            // skin that is not valid goes on to the discount test.
            if (skin.IsRealOwn)
            {
                owned.Add(id);
            }
            else if (skin is { IsTimeLimit: true, IsTimeLimitValid: true })
            {
                limited.Add(id);
            }
            else if (skin.IsDiscount)
            {
                discounted.Add(id);
            }
            else
            {
                rest.Add(id);
            }
        }

        // False sorts before true, so ordering by IsRealOwn puts owned skins last. In order 1
        // equal quality falls back to ascending id, so skins 10002 and 10005 of one quality keep
        // that order, while order 0 lists 10005 first within a group.
        return _roleSort switch
        {
            0 => [.. new[] { limited, discounted, rest, owned }.SelectMany(list => list.OrderByDescending(id => id))],
            1 => [.. shown.OrderBy(skin => skin.IsRealOwn).ThenByDescending(skin => skin.Quality).ThenBy(skin => skin.SkinId).Select(skin => skin.SkinId)],
            2 => [.. shown.Order(Comparer<SkinData>.Create(ByDiamondPrice)).Select(skin => skin.SkinId)],
            _ => [],
        };
    }

    /// <summary>Discounted goods, then the rest, each by descending shop id; goods already in the bag come last.</summary>
    public List<MallGiftData> SortTCEData(List<MallGiftData> datas)
    {
        List<MallGiftData> owned = [];
        List<MallGiftData> discounted = [];
        List<MallGiftData> rest = [];
        foreach (MallGiftData offer in datas.Where(offer => offer.CanShow))
        {
            if (IsOwnedGood(offer))
            {
                owned.Add(offer);
            }
            else
            {
                (offer.IsDiscount ? discounted : rest).Add(offer);
            }
        }

        List<MallGiftData> forSale = [.. discounted.OrderByDescending(offer => offer.SID), .. rest.OrderByDescending(offer => offer.SID)];
        owned = [.. owned.OrderByDescending(offer => offer.SID)];
        // forSale is one list by now, so the price sort mixes discounted goods with the rest;
        // owned goods are sorted apart to stay last.
        if (_otherSort == 1)
        {
            forSale.Sort(SortOtherSkinByPrice);
            owned.Sort(SortOtherSkinByPrice);
        }

        return [.. forSale, .. owned];
    }

    /// <summary>The cheaper in diamonds first, when both have a diamond price that differs; otherwise by shop id.</summary>
    public int SortOtherSkinByPrice(MallGiftData m1, MallGiftData m2)
    {
        // The count test guards Para[0]. Prices of 30 and 50 give a negative result, so m1 goes
        // first; 30 and 30 fall through to the lower SID.
        if (m1.GetFeeConsume(ITEMTYPE.Diamond) is { Para.Count: > 0 } p1 && m2.GetFeeConsume(ITEMTYPE.Diamond) is { Para.Count: > 0 } p2
            && p1.Para[0] != p2.Para[0])
        {
            return p1.Para[0].CompareTo(p2.Para[0]);
        }

        return m1.SID.CompareTo(m2.SID);
    }

    public void ClearOtherObjs()
    {
        _objs.ForEach(Utility.DestroyImmediate);
        _objs.Clear();
    }

    public void CreateTombstonePlumling(List<MallGiftData> datas, List<Node> objSet)
    {
        foreach (MallGiftData offer in datas)
        {
            UIMallTombstonePlumlingItem cell = TCItem.GetComponent<UIMallTombstonePlumlingItem>()!.Spawn(TCItem.Parent!);
            cell.Node.LocalScale = Vector3.One;
            cell.Init(offer);
            objSet.Add(cell.Node);
        }
    }

    public void CreateExpression(List<MallGiftData> datas, List<Node> objSet)
    {
        foreach (MallGiftData offer in datas)
        {
            UIMallExpressionItem cell = ExpressionItem.GetComponent<UIMallExpressionItem>()!.Spawn(ExpressionItem.Parent!);
            cell.Node.LocalScale = Vector3.One;
            cell.Init(offer);
            objSet.Add(cell.Node);
        }
    }

    /// <summary>Presents the goods of a gravestone, plumling or expression bought here and counts the purchase.</summary>
    public bool OnMsg(CSTcpMsg? msg)
    {
        // Turns away a failed answer, one without bought goods and one whose id the shop does not
        // know; nothing is shown or counted then.
        if (msg?.Rsp is not { ErrCode: RESULT.Success, BuyGoods: { } bought } || ShopMgr.Instance.GetGiftData(bought.Id) is not { } offer)
        {
            return false;
        }

        switch (offer.Type)
        {
            case GOODSTYPE.Box:
                ChestData chest = new(offer.ShopBaseData?.ItemId ?? 0, SelfPlayerInfo.Instance.PlayerInfo.DanLv);
                UIPopupChestAward.Show([.. bought.Awards], chest.ResId);
                break;
            case GOODSTYPE.Goods:
                UIPopupAward.Show(AwardConsumeHandler.AddAward([.. bought.Awards]), false, null, null);
                break;
            default:
                // Nothing is shown for other goods, but the page took the answer, so what they bring is booked here.
                AwardConsumeHandler.AddAward([.. bought.Awards]);
                break;
        }

        // BuyMaxOf takes this count off the LimitBuyCount of a limited batch gift, so it bounds
        // the next purchase.
        offer.BoughtCnt++;
        return true;
    }

    protected override void Initialize()
    {
        base.Initialize();
        Tabs.Init();
        SkinDataMgr.Instance.skinDataChangeDlg += OnSkinDataChg;
        ShopMgr.Instance.MallDataChgDlg += RefreshContent;
        OnTab(RoleSkinTab);
    }

    protected override void Uninitialize()
    {
        // The managers hold these delegates, so handlers left on would still be called after the
        // page is gone.
        SkinDataMgr.Instance.skinDataChangeDlg -= OnSkinDataChg;
        ShopMgr.Instance.MallDataChgDlg -= RefreshContent;
        UIMallRoleSkinItem.IsCreatingRole = false;
        SVF.ItemsParams = null;
        SVF.RefreshItems();
        base.Uninitialize();
    }

    /// <summary>
    /// Just a single award of one of the three kinds counts, looked up in the bag by its first
    /// parameter. A bundle of two awards is treated as for sale even when the bag holds both.
    /// </summary>
    private static bool IsOwnedGood(MallGiftData offer) =>
        offer is MallGiftDataBase { Type: GOODSTYPE.Goods, Awards: [{ Type: ITEMTYPE.GravestoneSkin or ITEMTYPE.PlumlingSkin or ITEMTYPE.Expression } award] }
        && award.Para.Count > 0 && BagDataMgr.Instance.HasTCE((uint)award.Para[0], award.Type);

    private static int ByDiamondPrice(SkinData s1, SkinData s2)
    {
        // false.CompareTo(true) is negative, so an unowned skin comes first whatever its price.
        int byOwned = s1.IsRealOwn.CompareTo(s2.IsRealOwn);
        if (byOwned != 0)
        {
            return byOwned;
        }

        if (s1.GetFeeConsume(ITEMTYPE.Diamond) is { Para.Count: > 0 } p1 && s2.GetFeeConsume(ITEMTYPE.Diamond) is { Para.Count: > 0 } p2
            && p1.Para[0] != p2.Para[0])
        {
            return p1.Para[0].CompareTo(p2.Para[0]);
        }

        return s1.SkinId.CompareTo(s2.SkinId);
    }

}
