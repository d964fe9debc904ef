/*
 * Handles the requests that open, join, leave and run a room, and gives up the rooms of members
 * who stay away too long. The rooms live in work.Hall.Rooms and are not rolled back when a request
 * is refused, so handlers check first and change afterwards. OnDisconnected and OnLogin start a
 * wait in _absentSinceMs, Join and Open end it, and Update acts on the waits that have run out.
 * Create and Invite get a new room from Open, and departures other than a kick go through
 * LeaveRoom.
 */
using Tussle.Server.Hall.Matching;

namespace Tussle.Server.Hall.Rooms;

/// <summary>Opening, joining and leaving rooms. A member learns of its own changes by notification, like the others.</summary>
public sealed class RoomFeature : HallFeature
{
    /// <summary>How long a seat is kept for a member whose link has dropped.</summary>
    public const long ReconnectGraceMs = 30_000;

    /// <summary>
    /// User id to the clock time at which the wait began. An entry says nothing about a room: every
    /// login adds one, so readers must look the room up.
    /// </summary>
    private readonly Dictionary<string, long> _absentSinceMs = [];
    /// <summary>
    /// Used within one Update only and empty between calls.
    /// </summary>
    private readonly List<string> _stillFighting = [];

    public override IEnumerable<(CSMsgID Id, Action<HallRequest> Handle)> Handlers =>
    [
        (CSMsgID.ReqTeamGame, Create),
        (CSMsgID.ReqInviteJoinTeam, Invite),
        (CSMsgID.ReqJoinTeam, Join),
        (CSMsgID.ReqLeaveTeam, Leave),
        (CSMsgID.ReqKickoffTeamPlayer, Kick),
        (CSMsgID.ReqTeamReady, SetReady),
        (CSMsgID.ReqTeamMsg, Say),
    ];

    /// <summary>Takes a player out of the room that it is in, if any, and tells those who stay.</summary>
    public static void LeaveRoom(HallWork work, string userId)
    {
        // The search is cancelled before the room is looked up, so this happens for a player
        // without a room too, and while the room still has all its members.
        work.Hall.Feature<MatchFeature>().CancelSearchOf(work, userId);
        if (work.Hall.Rooms.FindRoomOf(userId) is not { } room)
        {
            return;
        }

        work.Hall.Rooms.Remove(room, userId);
        // Built after the removal, so Captain already names the successor when the captain left,
        // and the leaver is no longer among those notified. Captain is empty when nobody remains.
        CSNtfPlayerLeaveTeam news = new() { TeamId = room.Id, Id = userId, Captain = room.Captain };
        work.Notify(room.Members, CSMsgID.NtfPlayerLeaveTeam, new CSNtfBody { PlayerLeaveTeam = news });
    }

    public override void OnDisconnected(HallWork work, Account account) => _absentSinceMs[account.Id] = work.Clock.ElapsedMs;

    /// <summary>A client that was started anew knows no room, so the seat is kept only if it asks to join again.</summary>
    public override void OnLogin(HallWork work, Account account, CSRspLogin login) =>
        _absentSinceMs[account.Id] = work.Clock.ElapsedMs;

    /// <summary>
    /// Gives up the rooms of members absent beyond the grace. A member who plays a battle of its room comes back to the room
    /// after it, so its wait begins again only once the battle is over.
    /// </summary>
    public override void Update(HallWork work)
    {
        foreach ((string userId, long sinceMs) in _absentSinceMs)
        {
            // A wait that began at 100 000 is kept at 129 999 and has run out at 130 000.
            if (work.Clock.ElapsedMs - sinceMs < ReconnectGraceMs)
            {
                continue;
            }

            // Looked up only once a wait has run out. A wait from 0 that meets a battle at 30 000
            // starts again from there and is next examined at 60 000.
            if (work.Hall.Battles.FindBattleOf(userId) is not null)
            {
                _stillFighting.Add(userId);
                continue;
            }

            // Dictionary allows removal during its own enumeration. New times are written after
            // the loop instead, through _stillFighting.
            _absentSinceMs.Remove(userId);
            if (work.Hall.Rooms.FindRoomOf(userId) is not null)
            {
                LeaveRoom(work, userId);
            }
        }

        foreach (string userId in _stillFighting)
        {
            _absentSinceMs[userId] = work.Clock.ElapsedMs;
        }

        _stillFighting.Clear();
    }

    /// <summary>Gives up the room of a player whose client has forgotten it.</summary>
    public void LeaveForgottenRoom(HallWork work, string userId)
    {
        // An entry still present means that the client has dropped or logged in since and has not
        // joined or opened a room. A player without one keeps the room.
        if (_absentSinceMs.Remove(userId))
        {
            LeaveRoom(work, userId);
        }
    }

    private static CSRspJoinTeam Describe(Room room, string userId) => new()
    {
        TeamId = room.Id,
        Mode = room.Mode,
        MapType = room.MapType,
        Captain = room.Captain,
        Ids = { room.Members },
        ReadyIds = { room.Ready },
        Slots = { room.Seats },
        SelfSlot = room.SeatOf(userId),
        Requests = { room.Exchanges },
        RequestChangeSlotTimeOut = SeatFeature.ExchangeSeconds,
    };

    /// <summary>
    /// A mode without a row in the table gets the seats of one side, 3.
    /// </summary>
    private static uint SeatCountOf(HallWork work, PVPMODE mode) =>
        work.Tables.Common.TeamPlayerCnt.FirstOrDefault(row => row.Mode == mode)?.Count ?? Room.SeatsPerSide;

    private static void Leave(HallRequest request)
    {
        // Read before leaving, because afterwards the player has no room to find. A player without
        // a room gets 0 and no error.
        uint roomId = request.Work.Hall.Rooms.FindRoomOf(request.Account.Id)?.Id ?? 0;
        LeaveRoom(request.Work, request.Account.Id);
        request.Response.LeaveTeam = new CSRspLeaveTeam { TeamId = roomId };
    }

    private static void Kick(HallRequest request)
    {
        CSReqKickOffTeamPlayer kick = request.Body.KickOffTeamPlayer.OrRefuse();
        Room room = request.RoomLedBySender();
        // A robot is named by its seat, a human by id. An id that holds no seat gives 0, and since
        // seats count from 1 the next line refuses it.
        uint seat = kick.IsAI ? kick.Slot : room.SeatOf(kick.Id);
        string holder = room.Seats.GetValueOrDefault(seat).OrRefuse(RESULT.NotFindPlayer);
        // The captain cannot be kicked, and the holder must be of the kind the request claims, so
        // a seat that changed hands between robot and human is not cleared by mistake.
        Refuse.If(holder == room.Captain || Room.IsRobot(holder) != kick.IsAI);

        CSNtfKickOffTeamPlayer news = new() { TeamId = room.Id, KickId = kick.IsAI ? "" : holder, IsAI = kick.IsAI, Slot = seat };
        // Sent before the removal so that the kicked member is still on the list and hears of it.
        request.Work.Notify(room.Members, CSMsgID.NtfKickoffTeamPlayer, new CSNtfBody { KickOffTeamPlayer = news });
        if (kick.IsAI)
        {
            // A robot is only an entry in Seats. A human also has to go from Members, Ready and
            // the pending exchanges, which Room.Remove does.
            room.Seats.Remove(seat);
        }
        else
        {
            room.Remove(holder);
        }
    }

    private static void SetReady(HallRequest request)
    {
        bool isReady = request.Body.TeamReady.OrRefuse().IsReady;
        Room room = request.OwnRoom();
        string userId = request.Account.Id;
        // Readiness is frozen during a search. The check comes before the change, which a refusal
        // would not undo.
        Refuse.If(request.Work.Hall.Feature<MatchFeature>().IsSearching(userId), RESULT.TeamMatching);

        room.Ready.Remove(userId);
        if (isReady)
        {
            room.Ready.Add(userId);
        }

        CSNtfTeamReady news = new() { Id = userId, IsReady = isReady };
        request.Work.Notify(room.Members, CSMsgID.NtfTeamReady, new CSNtfBody { TeamReady = news });
    }

    private static void Say(HallRequest request)
    {
        string line = request.Body.TeamMsg.OrRefuse().Msg;
        // A line of exactly the maximum length passes; the length counts UTF-16 units, so many
        // emoji count as two.
        Refuse.If(line.Length > request.Work.Tables.Common.ChatMsgMaxLen);

        CSNtfTeamMsg news = new() { Id = request.Account.Id, Msg = line };
        request.Work.Notify(request.OwnRoom().Members, CSMsgID.NtfTeamMsg, new CSNtfBody { TeamMsg = news });
    }

    private void Create(HallRequest request)
    {
        Room room = Open(request, request.Body.TeamGame.OrRefuse().Mode);
        request.Response.TeamGame = new CSRspTeamGame { TeamId = room.Id, RequestChangeSlotTimeOut = SeatFeature.ExchangeSeconds };
    }

    private void Invite(HallRequest request)
    {
        (HallWork work, Account account, CSReqBody body) = request;
        CSReqInviteJoinTeam invitation = body.InviteJoinTeam.OrRefuse();
        // Without this, a client that was started anew would invite others into an old room that
        // it does not know it is in.
        LeaveForgottenRoom(work, account.Id);
        // The requested mode matters only when a room is opened. In an existing room the news and
        // the answer carry that room's mode.
        Room room = work.Hall.Rooms.FindRoomOf(account.Id) ?? Open(request, invitation.Mode);

        CSNtfInviteJoinTeam news = new() { Id = account.Id, TeamId = room.Id, Mode = room.Mode };
        // Except also drops repeated ids. Comparing with false leaves out unknown players, for
        // whom the result is null, as well as those who have blacklisted the sender; the sender is
        // not told of either.
        IEnumerable<string> invited = invitation.Ids.Except(room.Members)
            .Where(userId => work.FindAccount(userId)?.Blacklist.Contains(account.Id) == false);
        work.Notify(invited, CSMsgID.NtfInviteJoinTeam, new CSNtfBody { InviteJoinTeam = news });
        request.Response.InviteJoinTeam = new CSRspInviteJoinTeam { TeamId = room.Id, Mode = room.Mode };
    }

    private void Join(HallRequest request)
    {
        (HallWork work, Account account, CSReqBody body) = request;
        Room room = work.Hall.Rooms.Find(body.JoinTeam.OrRefuse().TeamId).OrRefuse(RESULT.TeamDismissed);
        // A member who comes back after a dropped link skips the guards and the news, even during
        // a battle, and only ends its wait and gets the room described again.
        if (!room.Members.Contains(account.Id))
        {
            work.RefuseIfBusy(room);
            uint seat = room.FindEmptySeat(1, SeatCountOf(work, room.Mode));
            Refuse.If(seat == 0, RESULT.TeamPlayersFull);

            // The old room is left only after the guards have passed, so a refused join costs the
            // player nothing.
            LeaveRoom(work, account.Id);
            CSNtfPlayerJoinTeam news = new() { TeamId = room.Id, Id = account.Id, Slot = seat };
            // Sent before the player is added: the others get the news, while the newcomer gets
            // the whole room in the answer.
            work.Notify(room.Members, CSMsgID.NtfPlayerJoinTeam, new CSNtfBody { PlayerJoinTeam = news });
            room.Add(account.Id, seat);
        }

        _absentSinceMs.Remove(account.Id);
        request.Response.JoinTeam = Describe(room, account.Id);
    }

    private Room Open(HallRequest request, PVPMODE mode)
    {
        HallWork work = request.Work;
        Refuse.Unless(Enum.IsDefined(mode));
        // ModeMax stands for this week's challenge and is replaced by a real mode. With 3
        // challenge modes, week index 7 picks index 1, and the next week index 2.
        if (mode == PVPMODE.ModeMax)
        {
            IList<PVPMODE> challenges = work.Tables.Common.WeekChallengeMode;
            Refuse.If(challenges.Count == 0, RESULT.FunctionNotOpen);
            mode = challenges[(int)(work.Clock.WeekIndex % challenges.Count)];
        }

        // An old wait left in place would make Update give up the new room.
        _absentSinceMs.Remove(request.Account.Id);
        LeaveRoom(work, request.Account.Id);
        return work.Hall.Rooms.Open(request.Account.Id, mode, work.Random);
    }
}
