using Tussle.Server.Hall.Rooms;

namespace Tussle.Server.Hall.Matching;

/// <summary>The places of a battle in the making, camp by camp.</summary>
internal sealed class Lineup(PVPMODE mode)
{
    private readonly Formation _formation = Formation.Of(mode);
    private readonly List<Place> _places = [];

    public PVPMODE Mode => mode;

    /// <summary>In the order of the players' indexes: the clients pair the computers' levels by position.</summary>
    public IEnumerable<Place> Places => _places.OrderBy(place => place.Camp);

    public bool IsFull => _places.Count == _formation.Places;

    public static Lineup OfCustomRoom(Room room)
    {
        Lineup lineup = new(PVPMODE.Custom);
        foreach ((uint seat, string holder) in room.Seats)
        {
            uint camp = seat <= Room.SeatsPerSide ? 1u : 2u;
            lineup._places.Add(Room.IsRobot(holder) ? new Place(camp) : new Place(camp, holder, room.Id, room.Members.Count));
        }

        return lineup;
    }

    /// <summary>Puts a party into the emptiest camp, or one member into each where all fight alone.</summary>
    public bool TryAdd(Party party)
    {
        bool staysTogether = _formation.PlacesPerCamp > 1;
        int room = staysTogether ? _formation.PlacesPerCamp - CountIn(EmptiestCamp()) : _formation.Places - _places.Count;
        if (party.Members.Count > room)
        {
            return false;
        }

        uint camp = EmptiestCamp();
        foreach (string userId in party.Members)
        {
            _places.Add(new Place(staysTogether ? camp : EmptiestCamp(), userId, party.RoomId, party.Members.Count));
        }

        return true;
    }

    public void FillWithRobots()
    {
        while (!IsFull)
        {
            _places.Add(new Place(EmptiestCamp()));
        }
    }

    private int CountIn(uint camp) => _places.Count(place => place.Camp == camp);

    private uint EmptiestCamp() => Enumerable.Range(1, _formation.Camps).Select(camp => (uint)camp).MinBy(CountIn);

    /// <summary>A place in a camp; a robot's has no user id.</summary>
    public sealed record Place(uint Camp, string? UserId = null, uint RoomId = 0, int PartySize = 1);
}
