/*
 * Keeps one gift card in step with its data. Init binds a gift and listens to its change event;
 * RefreshUI redraws the whole card, while a changed diamond or gold balance redraws only the
 * prices. RefreshRemainTime books its own next run for as long as there is time to show. A buy
 * press checks the purchase limit, the time left and the player's level, in that order, before it
 * opens the confirm popup. OnCreate and OnDestroy pair the subscriptions to the shop and the
 * balances.
 */
using System.Globalization;

namespace Tussle.Client.Lobby.Mall;

/// <summary>
/// One gift of the shop: a chest, a pack of goods or the package after a losing streak, with its limits, the time its
/// offer or discount has left, and its prices.
/// </summary>
[ResourceConfig("UI/Hall/Mall/UIMallChestGiftChest")]
public sealed partial class UIMallChestGiftChest : Component, ITemplateRoot
{
    public Text TxtChestName = null!;
    public UIChestIcon ChestIcon = null!;
    public Image ImgIcon = null!;
    public Text? TxtTag;
    public UIBuyButton[] FeeBtns = [];
    public Text TxtOr = null!;
    public Node ObjBuyBtn = null!;
    public Node ObjRMBBuy = null!;
    public Text TxtRMB = null!;
    public Node Purchased = null!;
    public Text TxtLimit = null!;
    public Text TxtLimitValue = null!;
    public Node ObjLvLimit = null!;
    public Text TxtLvLimit = null!;
    public Node ObjTL = null!;
    public Text TxtTL = null!;
    public Node ObjDis = null!;
    public Text TxtDis = null!;

    /// <summary>
    /// The gift held here has RefreshUI on its change event, so it should be replaced only through
    /// Init, which moves the subscription along.
    /// </summary>
    private MallGiftData? _mgd;

    public MallGiftData? Gift => _mgd;

    private static SelfPlayerInfo Self => SelfPlayerInfo.Instance;

    private static uint PlayerLevel => Self.PlayerInfo.Level;

    public void Init(MallGiftData? mgd)
    {
        TxtLimit.Value = Localization.GetText("MallChest_WeekLimit");
        // Lets go of the former gift first, so that a reused card no longer redraws for it and
        // binding the same gift again does not subscribe twice.
        _mgd?.DataChgDlg -= RefreshUI;
        _mgd = mgd;
        if (mgd is null)
        {
            return;
        }

        mgd.DataChgDlg += RefreshUI;
        RefreshUI();
    }

    public void RefreshUI()
    {
        if (_mgd is not { } gift)
        {
            return;
        }

        ShopData? row = gift.ShopBaseData;
        bool isBox = gift.Type == GOODSTYPE.Box;
        ChestIcon.Node.SetActive(isBox);
        if (isBox && row is not null)
        {
            ChestIcon.Init(row.ItemId, PlayerLevel, OnClickChest, opened: false, small: true);
        }

        TxtChestName.Value = gift.Name;
        bool isGoods = gift.Type is GOODSTYPE.Goods or GOODSTYPE.StreakFail;
        ImgIcon.Node.SetActive(isGoods);
        TxtTag?.Value = Localization.GetText(isGoods ? "MallNew_5" : "MallNew_6");
        if (isGoods && gift is MallGiftDataBase goods)
        {
            ImgIcon.Sprite = goods.GetSprite();
            ImgIcon.SetNativeSize();
        }

        // Without a row the limit is 0, which no level is below, so the lock stays hidden.
        uint limitLevel = row?.LimitLevel ?? 0;
        ObjLvLimit.SetActive(PlayerLevel < limitLevel);
        if (ObjLvLimit.ActiveSelf)
        {
            TxtLvLimit.Value = Localization.GetText("MallPrompt_LvLimit", limitLevel);
        }

        // Drops the booked run before starting anew; otherwise each redraw would add another timer
        // chain.
        CancelCall(RefreshRemainTime);
        RefreshRemainTime();

        LIMITBUYTYPE buyType = row?.BuyType ?? LIMITBUYTYPE.Null;
        TxtLimitValue.Node.SetActive(buyType != LIMITBUYTYPE.Null);
        TxtLimit.Node.SetActive(buyType != LIMITBUYTYPE.Null);
        if (buyType != LIMITBUYTYPE.Null)
        {
            // The number of the limit type completes the text key, so a type of value 2 reads
            // MallPrompt_TimesLimit_2. The row cannot be null here, because without one the type
            // is Null.
            TxtLimit.Value = Localization.GetText("MallPrompt_TimesLimit_" + ((int)buyType).ToString(CultureInfo.InvariantCulture));
            TxtLimitValue.Value = $"{gift.BoughtCnt}/{row!.LimitBuyCount}";
        }

        RefreshPrices();
        RefreshDiscount(gift);
        if (gift.IsRMB)
        {
            TxtRMB.Value = MallLooks.PayPriceText(gift.RMBChargeData!);
        }

        bool soldOut = IsSoldOut(gift);
        Purchased.SetActive(soldOut);
        // At most one of the sold-out mark, the price row and the real-money button shows at a
        // time.
        ObjBuyBtn.SetActive(!soldOut && !gift.IsRMB);
        ObjRMBBuy.SetActive(!soldOut && gift.IsRMB);
    }

    public void RefreshRemainTime()
    {
        if (_mgd is not { } gift)
        {
            return;
        }

        long left = gift.BuyRemainTime;
        string key = "CommonRemain";
        // The offer's own time comes first; only when it is 0 and a discount is running does the
        // discount's time take its place, with a text of its own.
        if (left == 0 && gift.IsBuyDiscount)
        {
            left = gift.DiscountRemainTime;
            key = "DisRemain";
        }

        // An offer without an end shows no clock, but is looked at again after 60 seconds in case
        // that has changed.
        if (MallLooks.HasNoEnd(left))
        {
            ObjTL.SetActive(false);
            CallLater(RefreshRemainTime, 60);
        }
        else if (left > 0)
        {
            ObjTL.SetActive(true);
            // RemainText also gives the delay after which the text is to be renewed.
            TxtTL.Value = MallLooks.RemainText(key, left, out float next);
            CallLater(RefreshRemainTime, next);
        }
        else
        {
            // Nothing is left to count, so the chain ends here; the next RefreshUI starts it
            // again.
            CancelCall(RefreshRemainTime);
            ObjTL.SetActive(false);
        }
    }

    public void OnClickChest()
    {
        if (_mgd?.ShopBaseData is not { } row)
        {
            return;
        }

        UIPopupChest.Show(row.ItemId, PlayerLevel);
        StopScaleAnimation();
    }

    public void OnClickGiftIcon()
    {
        if (_mgd?.ShopBaseData is null)
        {
            return;
        }

        if (_mgd is MallGiftDataBase goods)
        {
            UIHallShopConfirm.ShowGift(goods.Awards, goods.Name);
        }

        StopScaleAnimation();
    }

    public void OnClickBuy()
    {
        if (_mgd is not { ShopBaseData: { } row } gift)
        {
            return;
        }

        StopScaleAnimation();
        if (IsSoldOut(gift))
        {
            UIPopupTips.ShowLocalized("MallPrompt_TimesLimit");
        }
        else if (gift.BuyRemainTime == 0)
        {
            // The offer can run out while its card is on display, so the press tells the player
            // and has ShopMgr announce a change of the mall's data.
            UIPopupTips.ShowLocalized("MallPrompt_TimeOut");
            ShopMgr.Instance.NotifyMallDataChange();
        }
        else if (PlayerLevel >= row.LimitLevel)
        {
            UIHallShopConfirm.ShowBuyGift(gift, ObjBuyBtn);
        }
        else
        {
            UIPopupTips.ShowLocalized("MallPrompt_LvNot");
        }
    }

    public void StopScaleAnimation()
    {
        // The tweens go first, since one still running would overwrite the restored scale.
        Node.KillTweens();
        Node.LocalScale = Vector3.One;
    }

    protected override void OnCreate()
    {
        ShopMgr.Instance.VPChgDlg += RefreshUI;
        Self.GetAttr(PlayerAttrType.Diamond).ValueChangeDelg += OnBalanceChanged;
        Self.GetAttr(PlayerAttrType.Money).ValueChangeDelg += OnBalanceChanged;
        if (Node.LocalPosition.Z <= 0)
        {
            Node.LocalPosition = Node.LocalPosition with { Z = 100 };
        }
    }

    /// <summary>
    /// Undoes OnCreate and the gift subscription made in Init; a handler left on these shared
    /// objects would still be called after the card is gone.
    /// </summary>
    protected override void OnDestroy()
    {
        ShopMgr.Instance.VPChgDlg -= RefreshUI;
        Self.GetAttr(PlayerAttrType.Diamond).ValueChangeDelg -= OnBalanceChanged;
        Self.GetAttr(PlayerAttrType.Money).ValueChangeDelg -= OnBalanceChanged;
        _mgd?.DataChgDlg -= RefreshUI;
    }

    /// <summary>
    /// With a limit of 3, two bought still sells and three is sold out. A gift without a row or
    /// without a limit type never sells out.
    /// </summary>
    private static bool IsSoldOut(MallGiftData gift) =>
        gift.ShopBaseData is { BuyType: not LIMITBUYTYPE.Null } row && gift.BoughtCnt >= row.LimitBuyCount;

    private void OnBalanceChanged(long oldValue, long newValue) => RefreshPrices();

    private void RefreshPrices()
    {
        // A balance may change before a gift is bound; the list is then empty and the buttons are
        // all hidden. With one price, the second button and the word between are hidden.
        List<Consume> prices = [.. _mgd?.Consumes ?? []];
        for (int i = 0; i < FeeBtns.Length; i++)
        {
            FeeBtns[i].Node.SetActive(i < prices.Count);
            if (i < prices.Count)
            {
                FeeBtns[i].SetContent(prices[i], null, 1);
            }
        }

        TxtOr.Node.SetActive(prices.Count > 1);
        TxtOr.Value = Localization.GetText("CommonOr");
    }

    private void RefreshDiscount(MallGiftData gift)
    {
        float discount = 1;
        if (gift.GetFeeConsume(ITEMTYPE.Diamond) is { } diamond)
        {
            discount = Util.GetDiscount(diamond);
        }

        // The diamond discount has precedence; gold counts only when there is no diamond price or
        // it is not reduced. Diamonds at 0.9 with gold at 0.5 show 0.9, while diamonds at 1 with
        // gold at 0.8 show 0.8.
        if ((gift.GetFeeConsume(ITEMTYPE.Diamond) is null || discount >= 1) && gift.GetFeeConsume(ITEMTYPE.Money) is { } gold)
        {
            discount = Util.GetDiscount(gold);
        }

        ObjDis.SetActive(discount < 1);
        if (discount < 1)
        {
            TxtDis.Value = Localization.GetDiscountText(discount, false);
        }
    }
}
