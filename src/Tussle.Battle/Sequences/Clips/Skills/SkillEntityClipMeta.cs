namespace Tussle.Battle.Sequences;

/// <summary>Which group of spawned entities a clip works on.</summary>
public enum SelectSkillEntityMode
{
    /// <summary>The one that all of the unit's skills share.</summary>
    DefaultGroup,

    /// <summary>That of the skill which started the sequence.</summary>
    CurrentSkill,

    /// <summary>That of the skill which it stands in for in its slot, or else its own.</summary>
    CurSlotDefaultSkill,
}

/// <summary>The settings that the clips which work on a group of spawned entities share.</summary>
public abstract class SkillEntityClipMeta : FunctionClipTickMeta
{
    public FsParamIndex Target = FsParamIndex.Param0;
    public SelectSkillEntityMode Mode;

    public SkillEntityGroup? GetGroup(FsParam param)
    {
        if (param.GetEntity(Target)?.Skill is not { } skills)
        {
            return null;
        }

        var skill = param.GetObject<Skill>(0);
        return Mode switch
        {
            SelectSkillEntityMode.DefaultGroup => skills.EntityGroup,
            SelectSkillEntityMode.CurrentSkill => skill?.EntityGroup,
            SelectSkillEntityMode.CurSlotDefaultSkill when skill is not null =>
                (skills.GetSlot(skills.GetSlotIndex(skill))?.DefaultSkill ?? skill).EntityGroup,
            _ => null,
        };
    }
}
