/*
 * Tests functions that push, launch, teleport or re-parent entities. Run executes them with an
 * executor and a target, and the case then steps the battle or reads positions and owners
 * directly. Hero starts at (10, 10), Foe at (13, 10), and a frame lasts 40 ms.
 */
namespace Tussle.Battle.Tests.Effects;

public sealed class DisplacementTests : EffectTest
{
    // The hero faces north, and the foe, east of it, faces east.
    [Theory]
    [InlineData(HitBackDir.Default, 15, 10)]
    [InlineData(HitBackDir.SourceDir, 13, 12)]
    [InlineData(HitBackDir.TargetBackDir, 11, 10)]
    [InlineData(HitBackDir.CollisionDir, 15, 10)]
    public void KnockBackGoesItsWayAndFreesTheTarget(HitBackDir dir, double x, double y)
    {
        Hero.Transform2D.Direction = Vector2d.Up;

        Run(Hero, Foe, new FnHitBackMeta { Dir = dir, HitDistance = F(2), HitSpeed = F(10) });

        // A distance of 2 at speed 10 takes 0.2 s, five frames, and only then can Foe move again.
        Assert.Equal(5, Battle.StepUntil(Foe.Abnormity.CheckCanMove));
        AssertNear(V(x, y), Foe.Transform2D.Pos, 0.01);
    }

    [Fact]
    public void GlancingHitPushesAlongTheNormalAndZeroSpeedTakesOneFrame()
    {
        Foe.Transform2D.Pos = V(13, 10.6);

        Run(Hero, Foe, new FnHitBackMeta { Dir = HitBackDir.CollisionDir, HitDistance = F(1), HitSpeed = 0 });
        Battle.Step();

        // The push is a unit vector whose y part is the offset of 0.6, leaving 0.8 for x; a push
        // from centre to centre would go almost due east.
        AssertNear(V(13.8, 11.2), Foe.Transform2D.Pos, 0.01);
    }

    [Fact]
    public void WallsAndTheUnstoppableAreNotPushed()
    {
        var wall = Battle.Spawn(V(5, 5), Coms.Transform(), Coms.Wall(1, 1));
        Foe.Abnormity.Add(EntityAbnormityType.IgnoreCtrl);

        foreach (var target in new[] { wall, Foe })
        {
            var before = target.Transform2D.Pos3D;
            Run(Hero, target, typeof(FnHitBack), typeof(FnHitFly), typeof(FnBlowUp));
            Battle.Step(3);

            Assert.Equal(before, target.Transform2D.Pos3D);
        }
    }

    [Fact]
    public void KnockUpLandsItsTargetAway()
    {
        Run(Hero, Foe, new FnHitFlyMeta { HitDistance = F(2) });
        Battle.Step(3);
        Assert.True(Foe.Transform2D.HeightPos > 0);

        Battle.StepUntil(Foe.Abnormity.CheckCanMove);
        AssertNear(V(15, 10), Foe.Transform2D.Pos, 0.2);
    }

    [Fact]
    public void TeleportsMoveTheExecutorsSide()
    {
        var bullet = SpawnChild(Hero);

        // The bullet executes, but its owner Hero changes places.
        Run(bullet, Foe, typeof(FnExchangePos));
        Assert.Equal((V(13, 10), V(10, 10)), (Hero.Transform2D.Pos, Foe.Transform2D.Pos));

        Run(Hero, Foe, new FnChangePosMeta { SourceType = EntitySelection.Target });
        Assert.Equal((V(10, 10), V(10, 10)), (Hero.Transform2D.Pos, Foe.Transform2D.Pos));
    }

    [Fact]
    public void OwnersNeverFormARing()
    {
        var child = SpawnChild(Hero);

        // FnSetParent makes the executor the target's owner. Hero already owns child, so the first
        // call would close a ring and the second would make Hero its own owner; both are ignored.
        Run(child, Hero, typeof(FnSetParent));
        Run(Hero, Hero, typeof(FnSetParent));
        Run(child, Foe, typeof(FnSetParent));

        Assert.Equal((null, child), (Hero.DirectOwner, Foe.DirectOwner));
    }
}
