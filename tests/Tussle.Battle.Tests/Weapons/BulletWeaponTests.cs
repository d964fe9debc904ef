/*
 * Checks what a bullet weapon decides before and as it fires: how a volley spreads, which bullet
 * is used, what the clip pays, and which target is chosen. HandGun and Gun complete the settings
 * and equip the weapon. A test then fires with Tap, calls the weapon directly, or lets it fire by
 * itself, and reads the result from Bullets, the health lost or the clip.
 */
namespace Tussle.Battle.Tests.Weapons;

public sealed class BulletWeaponTests : ShootingRange
{
    /// <summary>
    /// A fan has a bullet on both of its edges, so 0.6 over three bullets gives steps of 0.3. In a
    /// full circle the two edges are the same direction, so it is divided by the count instead:
    /// four steps of 1.5708, with none at +3.1416.
    /// </summary>
    [Theory]
    [InlineData(3, 0.6, 0, new[] { -0.3, 0, 0.3 }, new[] { 0.0, 0, 0 })]
    [InlineData(3, 0, 1, new[] { 0.0, 0, 0 }, new[] { -0.5, 0, 0.5 })]
    [InlineData(4, 6.283184, 0, new[] { -3.1416, -1.5708, 0, 1.5708 }, new[] { 0.0, 0, 0, 0 })]
    public void AVolleySpreadsByAngleAndWidth(int count, double fan, double width, double[] angles, double[] sideways)
    {
        HandGun(new() { BulletCount = count, Angle = F(fan), Width = F(width) });

        Tap();

        Assert.Equal(count, Bullets.Count);
        for (var i = 0; i < count; i++)
        {
            AssertNear(Vector2d.CreateRotation(F(angles[i])), Bullets[i].Movable!.MovingDir, 0.01);
            AssertNear(Origin + V(0, sideways[i]), Bullets[i].Transform2D.Pos, 0.01);
        }
    }

    [Fact]
    public void SuccessiveShotsSweepToAndFro()
    {
        var gun = HandGun(new() { BiasAngle = F(0.4), BiasStepAngle = F(0.1) });

        // The bias runs between minus and plus half of BiasAngle, 0.2 here, and turns round at
        // either end. The first shot is already one step in from the lower end.
        foreach (var bias in new[] { -0.1, 0, 0.1, 0.2, 0.1, 0, -0.1, -0.2, -0.1 })
        {
            gun.EmitBullet(gun.CurrentBulletInfo);
            AssertNear(Math.Sin(bias), Bullets[^1].Movable!.MovingDir.y, 0.005);
        }
    }

    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 10)]
    public void AGroupedVolleyHitsAUnitOnce(bool grouped, double damage)
    {
        // The group lasts for one volley: two grouped volleys do 1 damage each, while ungrouped
        // ones do 2 × 5 = 10.
        var target = Target(3);
        HandGun(new() { BulletCount = 5, Width = F(0.4), Group = grouped });

        for (var volley = 0; volley < 2; volley++)
        {
            Tap();
            Battle.StepMs(1200);
        }

        Assert.Equal(damage, Lost(target));
    }

    [Fact]
    public void TheShotLeavesAtItsShareOfTheStepAndKicksTheCarrierBack()
    {
        HandGun(new() { AtkTimeRatio = F(0.5), BackOffset = F(1), BackTimeMs = 200 });

        Tap();

        Assert.Equal(12, Battle.StepUntil(() => Bullets.Count == 1));
        // The kick takes 200 ms, so it is over by now and the carrier has moved the whole
        // BackOffset against the aim.
        Battle.StepMs(400);
        AssertNear(Origin - V(1, 0), Shooter.Transform2D.Pos);
    }

    [Fact]
    public void SpecialBulletsGoFirstAndSpareTheClip()
    {
        var target = Target(3);
        var gun = HandGun(new() { ClipItemCount = 5 });
        gun.SetSpecialBullet(DefineBullet<ComDirBullet>(new ResDirBullet { MaxDistance = F(6), AttackPoint = F(10) }), 2);

        for (var shot = 0; shot < 3; shot++)
        {
            Tap();
            Battle.StepMs(1200);
        }

        // Two special bullets of 10 and one ordinary bullet of 1 make 21, and only the ordinary
        // one is taken from the clip of 5.
        Assert.Equal((21, 4), (Lost(target), gun.LeftItemCount));
    }

    [Fact]
    public void AThrowGoesAsFarAsTheStickIsPushed()
    {
        HandGun(new() { BulletResId = DefineBullet<ComThrowBullet>(new ResMetaThrowBullet { MaxDistance = F(6) }) });

        Ctrl.WeaponDir = V(0.5, 0);
        Tap();

        // Half a push on the stick gives half of the range of 6.
        Assert.Equal(Origin + V(3, 0), RunOut(Bullets.Single()));
    }

    [Fact]
    public void AHomingShotWithoutATargetCostsNothing()
    {
        var gun = HandGun(new() { ClipItemCount = 2, BulletResId = DefineBullet<ComTraceBullet>(new ResTraceBullet()) });

        Tap();

        Assert.Equal((0, 2), (Bullets.Count, gun.LeftItemCount));
    }

    [Fact]
    public void TargetsArePickedByDistanceOrAimButNotThroughWalls()
    {
        Battle.BlockColumn(8, 9, 11);
        Battle.Config.WeaponAutoAimDist = F(1);
        // At 2.6 this is the nearest enemy, but the wall covers it. That is why a search to the
        // left finds nobody, and why the search without aim settles for the unit at 3.
        var hidden = Target(-2.6);
        var near = Target(3);
        var above = Target(0, 4);
        Target(1.5, -1, camp: 1);
        var gun = Gun(new() { CtrlMode = WeaponCtrlMode.Hold });
        above.Hit(30);

        Assert.Same(near, gun.FindTarget(Vector2d.Zero));
        Assert.Same(above, gun.FindTarget(V(0.2, 1)));
        Assert.Null(gun.FindTarget(Vector2d.Left));
        Assert.False(gun.CanAttakTargetAtCurrentPos(hidden));
        Assert.Same(above.Unit, gun.SelectMinHpTarget(gun.CurrentBulletInfo));
        Assert.Same(above.Unit, gun.SelectMaxLostHpTarget(gun.CurrentBulletInfo));
        Assert.Same(near.Unit, gun.SelectMaxHpTarget(gun.CurrentBulletInfo));
    }

    [Fact]
    public void AnAimedSearchCopesWithATargetOnTheMuzzle()
    {
        // The target is at distance 0, so it has no direction to compare with the aim, and the
        // search must find it all the same.
        var target = Target(0);

        Assert.Same(target, HandGun(new()).FindTarget(Vector2d.Right));
    }

    // A shot without aim goes for the nearest enemy, and one standing on the shooter, nearer than the muzzle, is hit too: the
    // bullet does not start beyond it.
    [Theory]
    [InlineData(0, 0)]
    [InlineData(0.05, 0)]
    [InlineData(-0.1, 0.05)]
    [InlineData(0.2, -0.1)]
    [InlineData(0, 0.3)]
    public void AShotWithoutAimHitsAnEnemyStandingOnTheShooter(double dx, double dy)
    {
        var target = Target(dx, dy);
        Gun(new() { CtrlMode = WeaponCtrlMode.Release, AimMode = WeaponAimMode.AutoManual, EmitOffset = F(0.6) });

        Tap();
        Battle.StepMs(1200);

        Assert.Equal(1, Lost(target));
    }

    [Fact]
    public void AnAimedThrowPicksTheUnitNearestToItsPoint()
    {
        var near = Target(2);
        var far = Target(5);
        var gun = HandGun(new() { BulletResId = DefineBullet<ComThrowBullet>(new ResMetaThrowBullet { MaxDistance = F(6) }) });

        // The throw's point is the push times the range. At 0.5 it is 3, which is 1 from the near
        // unit and 2 from the far one; at 0.7 it is 4.2, which is 2.2 and 0.8 away.
        Assert.Same(near, gun.FindTarget(V(0.5, 0)));
        Assert.Same(far, gun.FindTarget(V(0.7, 0)));
    }

    [Fact]
    public void ABulletThatHitsBodiesFliesWhereItIsDrawn()
    {
        var target = Target(4);
        Gun(new() { BulletResId = DefineBullet<ComDirBullet>(new ResDirBullet { MaxDistance = F(6) }, listensTo: PhysicsLayer.Body) });

        // No Tap is needed, since a gun whose control mode is left at its default fires at the
        // target by itself.
        Battle.Step();
        var bullet = Bullets.Single();

        Assert.Equal(0, bullet.Transform2D.HeightPos);
        // The bullet's height is 0 and the lift is in its y instead, so it flies half a unit above
        // the line to the target and must still hit.
        AssertNear(10.5, RunOut(bullet).y, 0.05);
        Assert.Equal(1, Lost(target));
    }

    /// <summary>
    /// Overwrites both modes, so that the gun waits for a Tap and shoots along Ctrl.WeaponDir, not
    /// at a target of its own choice.
    /// </summary>
    private WeaponBullet HandGun(WeaponBulletMeta meta)
    {
        meta.CtrlMode = WeaponCtrlMode.Release;
        meta.AimMode = WeaponAimMode.Manual;
        return Gun(meta);
    }

    private WeaponBullet Gun(WeaponBulletMeta meta)
    {
        // An id of 0 means that the test does not care about the bullet, and it gets a straight
        // one of range 6. The record has to exist before the weapon is equipped and fires.
        if (meta.BulletResId == 0)
        {
            meta.BulletResId = DefineBullet<ComDirBullet>(new ResDirBullet { MaxDistance = F(6) });
        }

        return Equip<WeaponBullet>(meta);
    }
}
