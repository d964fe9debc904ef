/*
 * Checks whom a melee weapon hits, when its blows land and whom it aims at. Sword equips the
 * shooter with a weapon of reach 2, and a tap or a held press starts the attack. Damage is read as
 * lost hit points, 1 for a blow with default settings.
 */
namespace Tussle.Battle.Tests.Weapons;

public sealed class MeleeTests : ShootingRange
{
    [Theory]
    [InlineData(1.5, new double[] { 1, 0, 0, 0, 0 })]
    [InlineData(6.283184, new double[] { 1, 1, 1, 0, 0 })]
    public void ABlowHitsTheEnemiesInItsCone(double cone, double[] damage)
    {
        // The first target is about 0.32 rad off the aim, inside half of the 1.5 cone; the second
        // is 1.57 off, outside it. The fourth is out of reach and the last is a friend.
        Entity[] targets = [Target(1.5, 0.5), Target(0, 1.5), Target(-1.5), Target(3.5), Target(1, -0.3, camp: 1)];
        Sword(new() { AtkAngle = F(cone), Tricks = [new()] });

        Tap();

        Assert.Equal(damage, targets.Select(Lost));
    }

    [Fact]
    public void AComboLandsEachBlowAtItsMomentAndStartsOver()
    {
        var target = Target(1);
        Sword(new() { AttackSpeed = F(2.5), Tricks = [new() { AtkTimeRatio = F(0.5) }, new() { AtkPoint = F(10) }] });

        Ctrl.IsPressed = true;

        // At speed 2.5 a step takes 10 frames. Ratio 0.5 lands the first blow at frame 5, the
        // second lands as its step starts at 10, and the first trick returns at 20 to land at 25.
        Assert.Equal(5, Battle.StepUntil(() => Lost(target) == 1));
        Assert.Equal(5, Battle.StepUntil(() => Lost(target) == 11));
        Assert.Equal(15, Battle.StepUntil(() => Lost(target) == 12));
    }

    [Fact]
    public void TheSelfFunctionsRunWhenAnyoneIsInReachEvenBehind()
    {
        var runs = new List<Entity?>();
        Sword(new() { Tricks = [new() { SelfFn = Effect.NoteTargets(runs) }] });

        Tap();
        Battle.StepMs(1200);
        Assert.Empty(runs);

        var behind = Target(-1.5);
        Tap();
        Assert.Equal((Shooter, 0), (runs.Single(), Lost(behind)));
    }

    [Fact]
    public void AimingPicksTheClosestAngleAndCoverSparesThoseWhoCannotSee()
    {
        var near = Target(0, 1.2);
        var ahead = Target(1.8, 0.2);
        var sword = Sword(new() { Tricks = [new()] });

        Assert.Same(near, sword.FindTarget(Vector2d.Zero));
        // The aim points at 27 degrees, which is 20 away from ahead but 63 from near, so near
        // loses although it is closer.
        Assert.Same(ahead, sword.FindTarget(V(1, 0.5)));
        Assert.Null(sword.FindTarget(Vector2d.Down));

        Shooter.Abnormity.Add(EntityAbnormityType.Hidden);
        Assert.True(sword.CanFindTarget);
        Ctrl.TakeCover = true;
        Assert.False(sword.CanFindTarget);
    }

    private WeaponMelee Sword(WeaponMeleeMeta meta)
    {
        meta.CtrlMode = WeaponCtrlMode.Hold;
        meta.AimMode = WeaponAimMode.Manual;
        meta.AtkDistance = F(2);
        return Equip<WeaponMelee>(meta);
    }
}
