namespace Tussle.Battle.Sequences;

/// <summary>For how long <see cref="FcChangeSkill"/> replaces a skill.</summary>
public enum ChangeSkillMode
{
    /// <summary>While the clip runs.</summary>
    TmpReplace,

    /// <summary>For good.</summary>
    Replace,

    /// <summary>The same as <see cref="Replace"/>.</summary>
    Revert,
}

/// <summary>The settings of <see cref="FcChangeSkill"/>.</summary>
public sealed class FcChangeSkillMeta
{
    public FsParamIndex Target = FsParamIndex.Param0;

    /// <summary>A negative number means the slot of the skill that started the sequence.</summary>
    public int Slot = -1;

    [ResId(typeof(SkillRes))] public uint SkillId;
    public bool UseSkin = true;
    public ChangeSkillMode Mode;

    /// <summary>Creates the skill, rather than taking one that the unit has.</summary>
    public bool Create;

    public int Priorty;
}

/// <summary>Puts another skill into a slot.</summary>
[FunctionClipDesc("Skills", "Change skill")]
[ResMeta(typeof(FcChangeSkillMeta))]
public sealed class FcChangeSkill : FunctionClip<FcChangeSkill, FcChangeSkillMeta>
{
    // Kept from the start, because a skill that has been replaced is no longer found in its slot.
    private int _slot;

    private ComSkill? Skills => Param.GetEntity(Meta.Target)?.Skill;

    protected override void OnStart()
    {
        _slot = Meta.Slot;
        if (Skills is { } skills)
        {
            Replace(skills);
        }

        if (Meta.Mode != ChangeSkillMode.TmpReplace)
        {
            Finish();
        }
    }

    protected override void OnStop()
    {
        if (Meta.Mode != ChangeSkillMode.TmpReplace || Skills is not { } skills)
        {
            return;
        }

        var removed = skills.RevertSkill(_slot, Meta.SkillId, Meta.Priorty);
        if (Meta.Create && removed is not null)
        {
            skills.RemoveSkill(removed);
        }
    }

    private void Replace(ComSkill skills)
    {
        if (_slot < 0 && Param.GetObject<Skill>(0) is { } ownSkill)
        {
            _slot = skills.GetSlotIndex(ownSkill);
        }

        // A skill made for a slot that does not exist could never be taken back.
        if (Meta.Mode == ChangeSkillMode.TmpReplace && skills.GetSlot(_slot) is null)
        {
            return;
        }

        var replacement = Meta.Create ? skills.AddSkill(Meta.SkillId, Meta.UseSkin) : skills.GetSkillById(Meta.SkillId);
        skills.ReplaceSkill(_slot, replacement, Meta.Priorty);
    }
}
