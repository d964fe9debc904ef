namespace Tussle.Server.Hall.Rooms;

/// <summary>A team in the lobby. It is not stored, and it outlives the battles that it plays.</summary>
public sealed class Room(uint id, PVPMODE mode)
{
    public const string RobotPrefix = "AI_";
    public const uint SeatsPerSide = 3;

    public uint Id => id;

    public PVPMODE Mode => mode;

    /// <summary>The humans, the captain first.</summary>
    public List<string> Members { get; } = [];

    /// <summary>Seat number, from 1, to the id of the human or robot in it.</summary>
    public SortedDictionary<uint, string> Seats { get; } = [];

    public HashSet<string> Ready { get; } = [];

    public List<CSDTRequestChangeSlot> Exchanges { get; } = [];

    public MAPTYPE MapType { get; set; }

    public string Captain => Members.FirstOrDefault("");

    public bool IsReady => Members.Skip(1).All(Ready.Contains);

    public static bool IsRobot(string id) => id.StartsWith(RobotPrefix, StringComparison.Ordinal);

    public uint SeatOf(string userId) => Seats.FirstOrDefault(seat => seat.Value == userId).Key;

    /// <summary>The first empty seat from <paramref name="first"/> to <paramref name="last"/>; 0 when all are taken.</summary>
    public uint FindEmptySeat(uint first, uint last)
    {
        for (uint seat = first; seat <= last; seat++)
        {
            if (!Seats.ContainsKey(seat))
            {
                return seat;
            }
        }

        return 0;
    }

    public void Add(string userId, uint seat)
    {
        Members.Add(userId);
        Seats[seat] = userId;
    }

    public void Remove(string userId)
    {
        Members.Remove(userId);
        Seats.Remove(SeatOf(userId));
        Ready.Remove(userId);
        DropExchangesOf(userId);
    }

    public void ResetForNextBattle()
    {
        Ready.Clear();
        Exchanges.Clear();
    }

    public void DropExchangesOf(string userId) =>
        Exchanges.RemoveAll(exchange => exchange.Requester == userId || exchange.Approver == userId);
}
