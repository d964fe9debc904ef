namespace Tussle.Battle.Entities;

/// <summary>The skills and charges that one new unit starts with, such as those kept over a change of role.</summary>
public sealed class SkillDynMeta : DynMeta
{
    /// <summary>Leaves out the active and extra skills of the unit's own settings.</summary>
    public bool ForbidActiveSkill;

    public List<SkillDynItem> Skills = [];

    /// <summary>Charge progress added to the last slot's skill.</summary>
    [Fixed] public long UltimateSkillEnergyRatio;
}

/// <summary>A skill to put on a slot.</summary>
public struct SkillDynItem
{
    public int SlotIdx;

    [ResId(typeof(SkillRes))] public uint SkillId;

    /// <summary>Whole charges plus the progress towards the next.</summary>
    [Fixed] public long StoreRatio;
}
