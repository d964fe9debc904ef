namespace Tussle.Battle.Entities;

/// <summary>The class of a unit, as target filters and selection priorities see it.</summary>
public enum UnitType
{
    Monster = 0,
    Player = 1,
    Device = 2,
    Building = 3,
    Count = 4,
}
