namespace Tussle.Client.Flow;

/// <summary>The custom room. It is entered once the server has opened the room, and left when the room is gone.</summary>
public sealed class HallCustomRoomState : HallState<HallCustomRoomState>
{
    private const float InviteInterval = HallTeamInfo.InviteInterval;

    private float _lastInviteAllTime;

    // The room whose readiness was last declared: joining another by its number keeps this screen, and no entry comes.
    private uint _roomDeclaredIn;

    public bool CanInviteAll => Clock.RealTime - _lastInviteAllTime > InviteInterval;

    /// <summary>Its tips are shown whatever the argument says.</summary>
    public static bool CheckCanEnter(bool showTips)
    {
        if (Self.Offline)
        {
            return true;
        }

        bool isUnlocked = UnlockManager.Instance.CheckUnlocked(UnlockFunction.TeamMatch);
        if (!isUnlocked || Self.MatchingInfo.IsMathcing)
        {
            UIPopupTips.ShowLocalized(isUnlocked ? "PvpMatching" : "FuncitionLocked");
            return false;
        }

        if (Team.IsValid && Team.Mode != PVPMODE.Custom)
        {
            UIPopupTips.ShowLocalized(HallNewPvpMatchState.OtherModeKey);
            return false;
        }

        return true;
    }

    public static bool TryEnter(bool showTips)
    {
        bool canEnter = CheckCanEnter(showTips);
        if (canEnter && !IsInstanceActive)
        {
            Team.ReqCreateRoom(PVPMODE.Custom);
        }

        return canEnter;
    }

    public override void OnEnterState(object? arg)
    {
        _lastInviteAllTime = -InviteInterval;
        UIHallCustomRoom.CreateInstance();
        DeclareReadyInThisRoom();
        Scheduler.Instance.AddLoopTask(OnUpdate);
    }

    public override void OnLeaveState()
    {
        Scheduler.Instance.RemoveTask(OnUpdate);
        UIHallCustomRoom.DestroyInstance();
        UIHallChat.DestroyInstance();
    }

    /// <summary>Invites those who can come, of the given players or else of the followed ones; false when that is nobody.</summary>
    public bool ReqInviteAllFriends(List<string>? ids)
    {
        List<string> chosen = CanInviteAll ? Team.ChooseInvitable(ids) : [];
        if (chosen.Count == 0)
        {
            return false;
        }

        _lastInviteAllTime = Clock.RealTime;
        SendInvitations(chosen);
        return true;
    }

    private void SendInvitations(List<string> ids)
    {
        Team.NoteInvited(ids);
        HallConnector.SendMsg(new CSTcpMsg(CSMsgID.ReqInviteJoinTeam) { Req = { InviteJoinTeam = new() { Ids = { ids } } } });
    }

    private void OnUpdate()
    {
        if (!Team.IsValid)
        {
            HallMainState.Enter();
            return;
        }

        if (Team.TeamId != _roomDeclaredIn)
        {
            DeclareReadyInThisRoom();
        }
    }

    private void DeclareReadyInThisRoom()
    {
        _roomDeclaredIn = Team.TeamId;
        DeclareReadyAsMember();
    }
}
