using Tussle.Data.Chat;
using Tussle.Engine.UI;

namespace Tussle.Data.Teams;

public sealed partial class HallTeamInfo
{
    /// <summary>Arrivals and removals are written into the team chat only while its window listens to these.</summary>
    public event Action<string>? MemberJoinDlg;

    public event Action<string>? MemberKickoffDlg;

    public event Action<string>? MemberLeaveDlg;

    /// <summary>
    /// Tells of a seat left in the room window that shows the team's seats, on that seat: another member's leaving. Given the
    /// place left (0 where the room keeps no places) and the words, it says whether it told them. The words are a toast where
    /// nothing tells them.
    /// </summary>
    public Func<uint, string, bool>? TellOnTheSeatLeft;

    /// <summary>
    /// Tells of the own seat in the room window, on the seat that the own player holds now: a move or an exchange of seats, or a
    /// refused request for another's seat. Given that place and the words, it says whether it told them; the words are a toast
    /// where nothing does.
    /// </summary>
    public Func<uint, string, bool>? TellOnTheOwnSeat;

    [CsTcpMsgCallback(CSMsgID.NtfPlayerJoinTeam)]
    private void NtfJoinTeam(CSTcpMsg msg)
    {
        if (msg.Ntf.PlayerJoinTeam is not { } arrival)
        {
            return;
        }

        AddPlayer(arrival.Id, arrival.Slot, arrival.IsAI);
        if (MemberJoinDlg is not null && !arrival.IsAI)
        {
            MemberJoinDlg(arrival.Id);
            AddLine(arrival.Id, ChatMsgType.MemberJoin);
        }
    }

    [CsTcpMsgCallback(CSMsgID.NtfPlayerLeaveTeam)]
    private void NtfLeaveTeam(CSTcpMsg msg)
    {
        if (msg.Ntf.PlayerLeaveTeam is not { } departure)
        {
            return;
        }

        uint placeLeft = PlaceDic.FirstOrDefault(seat => seat.Value == departure.Id).Key;
        RemovePlayer(departure.Id, departure.Captain, place: 0);
        MemberLeaveDlg?.Invoke(departure.Id);
        AddLine(departure.Id, ChatMsgType.MemberLeave);
        if (departure.Id == Self.UserId)
        {
            DropTeam(leaveScreen: Navigator.IsInGameRoom);
        }
        else if (Navigator.IsInHall && Players.GetPlayerInfo(departure.Id, autoCreate: false) is { UserName.Length: > 0 } leaver)
        {
            string key = Mode == PVPMODE.Custom ? "Room_Prompt_Left" : "TM_Prompt_01";
            string words = Localization.GetText(key, TextMarkup.Escape(leaver.UserName));
            if (TellOnTheSeatLeft?.Invoke(placeLeft, words) != true)
            {
                Feedback.ShowTip(words);
            }
        }

        Players.ReqPlayerStatus(departure.Id);
    }

    [CsTcpMsgCallback(CSMsgID.NtfKickoffTeamPlayer)]
    private void NtfKickOffPlayer(CSTcpMsg msg)
    {
        if (msg.Ntf.KickOffTeamPlayer is not { } removal)
        {
            return;
        }

        RemovePlayer(removal.KickId, newCaptain: null, removal.Slot);
        if (removal.KickId == Self.UserId)
        {
            DropTeam(leaveScreen: Navigator.HallScreen is HallScreens.TeamMatch or HallScreens.CustomRoom);
            Feedback.ShowLocalizedTip("SelfKickOffTeam");
        }
        else if (Players.GetPlayerInfo(removal.KickId) is { } removed)
        {
            Feedback.ShowTip(Localization.GetText("KickOffTeam", TextMarkup.Escape(removed.UserName)));
        }

        if (removal.KickId.Length > 0)
        {
            Players.ReqPlayerStatus(removal.KickId);
        }

        if (MemberKickoffDlg is not null && !removal.IsAI)
        {
            MemberKickoffDlg(removal.KickId);
            AddLine(removal.KickId, ChatMsgType.MemberKickOff);
        }
    }

    [CsTcpMsgCallback(CSMsgID.NtfTeamReady)]
    private void NtfTeamReady(CSTcpMsg msg)
    {
        if (msg.Ntf.TeamReady is { } member)
        {
            SetReady(member.Id, member.IsReady);
        }
    }

    [CsTcpMsgCallback(CSMsgID.NtfSetMapMode)]
    private void NtfSwitchMode(CSTcpMsg msg)
    {
        if (msg.Ntf.SetMapMode is { } choice)
        {
            MapType = choice.Type;
        }
    }
}
