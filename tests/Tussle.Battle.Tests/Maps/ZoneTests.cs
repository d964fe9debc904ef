namespace Tussle.Battle.Tests.Maps;

public sealed class ZoneTests : MapTest
{
    private readonly List<string> _log = [];

    [Theory]
    [InlineData(500, 2000, "enter 80, stay 520, stay 1000, stay 1520, stay 2000, exit 2000")]
    [InlineData(20, 140, "enter 80, stay 120, stay 120, stay 160, exit 160")]
    public void AnAreaTicksOnItsOwnClockUntilItsLifeEnds(int intervalMs, int lifeTimeMs, string expected)
    {
        SpawnRole(5, 5);
        Battle.Spawn(
            V(5, 5),
            Sensor(Coms.Of<ComArea>(Logged(new ResArea { StayFuncIntervalMs = intervalMs, LifeTimeMs = lifeTimeMs }))));

        Battle.StepMs(3000);

        Assert.Equal(expected, string.Join(", ", _log));
    }

    [Theory]
    [InlineData(false, 4)]
    [InlineData(true, 2)]
    public void WhoeverLeavesAnAreaEntersAgainUnlessItTriggersOnce(bool once, int events)
    {
        var role = SpawnRole(5, 5);
        var res = Logged(new ResArea { TriggerOnce = once, DestroyWhenOwnerDead = true });
        var area = Battle.Spawn(Battle.DefineEntity(Sensor(Coms.Of<ComArea>(res))), V(5, 5), owner: role);
        Battle.Step(2);
        role.Abnormity.Add(EntityAbnormityType.IgnoreCollision);
        Battle.Step();
        role.Abnormity.Remove(EntityAbnormityType.IgnoreCollision);
        Battle.Step();

        role.Hit(1000);

        Assert.Equal((events, true), (_log.Count, area.Destroyed));
    }

    [Fact]
    public void AGridAreaNoticesOnlyEnemiesWhoseCentreIsInItsCell()
    {
        var res = Logged(new ResGridArea { Mask = PhysicsLayer.Unit, StayFuncIntervalMs = 20 });
        var enemy = SpawnRole(5.9, 5.9, camp: 2);
        SpawnRole(5.1, 5.1);
        Battle.Step(2);
        var zone = Battle.Spawn(Battle.DefineEntity(Coms.Transform(), Coms.Of<ComGridArea>(res)), V(5.1, 5.8), camp: 1);

        Battle.Step(2);
        Warp(enemy, 6.1, 5.9);

        Assert.Equal(V(5.5, 5.5), zone.Transform2D.Pos);
        Assert.Equal(["enter 120", "stay 120", "stay 160", "exit 200"], _log);
    }

    [Fact]
    public void AWideLinkHitsEachCrossingUnitOnceACast()
    {
        var res = new ResLink { Mask = PhysicsLayer.Unit, RayCnt = 3, Fn = Note("hit") };
        var anchor = Battle.Spawn(V(15, 5), Coms.Transform());
        SpawnRole(10, 5.25);
        SpawnRole(12, 6.2);
        Battle.Spawn(Battle.DefineEntity(Coms.Transform(), Coms.Of<ComLink>(res)), V(5, 5), owner: anchor);

        Battle.Step(11);
        anchor.DestroySelf();
        Battle.Step(10);

        Assert.Equal(["hit 120", "hit 240", "hit 320", "hit 440"], _log);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void APlateDrivesItsTargetsAndASyncedOneStaysDownWithThem(bool sync, int stateAfterLeaving)
    {
        var gate = Battle.DefineEntity(Coms.Transform(), Coms.Of<ComTrigger>(new ResTrigger { States = [new(), new()] }));
        var plate = Battle.DefineEntity(Sensor(Coms.Of<ComCollisionSwitch>(new ResCollisionSwitch { Sync = sync })));
        var wiring = new DynMetaSwitch { TargetList = [7], OffTgrIdx = 0, OnFunc = Note("on") };
        Battle.Map.FixedEntities.Add(new FixedEntityConfig { ResId = gate, MapEntId = 7, Pos = V(20, 20) });
        Battle.Map.FixedEntities.Add(new FixedEntityConfig { ResId = plate, Pos = V(5, 5), DynMetas = new() { Metas = [wiring] } });
        var trigger = Battle.All(gate)[0].GetComponent<ComTrigger>()!;
        var role = SpawnRole(5, 5);

        Battle.Step(5);
        Assert.Equal((1, "on 120"), (trigger.State, Assert.Single(_log)));

        Warp(role, 9, 9);
        Assert.Equal((stateAfterLeaving, sync), (trigger.State, Battle.All(plate)[0].GetComponent<ComSwitch>()!.SwitchState));
    }

    private FunctionRes[] Note(string what) =>
        [Effect.Call((executor, _) => _log.Add($"{what} {executor!.GameContext.FrameSynchr.CurrentTimeMs}"))];

    private T Logged<T>(T res)
        where T : ResZone
    {
        (res.EnterFunc, res.StayFunc, res.ExitFunc) = (Note("enter"), Note("stay"), Note("exit"));
        return res;
    }
}
