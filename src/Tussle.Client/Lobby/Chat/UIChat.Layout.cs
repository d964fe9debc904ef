/*
 * Lays out the chat window as a column of tabs beside an empty content area, which RefreshPage
 * fills with the selected channel's page.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Chat;

public sealed partial class UIChat
{
    private const float Width = 920;
    private const float Height = 500;

    public override Node BuildLayout()
    {
        TabButton world = Tab("World", "Chat_Tab_World", "Globe");
        TabButton invite = Tab("Invite", "Chat_Tab_Invite", "Team");
        TabButton recruit = Tab("Recruit", "Chat_Tab_Recruit", "Guild");
        TabButton talk = Tab("Private", "Chat_Tab_Private", "Chat");
        TabButton team = Tab("Team", "Chat_Tab_Team", "Flag");
        // The badges take the counting methods rather than numbers, so a count can be read again
        // later.
        invite.With(NumberRedPoint(CountInviteBadge));
        recruit.With(NumberRedPoint(CountRecruitBadge));
        talk.With(NumberRedPoint(CountPrivateBadge));
        ObjRecuritChat = recruit.Node;
        ObjTeamChat = team.Node;
        // The order must follow eChatClassType, because RefreshPage casts the selected index to
        // it; a further tab also needs a higher PageCount.
        Tabs = SideTabs("Tabs", OnTab, world, invite, recruit, talk, team);
        return Popup("Chat_Title", Width, Height,
            Row(Space.Medium,
                Tabs.Node,
                contentTra = Stack().Named("Content").Expand()).Named("Channels").Expand());
    }
}
