namespace Tussle.Client.Lobby.Mall;

public sealed partial class UIHallShopConfirmTombstonePlumling
{
    /// <summary>The stage of the shared confirm layout, scaled as the mall's cells scale their figures, which are measured in map cells.</summary>
    public override Node BuildLayout()
    {
        Node layout = BuildConfirmLayout(
            "UIHallShopConfirmTombstonePlumling", OnClickBuyTCGold, OnClickBuyTCDiamond, OnClickBuyTCSkinChip);
        RoleNode.LocalScale = new Vector3(UIMallTombstonePlumlingItem.FigureScale);
        return layout;
    }
}
