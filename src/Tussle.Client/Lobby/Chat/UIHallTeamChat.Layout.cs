/*
 * Builds the team chat page's widget tree and fills the page's fields: the captain's title over
 * the member list on one side, the messages over the input row on the other. The send and phrase
 * buttons are wired here to the page's handlers.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Chat;

public sealed partial class UIHallTeamChat
{
    private const float MemberWidth = 300;

    public override Node BuildLayout()
    {
        TxtCap = Text("Captain", TextSize.Heading).Colored(Palette.Gold).Left().Grow();
        SRMembers = ScrollList("Members");
        TraContent = SRMembers.Content!.Node;
        CellItem = Part<UITeamChatMemberItem>();
        // CellItem stays hidden as the template that RefreshMembers copies into TraContent, which
        // is why the rows are activated there.
        ObjMore = Stack(SRMembers.Node.Fill(), CellItem.Node.Hidden()).Named("More").Expand();
        Node side = Column(Space.Small, Row(Icon("Crown", 30), TxtCap).Named("Title").Height(40), ObjMore)
            .Named("Side").Width(MemberWidth).GrowDown();

        ChatPanel = UIChatMsgPanel.Build("Messages");
        IFChat = Input("Input", placeholderKey: "Chat_Hint");
        BtnSend = Button("Send", "Chat_Send", ButtonKind.Main, OnClickSendMsg, "Send").Width(150);
        Quick = Part<QuickPhrases>();
        ObjChat = Column(Space.Small,
            ChatPanel.Node.Expand(),
            Row(Space.Small,
                IconButton("Phrases", "Smile", OpenQuick, size: 48),
                IFChat.Grow(),
                BtnSend).Named("Compose").Height(52)).Named("Chat").Expand();

        return Layer("UIHallTeamChat", Row(Space.Medium, side, ObjChat).Named("Root").Fill(), Quick);
    }

    /// <summary>
    /// Gives the button a handler without parameters for OnClickShowQuick, which needs a bool.
    /// </summary>
    private void OpenQuick() => OnClickShowQuick(true);
}
