namespace Tussle.Battle.Entities;

// Finding skills and changing what is on the slots. A bad index finds nothing and changes nothing.
public partial class ComSkill
{
    public List<SkillSlot> Slots { get; } = new(UsualSlotCount);

    public SkillSlot? GetSlot(int idx) => idx >= 0 && idx < Slots.Count ? Slots[idx] : null;

    public Skill? GetSkillBySlot(int idx) => GetSlot(idx)?.Skill;

    public Skill? GetSkillByIndex(int index) => index >= 0 && index < Skills.Count ? Skills[index] : null;

    /// <summary>The first slot whose current skill is the given one, or -1.</summary>
    public int GetSlotIndex(Skill skill)
    {
        foreach (var slot in Slots)
        {
            if (slot.Skill == skill)
            {
                return slot.SlotIdx;
            }
        }

        return -1;
    }

    /// <summary>The first slot without a default skill, or -1.</summary>
    public int GetEmptySlot()
    {
        foreach (var slot in Slots)
        {
            if (slot.DefaultSkill is null)
            {
                return slot.SlotIdx;
            }
        }

        return -1;
    }

    public Skill? GetSkillById(uint id)
    {
        foreach (var skill in Skills)
        {
            if (skill.Res.ResId == id)
            {
                return skill;
            }
        }

        return null;
    }

    /// <summary>Finds a skill by the id that all its levels share.</summary>
    public Skill? GetSkillByBaseId(uint id)
    {
        foreach (var skill in Skills)
        {
            if (skill.Res.BaseId == id)
            {
                return skill;
            }
        }

        return null;
    }

    public void SetSlotDefault(int slotIdx, Skill? skill) => GetSlot(slotIdx)?.SetDefault(skill);

    public void ReplaceSkill(int slotIdx, Skill? skill, int priority) => GetSlot(slotIdx)?.Replace(skill, priority);

    public void RevertSkill(int slotIdx, Skill? skill, int priority) => GetSlot(slotIdx)?.Revert(skill, priority);

    public Skill? RevertSkill(int slotIdx, uint skilResId, int priority) => GetSlot(slotIdx)?.Revert(skilResId, priority);
}
