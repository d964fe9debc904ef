namespace Tussle.Client.Lobby.Mall;

public sealed partial class UIHallShopConfirmExpression
{
    public override Node BuildLayout() =>
        BuildConfirmLayout("UIHallShopConfirmExpression", OnClickBuyGold, OnClickBuyDiamond, OnClickBuySkinChip);
}
