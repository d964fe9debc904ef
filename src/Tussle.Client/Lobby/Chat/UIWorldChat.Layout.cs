/*
 * Builds the world channel's page: a recycled list with the unread badge over its lower edge, and
 * below it the input and send button. The fields set here are what Initialize wires up, so this
 * has to run first.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Chat;

public sealed partial class UIWorldChat
{
    public override Node BuildLayout()
    {
        ChatItemFiller = RecycledList("Lines", UIWorldChatItem.RowHeight, Part<UIWorldChatItem>()).WhenEmpty("Chat_Messages_Empty", "Chat");
        ChatItemOnce = ChatItemFiller.Template!;
        ScrollView = ChatItemFiller.ScrollView!;
        ContentTra = ScrollView.Content!;
        ViewTra = ScrollView.Viewport;

        TxtUnread = Text("Count", TextSize.Small);
        ObjUnread = Row(Space.Tiny, Icon("Chat", 22), TxtUnread).Named("Unread").On(Art(ButtonKind.Main))
            .Pad(new Padding(14, 4)).FitContent().At(Alignment.LowerCenter, 0, 10).Clickable(OnClickUnread).ToNode();

        // The same limit stands in InputLimit, which Initialize applies again; change both
        // together.
        IFChat = Input("Input", placeholderKey: "Chat_Hint", limit: 33);
        TxtSend = Text("Label");
        BtnSend = Button("Send", ButtonKind.Main, OnClickSendMsg, Icon("Send", 28), TxtSend);
        Node root = Column(Space.Small,
            Stack(ChatItemFiller.ToNode().Fill(), ObjUnread).Named("Board").Expand(),
            Row(Space.Small, IFChat.Grow(), BtnSend.Width(150)).Named("Compose").Height(52)).Named("Root").Fill();
        // Holds the inner column, not the returned layer, so the KeyboardLifter made in Initialize
        // works on the column.
        RootTra = root.RectTransform;
        return Layer("UIWorldChat", root);
    }
}
