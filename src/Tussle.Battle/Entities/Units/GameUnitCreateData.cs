namespace Tussle.Battle.Entities;

/// <summary>
/// Tells a new unit which state to start in and who decides what follows its death. It is read while the unit is made, so a
/// caller that makes units again and again may keep one and set it before each.
/// </summary>
public sealed class GameUnitCreateData
{
    public UnitState DefaultState { get; set; } = UnitState.Born;

    public IUnitDieEndProcessor? DieEndProcessor { get; set; }
}
