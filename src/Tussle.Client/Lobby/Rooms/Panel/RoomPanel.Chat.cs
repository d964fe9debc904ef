/*
 * Keeps the room's latest chat line and phrase list, and opens the chat window. Open calls
 * OpenChat once its team callbacks are hooked; new messages and changes to the watched sender then
 * rewrite the line through RefreshLatestMsg. Close clears the monitor's callback.
 */
using Tussle.Data.Chat;

namespace Tussle.Client.Lobby.Rooms;

public sealed partial class RoomPanel
{
    public Text LatestMsg = null!;
    public QuickPhrases Quick = null!;

    private readonly PlayerInfoMonitor _latestMsgPlayer = new();

    private void OpenChat()
    {
        _latestMsgPlayer.Callback = OnLatestMsgPlayerInfoChange;
        InitQuick();
        if (Options.OpensWithPrompt)
        {
            LatestMsg.Value = Localization.GetText("ClickChat");
        }
        else
        {
            RefreshLatestMsg();
        }
    }

    private void InitQuick() => Quick.InitQuick();

    /// <summary>
    /// Without QuickListGivesWay the argument is true on every press, so the button only opens the
    /// list; with it, a press flips the list's current state.
    /// </summary>
    private void OnClickQuickButton() => OnClickShowQuick(!Options.QuickListGivesWay || !Quick.ObjQuick.ActiveSelf);

    private void OnClickShowQuick(bool show) => Quick.OnClickShowQuick(show);

    private void OnClickChat()
    {
        if (Options.QuickListGivesWay)
        {
            OnClickShowQuick(false);
        }

        // A Challenge room with PlaceCount 1 opens world chat; with 2 it opens team chat.
        bool playsAlone = Options.Source == InviteSource.Challenge && Team.PlaceCount < 2;
        UIChat.Show(playsAlone ? eChatClassType.World : eChatClassType.Team);
    }

    private void OnNewChatMsg(ChatMsgItem line) => RefreshLatestMsg();

    // The sender's name arrives after the line when the sender was not known yet.
    private void OnLatestMsgPlayerInfoChange(PlayerInfo sender) => RefreshLatestMsg();

    private void RefreshLatestMsg()
    {
        ChatMsgItem? line = Team.ChatMsgList.LastOrDefault();
        // Moves the monitor to the newest line's sender, so a late name redraws this line.
        _latestMsgPlayer.Info = Players.GetPlayerInfo(line?.UserId);
        LatestMsg.Value = line is null
            ? Localization.GetText("ClickChat")
            : ChatLine.Format(_latestMsgPlayer.Info?.UserName ?? "", line.Msg, Options.LineLength);
    }

    private void OnMemberCancelMatch(string usrId)
    {
        // A member with no known name is passed over; otherwise the notice replaces the chat line
        // until the next refresh.
        if (Players.GetPlayerInfo(usrId) is { UserName.Length: > 0 } member)
        {
            LatestMsg.Value = Localization.GetText("TM_Chat_Cancel", TextMarkup.Escape(member.UserName));
            UIPopupTips.Show(LatestMsg.Value);
        }
    }
}
