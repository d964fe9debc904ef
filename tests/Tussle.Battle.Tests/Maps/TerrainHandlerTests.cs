namespace Tussle.Battle.Tests.Maps;

public sealed class TerrainHandlerTests : MapTest
{
    [Fact]
    public void ABushHidesFromTheOtherCampUntilThatStepsIn()
    {
        Battle.AddTerrain(TerrainType.Bush, 5, 5, 4, 1);
        var hider = SpawnRole(5.5, 5.5);
        var seeker = SpawnRole(8.5, 7, camp: 2);
        Battle.Step(2);
        Assert.Equal((true, false), (hider.IsVisableForCamp(1), hider.IsVisableForCamp(2)));

        Warp(seeker, 8.5, 5.5);
        Assert.True(hider.IsVisableForCamp(2));

        Warp(seeker, 8.5, 7);
        Assert.False(hider.IsVisableForCamp(2));
    }

    [Fact]
    public void BeltsCarryAndPatchesBuff()
    {
        Battle.AddTerrain(TerrainType.ConveyorBelt, 5, 5, flag: (RotateFlipFlag)3);
        Battle.AddTerrain(TerrainType.Buff, 6, 5).BuffId = Battle.DefineBuff(3).ResId;
        var role = SpawnRole(5.5, 5.5);

        Battle.Step(10);
        Assert.Equal((V(5.9, 5.5), false), (role.Transform2D.Pos, role.Buff.HasBuff(3)));

        Battle.Step(10);
        Assert.Equal((V(6.02, 5.5), true), (role.Transform2D.Pos, role.Buff.HasBuff(3)));
    }

    [Fact]
    public void AUnitInsideAWallIsPutOutWhereThePredictionSays()
    {
        var role = SpawnRole(5.8, 5.5);
        Battle.Step(3);
        Map.AddGridMark(5, 5, 6, 6, GridMarkType.Block);
        Assert.Equal(V(6.4, 5.5), role.TerrainHandler!.ComputePos(V(5.8, 5.5)));

        Battle.Step();
        Assert.Equal(V(6.4, 5.5), role.Transform2D.Pos);
    }

    [Fact]
    public void AUnitThrownOverAHoleFallsInByItsThrowersHand()
    {
        Battle.UseContent();
        Battle.AddTerrain(TerrainType.Hole, 8, 3, 5, 5);
        var (victim, thrower) = (SpawnRole(6, 5.5), SpawnRole(4, 5.5, camp: 2));
        List<(Entity?, Entity?)> falls = [];
        victim.Unit!.DeathCallback += (unit, causer) => falls.Add((unit.Entity, causer));
        Battle.Context.AddAction<GaHitFly>(
            new GaHitFlyParam { Entity = victim, Source = thrower, FlyHeight = F(1), BackOffset = V(4, 0) });

        Battle.StepMs(3000);

        Assert.Equal([(victim, thrower)], falls);
    }

    [Theory]
    [InlineData(HoleHandleStrategy.Damage, 0.1)]
    [InlineData(HoleHandleStrategy.None, null)]
    public void AKindThatFallsIntoHolesHasItsFigureReadiedAsSmallAsTheFallLeavesIt(HoleHandleStrategy drop, double? shrunk)
    {
        Battle.UseContent();
        var view = Battle.Watch(new ShrinkingView());
        var kind = Battle.DefineEntity(
            Coms.Transform(), Coms.Circle(0.4, PhysicsLayer.Unit), Coms.Of<ComTerrainHandler>(new ResMetaTerrainHandler { HoleDrop = drop }));
        EntityRes.Find(kind)!.PerformerRes = new ResMetaPerformer { ResPath = "AbRes/Role/faller" };

        Warmupper.BeginWarmup();
        Warmupper.WarmupEntity(kind);
        Warmupper.EndWarmup();

        Assert.Equal(shrunk is { } scale ? [("AbRes/Role/faller", F(scale))] : [], view.Shrunk);
    }

    [Fact]
    public void APlatformFerriesAUnitOverAHoleAndKeepsItAboard()
    {
        Battle.AddTerrain(TerrainType.Hole, 8, 0, 14, 30);
        var raft = Battle.Spawn(
            V(6, 10),
            Coms.Transform(),
            Coms.Circle(1.5, PhysicsLayer.Ground, listensTo: PhysicsLayer.Unit, flag: ColliderFlag.Trigger),
            Coms.Of<ComPlatform>());
        var role = SpawnRole(6, 10);
        Battle.Step(3);

        for (var i = 0; i < 80; i++)
        {
            raft.Transform2D.ChangePosition(V(0.1, 0), TransformType.Move);
            Battle.Step();
        }

        Assert.Equal(V(14, 10), role.Transform2D.Pos);

        Battle.Send(role.OwnerPlayer!, new CommandMove { Dir = Vector2d.Up });
        Battle.StepMs(2000);
        AssertNear(V(14, 11.5), role.Transform2D.Pos, tolerance: 0.05);
    }

    [Fact]
    public void APlatformLeavesBehindWhoStandsOnAnotherButTakesWhatFeelsNoGround()
    {
        Entity Raft(double x) => Battle.Spawn(
            V(x, 10),
            Coms.Transform(),
            Coms.Circle(1.5, PhysicsLayer.Ground, PhysicsLayer.Unit | PhysicsLayer.Collection, flag: ColliderFlag.Trigger),
            Coms.Of<ComPlatform>());
        var (moving, other) = (Raft(6), Raft(9));
        var role = SpawnRole(7.6, 10);
        var crate = Battle.Spawn(V(5, 10), Coms.Transform(), Coms.Circle(0.3, PhysicsLayer.Collection));
        Battle.Step(3);
        Assert.Same(other.Physics2D!.MainCollider, role.TerrainHandler!.CurrentGround);

        for (var i = 0; i < 10; i++)
        {
            moving.Transform2D.ChangePosition(V(-0.1, 0), TransformType.Move);
            Battle.Step();
        }

        Assert.Equal((V(7.6, 10), V(4, 10)), (role.Transform2D.Pos, crate.Transform2D.Pos));
    }

    private sealed class ShrinkingView : HeadlessBattleView
    {
        public List<(string? Path, long Scale)> Shrunk { get; } = [];

        public override void WarmupShrunkPerformer(ResMetaPerformer res, uint skinId, long smallestScale) =>
            Shrunk.Add((res.ResPath, smallestScale));
    }
}
