namespace Tussle.Battle.Entities;

/// <summary>Why a unit died.</summary>
public enum DeathReason
{
    Logic = 0,
    Hp = 1,
    Terrain = 2,
    Unknown = 3,
}
