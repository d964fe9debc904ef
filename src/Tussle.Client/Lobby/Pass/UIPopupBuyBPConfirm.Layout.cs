/*
 * Builds the confirmation popup with an empty prompt and a diamond price button, both filled by
 * ShowConfirm before the player decides.
 */
using Tussle.Client.Lobby.Roles;

using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Pass;

public sealed partial class UIPopupBuyBPConfirm
{
    public override Node BuildLayout()
    {
        Node root = Popup(null, 420,
            Icon("Crown", 64),
            TxtPrompt = Paragraph("Prompt").Width(360),
            (DiamondBuy = RoleLooks.PriceButton("Buy", ITEMTYPE.Diamond, OnClickDiamondBuy)).Node);
        TxtTitle = Frame.Title;
        return root;
    }
}
