namespace Tussle.Battle.Maps;

/// <summary>The settings of <see cref="ComSkillItem"/>.</summary>
public sealed class ResSkillItem
{
    /// <summary>What an item draws from when it is not told its skill.</summary>
    public SkillRandomItem[] Skills = [];

    // Shown and played on whoever picks it up.
    [ResourcePath] public string? Effect;
    [ResourcePath] public string? Audio;
}

/// <summary>One skill that an item may hold.</summary>
public sealed class SkillRandomItem
{
    [ResId(typeof(SkillRes))] public uint SkillId;
    public bool Ultimate;
    public int Weight = 1;
}

/// <summary>The skill of one item.</summary>
public sealed class SkillItemDynMeta : DynMeta
{
    public bool IsUltimate;
    [ResId(typeof(SkillRes))] public uint SkillId;
}
