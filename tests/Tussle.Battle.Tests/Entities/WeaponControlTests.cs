/*
 * Checks how the weapon control passes button and aim on to the weapon in hand, by hand, by switch
 * and in auto attack. The constructor gives a carrier two Probe weapons and a switch that brings
 * out the second one while it sees a target. Probes never attack, so the tests set what a weapon
 * sees or reaches, step the battle and read back what the control told it.
 */
namespace Tussle.Battle.Tests.Entities;

public sealed class WeaponControlTests : IDisposable
{
    private readonly TestBattle _battle = new();
    private readonly ComWeaponCtrl _ctrl;
    private readonly Probe _gun;
    private readonly Probe _knife;

    public WeaponControlTests()
    {
        _battle.Define(1, new EquipmentRes { ResId = 1, Type = typeof(Probe), Meta = new WeaponMeta() });
        _battle.Define(2, new EquipmentRes { ResId = 2, Type = typeof(Probe), Meta = new WeaponMeta() });
        var carrier = _battle.Spawn(
            V(5, 5),
            [
                .. Coms.Dummy(),
                Coms.Of<ComWeaponCtrl>(new ResMetaWeaponCtrl { WeaponList = [404, 1, 2] }),
                Coms.Of<ComWeaponSwitch>(new WeaponSwitchResMeta { Id = 2, Priority = 5 }),
            ]);

        _ctrl = carrier.WeaponCtrl!;
        // Id 0 matches no listed weapon and yields the one in hand, which is weapon 1 before the
        // switch acts.
        _gun = (Probe)_ctrl.GetWeaponByResId(0)!;
        _knife = (Probe)_ctrl.GetWeaponByResId(2)!;
    }

    public void Dispose() => _battle.Dispose();

    [Fact]
    public void AHeldButtonCarriesOverWhileTheSwitchHoldsAnotherWeapon()
    {
        _ctrl.WeaponDir = Vector2d.Up;
        _ctrl.IsPressed = true;

        _knife.SeesTarget = true;
        _battle.Step();
        Assert.Equal((true, true, Vector2d.Up), (_knife.IsEquipped, _knife.IsPressed, _knife.Axis));
        Assert.Equal((false, false), (_gun.IsEquipped, _gun.IsPressed));

        // The button was never released, so the gun must be pressed again as soon as it returns to
        // the hand.
        _knife.SeesTarget = false;
        _battle.Step();
        Assert.Equal((true, false), (_gun.IsPressed, _knife.IsPressed));
    }

    [Theory]
    [InlineData(10, 11, true, 1.1)]
    [InlineData(10, 12, false, 0)]
    [InlineData(2, 2.9, true, 1.45)]
    [InlineData(0, 0.5, true, 0)]
    public void AutoAttackAimsAtItsTargetFromALittleBeyondRange(double range, double distance, bool fires, double axis)
    {
        _gun.Range = F(range);
        _ctrl.SetAutoAttack(true, _battle.Spawn(V(5 + distance, 5), Coms.Dummy()).Unit, 0);

        _battle.Step();

        // The axis is distance over range, 11 / 10 = 1.1. The tolerance is no fixed ratio: 2.9 at
        // range 2 still fires with 1.45, while 12 at range 10 does not. A range of zero gives a
        // zero axis instead of a division by zero.
        Assert.Equal((fires, V(axis, 0)), (_gun.IsPressed, _gun.Axis));
    }

    [Fact]
    public void AutoAttackPollsAtItsIntervalAndIgnoresTheButton()
    {
        _gun.SeesTarget = true;
        _ctrl.SetAutoAttack(true, null, 500);
        _ctrl.IsPressed = true;

        // The held button would press the gun in the first step if it counted. Instead the poll
        // comes after 500 ms, 12.5 frames rounded up to 13.
        Assert.Equal(13, _battle.StepUntil(() => _gun.IsPressed));
        Assert.Equal(1, _battle.StepUntil(() => !_gun.IsPressed));
        // The press lasts one frame, and 1 + 12 makes the next full interval of 13.
        Assert.Equal(12, _battle.StepUntil(() => _gun.IsPressed));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void OutsideABushOnlyAHiddenUnitKeepsItsCover(bool hidden)
    {
        if (hidden)
        {
            _ctrl.Entity.Abnormity.Add(EntityAbnormityType.Hidden);
        }

        _ctrl.TakeCover = true;
        // The carrier stands in no bush, so this step withdraws the cover unless the unit is
        // hidden.
        _battle.Step();

        Assert.Equal(hidden, _ctrl.TakeCover);
    }

    /// <summary>A weapon that never attacks, and sees what the test says.</summary>
    private sealed class Probe : Weapon
    {
        /// <summary>
        /// Drives both the switch and an auto attack without a given target, as both ask
        /// CanFindTarget.
        /// </summary>
        public bool SeesTarget { get; set; }

        public long Range { get; set; }

        public override bool CanFindTarget => SeesTarget;

        public override WeaponCastType CastType => WeaponCastType.None;

        public override long CastDistance => Range;

        public override void UpdateFrame()
        {
        }
    }
}
