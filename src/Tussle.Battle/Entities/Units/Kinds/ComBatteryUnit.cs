namespace Tussle.Battle.Entities;

/// <summary>A device that its owner puts down and may drag along; see <see cref="SkillBatteryCtrl"/>.</summary>
public sealed class ComBatteryUnit : ComGameUnit
{
    public override UnitType UnitType => UnitType.Device;
}
