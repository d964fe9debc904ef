namespace Tussle.Battle.Kernel;

/// <summary>Whose side a target must be on.</summary>
[Flags]
public enum CampTypeMask
{
    None = 0,

    /// <summary>The source and everything with the same root owner.</summary>
    Self = 1,
    FriendCamp = 2,
    EnemyCamp = 4,
    AllCamp = Self | FriendCamp | EnemyCamp,
}

/// <summary>What a target must be: a unit kind's bit is 1 shifted by its <see cref="UnitType"/>.</summary>
[Flags]
public enum TargetTypeMask : uint
{
    None = 0,
    Monster = 1,
    Character = 2,
    AliveUnit = Monster | Character,
    Device = 4,
    Building = 8,
    AllUnit = AliveUnit | Device | Building,
    Bullet = 256,
    All = 0xFFFFFFFF,
}

/// <summary>Which monsters are meant: a kind's bit is 1 shifted by its <see cref="MonsterType"/>.</summary>
[Flags]
public enum MonsterTypeMask
{
    None = 0,
    Normal = 1,
    Summon = 2,
    Soldier = 4,
    Boss = 8,
}

/// <summary>Which kinds of unit are attacked first. The last two spell their order by the kinds' initials.</summary>
public enum UnitSelectionPriorty
{
    Default,
    BuildingLast,
    PlayerFirst,
    PlayerLast,
    Bmdp,
    Mdbp,
    Count,
}

/// <summary>Which of the parties to an effect is meant.</summary>
public enum EntitySelection
{
    None,
    Executer,
    Target,
    ExecuterOwner,
    TargetOwner,
}

/// <summary>A comparison that a record asks for.</summary>
public enum ComparisonOperator
{
    Less,
    LessEqual,
    Equal,
    GreaterEqual,
    Greater,
}
