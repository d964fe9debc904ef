namespace Tussle.Client.Lobby.Mall;

/// <summary>
/// The popup through which goods paid with a game currency are confirmed. It only hosts a panel for the kind of goods,
/// which checks the balance, sends the purchase and closes it.
/// </summary>
[AutoCreateSingleton]
[ResourceConfig("UI/Hall/UIHallShopConfirm")]
public sealed partial class UIHallShopConfirm : UIMenu<UIHallShopConfirm>
{
    public Node ParentPanel = null!;

    private const uint MostAtOnce = 99;

    /// <summary>
    /// The width of the note of why a price pressed bought nothing, such as a short balance: about a price button's, so that it
    /// keeps to the offer pressed.
    /// </summary>
    public const float ShortNoteWidth = 180;

    /// <summary>
    /// The price on the page that opened the popup. The popup closes whether or not the purchase went out, so a short balance
    /// is told beside that price, where the player looks, rather than in a toast away from it.
    /// </summary>
    private Node? _pricePressed;

    /// <summary>Offers a role, or a skin for an id of 10001 or more, in one currency or with <c>ITEMTYPE.Null</c> in all.</summary>
    public static void ShowBuyRoleSkin(uint id, ITEMTYPE tokenType, CSTcpMsg.Callback? callback, Node? pricePressed = null) =>
        ShowFrom(pricePressed).BuyRoleSkin(id, tokenType, callback);

    public static void ShowBuyGift(MallGiftData? mgd, Node? pricePressed = null) => ShowFrom(pricePressed).BuyGift(mgd);

    /// <summary>Only shows what a gift holds.</summary>
    public static void ShowGift(IList<Award> awds, string title) => ShowFrom(null).ShowGiftContent(awds, title);

    public static void ShowDiamondBuyGold(DiamondBuyMoneyData? md, Node? startTra) => ShowFrom(null).ShowGold(md, startTra);

    public static void ShowBuyGoldChest(uint chestId, uint goldFee) => ShowFrom(null).BuyGoldChest(chestId, goldFee);

    public static void ShowBuyVP(uint vpId, uint chestId, DiamondBuyMoneyData? dbmd, uint fee) =>
        ShowFrom(null).BuyVP(vpId, chestId, dbmd, fee);

    public static void ShowBuyExpression(MallGiftData? mgd, Node? pricePressed = null) =>
        ShowFrom(pricePressed).BuyExpression(mgd);

    public static void ShowBuyTombstonePlumling(MallGiftData? mgd, Node? pricePressed = null) =>
        ShowFrom(pricePressed).BuyTombstonePlumling(mgd);

    public static void ShowBuyRoleSkinChip(LOTTERYTYPE buyType) => ShowFrom(null).BuyRoleSkinChip(buyType);

    public static void ShowBuyRune(DayCrystalItem? dci) => ShowFrom(null).BuyRune(dci);

    public static void ShowRefreshRune(Node? pricePressed = null) => ShowFrom(pricePressed).RefreshRune();

    public static void ShowBuyVip(VipData? vd) => ShowFrom(null).ShowVip(vd);

    /// <summary>How many of a gift one purchase may take: one unless it sells in batches, and never past its limit.</summary>
    public static uint BuyMaxOf(MallGiftData gift)
    {
        ShopData? row = gift.ShopBaseData;
        long most = row switch
        {
            null or { BatchBuy: 0 } => 1,
            { BuyType: LIMITBUYTYPE.Null } => MostAtOnce,
            _ => (long)row.LimitBuyCount - gift.BoughtCnt,
        };
        return (uint)Math.Clamp(most, 1, MostAtOnce);
    }

    /// <summary>The price on the page that opened the popup, while it still stands there.</summary>
    public static Node? PricePressed => HasInstance && Instance._pricePressed.IsAlive() ? Instance._pricePressed : null;

    /// <summary>
    /// The standard check of a price: a tip or the currency's popup when it is short. The tip stands beside the price that
    /// opened the popup, where there is one.
    /// </summary>
    public static bool CheckBalance(ITEMTYPE currency, long price)
    {
        if (SelfPlayerInfo.CheckTokenShowTips(currency))
        {
            return HasEnough(currency, price, PricePressed);
        }

        if (SelfPlayerInfo.Instance.HasEnoughToken(currency, price, showTps: false))
        {
            return true;
        }

        UIPopupToken.Show(currency, 0);
        return false;
    }

    /// <summary>
    /// Whether the balance of a currency covers a price. When it does not, the tip says so beside the widget given, the
    /// price or button that the player pressed, or in a toast without one.
    /// </summary>
    public static bool HasEnough(ITEMTYPE currency, long price, Node? sayBeside)
    {
        bool besideIt = sayBeside.IsAlive() && SelfPlayerInfo.ShortfallKeyOf(currency) is not null;
        if (SelfPlayerInfo.Instance.HasEnoughToken(currency, price, showTps: !besideIt))
        {
            return true;
        }

        if (besideIt)
        {
            string words = Localization.GetText(SelfPlayerInfo.ShortfallKeyOf(currency));
            UIPopupTips.ShowItem(sayBeside, words, eTipsPos.Above, ShortNoteWidth);
        }

        return false;
    }

    public void BuyRoleSkin(uint id, ITEMTYPE tokenType, CSTcpMsg.Callback? callback) =>
        AddPanel<UIHallShopConfirmRoleSkin>()?.Init(id, tokenType, callback);

    public void BuyGift(MallGiftData? mgd)
    {
        if (mgd is null)
        {
            Close();
            return;
        }

        switch (mgd.Type)
        {
            case GOODSTYPE.Box:
                AddPanel<UIHallShopConfirmChest>()?.Init(mgd.ShopBaseData?.ItemId ?? 0, UIHallShopConfirmChest.GiftTag, [mgd]);
                break;
            case GOODSTYPE.Goods or GOODSTYPE.StreakFail:
                AddPanel<UIHallShopConfirmGift>()?.Init(mgd, BuyMaxOf(mgd));
                break;
            default:
                // No panel sells it, and an empty popup could not be closed.
                Close();
                break;
        }
    }

    public void ShowGiftContent(IList<Award> awds, string title) => AddPanel<UIHallShopConfirmGift>()?.Init(awds, title);

    public void ShowGold(DiamondBuyMoneyData? md, Node? startTra) => AddPanel<UIHallShopConfirmGold>()?.Init(md, startTra);

    public void BuyGoldChest(uint chestId, uint goldFee) =>
        AddPanel<UIHallShopConfirmChest>()?.Init(chestId, UIHallShopConfirmChest.GoldChestTag, [goldFee]);

    public void BuyVP(uint vpId, uint chestId, DiamondBuyMoneyData? dbmd, uint fee) =>
        AddPanel<UIHallShopConfirmVP>()?.Init(vpId, chestId, dbmd, fee);

    public void BuyExpression(MallGiftData? mgd) => AddPanel<UIHallShopConfirmExpression>()?.Init(mgd, ITEMTYPE.Null, null);

    public void BuyTombstonePlumling(MallGiftData? mgd) =>
        AddPanel<UIHallShopConfirmTombstonePlumling>()?.Init(mgd, ITEMTYPE.Null, null);

    public void BuyRoleSkinChip(LOTTERYTYPE buyType) => AddPanel<UIHallShopConfirmRoleSkinChip>()?.Init(buyType);

    public void BuyRune(DayCrystalItem? dci) => AddPanel<UIHallShopConfirmRune>()?.Init(dci);

    public void RefreshRune() => AddPanel<UIHallShopConfirmRuneRefresh>()?.Init();

    public void ShowVip(VipData? vd) => AddPanel<UIHallShopConfirmVip>()?.Init(vd);

    private static UIHallShopConfirm ShowFrom(Node? pricePressed)
    {
        UIHallShopConfirm popup = ShowPopup();
        popup._pricePressed = pricePressed;
        return popup;
    }

    private T? AddPanel<T>()
        where T : Component
    {
        Node? node = ResourceManagerExt.LoadAndInstantiate(ResourceConfigAttribute.GetResouceKey<T>(), ParentPanel);
        node?.LocalScale = Vector3.One;
        return node?.GetComponent<T>();
    }
}
