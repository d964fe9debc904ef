/*
 * Checks the flight of bullets that go straight: what ends it, whom it harms or heals, and how it
 * is aimed. Straight defines a bullet with a range of 10 and a speed of 10, and Fire launches it
 * from the firer's position. Tests that need the whole flight use RunOut to learn where it ended;
 * others call ProcessHitUnit or ProcessHitTerrain directly, so that no real contact is needed.
 */
namespace Tussle.Battle.Tests.Weapons;

public sealed class StraightBulletTests : ShootingRange
{
    [Theory]
    [InlineData(BulletFlag.None, 2.6, new double[] { 1, 0, 0 })]
    [InlineData(BulletFlag.DontDestroyOnHit, 6, new double[] { 1, 1, 0 })]
    [InlineData(BulletFlag.DontDestroyOnHit | BulletFlag.HitThroughBlock, 10, new double[] { 1, 1, 1 })]
    public void FlagsDecideWhatEndsTheFlight(BulletFlag flags, double distance, double[] damage)
    {
        Battle.BlockColumn(16, 5, 15);
        var friend = Target(1.5, camp: 1);
        Entity[] targets = [Target(3), Target(4.5), Target(8)];
        var ends = new List<Entity?>();

        // Without flags the first enemy at 3 ends the flight. A bullet that outlives its hits goes
        // on to the wall at 6, which shelters the enemy at 8, and one that also passes walls ends
        // at its range of 10. The destroy functions run once in each case, with a target only if a
        // hit was the end.
        var end = RunOut(Fire(Straight(new() { Flags = flags, DestroyFunctions = Effect.NoteTargets(ends) }), Vector2d.Right).Entity);

        AssertNear(Origin + V(distance, 0), end, 0.85);
        Assert.Equal(damage, targets.Select(Lost));
        Assert.Equal((0, flags == BulletFlag.None ? targets[0] : null), (Lost(friend), ends.Single()));
    }

    [Fact]
    public void AHitUsesTheOwnersRatioAtLaunchAndGrowsWithDistance()
    {
        var target = Target(20, 5);
        Shooter.Attr.ChangeAttr(AttrType.AttackPointRatio, AttrParam.Mul1, F(1.2));
        var bullet = Fire(Straight(new() { AttackPoint = F(10), StartAtkPointRatio = F(0.5) }), Vector2d.Right);
        Shooter.Attr.ChangeAttr(AttrType.AttackPointRatio, AttrParam.Mul1, F(5));

        // Half of the range is now flown, so the starting ratio of 0.5 has grown to 0.75 and the
        // hit takes 10 * 1.2 * 0.75 = 9. The factor of 5 came after the launch and must not count.
        bullet.Entity.Transform2D.Pos = Origin + V(5, 0);
        bullet.ProcessHitUnit(target.Unit!);

        Assert.Equal(9, Lost(target), 0.001);
        Assert.Same(Shooter.Unit, target.Unit!.LastAttacker);
    }

    [Fact]
    public void AHealingBulletSkipsItsOwner()
    {
        var friend = Target(3, camp: 1);
        friend.Hit(30);
        Shooter.Hit(30);

        // The bullet starts on top of its wounded owner, who is in an allowed camp too, so only
        // the rule about owners keeps the shooter at 30 lost.
        RunOut(Fire(Straight(new() { AttackPoint = F(-10), TargetCamp = CampTypeMask.AllCamp }), Vector2d.Right).Entity);

        Assert.Equal((30, 20), (Lost(Shooter), Lost(friend)));
    }

    [Theory]
    [InlineData(BulletFlag.None, true, false)]
    [InlineData(BulletFlag.BlockBullet, false, false)]
    [InlineData(BulletFlag.HitThroughBlock, true, true)]
    public void ABlockingBulletMeetsAnother(BulletFlag otherFlags, bool blockerSurvives, bool otherSurvives)
    {
        var enemy = Target(8);
        var blocker = Straight(new() { Flags = BulletFlag.BlockBullet });
        var other = Straight(new() { Flags = otherFlags });

        Fire(blocker, Vector2d.Right);
        Fire(other, Vector2d.Left, enemy);
        // The bullets close in at 0.8 a frame and meet after about 10 frames. After 14 each could
        // have flown only 5.6, short of its range and of the unit opposite, so a missing bullet
        // was ended by the other one.
        Battle.Step(14);

        Assert.Equal(blockerSurvives, Bullets.Exists(bullet => bullet.ResID == blocker));
        Assert.Equal(otherSurvives, Bullets.Exists(bullet => bullet.ResID == other));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(-1, false)]
    public void AtTheMuzzleOnlyAWallAheadStopsTheBullet(int direction, bool stopped)
    {
        Battle.BlockColumn(13, 5, 15);
        // With a radius of 0.1 the bullet reaches past x 13 from the start, whichever way it
        // flies. At speed 1 it covers 0.2 in five frames, so its range of 9 cannot be what ends
        // it.
        var bullet = BulletLauncher.Create(Shooter, DefineBullet<ComDirBullet>(new ResDirBullet { MaxDistance = F(9) }, 1), V(12.97, 10))!;

        bullet.InitBullet(BulletDynamicData.CreateBulletData(AttackType.Skill, Shooter, V(direction, 0)));
        Battle.Step(5);

        Assert.Equal(stopped, Bullets.Count == 0);
    }

    [Fact]
    public void BlockingEntitiesAndShieldsStopIt()
    {
        var crate = Spawn(Origin + V(3, 0), 0, Coms.Transform(), Coms.Wall(1, 1));
        var shield = Shield(V(0, 3));
        var absorbed = 0L;
        shield.GetComponent<ComShield>()!.SufferDamageEvent += (_, amount) => absorbed += amount;
        var blocks = new List<Entity?>();
        var id = Straight(new() { AttackPoint = F(7), HitBlockFns = Effect.NoteTargets(blocks) });

        AssertNear(Origin + V(3, 0), RunOut(Fire(id, Vector2d.Right).Entity), 0.7);
        AssertNear(Origin + V(0, 3), RunOut(Fire(id, Vector2d.Up).Entity), 0.7);
        // A single entry in blocks means that the block functions ran for the crate but not for
        // the shield, which reports the full 7 as absorbed instead.
        Assert.Equal((crate, F(7)), (blocks.Single(), absorbed));
    }

    [Theory]
    [InlineData(BulletFlag.DestroyTerrain, 0)]
    [InlineData(BulletFlag.None, 1)]
    public void ATerrainBreakerRemovesThePieceThatStopsIt(BulletFlag flags, int piecesLeft)
    {
        Battle.BlockColumn(20, 20, 20);
        var map = Battle.Context.Map;
        var wall = map.Colliders.Single();
        // The hit is processed by hand, so the collider is tied here to the terrain piece that the
        // bullet is to remove.
        wall.UserData = map.Terrains.Single();

        Assert.True(Fire(Straight(new() { Flags = flags }), Vector2d.Right).ProcessHitTerrain(wall));
        Assert.Equal(piecesLeft, map.Terrains.Count);
    }

    [Fact]
    public void ACarriedBulletLetsGoOfItsFirstOwnerEvenAfterChangingHands()
    {
        var newOwner = Target(-5, camp: 1);
        var carried = Fire(Straight(new() { Flags = BulletFlag.MoveWithOwner }), Vector2d.Right).Entity;

        Shooter.Transform2D.ChangePosition(V(0, 4), TransformType.Move);
        carried.DirectOwner = newOwner;
        AssertNear(Origin + V(10, 4), RunOut(carried), 0.01);
        Battle.Step();

        var next = Fire(Straight(new()), Vector2d.Right).Entity;
        Shooter.Transform2D.ChangePosition(V(0, 4), TransformType.Move);
        // No frame has run since the launch, so the bullet must still be where it was fired. A tie
        // to the shooter left over from the carried bullet could drag it on to 8.
        Assert.Equal(Origin + V(0, 4), next.Transform2D.Pos);
    }

    [Theory]
    [InlineData(0, 0, 1, 0)]
    [InlineData(-5, 0, 1, 0)]
    [InlineData(0, 5, 1, 0.5236)]
    [InlineData(0, 5, 0.5, 0.2618)]
    [InlineData(0, 20, 0.5, 0.7854)]
    [InlineData(6, 8, 1, 0.4636)]
    public void AMovingTargetIsLed(double velocityX, double velocityY, double ratio, double angle)
    {
        // A target that moves 5 sideways against a bullet speed of 10 needs a lead of asin(0.5) =
        // 0.5236, and a ratio of 0.5 halves that to 0.2618. Both overloads have to agree.
        var expected = V(Math.Cos(angle), Math.Sin(angle));
        var velocity = V(velocityX, velocityY);

        AssertNear(expected, ComDirectionBullet.GetPredictDir(V(10, 0), velocity, F(10), F(10), F(ratio)), 0.02);
        AssertNear(expected, ComDirectionBullet.GetPredictDir(V(10, 0), velocity, 0, F(10), F(10), F(ratio)), 0.02);
    }

    private uint Straight(ResDirBullet meta)
    {
        meta.MaxDistance = F(10);
        return DefineBullet<ComDirBullet>(meta);
    }
}
