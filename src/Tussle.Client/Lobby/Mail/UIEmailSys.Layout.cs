/*
 * Builds the mail page: the recycled list and, filling the same layer, a note that stays hidden
 * until RefreshContent finds no mails.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Mail;

public sealed partial class UIEmailSys
{
    public override Node BuildLayout()
    {
        emailRowFiller = RecycledList("Mails", UIEmailSysRowItem.RowHeight, Part<UIEmailSysRowItem>());
        ObjOneCell = emailRowFiller.Template!;
        ObjEmpty = EmptyNote("Email_Empty", "MailOpen").Fill().Hidden();
        return Layer("MailPage", emailRowFiller.ToNode().Fill(), ObjEmpty);
    }
}
