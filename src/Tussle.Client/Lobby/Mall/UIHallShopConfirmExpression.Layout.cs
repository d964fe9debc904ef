namespace Tussle.Client.Lobby.Mall;

public sealed partial class UIHallShopConfirmExpression
{
    // The face is drawn at the size it has over a head; on the stage it fills the frame, as a role's figure does.
    private const float FaceScale = 2.6f;

    public override Node BuildLayout()
    {
        Node layout = BuildConfirmLayout("UIHallShopConfirmExpression", OnClickBuyGold, OnClickBuyDiamond, OnClickBuySkinChip);
        RoleNode.LocalScale = new Vector3(FaceScale);
        return layout;
    }
}
