/*
 * Tests a mode in which each camp defends a base, and towers change sides when beaten. The
 * constructor gives camp 1 a base with a path to march along; a test that needs camp 2 to survive
 * the start adds its base, and any towers or spawns, before calling Start.
 */
namespace Tussle.Battle.Tests.Modes;

public sealed class DotaModeTests : ObjectiveTest<DotaModeContext>
{
    private readonly uint _base;

    public DotaModeTests()
        : base(GameMode.Dota)
    {
        _base = Battle.DefineEntity([.. Coms.Walker(), Coms.Of<ComBaseUnit>(new BaseUnitMeta())]);
        Battle.Map.GridPaths.Add(new GridPathInfo { Id = 1, NodeList = [new(5, 24), new(12, 24)] });
        Place(_base, V(5.5, 24.5), camp: 1, new BaseDynData { PathId = 1 });
    }

    /// <summary>
    /// Only camp 1 has a base, from the constructor, so it wins in the first frames.
    /// </summary>
    [Fact]
    public void ACampWithoutABaseLosesAtOnce()
    {
        Start(1, 2);

        Assert.True(Mode.Finished);
        Assert.Equal([100u, 0u], CampValues);
    }

    /// <summary>
    /// The key time comes once, at 2 s, 60 s before the end of the 62 s battle, and sends the base
    /// of camp 1 along its path to x = 12. The hit of 30 leaves that base at 70 against 100, which
    /// decides the battle.
    /// </summary>
    [Fact]
    public void TheBasesMarchOnceAndTheHealthierWinsOnTime()
    {
        Place(_base, V(25, 24), camp: 2);
        Battle.Map.GameTimeSec = 62;
        var players = Start(1, 2);
        var keyTimes = new List<long>();
        Mode.KeyTimeCallback += () => keyTimes.Add(Battle.Synchr.CurrentTimeMs);
        Mode.GetCampBaseEntity(1)!.Hit(30, players[1].RoleEntity);

        Battle.StepUntil(() => Mode.Finished);

        Assert.Equal([2000], keyTimes);
        Assert.True(Mode.GetCampBaseEntity(1)!.Transform2D.Pos.x > F(12));
        Assert.Equal([70u, 100u], CampValues);
        Assert.Equal(2u, Mode.GetWinCamp());
    }

    [Fact]
    public void ATowerGoesOverWithItsSoldiersAndThenTheBaseIsTheTarget()
    {
        uint[] soldiers = [DefineMarker(), DefineMarker()];
        for (var camp = 1u; camp <= 2; camp++)
        {
            Battle.Map.FixedSpawns.Add(
                new FixedSpawnConfig { Id = camp, CampId = camp, ResId = soldiers[camp - 1], DelayMs = 2000, EachItvlMs = 0 });
        }

        var towerKind = Battle.DefineEntity([.. Coms.Walker(), Coms.Of<ComOccupyTowerUnit>()]);
        Place(towerKind, V(15, 5), camp: 1, new DynOccupyTowerUnit { SpawnCnt = 2, BindSpawner = [1, 2] });
        Place(_base, V(25, 24), camp: 2);
        var raider = Start(1, 2)[1];
        var tower = Battle.All(towerKind)[0];
        Assert.Equal((tower, F(5), 10), GameTargetOf(raider));

        tower.Hit(1000, raider.RoleEntity);
        StepTo(3000);

        Assert.Equal((2u, F(100)), (tower.CampId, tower.Hp()));
        // Each camp gets one soldier from its fixed spawn at 2 s. The fallen tower adds its
        // SpawnCnt of two, of the kind of the camp that took it: 1 + 2 = 3.
        Assert.Equal([1, 3], soldiers.Select(kind => Battle.All(kind).Count));
        Assert.Equal((Mode.GetCampBaseEntity(1), F(0.5), 5), GameTargetOf(raider));
    }
}
