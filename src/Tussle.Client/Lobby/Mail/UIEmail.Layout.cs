/*
 * Builds the mailbox popup: an empty stack that RefreshPage fills with the mail page, and the
 * collect button, kept as a Button for greying and as a node for hiding.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Mail;

public sealed partial class UIEmail
{
    private const float Width = 640;
    private const float Height = 480;

    public override Node BuildLayout()
    {
        contentTra = Stack().Named("Content");
        AcceptAll = Button("AcceptAll", "Email_AcceptAll", ButtonKind.Main, OnClickAcceptAll, "Gift")
            .TellsBesideWhenOff("Email_NothingToCollect", eTipsPos.Above, UIPopupTips.BubbleWidth);
        AllAcceptBtn = AcceptAll.ToNode();
        return Popup("Email_Title", Width, Height, contentTra, AllAcceptBtn);
    }
}
