/*
 * Builds a dimmed backdrop and an empty ParentPanel, into which AddPanel loads the confirming
 * panel.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Mall;

public sealed partial class UIHallShopConfirm
{
    public override Node BuildLayout()
    {
        OpenAudio = UISound.Open;
        return BarePopup(Dim().FadingIn(), ParentPanel = Stack().Named("ParentPanel"));
    }
}
