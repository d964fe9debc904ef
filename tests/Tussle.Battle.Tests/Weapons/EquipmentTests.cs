/*
 * Checks the life cycle that Equipment runs through its overridable hooks. Probe writes the name
 * of each hook into Calls, so a test can compare the exact order of calls along with the state
 * left behind. One test ends a life while the equipment is pressed and equipped; the other starts
 * a second life on the same object.
 */
namespace Tussle.Battle.Tests.Weapons;

public sealed class EquipmentTests : ShootingRange
{
    [Fact]
    public void AnEquipmentIsLetGoAndPutAwayBeforeItIsTakenApart()
    {
        var probe = new Probe();
        probe.Initialize(Shooter, new EquipmentRes { ResId = 9 });

        probe.IsPressed = true;
        // Setting the same value again must add no second "press" to the list.
        probe.IsPressed = true;
        probe.IsEquipped = true;
        probe.Uninitialize();

        Assert.Equal(["init", "press", "equip", "unequip", "release", "uninit"], probe.Calls);
        Assert.Equal((false, false, 0u), (probe.IsEquipped, probe.IsPressed, probe.ResId));
        Assert.Null(probe.Entity);
        Assert.Null(probe.Res);
        Assert.Null(probe.FrameSynchr);
    }

    [Fact]
    public void ASecondLifeStartsPutAwayWithoutATrace()
    {
        var probe = new Probe();
        probe.Initialize(Shooter, new EquipmentRes { ResId = 9 });
        probe.Axis = Vector2d.Up;
        probe.IsPressed = true;
        probe.Calls.Clear();

        // No Uninitialize comes before this, so Initialize itself has to clear the press and the
        // axis, and do so without calling OnRelease.
        probe.Initialize(Shooter, new EquipmentRes { ResId = 10 });

        Assert.Equal(["init"], probe.Calls);
        Assert.Equal((false, false, Vector2d.Zero, 10u), (probe.IsEquipped, probe.IsPressed, probe.Axis, probe.ResId));
        Assert.Same(Battle.Synchr, probe.FrameSynchr);
    }

    // Notes each call as it begins, before the base does its part.
    private sealed class Probe : Equipment
    {
        public List<string> Calls { get; } = [];

        protected override void OnInitialize() => Calls.Add("init");

        protected override void OnUninitialize() => Calls.Add("uninit");

        protected override void OnEquip() => Calls.Add("equip");

        protected override void OnUnequip()
        {
            Calls.Add("unequip");
            base.OnUnequip();
        }

        protected override void OnPress() => Calls.Add("press");

        protected override void OnRelease() => Calls.Add("release");
    }
}
