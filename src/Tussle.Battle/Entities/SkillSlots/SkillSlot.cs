namespace Tussle.Battle.Entities;

/// <summary>One skill button of a unit: its default skill, and the skills that stand in for it for a while.</summary>
public sealed class SkillSlot(int slotIdx)
{
    private readonly ReplacementList<Skill> _replaceDatas = new();
    private Skill? _defaultSkill;

    /// <summary>Raised with the new current skill.</summary>
    public event Action<Skill?>? SkillChangeCallback;

    public int SlotIdx { get; } = slotIdx;

    public Skill? DefaultSkill => _defaultSkill;

    /// <summary>The skill that the button casts now.</summary>
    public Skill? Skill { get; private set; }

    /// <summary>Empties the slot for its next unit, which no listener of the last one hears.</summary>
    public void Reset()
    {
        _replaceDatas.Clear();
        _defaultSkill = null;
        Skill = null;
        SkillChangeCallback = null;
    }

    public void SetDefault(Skill? skill)
    {
        _defaultSkill = skill;
        RefreshSlot();
    }

    /// <summary>Replacing with null empties the slot until that is reverted.</summary>
    public void Replace(Skill? skill, int priorty)
    {
        _replaceDatas.Push(skill, priorty);
        RefreshSlot();
    }

    public void Revert(Skill? skill, int priorty)
    {
        _replaceDatas.Remove(skill, priorty);
        RefreshSlot();
    }

    /// <summary>Returns the skill whose replacement was taken back, if there was one.</summary>
    public Skill? Revert(uint skillResId, int priorty)
    {
        for (var i = 0; i < _replaceDatas.Count; i++)
        {
            var (skill, priority) = _replaceDatas[i];
            if (priority == priorty && skill?.Res.ResId == skillResId)
            {
                Revert(skill, priorty);
                return skill;
            }
        }

        return null;
    }

    public void RefreshSlot()
    {
        var current = _replaceDatas.TopOr(DefaultSkill);
        if (current != Skill)
        {
            Skill = current;
            SkillChangeCallback?.Invoke(current);
        }
    }
}
