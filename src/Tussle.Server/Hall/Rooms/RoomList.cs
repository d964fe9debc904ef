namespace Tussle.Server.Hall.Rooms;

/// <summary>The open rooms.</summary>
public sealed class RoomList
{
    private const int LowestRoomNumber = 10_000;
    private const int RoomNumberLimit = 100_000;

    private readonly Dictionary<uint, Room> _rooms = [];

    public Room? Find(uint roomId) => _rooms.GetValueOrDefault(roomId);

    public Room? FindRoomOf(string userId) => _rooms.Values.FirstOrDefault(room => room.Members.Contains(userId));

    /// <summary>Opens a room under a number that is short enough to tell a friend.</summary>
    public Room Open(string captain, PVPMODE mode, Random random)
    {
        uint roomId;
        do
        {
            roomId = (uint)random.Next(LowestRoomNumber, RoomNumberLimit);
        }
        while (_rooms.ContainsKey(roomId));

        Room room = _rooms[roomId] = new Room(roomId, mode);
        room.Add(captain, seat: 1);
        return room;
    }

    /// <summary>Takes a member out; the room closes behind the last one.</summary>
    public void Remove(Room room, string userId)
    {
        room.Remove(userId);
        if (room.Members.Count == 0)
        {
            _rooms.Remove(room.Id);
        }
    }
}
