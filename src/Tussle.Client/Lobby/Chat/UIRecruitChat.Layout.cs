/*
 * Builds the page around one recycled list of UIRecruitChatItem rows and stores the list's parts
 * for RefreshContent and the scroll to the end, which run after this.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Chat;

public sealed partial class UIRecruitChat
{
    public override Node BuildLayout()
    {
        ChatItemFiller = RecycledList("Posts", UIRecruitChatItem.RowHeight, Part<UIRecruitChatItem>()).WhenEmpty("Chat_Recruit_Empty", "Guild");
        ItemTmpl = ChatItemFiller.Template!;
        ScrollView = ChatItemFiller.ScrollView!;
        ContentTra = ScrollView.Content!;
        ViewTra = ScrollView.Viewport;
        RootTra = Layer("UIRecruitChat", ChatItemFiller.ToNode().Fill());
        return RootTra;
    }
}
