namespace Tussle.Client.Lobby.Mall;

/// <summary>
/// Cosmetic goods in three tabs: gravestone skins, creature skins and expressions. Discounted goods come first and owned
/// ones last, and a purchase made from a cell shows its result here.
/// </summary>
[ResourceConfig("UI/Hall/Mall/UIHallMallPastime")]
public sealed partial class UIHallMallPastime : UIMenu<UIHallMallPastime>, ITcpMsg
{
    public TabButtonGroup Tabs = null!;
    public ScrollRect SR = null!;
    public Node TCItem = null!;
    public Node ExpressionItem = null!;

    private const int ExpressionTab = 2;

    // The shop tab that each of the page's tabs lists.
    private static readonly eMallTabType[] ShopTabs = [eMallTabType.Tombstone, eMallTabType.Plumling, eMallTabType.Expression];

    private readonly List<Node> _objs = [];

    /// <summary>The cells of the selected tab, in their order.</summary>
    public IReadOnlyList<Node> Cells => _objs;

    public void OnTab(int idx)
    {
        Tabs.CurIndex = idx;
        RefreshContent();
        MallLooks.ResetScroll(SR);
    }

    public void RefreshContent()
    {
        List<MallGiftData> goods = SortTCEData(ShopMgr.Instance.GetGiftDatas((uint)ShopTabs[Math.Clamp(Tabs.CurIndex, 0, ShopTabs.Length - 1)]));
        _objs.ForEach(Utility.DestroyImmediate);
        _objs.Clear();
        foreach (MallGiftData good in goods)
        {
            if (Tabs.CurIndex == ExpressionTab)
            {
                AddCell<UIMallExpressionItem>(ExpressionItem)?.Init(good);
            }
            else
            {
                AddCell<UIMallTombstonePlumlingItem>(TCItem)?.Init(good);
            }
        }
    }

    /// <summary>Discounted goods, then the rest, then the owned ones; each part by shop id.</summary>
    public List<MallGiftData> SortTCEData(List<MallGiftData> datas)
    {
        List<MallGiftData> owned = [];
        List<MallGiftData> discounted = [];
        List<MallGiftData> rest = [];
        foreach (MallGiftData good in datas)
        {
            if (IsOwnedGood(good))
            {
                owned.Add(good);
            }
            else
            {
                (good.IsDiscount ? discounted : rest).Add(good);
            }
        }

        return [.. new[] { discounted, rest, owned }.SelectMany(part => part.OrderBy(good => good.SID))];
    }

    /// <summary>Shows a purchase made from a cell and counts it; the order of the cells stays until the next tab change.</summary>
    public bool OnMsg(CSTcpMsg? msg)
    {
        if (!this.IsAlive() || msg?.Rsp is not { ErrCode: RESULT.Success, BuyGoods: { } purchase }
            || ShopMgr.Instance.GetGiftData(purchase.Id) is not { } gift)
        {
            return false;
        }

        switch (gift.Type)
        {
            case GOODSTYPE.Box:
                ChestData chest = new(gift.ShopBaseData?.ItemId ?? 0, SelfPlayerInfo.Instance.PlayerInfo.DanLv);
                UIPopupChestAward.Show([.. purchase.Awards], chest.ResId);
                break;
            case GOODSTYPE.Goods:
                UIPopupAward.Show(AwardConsumeHandler.AddAward(purchase.Awards), false, null, null);
                break;
            default:
                // Nothing is shown for other goods, but what they bring is still the player's.
                AwardConsumeHandler.AddAward(purchase.Awards);
                break;
        }

        gift.BoughtCnt += 1;
        return true;
    }

    protected override void Initialize()
    {
        base.Initialize();
        Tabs.Init();
        OnTab(0);
    }

    private static bool IsOwnedGood(MallGiftData good) =>
        good is MallGiftDataBase { Type: GOODSTYPE.Goods, Awards: [{ Type: ITEMTYPE.GravestoneSkin or ITEMTYPE.PlumlingSkin or ITEMTYPE.Expression } award] }
        && award.Para.Count > 0 && BagDataMgr.Instance.HasTCE((uint)award.Para[0], award.Type);

    /// <summary>A copy of a cell template, shown; a copy without its cell goes at once.</summary>
    private T? AddCell<T>(Node template)
        where T : Component
    {
        Node copy = template.Clone(template.Parent);
        copy.SetActive(true);
        copy.LocalScale = Vector3.One;
        if (copy.GetComponent<T>() is not { } cell)
        {
            Utility.DestroyImmediate(copy);
            return null;
        }

        _objs.Add(copy);
        return cell;
    }
}
