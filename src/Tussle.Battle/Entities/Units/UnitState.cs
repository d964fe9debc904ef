namespace Tussle.Battle.Entities;

/// <summary>Where a unit is in its life.</summary>
public enum UnitState
{
    Invalid = 0,
    Born = 1,
    Alive = 2,
    Dying = 3,
    Dead = 4,
    DieEnd = 5,
}
