/*
 * Fills the gift grid, or a page in TraOther, for the selected recommendation tab and presents
 * purchases. OnTab changes the index and calls RefreshContent, which tears the old content down
 * and builds it anew; MallDataChgDlg calls the same method. Initialize and Uninitialize must add
 * and remove the same three handlers, because the events belong to the shop and GoodsBuyData and
 * not to the page. OnMsg takes the shop's answers and reports whether this page applied the
 * awards.
 */
using System.Collections;

namespace Tussle.Client.Lobby.Mall;

/// <summary>
/// The mall's first page: the hot and newcomer gifts, the new products and, while one is on offer, the dan gift, with
/// the daily gold chest beside them.
/// </summary>
[ResourceConfig("UI/Hall/Mall/UIHallMallChest")]
public sealed partial class UIHallMallChest : UIMenu<UIHallMallChest>, ITcpMsg
{
    public TabButtonGroup Tabs = null!;
    public ScrollRect SR = null!;
    public UIMallChestGiftChest OnceGiftChest = null!;
    public UIMallChestGoldChest GoldChest = null!;
    public UIMallChestVPChest OnceVPChest = null!;
    public Node ObjCZ = null!;
    public Node ObjNew = null!;
    public Node TraOther = null!;

    private const float DanGiftCheckSeconds = 0.25f;
    private const float PulseFrom = 0.9f;
    private const float PulseSeconds = 0.5f;

    /// <summary>The shop tabs of the hot gifts, in their order; the first only while real money can be paid.</summary>
    private static readonly eMallTabType[] HotTabs =
        [eMallTabType.SpcGift_2, eMallTabType.SpcGift_1, eMallTabType.Hot, eMallTabType.LotteryGift];

    private readonly List<UIMallChestGiftChest> _objs = [];
    /// <summary>
    /// The cell whose SID matched SpcGiftId. A rebuild destroys the cell but does not reset this
    /// field, so OnTab checks that it is alive before using it.
    /// </summary>
    private UIMallChestGiftChest? _tmpTagTra;

    /// <summary>The shop row of a gift to bring into view and pulse when the list next shows; 0 for none.</summary>
    public static uint SpcGiftId { get; set; }

    public IReadOnlyList<UIMallChestGiftChest> Cells => _objs;

    private static ShopMgr Shop => ShopMgr.Instance;

    public void OnTab(int idx)
    {
        if (idx == Tabs.CurIndex)
        {
            return;
        }

        Tabs.CurIndex = idx;
        RefreshContent();
        if (SR.Content is { } content)
        {
            content.Node.LocalPosition = Vector3.Zero;
        }

        SR.Velocity = Vector2.Zero;
        // The mark is used up only when its gift is in the new list; otherwise it waits for a
        // later tab change that lists it.
        if (SpcGiftId != 0 && _tmpTagTra.IsAlive())
        {
            SpcGiftId = 0;
            StopAllCoroutines();
            StartCoroutine(DelaySkipTaget(_tmpTagTra!));
        }
    }

    public void RefreshContent()
    {
        foreach (UIMallChestGiftChest cell in _objs)
        {
            cell.Node.DestroyNow();
        }

        _objs.Clear();
        TraOther.DestroyChildrenNow();
        switch ((eMallRecommendType)Tabs.CurIndex)
        {
            case eMallRecommendType.New:
                BuildPage<UIHallMallNew>();
                return;
            case eMallRecommendType.CZ:
                BuildPage<UIHallMallDanGift>();
                return;
        }

        foreach (MallGiftData gift in ListedGifts().Where(gift => gift.CanShow))
        {
            UIMallChestGiftChest cell = OnceGiftChest.Spawn(OnceGiftChest.Node.Parent!);
            cell.Node.LocalScale = Vector3.One;
            // CanShow drops a gift before a cell is made; one whose time to buy is 0 or less loses
            // its cell at once and never enters _objs.
            if (gift.BuyRemainTime <= 0)
            {
                cell.Node.DestroyNow();
                continue;
            }

            cell.Init(gift);
            _objs.Add(cell);
            if (gift.SID == SpcGiftId)
            {
                _tmpTagTra = cell;
            }
        }
    }

    public void RefreshNew()
    {
        uint newCount = GoodsBuyData.GetAllNewCnt();
        ObjNew.SetActive(newCount != 0);
        // With no new goods left, the New page gives way to the hot gifts. The index is set
        // directly, so the list's scroll position is not reset as it would be by OnTab.
        if (newCount == 0 && Tabs.CurIndex == (int)eMallRecommendType.New)
        {
            Tabs.CurIndex = (int)eMallRecommendType.Hot;
            RefreshContent();
        }
    }

    /// <summary>
    /// Shows the CZ tab while a dan gift can be bought. The tab's state is read before it is
    /// overwritten, so the move to tab 0 happens only on the change from shown to hidden, which
    /// also stops the repeated check.
    /// </summary>
    public void CheckDanGift()
    {
        bool can = Shop.HasDanGiftCanBuy();
        bool was = ObjCZ.ActiveSelf;
        ObjCZ.SetActive(can);
        if (!can && was)
        {
            OnTab(0);
            CancelCall(CheckDanGift);
        }
    }

    /// <summary>
    /// False for a null or failed answer, or when this page is gone. A purchase and a payment
    /// notice are dealt with apart, and only the purchase decides the result: a payment alone may
    /// refresh the page yet returns false.
    /// </summary>
    public bool OnMsg(CSTcpMsg? msg)
    {
        if (!this.IsAlive() || msg is null || msg.Rsp.ErrCode != RESULT.Success)
        {
            return false;
        }

        bool took = false;
        if (msg.Rsp.BuyGoods is { } purchase && Shop.GetGiftData(purchase.Id) is { } gift)
        {
            took = PresentPurchase(gift, purchase);
        }

        if (msg.Ntf.Pay is not null)
        {
            if (Shop.HasDanGiftCanBuy())
            {
                RefreshContent();
            }
            else if (Tabs.CurIndex == (int)eMallRecommendType.Newer)
            {
                OnTab(0);
            }
        }

        return took;
    }

    protected override void Initialize()
    {
        base.Initialize();
        Shop.MallDataChgDlg += RefreshContent;
        ObjCZ.SetActive(Shop.HasDanGiftCanBuy());
        if (ObjCZ.ActiveSelf)
        {
            CallRepeating(CheckDanGift, DanGiftCheckSeconds, DanGiftCheckSeconds);
        }

        Shop.DanGiftDataChgDlg += CheckDanGift;
        GoodsBuyData.SDataChgDlg += RefreshNew;
        // -1 matches no tab, so RefreshNew only sets its badge and OnTab(0) is not dropped as a
        // repeat.
        Tabs.CurIndex = -1;
        RefreshNew();
        OnTab(0);
    }

    protected override void Uninitialize()
    {
        Shop.MallDataChgDlg -= RefreshContent;
        Shop.DanGiftDataChgDlg -= CheckDanGift;
        GoodsBuyData.SDataChgDlg -= RefreshNew;
        base.Uninitialize();
    }

    /// <summary>
    /// Hot lists the shop tabs in the order of HotTabs, so SpcGift_1 comes first while payment is
    /// off. An index without a gift list, such as -1, gives none.
    /// </summary>
    private List<MallGiftData> ListedGifts() => (eMallRecommendType)Tabs.CurIndex switch
    {
        eMallRecommendType.Hot => [.. HotTabs
            .Where(tab => tab != eMallTabType.SpcGift_2 || PayManager.PayOpened)
            .SelectMany(tab => Shop.GetGiftDatas((uint)tab))],
        eMallRecommendType.Newer => Shop.GetGiftDatas((uint)eMallTabType.Newer),
        _ => [],
    };

    // The page applies the awards: the chest opening and the award list both add them as they show them. A gift of
    // another kind has no presentation, so the shop applies and counts it.
    private bool PresentPurchase(MallGiftData gift, CSRspBuyGoods purchase)
    {
        if (gift.Type is not (GOODSTYPE.Box or GOODSTYPE.Goods or GOODSTYPE.StreakFail))
        {
            return false;
        }

        if (gift.Type == GOODSTYPE.Box)
        {
            ChestData chest = new(gift.ShopBaseData?.ItemId ?? 0, SelfPlayerInfo.Instance.PlayerInfo.DanLv);
            UIPopupChestAward.Show([.. purchase.Awards], chest.ResId);
        }
        else
        {
            UIShowAwards.Show(purchase.Awards, null);
        }

        gift.BoughtCnt += 1;
        // Of the gifts presented here, only a StreakFail one on tab SpcGift_1 is switched off by
        // its purchase, and the list is rebuilt to follow; the others just gain one in their
        // count.
        if (gift is MallGiftDataSpc special && gift.Type == GOODSTYPE.StreakFail && gift.ShopBaseData?.Tab == (uint)eMallTabType.SpcGift_1)
        {
            special.SetState(false);
            RefreshContent();
        }

        return true;
    }

    private void BuildPage<T>()
        where T : UIMenu<T>
    {
        UIMenu<T>.CreateInstance(TraOther);
        UIMenu<T>.Instance.AdjustToContainer();
    }

    /// <summary>
    /// Waits a frame because the grid has yet to place the newly spawned cells. A rebuild may
    /// destroy the target meanwhile, so it is checked again.
    /// </summary>
    private IEnumerator DelaySkipTaget(UIMallChestGiftChest target)
    {
        yield return null;
        if (SR.Content is not { } content || !target.IsAlive())
        {
            yield break;
        }

        Vector3 position = Vector3.Zero;
        if (content.GetComponent<GridLayoutGroup>() is { } grid)
        {
            // The content moves by the cell's distance from the top, less the padding: a top
            // padding of 10 and a cell at Y -280 give |10 - 280| = 270.
            position.Y = MathF.Abs(grid.Padding.Top + target.Node.LocalPosition.Y);
        }

        content.Node.LocalPosition = position;
        SR.StopMovement();
        target.Node.LocalScale = new Vector3(PulseFrom);
        target.Node.TweenScale(1, PulseSeconds).WithEase(Ease.OutBack).Yoyo();
    }
}
