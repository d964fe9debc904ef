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

    private const string RoleSkinPanelKey = "UI/Hall/UIHallShopConfirmRoleSkin";

    /// <summary>Offers a role, or a skin for an id of 10001 or more, in one currency or with <c>ITEMTYPE.Null</c> in all.</summary>
    public static void ShowBuyRoleSkin(uint id, ITEMTYPE tokenType, CSTcpMsg.Callback? callback) =>
        ShowPopup().BuyRoleSkin(id, tokenType, callback);

    public void BuyRoleSkin(uint id, ITEMTYPE tokenType, CSTcpMsg.Callback? callback)
    {
        Node? node = ResourceManagerExt.LoadAndInstantiate(RoleSkinPanelKey, ParentPanel);
        node?.LocalScale = Vector3.One;
        node?.GetComponent<UIHallShopConfirmRoleSkin>()?.Init(id, tokenType, callback);
    }

    /// <summary>The standard check of a price: a tip or the currency's popup when it is short.</summary>
    public static bool CheckBalance(ITEMTYPE currency, uint price)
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
}
