namespace Tussle.Client.Lobby.Mall;

public sealed partial class UIHallShopConfirmTombstonePlumling
{
    public override Node BuildLayout() =>
        BuildConfirmLayout("UIHallShopConfirmTombstonePlumling", OnClickBuyTCGold, OnClickBuyTCDiamond, OnClickBuyTCSkinChip);
}
