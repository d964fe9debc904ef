namespace Tussle.Battle.Entities;

/// <summary>A boss without an AI of its own: its other components drive it.</summary>
public sealed class ComBossUnit : ComGameUnit, IMonsterUnit
{
    public MonsterType MonsterType => MonsterType.Boss;
}
