namespace Tussle.Data.Teams;

public sealed partial class HallTeamInfo
{
    /// <summary>The seconds between two invitations of one player, and between two of all friends.</summary>
    public const float InviteInterval = 5;

    /// <summary>
    /// The seconds after which a friend invited by name who has not come is named to the inviter: no answer comes back
    /// from an invitation, and the friend's game may hold it until the friend is back in the lobby.
    /// </summary>
    public const float AnswerWait = 30;

    private readonly Dictionary<string, float> _inviteTimeTable = [];
    private readonly Dictionary<string, float> _awaitedGuests = [];
    private readonly Dictionary<string, float> _invitedToThisRoom = [];
    private float _lastInviteAllTime;

    public bool CanInviteAll => Clock.RealTime - _lastInviteAllTime > InviteInterval;

    private static bool IsInviting => HallConnector.Instance.HallNetwork.IsWaittingMsg(CSMsgID.RspInviteJoinTeam);

    /// <summary>False when nothing was sent: it is too soon for that player, or another invitation is still unanswered.</summary>
    public bool ReqInvite(string id)
    {
        if (IsInviting || (_inviteTimeTable.TryGetValue(id, out float lastTime) && Clock.RealTime < lastTime + InviteInterval))
        {
            return false;
        }

        SendInvitations([id]);
        _awaitedGuests[id] = Clock.RealTime;
        return true;
    }

    /// <summary>
    /// The friends invited by name more than <see cref="AnswerWait"/> seconds ago who are not in the room; each is given
    /// once, and a friend who comes is forgotten, as are all once the player is in no room on the server or has left the
    /// room they were invited to.
    /// </summary>
    public IReadOnlyList<string> TakeUnansweredInvitations()
    {
        if (_awaitedGuests.Count == 0)
        {
            return [];
        }

        List<string> late = [];
        foreach ((string id, float sent) in _awaitedGuests)
        {
            if (IsInRoom(id))
            {
                _awaitedGuests.Remove(id);
            }
            else if (Clock.RealTime - sent > AnswerWait)
            {
                _awaitedGuests.Remove(id);
                if (IsValid)
                {
                    late.Add(id);
                }
            }
        }

        return late;
    }

    /// <summary>
    /// True from an invitation to this room, by name or to all, until the friend comes or <see cref="AnswerWait"/> seconds
    /// have passed, so that the invite list can mark the friend as invited after the tip that said so has gone.
    /// </summary>
    public bool IsInvitationAwaited(string id) =>
        _invitedToThisRoom.TryGetValue(id, out float sent)
        && Clock.RealTime - sent <= AnswerWait
        && !IsInRoom(id);

    /// <summary>
    /// Whether the player is a member or holds a seat. Only a custom room frees the seat of one who leaves, so elsewhere a
    /// seat may still name a player who has gone, such as the captain whose room this was.
    /// </summary>
    private bool IsInRoom(string id) => PlayerIdList.Contains(id) || (Mode == PVPMODE.Custom && PlaceDic.ContainsValue(id));

    /// <summary>A friend who came has answered the invitation, and is not shown as invited if she leaves again within the wait.</summary>
    private void NoteInvitationAnswered(string id) => _invitedToThisRoom.Remove(id);

    /// <summary>The invitations to a room that the player leaves are no longer awaited in the next room.</summary>
    private void ForgetAwaitedGuests()
    {
        _awaitedGuests.Clear();
        _invitedToThisRoom.Clear();
    }

    /// <summary>Invites those who can come, of the given players or else of the followed ones; false when that is nobody.</summary>
    public bool ReqInviteAllFriends(List<string>? ids)
    {
        List<string> chosen = CanInviteAll ? ChooseInvitable(ids) : [];
        if (chosen.Count == 0)
        {
            return false;
        }

        _lastInviteAllTime = Clock.RealTime;
        SendInvitations(chosen);
        return true;
    }

    /// <summary>Those who could come and are not here yet, of the given players or else of the followed ones.</summary>
    public List<string> ChooseInvitable(List<string>? ids) =>
        (ids ?? Self.FollowList).FindAll(id => Players.GetOrCreate(id).CanInvite && !PlayerIdList.Contains(id));

    /// <summary>Keeps the players just invited from being invited one by one until the interval has passed.</summary>
    public void NoteInvited(List<string> ids)
    {
        foreach (string id in ids)
        {
            _inviteTimeTable[id] = Clock.RealTime;
            _invitedToThisRoom[id] = Clock.RealTime;
        }
    }

    private void SendInvitations(List<string> ids)
    {
        NoteInvited(ids);
        CSReqInviteJoinTeam request = new() { Ids = { ids }, Mode = Mode };
        HallConnector.SendMsgNoRepeat(new CSTcpMsg(CSMsgID.ReqInviteJoinTeam) { Req = { InviteJoinTeam = request } });
    }

    /// <summary>The first invitation from a local room opens that room on the server.</summary>
    [CsTcpMsgCallback(CSMsgID.RspInviteJoinTeam)]
    private void RspInvite(CSTcpMsg msg)
    {
        if (Feedback.CheckResponse(msg) && !IsValid && msg.Rsp.InviteJoinTeam is { } room)
        {
            CreateTeam(room.TeamId, room.Mode);
        }
    }

    [CsTcpMsgCallback(CSMsgID.NtfInviteJoinTeam)]
    private void NtfInvite(CSTcpMsg msg)
    {
        if (msg.Ntf.InviteJoinTeam is { } invitation
            && (invitation.Mode != PVPMODE.ModeRank || UnlockManager.Instance.CheckUnlocked(UnlockFunction.RankingMatch)))
        {
            Navigator.OfferInvitation(invitation);
        }
    }
}
