/*
 * Checks when weapons fire, reload, stop and let go of their carrier. Gun equips a weapon whose
 * bullets fly 6 far, and the tests drive it through IsPressed or let it pick targets by itself.
 * NoteShotTimes collects the moments of the shots, so it has to be called before the first press,
 * which fires at once for a held weapon. Frames last 40 ms and a step lasts 1000 ms unless
 * AttackSpeed is set.
 */
namespace Tussle.Battle.Tests.Weapons;

public sealed class WeaponCycleTests : ShootingRange
{
    [Fact]
    public void AHeldWeaponEmptiesItsClipAndReloadsInFiftyFrames()
    {
        var gun = Gun(new() { CtrlMode = WeaponCtrlMode.Hold, ClipItemCount = 3 });
        var shots = NoteShotTimes();

        Ctrl.IsPressed = true;
        Battle.StepUntil(() => gun.IsReloading);
        Assert.Equal([0, 1000, 2000], shots);

        Battle.Step(25);
        Assert.Equal((F(0.5), false), (gun.ReloadProgress, gun.IsAttacking));
        // The reload starts with the third shot at 2000 and takes 50 frames, of which 25 have run.
        // The button is still held, so the next shot falls in the very frame that ends it, at
        // 4000, and leaves 2 of 3.
        Assert.Equal(25, Battle.StepUntil(() => !gun.IsReloading));
        Assert.Equal((4000, 2), (shots[^1], gun.LeftItemCount));
    }

    [Theory]
    [InlineData(0, 3, false)]
    [InlineData(1, 0, true)]
    [InlineData(2, 0, true)]
    public void AReloadThrowsAwayWhatIsLeftUnlessTheClipIsFull(int shotsFirst, int leftAfter, bool reloading)
    {
        var gun = Gun(new() { CtrlMode = WeaponCtrlMode.Hold, ClipItemCount = 3 });
        var shots = NoteShotTimes();
        Battle.Step();
        if (shotsFirst > 0)
        {
            Ctrl.IsPressed = true;
            Battle.StepUntil(() => shots.Count == shotsFirst);
            Ctrl.IsPressed = false;
            Battle.StepUntil(() => !gun.IsAttacking);
        }

        gun.ReloadClip();

        Assert.Equal((leftAfter, reloading), (gun.LeftItemCount, gun.IsReloading));
    }

    [Fact]
    public void AHeldWeaponLetGoFinishesItsStepAndThenStops()
    {
        var gun = Gun(new() { CtrlMode = WeaponCtrlMode.Hold });
        var shots = NoteShotTimes();

        Ctrl.IsPressed = true;
        Battle.StepMs(2200);
        Ctrl.IsPressed = false;

        Assert.True(gun.IsAttacking);
        // The step begun at 2000 lasts until 3000. With 2200 ms gone, 800 ms or 20 frames remain.
        Assert.Equal(20, Battle.StepUntil(() => !gun.IsAttacking));
        Assert.Equal([0, 1000, 2000], shots);
    }

    [Fact]
    public void WhileConsumptionIsPausedAnEmptyClipFiresOn()
    {
        var gun = Gun(new() { CtrlMode = WeaponCtrlMode.Hold, ClipItemCount = 1, RecoverTimeMs = 10_000 });
        var shots = NoteShotTimes();

        Ctrl.IsPressed = true;
        // The pause comes after the press on purpose: the first shot has already used up the only
        // item and started the long reload.
        gun.PauseConsume = true;
        Battle.StepMs(2200);
        Assert.Equal([0, 1000, 2000], shots);
        Assert.Equal((true, 0), (gun.IsReloading, gun.LeftItemCount));

        gun.PauseConsume = false;
        Battle.StepMs(1000);
        // The step begun at 2000 is allowed to end at 3000, but no fourth shot follows, as the
        // clip is empty again for the weapon and the reload still runs.
        Assert.Equal((3, false), (shots.Count, gun.IsAttacking));
    }

    [Theory]
    [InlineData(0, 1, false)]
    [InlineData(0, 0, true)]
    public void AnAimThatMayBeGivenByHandPicksATargetOnlyWithoutOne(double axisX, double axisY, bool aimsAtTarget)
    {
        var target = Target(3, 1);
        var gun = Gun(new() { CtrlMode = WeaponCtrlMode.Hold, AimMode = WeaponAimMode.AutoManual });

        Ctrl.WeaponDir = V(axisX, axisY);
        Ctrl.IsPressed = true;

        // The bullet is looked up without stepping a frame, because the press itself fires it.
        var flight = aimsAtTarget ? (target.Transform2D.Pos - Origin).Normalized : Vector2d.Up;
        AssertNear(flight, Bullets.Single().Movable!.MovingDir, 0.01);
        Assert.Equal(aimsAtTarget ? target : null, gun.CurrentTarget);
    }

    [Theory]
    [InlineData(10, new long[] { 0, 120, 200, 320, 400 })]
    [InlineData(0, new long[] { 0, 40, 80, 120, 160 })]
    public void StepsFallOnFramesWithoutDrifting(double attackSpeed, long[] expected)
    {
        Gun(new() { CtrlMode = WeaponCtrlMode.Hold, AttackSpeed = F(attackSpeed) });
        var shots = NoteShotTimes();

        Ctrl.IsPressed = true;
        Battle.StepUntil(() => shots.Count == expected.Length);

        // At speed 10 shots are due every 100 ms and wait for the next frame, so 300 becomes 320.
        // Each due time counts from the exact one before, not from the delayed shot, or the third
        // would come at 240. Speed 0 gives a shot in every frame.
        Assert.Equal(expected, shots);
    }

    [Fact]
    public void AReleaseWeaponHoldsItsCarrierWhileAimingAndQueuesOneMoreShot()
    {
        Gun(new() { CtrlMode = WeaponCtrlMode.Release, AimMoveSpeed = 0, AtkMoveSpeed = F(0.5) });
        var shots = NoteShotTimes();

        Ctrl.IsPressed = true;
        Assert.Equal(1, Shooter.Abnormity.Get(EntityAbnormityType.PauseMove));

        Ctrl.IsPressed = false;
        Tap();
        // Two taps during the first step leave one shot waiting, not two, hence the single extra
        // shot at 1000.
        Tap();
        AssertNear(2.5, Shooter.Movable!.Speed);

        Battle.StepMs(4000);
        Assert.Equal([0, 1000], shots);
        Assert.Equal((0, F(5)), (Shooter.Abnormity.Get(EntityAbnormityType.PauseMove), Shooter.Movable.Speed));
    }

    [Fact]
    public void AnAutomaticWeaponFiresOnlyWhileItHasATargetAndMayAttack()
    {
        var gun = Gun(new());
        Battle.Step(5);
        Assert.False(gun.IsAttacking);

        var target = Target(3);
        Battle.Step();
        Assert.Same(target, gun.CurrentTarget);

        Shooter.Abnormity.Add(EntityAbnormityType.ForbidAttack);
        Battle.StepMs(3000);
        // The one point lost comes from the shot fired before the ban, whose bullet needs about
        // 300 ms to arrive.
        Assert.Equal((false, 1), (gun.IsAttacking, Lost(target)));
    }

    [Fact]
    public void AStepThatIsCutShortLeavesTheComboWhereItWas()
    {
        var gun = Gun(new() { CtrlMode = WeaponCtrlMode.Hold, TrickCnt = 4, IndicatorRes = ["first", "rest"] });
        var ends = 0;
        gun.AttackEndCallback = () => ends++;

        Ctrl.IsPressed = true;
        Battle.StepMs(2500);
        gun.StopAttack();

        // Steps end at 1000 and 2000; the third is cut at 2500 and neither calls the end callback
        // nor moves the index on. Index 2 lies past the two indicator entries, so the last one
        // serves.
        Assert.Equal((2, 2, "rest"), (ends, gun.CurrentTrickIndex, gun.IndicatorResPath));
    }

    [Theory]
    [InlineData("end of step")]
    [InlineData("shot")]
    [InlineData("beam hit")]
    [InlineData("blow")]
    public void WhatAnAttackSetsOffMayRemoveTheWeapon(string moment)
    {
        Target(1, 0.1);
        Target(1.9);
        // The effect goes into the settings before the weapon exists, so it looks up the current
        // weapon when it runs. With two targets in reach, the attack may still have one to handle
        // after the removal.
        var remove = new[] { Effect.Call((_, _) => Ctrl.RemoveWeapon(Ctrl.CurrentWeapon)) };
        Weapon weapon = moment switch
        {
            "beam hit" => Equip<WeaponEmit>(new WeaponEmitMeta { AtkDistance = F(3), Funcs = remove }),
            "blow" => Equip<WeaponMelee>(new WeaponMeleeMeta { AtkDistance = F(3), Tricks = [new() { Funcs = remove }] }),
            _ => Gun(new()),
        };
        // The slowdown makes the last check count: a speed of 5 shows that removal gave the
        // carrier its pace back.
        weapon.BaseWeaponMeta.AtkMoveSpeed = F(0.5);
        weapon.AttackEndCallback = moment == "end of step" ? () => Ctrl.RemoveWeapon(weapon) : null;
        Ctrl.AtkOnShotCallback += _ => Ctrl.RemoveWeapon(moment == "shot" ? weapon : null);

        Battle.StepMs(1500);

        Assert.Equal((0u, false, F(5)), (weapon.ResId, weapon.IsAttacking, Shooter.Movable!.Speed));
    }

    private WeaponBullet Gun(WeaponBulletMeta meta)
    {
        meta.BulletResId = DefineBullet<ComDirBullet>(new ResDirBullet { MaxDistance = F(6) });
        return Equip<WeaponBullet>(meta);
    }
}
