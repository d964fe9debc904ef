namespace Tussle.Battle.Entities;

/// <summary>A building that stays on its side.</summary>
public sealed class ComTowerUnit : ComGameUnit
{
    public override UnitType UnitType => UnitType.Building;
}
