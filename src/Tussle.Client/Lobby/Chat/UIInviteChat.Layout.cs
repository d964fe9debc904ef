/*
 * Builds the page around one recycled list of UIInvitationItem rows and keeps the list's parts in
 * fields, since RefreshContent needs the template and the scroll to the end needs the content.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Chat;

public sealed partial class UIInviteChat
{
    public override Node BuildLayout()
    {
        InviteItemFiller = RecycledList("Invitations", UIInvitationItem.RowHeight, Part<UIInvitationItem>()).WhenEmpty("Chat_Invite_Empty", "Team");
        ItemTmpl = InviteItemFiller.Template!;
        ScrollView = InviteItemFiller.ScrollView!;
        ContentTra = ScrollView.Content!;
        ViewTra = ScrollView.Viewport;
        rootTra = Layer("UIInviteChat", InviteItemFiller.ToNode().Fill());
        return rootTra;
    }
}
