/*
 * Tests a mode in which camp 1 pushes a payload along a route against the clock while camp 2 tries
 * to stop it. The payload is built from _settings and _route by PlacePayload, which has to run
 * after a test has changed them and before the battle starts. Tests then put players on or off
 * AtPayload and follow the payload's state, length and check point. xUnit creates the class anew
 * for each test, so changes to these fields do not carry over.
 */
using static Tussle.Battle.Modes.ComEscortObject;

namespace Tussle.Battle.Tests.Modes;

public sealed class EscortModeTests() : ObjectiveTest<EscortModeContext>(GameMode.Escort)
{
    private const uint BuffId = 50;

    // In range of the whole route, which runs from x = 12.5 to 16.5 with a check point half way.
    private static readonly Vector2d AtPayload = V(14.5, 24.5);

    /// <summary>
    /// FrontSpeed is looked up by the number of escorts, and its last entry also serves for larger
    /// groups. The radius of 3 covers the route from AtPayload, as both ends are 2 away.
    /// </summary>
    private readonly ResEscortObject _settings = new() { Raidus = [F(3)], FrontSpeed = [F(1), F(2)], BackDelayMs = 3000, BackSpeed = F(1) };
    /// <summary>
    /// Two stretches of length 2: from x = 12.5 to the check point at 14.5, then to the end at
    /// 16.5. The camp has 10 s for the first, and reaching the check point adds 20 s.
    /// </summary>
    private readonly DynMetaEscortObject _route = new()
    {
        Nodes = [new() { TimeSec = 10, Path = [new(13, 24), new(14, 24)] }, new() { TimeSec = 20, Path = [new(16, 24)] }],
    };

    private ComEscortObject Payload => Mode.EscortObject!;

    /// <summary>
    /// The 10 s and the added 20 s make 30 s in all, so the time left is 30000 less the time gone.
    /// Left alone, the payload waits BackDelayMs, 75 frames, then rolls back, but only to the check
    /// point.
    /// </summary>
    [Fact]
    public void ACheckPointBuysTimeAndPropsAndIsNeverGivenUp()
    {
        var crate = DefineDrops();
        var escort = StartWithPayload(1)[0];
        Put(escort, AtPayload);

        Battle.StepUntil(() => Payload.CurNodeIdx == 1);
        Assert.Equal(30000 - Battle.Synchr.CurrentTimeMs, Mode.LeftTimeMs);
        Assert.Equal((5, 1u, F(0.5)), (Battle.All(crate).Count, Payload.GetCheckPoint(0)!.CampId, Payload.CurrentRatio));

        Battle.StepMs(1000);
        escort.RoleEntity!.Transform2D.Pos = FarAway;
        Battle.StepUntil(() => Payload.EscortCount == 0);
        Assert.Equal(76, 1 + Battle.StepUntil(() => Payload.MoveState == EscortMoveState.Backword));

        Battle.StepUntil(() => Mode.Finished);
        Assert.Equal((V(14.5, 24.5), 2u), (Payload.Entity.Transform2D.Pos, Mode.GetWinCamp()));
        Assert.Equal([1u, 2u], CampValues);
    }

    [Fact]
    public void AContestedPayloadStandsAndTheBattleRunsIntoOvertime()
    {
        var players = StartWithPayload(1, 2);
        // The defender goes first. If the escort stood there alone, even for a frame, the payload
        // would move and its length would not be 0.
        Put(players[1], AtPayload);
        Put(players[0], AtPayload);

        StepTo(12000);
        Assert.Equal((0, EscortOccupyState.Fight, true), (Payload.CurrentLength, Payload.OccupyState, Mode.IsOverTime));

        Put(players[1], FarAway);
        Battle.StepUntil(() => Mode.Finished);
        Assert.Equal((1u, 0), (Mode.GetWinCamp(), Payload.LeftLength));
    }

    /// <summary>
    /// Three escorts use the last speed, 2, which is 0.08 in a frame of 40 ms; the range allows for
    /// rounding.
    /// </summary>
    [Fact]
    public void EscortsAddSpeedAndHaveTheBuffWhileInRange()
    {
        _settings.EscortBuffId = Battle.DefineBuff(BuffId, Effect.Level(0)).ResId;
        var players = StartWithPayload(1, 1, 1);
        Array.ForEach(players, player => Put(player, AtPayload));

        var before = Payload.CurrentLength;
        Battle.Step();
        Assert.InRange(Payload.CurrentLength - before, F(0.079), F(0.081));

        Put(players[0], FarAway);
        Assert.Equal([false, true, true], players.Select(player => player.RoleEntity!.Buff.HasBuff(BuffId)));
    }

    /// <summary>
    /// The route ahead begins with the payload's own cell, (12, 24), and drops the cells of a
    /// finished stretch. Only the first stretch ends in a check point; other indexes give null, and
    /// a stretch that does not exist has length 0.
    /// </summary>
    [Fact]
    public void TheRouteAheadShrinksAsThePayloadMoves()
    {
        var escort = StartWithPayload(1)[0];
        Assert.Equal([(12, 24), (13, 24), (14, 24), (16, 24)], RouteAhead());
        Assert.Equal((F(4), F(2), F(2), 0L), (Payload.TotalLength, Payload.GetNodeLength(0), Payload.GetNodeLength(1), Payload.GetNodeLength(2)));
        Assert.Equal((false, true, true), (Payload.GetCheckPoint(0) is null, Payload.GetCheckPoint(-1) is null, Payload.GetCheckPoint(1) is null));

        Put(escort, AtPayload);
        Battle.StepUntil(() => Payload.CurNodeIdx == 1);

        Assert.Equal([(14, 24), (16, 24)], RouteAhead());
    }

    [Fact]
    public void AMapWithoutAPayloadIsRefused() => AssertRefused("payload");

    [Fact]
    public void APayloadWithoutARouteIsRefused()
    {
        _route.Nodes = null;
        PlacePayload();

        AssertRefused("route");
    }

    [Fact]
    public void APayloadWithoutASpeedIsRefused()
    {
        _settings.FrontSpeed = null;
        PlacePayload();

        AssertRefused("FrontSpeed");
    }

    /// <summary>
    /// Follows the linked path from its head and copies the cells, so that they can be compared by
    /// value.
    /// </summary>
    private List<(int, int)> RouteAhead()
    {
        var cells = new List<(int, int)>();
        var head = Payload.GetGridPath();
        for (var node = head; node is not null; node = node.Next)
        {
            cells.Add((node.Pos.x, node.Pos.y));
        }

        return cells;
    }

    private void PlacePayload()
    {
        _settings.CheckPointResId = DefineMarker();
        Place(Battle.DefineEntity(Coms.Transform(), Coms.Of<ComEscortObject>(_settings)), V(12.5, 24.5), settings: _route);
    }

    private BattlePlayer[] StartWithPayload(params uint[] camps)
    {
        PlacePayload();
        return Start(camps);
    }
}
