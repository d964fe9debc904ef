namespace Tussle.Battle.Entities;

/// <summary>How a monster idles and picks its targets.</summary>
[Flags]
public enum MonsterAiFlag
{
    RandomMove = 1,

    /// <summary>It returns to where it was born, and measures its range from there.</summary>
    MoveAroundBornPos = 2,

    /// <summary>It picks any enemy in range instead of the nearest.</summary>
    RandomSelectTarget = 4,
}

/// <summary>The settings of <see cref="ComMonsterUnit"/>.</summary>
public sealed class ResMonsterUnit : ResMetaGameUnit
{
    /// <summary>How often it looks for enemies while idle. With 0 it is peaceful until it is hit.</summary>
    public int TargetFindItvlMs = 500;

    public MonsterType MonsterType;
    public MonsterAiFlag AiFlag = MonsterAiFlag.RandomMove;

    /// <summary>How long it remembers a hit, and how long it stays on guard without a target.</summary>
    public int OocTimeMs = 1000;

    /// <summary>Held while it is idle; 0 for none.</summary>
    [ResId(typeof(BuffRes))] public uint OocBuffId;
}

/// <summary>The settings of one placed monster.</summary>
public sealed class MonsterDynData : DynMeta
{
    /// <summary>The map path that it walks when <see cref="CampPaths"/> has none for its camp; 0 for none.</summary>
    public uint PathId;

    public CampGridPath[] CampPaths = [];
    public FunctionRes[] DieFn = [];
}
