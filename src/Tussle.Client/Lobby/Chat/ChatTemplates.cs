/*
 * Registers the templates of the chat window, its pages and rows as the module loads, ahead of any
 * code here that creates them.
 */
namespace Tussle.Client.Lobby.Chat;

/// <summary>The chat window, its pages and their rows.</summary>
internal static class ChatTemplates
{
    [ModuleInitializer]
    internal static void Register()
    {
        Templates.Register<UIChat>();
        Templates.Register<UIWorldChat>();
        Templates.Register<UIWorldChatItem>();
        Templates.Register<UIHallChat>();
        Templates.Register<UIHallTeamChat>();
        Templates.Register<UIInviteChat>();
        Templates.Register<UIRecruitChat>();
        Templates.Register<UIRecruitChatItem>();
        Templates.Register<UIInvitationItem>();
        // One class serves both bubbles: the key that UIChatMsgPanel.AddMsg picks by comparing
        // user ids decides which side the row is laid out for.
        Templates.Register<UIChatMsgItem>(UIChatMsgPanel.SelfMsgKey, item => item.BuildLayout(own: true));
        Templates.Register<UIChatMsgItem>(UIChatMsgPanel.OtherMsgKey, item => item.BuildLayout(own: false));
        Templates.Register<UIChatTimeItem>(UIChatMsgPanel.TimeKey);
        Templates.Register<UIChatMemberChgItem>(UIChatMsgPanel.MemberChgKey);
    }
}
