/*
 * Tests the mode in which two camps push one payload from the middle of the map, along a route or
 * its mirror image. StartWithPayload puts the payload on the map and only then starts the battle.
 * The tests then move players in and out of its reach and step the battle until the payload's
 * state can be checked.
 */
namespace Tussle.Battle.Tests.Modes;

public sealed class TwoWayEscortModeTests() : ObjectiveTest<TwoWayEscortModeContext>(GameMode.TwoWayEscort)
{
    private static readonly Vector2d Middle = V(15.5, 24.5);

    /// <summary>
    /// xUnit creates a new instance of the class for each test, so a test can change this route
    /// without affecting another.
    /// </summary>
    private readonly DynMetaTwoEscortObject _route = new() { Pos = Middle, Path = [new(16, 24), new(17, 25)] };

    private ComTwoWayEscortObject Payload => Mode.EscortObject!;

    [Fact]
    public void ThePayloadIsPushedBackThroughTheMiddleAndOnAlongTheMirroredRoute()
    {
        var players = StartWithPayload(1, 2);
        Put(players[0], Middle);
        Battle.StepUntil(() => Payload.CurrentRatio > F(0.5));
        Put(players[1], Middle);

        // Both camps now stand at the payload, so it must hold still for the whole second while
        // camp 1 keeps the lead.
        var stopped = Payload.Entity.Transform2D.Pos;
        Battle.StepMs(1000);
        Assert.Equal((stopped, 1u), (Payload.Entity.Transform2D.Pos, Mode.GetWinCamp()));
        // Camp 2 goes back over (16, 24) to the middle cell (15, 24), then along the route
        // mirrored about that cell: (17, 25) becomes (30 - 17, 48 - 25) = (13, 23).
        Assert.Equal([(16, 24), (16, 24), (15, 24), (14, 24), (13, 23)], RouteOf(camp: 2));

        Put(players[0], FarAway);
        Battle.StepUntil(() => Payload.Entity.CampId == 0);
        Assert.Equal(Middle, Payload.Entity.Transform2D.Pos);

        Battle.StepUntil(() => Mode.Finished);
        Assert.Equal((V(13.5, 23.5), V(11.5, 23.5)), (Payload.Entity.Transform2D.Pos, Payload.GetTargetEntity(1)!.Transform2D.Pos));
        Assert.Equal([0u, 100u], CampValues);
    }

    [Fact]
    public void APayloadThatNobodyTouchedIsADrawAfterOneKeyTime()
    {
        DefineDrops();
        Battle.Map.GameTimeSec = 61;
        StartWithPayload(1, 2);
        var keyTimes = new List<long>();
        Mode.KeyTimeCallback += () => keyTimes.Add(Battle.Synchr.CurrentTimeMs);

        StepTo(61000);

        // In a 61 second battle the key time falls at 1000 ms, when 60 seconds are left.
        Assert.Equal([1000], keyTimes);
        Assert.Equal((true, 0u), (Mode.Finished, Mode.GetWinCamp()));
    }

    [Fact]
    public void APayloadWithoutARouteIsRefused()
    {
        _route.Path = null;
        PlacePayload();

        AssertRefused("route");
    }

    private List<(int, int)> RouteOf(uint camp)
    {
        var cells = new List<(int, int)>();
        for (var node = Payload.GetGridPath(camp); node is not null; node = node.Next)
        {
            cells.Add((node.Pos.x, node.Pos.y));
        }

        return cells;
    }

    private void PlacePayload()
    {
        var settings = new ResTwoWayEscortObject { Raidus = F(3), TargetEntResId = DefineMarker() };
        Place(Battle.DefineEntity(Coms.Transform(), Coms.Of<ComTwoWayEscortObject>(settings)), Middle, settings: _route);
    }

    private BattlePlayer[] StartWithPayload(params uint[] camps)
    {
        PlacePayload();
        return Start(camps);
    }
}
