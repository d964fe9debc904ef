namespace Tussle.Battle.Entities;

/// <summary>A unit kind that counts as a monster.</summary>
public interface IMonsterUnit
{
    MonsterType MonsterType { get; }
}

/// <summary>The sorts of monster.</summary>
public enum MonsterType
{
    Normal = 0,
    Summon = 1,
    Soldier = 2,
    Boss = 3,
}
