using Tussle.Data.Chat;

namespace Tussle.Data.Teams;

public sealed partial class HallTeamInfo
{
    private const float LeaveLockSeconds = 5;

    /// <summary>Raised with the id of a room that has closed: a join found it closed, or the player left it with nobody in it.</summary>
    public event Action<int>? InviteDeleteCallback;

    /// <summary>Raised after a room has been joined.</summary>
    public event Action? InviteUpdateId;

    /// <summary>Tells the windows that show the room number that an invitation names the room.</summary>
    public void NotifyInviteUpdateId() => InviteUpdateId?.Invoke();

    public bool IsReqLeaveTeam => HallConnector.Instance.HallNetwork.IsWaittingMsg(CSMsgID.RspLeaveTeam);

    /// <summary>A settlement that is being shown is not interrupted.</summary>
    private static bool MayChangeScreen => Navigator.IsInHall && Navigator.HallScreen != HallScreens.Evaluation;

    /// <summary>Opens a room on the server, then calls back with <paramref name="des"/> or else shows the room.</summary>
    public void ReqCreateRoom(PVPMODE mode, Action<string>? callBack = null, string des = "")
    {
        Feedback.Lock(CSMsgID.ReqTeamGame);
        HallConnector.SendMsgNoRepeat(
            new CSTcpMsg(CSMsgID.ReqTeamGame) { Req = { TeamGame = new() { Mode = mode } } },
            msg => RspCreateRoom(msg, mode, callBack, des));
    }

    /// <summary>
    /// Joins a room that the player chose. The server seats the player at once; a join chosen on a battle's results lets
    /// them give way to the battle's awards, which then lead into the room instead of giving the seat up on the way to the
    /// lobby.
    /// </summary>
    public void ReqJoinTeam(uint roomId) => SendJoin(roomId, chosen: true);

    /// <summary>Joins again the room that a lost connection took the player out of, without leaving results that are shown.</summary>
    public void ReqJoinLastTeam()
    {
        if (!IsValid && _lastTeamId != 0)
        {
            SendJoin(_lastTeamId, chosen: false);
        }
    }

    private void SendJoin(uint roomId, bool chosen) => HallConnector.SendMsg(
        new CSTcpMsg(CSMsgID.ReqJoinTeam) { Req = { JoinTeam = new() { TeamId = roomId } } },
        msg => RspJoinTeam(msg, roomId, chosen));

    public void ReqLeaveTeam()
    {
        Feedback.Lock(CSMsgID.ReqLeaveTeam, LeaveLockSeconds);
        HallConnector.SendMsg(new CSTcpMsg(CSMsgID.ReqLeaveTeam));
    }

    public void ReqKickOffPlayer(string userId, bool isAi, uint slot)
    {
        CSReqKickOffTeamPlayer request = new() { Id = userId, IsAI = isAi, Slot = isAi ? slot : 0 };
        HallConnector.SendMsg(new CSTcpMsg(CSMsgID.ReqKickoffTeamPlayer) { Req = { KickOffTeamPlayer = request } });
    }

    /// <summary>Adds a robot to the upper side of a custom room, or to the lower.</summary>
    public void ReqAddRotot(bool bAbv) =>
        SendAction(CSMsgID.ReqAddAiToTeam, new() { AddTeamAI = new() { Dir = bAbv ? SLOTDIRTYPE.Up : SLOTDIRTYPE.Down } });

    /// <summary>A refused place is not told: the places on the screen already show who holds what.</summary>
    public void ReqSwitchSlot(uint targetSlot)
    {
        CSReqBody body = new() { ChangeTeamSlot = new() { Id = Self.UserId, Slot = targetSlot } };
        HallConnector.SendMsg(new CSTcpMsg(CSMsgID.ReqChangeSlot) { Req = body }, ShowTimeOutOnly);
    }

    /// <summary>The server knows who asked: a member is part of one exchange at most.</summary>
    public void ReqAccetpExcSlot(string requester, bool accept) =>
        SendAction(CSMsgID.ReqAgreeChangeSlot, new() { AgreeChangeSlot = new() { IsAgree = accept } });

    public void ReqSwitchMode(MAPTYPE mt)
    {
        if (mt != MapType)
        {
            SendAction(CSMsgID.ReqSetMapMode, new() { SetTeamMapMode = new() { Type = mt } });
        }
    }

    public void ReqTeamReady(bool ready)
    {
        if (CheckConsume(showTips: false))
        {
            SendAction(CSMsgID.ReqTeamReady, new() { TeamReady = new() { Id = Self.UserId, IsReady = ready } });
        }
    }

    /// <summary>Sends a request whose success shows by notification and whose failure is a tip.</summary>
    private static void SendAction(CSMsgID id, CSReqBody body) =>
        HallConnector.SendMsg(new CSTcpMsg(id) { Req = body }, msg => Feedback.CheckResponse(msg));

    private static void ShowTimeOutOnly(CSTcpMsg? msg)
    {
        if (msg is null)
        {
            Feedback.ShowTimeOut();
        }
    }

    private void RspCreateRoom(CSTcpMsg? msg, PVPMODE mode, Action<string>? callBack, string des)
    {
        Feedback.Unlock(CSMsgID.ReqTeamGame);
        if (msg?.Rsp is not { ErrCode: RESULT.Success, TeamGame: { } room })
        {
            return;
        }

        CreateTeam(room.TeamId, mode);
        CustomChgSlotWaitTime = (int)room.RequestChangeSlotTimeOut;
        if (callBack is null)
        {
            EnterHallModeState();
        }
        else
        {
            callBack(des);
        }
    }

    private void RspJoinTeam(CSTcpMsg? msg, uint roomId, bool chosen)
    {
        if (msg?.Rsp is { ErrCode: RESULT.Success, JoinTeam: { } room })
        {
            JoinTeam(room);
            if (MayChangeScreen)
            {
                // A page other than the main one leaves the award popup standing, which would follow the player into the room.
                Navigator.TakeDownAwardPopup();
                EnterHallModeState();
            }
            else if (chosen && Navigator.HallScreen == HallScreens.Evaluation)
            {
                Navigator.LeadResultsIntoJoinedRoom();
            }

            ChatMgr.Instance.NotifyInviteMsgChange(null);
            InviteUpdateId?.Invoke();
        }
        else if (msg is not null && (chosen ? Navigator.IsInHall : MayChangeScreen))
        {
            ShowJoinFailure(msg.Rsp.ErrCode, roomId);
        }
    }

    private void ShowJoinFailure(RESULT code, uint roomId)
    {
        // A join from the own room that the other room refuses for a reason of its own says that reason, not that the player
        // is in a team: the server moves a member of another room once it is let in.
        Feedback.ShowTip(code switch
        {
            RESULT.TeamDismissed => Localization.GetText("NoRoomAdd"),
            RESULT.Fail when IsValid => Localization.GetText("AllReadyInTeam"),
            RESULT.Fail => Localization.GetText("JoinTeamFail"),
            RESULT.TeamMatching => Localization.GetText("TM_Prompt_IsMatching"),
            RESULT.TeamPvping => Localization.GetText("TM_Prompt_Fighting"),
            _ => GameUtil.GetErrorCodeMsg(code),
        });

        if (code == RESULT.TeamDismissed)
        {
            InviteDeleteCallback?.Invoke((int)roomId);
        }
    }

    [CsTcpMsgCallback(CSMsgID.RspLeaveTeam)]
    private void RspLeaveTeam(CSTcpMsg msg)
    {
        Feedback.Unlock(CSMsgID.ReqLeaveTeam);
        if (Feedback.CheckResponse(msg))
        {
            DropTeam(leaveScreen: Navigator.HallScreen is HallScreens.TeamMatch or HallScreens.CustomRoom or HallScreens.RankingMatch);
        }
    }

    private void DropTeam(bool leaveScreen)
    {
        ForgetRoomIfLeftEmpty(nextTeamId: 0);
        ClearTeam();
        if (leaveScreen)
        {
            Navigator.EnterHallScreen(HallScreens.Main);
        }
    }
}
