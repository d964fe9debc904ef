/*
 * Builds the widget tree of the private chat page and fills the fields that the page's other
 * methods work on: the talkers or an empty notice on one side, the open conversation with its
 * input on the other. Button clicks are wired here, while the input's listeners are added in
 * Initialize.
 */
using Tussle.Client.Lobby.Friends;
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Chat;

public sealed partial class UIHallChat
{
    // The talkers leave the conversation room enough for its lines and a field that is wider than its button.
    private const float TalkerWidth = 320;
    private const float SendWidth = 120;

    public override Node BuildLayout()
    {
        ScrollRect talkers = ScrollList("Talkers");
        TraContent = talkers.Content!.Node;
        CellItem = Part<UIHallChatTalkerItem>();
        // The hidden CellItem is the template that RefreshTalker copies into TraContent. It stands
        // beside the scroll list, not in its content, so it is not one of the listed rows.
        ObjMore = Stack(talkers.Node.Fill(), CellItem.Node.Hidden()).Named("More").Expand();
        TxtEptPro = Paragraph("Text").Colored(Palette.Muted);
        // Takes the same room in the side column as ObjMore; the page shows the notice at zero
        // talkers and the list from one on.
        ObjEmpty = Column(Icon("Chat", 64).Faded(0.8f), TxtEptPro).Named("Empty").Pad(Space.Medium).On(Surface.Well).Expand();

        Button friends = Button("Friends", "Chat_Friends", ButtonKind.Secondary, OnClickSkipToFriend, "Friends").Small().Grow();
        Image newFollowers = RedDot().Hidden();
        friends.With(newFollowers).Attach(new UIFriendTips { TipsNode = newFollowers.Node });
        Node side = Column(Space.Small,
            Row(Space.Small,
                friends,
                Button("FindPlayer", "Chat_FindPlayer", ButtonKind.Secondary, OnClickFindPlayer, "AddFriend").Small().Grow()),
            ObjMore,
            ObjEmpty).Named("Side").Width(TalkerWidth).GrowDown();

        ChatPanel = UIChatMsgPanel.Build("Messages");
        IFChat = Input("Input", placeholderKey: "Chat_Hint");
        BtnSend = Button("Send", "Chat_Send", ButtonKind.Main, OnClickSendMsg, "Send").Width(SendWidth);
        ObjChat = Column(Space.Small,
            ChatPanel.Node.Expand(),
            Row(Space.Small, IFChat.Grow(), BtnSend).Named("Compose").Height(52)).Named("Chat").Expand();

        return Layer("UIHallChat", Row(Space.Medium, side, ObjChat).Named("Root").Fill());
    }
}
