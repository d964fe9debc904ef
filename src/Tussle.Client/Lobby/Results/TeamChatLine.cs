/*
 * Polls the team's message list four times a second and shows its last message after the sender's
 * name. Nothing is shown until Watch is called, and a team of one starts no polling.
 */
using Tussle.Data.Chat;
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Results;

/// <summary>The latest thing said in the player's team.</summary>
public sealed class TeamChatLine : Component, ITemplateRoot
{
    private const float RefreshSeconds = 0.25f;
    private const int MessageLength = 10;

    public Node ObjChat = null!;
    public Text TxtChat = null!;

    public Node BuildLayout() => Row(ObjChat = Row(Icon("Chat", 28), TxtChat = Text("Line", TextSize.Small)).Hidden());

    /// <summary>Follows the chat from now on, unless the player is alone.</summary>
    public void Watch()
    {
        // Ends the polling of an earlier Watch, so that repeated calls do not stack up timers.
        CancelAllCalls();
        ObjChat.SetActive(false);
        if (SelfPlayerInfo.Instance.TeamInfo is { IsValid: true, PlayerIdList.Count: > 1 })
        {
            CallRepeating(ShowChat, 0, RefreshSeconds);
        }
    }

    private void ShowChat()
    {
        ChatMsgItem? last = SelfPlayerInfo.Instance.TeamInfo.ChatMsgList.LastOrDefault();
        ObjChat.SetActive(last is not null);
        if (last is not null && PlayerInfoManager.Instance.GetPlayerInfo(last.UserId) is { } sender)
        {
            // The message is shortened before it is escaped, so the cut cannot fall inside an
            // escape sequence and the limit counts the characters typed.
            string message = TextMarkup.Escape(Utility.GetShortString(last.Msg, MessageLength) ?? "");
            TxtChat.Value = $"<color=#ddbf8f>{TextMarkup.Escape(sender.UserName)}</color> : {message}";
        }
    }
}
