/*
 * Fires one bullet of each special kind and checks its path, whom it hits and how it ends. A test
 * defines the bullet's record, launches it with Fire or FireAt without equipping a weapon, and
 * lets RunOut follow it to its last position. Lists filled by Effect.NoteTargets show whether the
 * effects for a blocked or destroyed bullet ran, and on which entity. Distances are measured from
 * Origin, where the shooter stands.
 */
namespace Tussle.Battle.Tests.Weapons;

public sealed class BulletKindTests : ShootingRange
{
    /// <summary>
    /// Without flags the bullet is used up on the bystander at 3 and never reaches its target at 6.
    /// OnlyHitTarget lets it pass the bystander unharmed, and DontDestroyOnHit lets it hurt both.
    /// </summary>
    [Theory]
    [InlineData(BulletFlag.None, 1, 0)]
    [InlineData(BulletFlag.OnlyHitTarget, 0, 1)]
    [InlineData(BulletFlag.DontDestroyOnHit, 1, 1)]
    public void AHomingBulletMayHitOthersOnItsWay(BulletFlag flags, double bystanderLost, double targetLost)
    {
        var bystander = Target(3);
        var target = Target(6);

        RunOut(FireAt(DefineBullet<ComTraceBullet>(new ResTraceBullet { MaxDistance = F(10), Flags = flags }), target).Entity);

        Assert.Equal((bystanderLost, targetLost), (Lost(bystander), Lost(target)));
    }

    [Fact]
    public void AHomingBulletEndsAtItsRangeOrWhereItsTargetWasLastSeen()
    {
        var id = DefineBullet<ComTraceBullet>(new ResTraceBullet { MaxDistance = F(8) });
        var doomed = Target(0, 6);

        AssertNear(Origin + V(8, 0), RunOut(FireAt(id, Target(15)).Entity), 0.45);
        // With no target there is no place to fly to, so the bullet ends where it began.
        Assert.Equal(Origin, RunOut(FireAt(id, null).Entity));

        var bullet = FireAt(id, doomed).Entity;
        Battle.Step(2);
        Assert.Equal(F(0.06), bullet.Transform2D.HeightPos);
        // The target goes while the bullet is on its way. Its last place, 6 away, is within the
        // range of 8, so the bullet still gets there.
        doomed.DestroySelf();
        AssertNear(Origin + V(0, 6), RunOut(bullet));
    }

    [Fact]
    public void ABouncingBulletPrefersFreshUnitsUntilItsBouncesAreSpent()
    {
        // From the second unit the first is 2 away and the third is 3 away, yet the bullet takes
        // the third because it has not been hit. That spends both bounces, so the fourth is spared
        // although it is only 4 further on, within the range of 6.
        Entity[] targets = [Target(3), Target(3, 2), Target(3, 5), Target(3, 9)];
        var ends = new List<Entity?>();
        var meta = new ResComBounceBullet { MaxDistance = F(6), MaxReflCnt = 2, DestroyFunctions = Effect.NoteTargets(ends) };

        RunOut(FireAt(DefineBullet<ComBounceBullet>(meta), targets[0]).Entity);

        Assert.Equal([1, 1, 1, 0], targets.Select(Lost));
        Assert.Same(targets[2], ends.Single());
    }

    [Fact]
    public void AThrownBulletArcsOverUnitsAndHitsAllWhereItLands()
    {
        // The bullet flies over the unit at 2 and lands at 5 with a radius of 1.5. That covers the
        // enemies 1 to either side and the near edge of the crate, while the friend at 5.5 is
        // spared.
        Entity[] targets = [Target(2), Target(5, 1), Target(5, -1), Target(5.5, camp: 1)];
        var crate = Spawn(Origin + V(6.5, 0), 0, Coms.Transform(), Coms.Wall(1, 1));
        var blocks = new List<Entity?>();
        var meta = new ResMetaThrowBullet { MaxDistance = F(10), Gravity = F(20), HitBlockFns = Effect.NoteTargets(blocks) };
        var bullet = Fire(DefineBullet<ComThrowBullet>(meta, radius: 1.5), Origin + V(5, 0)).Entity;
        var launch = Battle.Frame;

        Battle.Step(7);
        AssertNear(0.9, bullet.Transform2D.HeightPos, 0.01);

        Assert.Equal((Origin + V(5, 0), 16), (RunOut(bullet), Battle.Frame - launch));
        Assert.Equal([0, 1, 1, 0], targets.Select(Lost));
        Assert.Same(crate, blocks.Single());
    }

    /// <summary>
    /// A ratio of 1 adds the full lead, from 4 to 5, and a ratio of 0 aims at where the target is
    /// now. At speed 21 the lead would pass the range, so the aim is held at 8.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 5, 0)]
    [InlineData(0, 1, 4, 0)]
    [InlineData(1, 20, 8, 0)]
    public void AThrowLeadsItsTargetWithinRange(double ratio, double extraSpeed, double x, double y)
    {
        var aim = ComPosBullet.GetPredictPos(Vector2d.Zero, V(4, 0), V(1 + extraSpeed, 0), 1000, 1000, F(8), F(ratio));

        AssertNear(V(x, y), aim);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    public void AReflectingBulletGlancesOffWalls(int maxReflections, int explosions)
    {
        Battle.BlockColumn(13, 0, 29);
        Battle.BlockColumn(6, 0, 29);
        var ends = new List<Entity?>();
        var meta = new ResMetaReflectBullet { MaxDistance = F(16), MaxReflCnt = maxReflections };
        meta.DestroyFunctions = Effect.NoteTargets(ends);
        var bullet = Fire(DefineBullet<ComReflectBullet>(meta), V(1, 1)).Entity;

        Battle.Step(18);
        AssertNear(V(-0.707, 0.707), bullet.Movable!.MovingDir, 0.01);

        // The walls leave a lane 6 wide, with the shooter 3 from the right one. A limit of 0 means
        // no limit: the bullet flies its whole path, rises 16 × 0.707 = 11.3 and ends without
        // running its effects. A limit of 1 makes it explode at the second wall, after crossing 3
        // + 6 = 9 and rising about as much.
        AssertNear(explosions == 0 ? 21.5 : 19.8, RunOut(bullet).y, 0.8);
        Assert.Equal(explosions, ends.Count);
    }

    [Fact]
    public void AReflectingBulletWhosePathRunsOutAtTheWallVanishesThere()
    {
        // A wide, slow bullet meets the wall with its edge, so the leg it has flown ends past its whole path.
        Battle.BlockColumn(13, 0, 29);
        var meta = new ResMetaReflectBullet { MaxDistance = F(2.5) };
        var bullet = Fire(DefineBullet<ComReflectBullet>(meta, speed: 2, radius: 1), Vector2d.Right).Entity;

        Battle.StepUntil(() => bullet.Movable!.MovingDir.x < 0);

        Assert.InRange(Battle.StepUntil(() => Bullets.Count == 0), 0, 2);
    }

    [Fact]
    public void AReturningBulletHitsOnBothWaysAndFindsItsWalkingOwner()
    {
        var target = Target(3);
        var meta = new ResDirBullet { MaxDistance = F(6), Flags = BulletFlag.DontDestroyOnHit };
        var bullet = Fire(DefineBullet<ComBackBullet>(meta), Vector2d.Right);

        // The owner leaves after the shot, so a bullet that returned to its starting point would
        // end 3 away from him.
        Shooter.Unit!.Move!.MoveToPosition(Origin - V(3, 0));

        AssertNear(Origin - V(3, 0), RunOut(bullet.Entity));
        Assert.Equal(2, Lost(target));
    }

    /// <summary>
    /// A bullet that passes through blocks runs the block effects once on each way and ends at its
    /// owner. One that is stopped ends at the crate's near side, 2.5 out, and does not run them.
    /// </summary>
    [Theory]
    [InlineData(BulletFlag.HitThroughBlock, 0, 2)]
    [InlineData(BulletFlag.None, 2.5, 0)]
    public void AReturningBulletMeetsABlockOnBothWays(BulletFlag flags, double endX, int blockRuns)
    {
        var crate = Spawn(Origin + V(3, 0), 0, Coms.Transform(), Coms.Wall(1, 1));
        var blocks = new List<Entity?>();
        var meta = new ResDirBullet { MaxDistance = F(6), Flags = flags, HitBlockFns = Effect.NoteTargets(blocks) };

        var end = RunOut(Fire(DefineBullet<ComBackBullet>(meta), Vector2d.Right).Entity);

        AssertNear(Origin + V(endX, 0), end, 0.8);
        Assert.Equal(Enumerable.Repeat<Entity?>(crate, blockRuns), blocks);
    }

    [Fact]
    public void ACirclingBulletGoesRoundOnceAndVanishesWithItsOwner()
    {
        // The range serves as the radius of the circle: the first two units stand on it at 3, and
        // the third is inside it at 1.5.
        Entity[] targets = [Target(0, 3), Target(-3), Target(0, 1.5)];
        var id = DefineBullet<ComAroundBullet>(new ResDirBullet { MaxDistance = F(3), Flags = BulletFlag.DontDestroyOnHit }, speed: 6);

        AssertNear(Origin + V(3, 0), RunOut(Fire(id, Vector2d.Right).Entity), 0.3);
        Assert.Equal([1, 1, 0], targets.Select(Lost));

        Fire(id, Vector2d.Right);
        Shooter.DestroySelf();
        Battle.Step();
        Assert.Empty(Bullets);
    }

    [Fact]
    public void ACirclingBulletWithoutARangeGoesRoundAtOnceAndExplodes()
    {
        var ends = new List<Entity?>();
        var meta = new ResDirBullet { MaxDistance = 0, DestroyFunctions = Effect.NoteTargets(ends) };

        Fire(DefineBullet<ComAroundBullet>(meta, speed: 6), Vector2d.Right);
        Battle.Step();

        // A circle of radius 0 is complete in the first frame. The effects still run once, with no
        // entity as their target.
        Assert.Equal([null], ends);
        Assert.Empty(Bullets);
    }
}
