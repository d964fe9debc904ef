using Tussle.Server.Hall.Matching;

namespace Tussle.Server.Hall.Rooms;

/// <summary>The guards that requests about a room share. Rooms are not rolled back, so guards come before any change.</summary>
internal static class RoomRequests
{
    public static Room OwnRoom(this HallRequest request) =>
        request.Work.Hall.Rooms.FindRoomOf(request.Account.Id).OrRefuse(RESULT.TeamDismissed);

    /// <summary>The player's room, which must be neither searching nor fighting.</summary>
    public static Room OwnIdleRoom(this HallRequest request)
    {
        Room room = request.OwnRoom();
        request.Work.RefuseIfBusy(room);
        return room;
    }

    public static Room RoomLedBySender(this HallRequest request)
    {
        Room room = request.OwnIdleRoom();
        Refuse.Unless(room.Captain == request.Account.Id);
        return room;
    }

    public static void RefuseIfBusy(this HallWork work, Room room)
    {
        Refuse.If(work.Hall.Feature<MatchFeature>().IsSearching(room.Captain), RESULT.TeamMatching);
        Refuse.If(work.Hall.Battles.FindBattleOf(room.Captain) is not null, RESULT.TeamPvping);
    }
}
