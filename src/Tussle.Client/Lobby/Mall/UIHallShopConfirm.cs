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

    /// <summary>Offers a role, or a skin for an id of 10001 or more, in one currency or with <c>ITEMTYPE.Null</c> in all.</summary>
    public static void ShowBuyRoleSkin(uint id, ITEMTYPE tokenType, CSTcpMsg.Callback? callback) =>
        ShowPopup().BuyRoleSkin(id, tokenType, callback);

    public static void ShowBuyGift(MallGiftData? mgd) => ShowPopup().BuyGift(mgd);

    /// <summary>Only shows what a gift holds.</summary>
    public static void ShowGift(IList<Award> awds, string title) => ShowPopup().ShowGiftContent(awds, title);

    public static void ShowDiamondBuyGold(DiamondBuyMoneyData? md, Node? startTra) => ShowPopup().ShowGold(md, startTra);

    public static void ShowBuyGoldChest(uint chestId, uint goldFee) => ShowPopup().BuyGoldChest(chestId, goldFee);

    public static void ShowBuyVP(uint vpId, uint chestId, DiamondBuyMoneyData? dbmd, uint fee) =>
        ShowPopup().BuyVP(vpId, chestId, dbmd, fee);

    public static void ShowBuyExpression(MallGiftData? mgd) => ShowPopup().BuyExpression(mgd);

    public static void ShowBuyTombstonePlumling(MallGiftData? mgd) => ShowPopup().BuyTombstonePlumling(mgd);

    public static void ShowBuyRoleSkinChip(LOTTERYTYPE buyType) => ShowPopup().BuyRoleSkinChip(buyType);

    public static void ShowBuyRune(DayCrystalItem? dci) => ShowPopup().BuyRune(dci);

    public static void ShowRefreshRune() => ShowPopup().RefreshRune();

    public static void ShowBuyVip(VipData? vd) => ShowPopup().ShowVip(vd);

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

    /// <summary>The standard check of a price: a tip or the currency's popup when it is short.</summary>
    public static bool CheckBalance(ITEMTYPE currency, long price)
    {
        bool showTips = SelfPlayerInfo.CheckTokenShowTips(currency);
        if (SelfPlayerInfo.Instance.HasEnoughToken(currency, price, showTips))
        {
            return true;
        }

        if (!showTips)
        {
            UIPopupToken.Show(currency, 0);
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

    private T? AddPanel<T>()
        where T : Component
    {
        Node? node = ResourceManagerExt.LoadAndInstantiate(ResourceConfigAttribute.GetResouceKey<T>(), ParentPanel);
        node?.LocalScale = Vector3.One;
        return node?.GetComponent<T>();
    }
}
