namespace Tussle.Battle.Entities;

/// <summary>Owns a unit's skills, steps them, and routes a player's input to the skill that is on the pressed slot.</summary>
[ResMeta(typeof(SkillResMeta))]
[DynMeta(typeof(SkillDynMeta))]
public partial class ComSkill : ComBase, IFrameUpdator
{
    // The slots that a unit's records give it unless they say otherwise, and room for the skills of a role.
    private const int UsualSlotCount = 3;
    private const int SkillRoom = 8;

    private readonly List<Skill> _toRemoveSkillList = [];

    // Kept with the pooled component, so that a unit's slots are made only once.
    private readonly List<SkillSlot> _ownSlots = new(UsualSlotCount);
    private SkillInput? _cachedInput;
    private int _lastSkillCdFrame;

    /// <summary>
    /// Makes the usual slots already, so that a component made while a battle loads gives a role that comes in mid-battle
    /// its slots without garbage.
    /// </summary>
    public ComSkill()
    {
        for (var i = 0; i < UsualSlotCount; i++)
        {
            _ownSlots.Add(new SkillSlot(i));
        }
    }

    /// <summary>May scale the charge progress that a skill is about to gain.</summary>
    public delegate void StoreModifier(SkillStoreType type, ref long ratio);

    public event StoreModifier? StoreModifiers;

    public event Action<Skill>? SkillCastCallback;

    public event Action<Skill>? SkillCooldownCallback;

    /// <summary>Raised when a skill has accepted an input.</summary>
    public event Action<Skill, SkillInput>? ProcessSkillInputCallback;

    /// <summary>Every skill of the unit, on a slot or not, in creation order.</summary>
    public List<Skill> Skills { get; } = new(SkillRoom);

    /// <summary>The entities spawned by the skills that share one group.</summary>
    public SkillEntityGroup EntityGroup { get; } = new();

    /// <summary>The skill that is being charged or used; kept by the skills themselves.</summary>
    public Skill? ActiveSkill { get; set; }

    /// <summary>The frame at which a skill was last used or began to cool down.</summary>
    public int LastSkillCdFrame => _lastSkillCdFrame;

    public override void Warmup(object? resMeta, uint skinId)
    {
        if (resMeta is not SkillResMeta meta)
        {
            return;
        }

        foreach (var skillId in meta.DefaultSkills.Concat(meta.ExtraSkill))
        {
            Warmupper.WarmupSkill(skillId, skinId);
        }
    }

    public Skill? AddSkill(uint skillId, bool useSkin = true)
    {
        var skill = SkillManager.CreateSkill(Entity, skillId, Skills.Count, useSkin);
        if (skill is not null)
        {
            Skills.Add(skill);
        }

        return skill;
    }

    /// <summary>The skill leaves the list at once, but is destroyed only after the skills' next update.</summary>
    public void RemoveSkill(Skill? skill)
    {
        if (skill is not null && Skills.Remove(skill))
        {
            _toRemoveSkillList.Add(skill);
        }
    }

    /// <summary>Makes the skills ready and full, except those that start a battle in cooldown.</summary>
    public void ResetNormalSkills()
    {
        _lastSkillCdFrame = 0;
        _cachedInput = null;

        for (var i = 0; i < Skills.Count; i++)
        {
            if ((Skills[i].Res.Flag & SkillFlag.InitCd) == 0)
            {
                Skills[i].ResetState(false);
            }
        }
    }

    /// <summary>An input that its skill cannot take now waits until no skill is active, unless a newer one replaces it.</summary>
    public void ProcessInput(SkillInput input)
    {
        _cachedInput = input;
        if (GetSkillBySlot(input.Index) is { CurrentInputType: not CastType.None })
        {
            ProcessCachedInput();
        }
    }

    public void ApplyStoreModifiers(SkillStoreType type, ref long ratio) => StoreModifiers?.Invoke(type, ref ratio);

    public void NotifySkillUseSkill(Skill skill)
    {
        _lastSkillCdFrame = FrameSynchr.CurrentFrame;
        SkillCastCallback?.Invoke(skill);
    }

    public void NotifySkillCooldown(Skill skill)
    {
        _lastSkillCdFrame = FrameSynchr.CurrentFrame;
        SkillCooldownCallback?.Invoke(skill);
    }

    public void UpdateFrame()
    {
        if (ActiveSkill is null)
        {
            ProcessCachedInput();
        }

        // By index: skills add and remove skills while they update.
        for (var i = 0; i < Skills.Count; i++)
        {
            var skill = Skills[i];
            var start = AllocationSites.Enter();
            skill.Update();
            AllocationSites.Leave(skill, nameof(skill.Update), start);
        }

        DestroyRemovedSkills();
    }

    public override void HashState(ref StateHash hash)
    {
        foreach (var skill in Skills)
        {
            hash.Add(GetSlotIndex(skill));
            skill.HashState(ref hash);
        }
    }

    protected override void OnInitialize(object? resMeta, EntityCreateInfo createInfo)
    {
        Entity.Skill = this;
        StoreModifiers = null;
        SkillCastCallback = null;
        SkillCooldownCallback = null;
        ProcessSkillInputCallback = null;
        _lastSkillCdFrame = 0;
        _cachedInput = null;
        ActiveSkill = null;
        Slots.Clear();

        var meta = resMeta as SkillResMeta ?? new SkillResMeta();
        var dynMeta = createInfo.GetMeta<SkillDynMeta>();
        for (var i = 0; i < meta.SlotCnt; i++)
        {
            Slots.Add(TakeSlot(i));
        }

        AddSkills(meta.PassiveSkills);
        if (dynMeta is not { ForbidActiveSkill: true })
        {
            AddActiveSkills(meta.ActiveSkills);
            AddSkills(meta.ExtraSkill);
        }

        if (dynMeta is not null)
        {
            AddCarriedSkills(dynMeta);
        }
    }

    protected override void OnUninitialize()
    {
        _cachedInput = null;
        Slots.Clear();

        DestroyRemovedSkills();
        while (Skills.Count > 0)
        {
            var skill = Skills[^1];
            Skills.RemoveAt(Skills.Count - 1);
            SkillManager.DestroySkill(skill);
        }

        // A skill that is destroyed may remove skills that it had added.
        DestroyRemovedSkills();

        ActiveSkill = null;
        EntityGroup.DestroyAll();
        SkillCastCallback = null;
        Entity.Skill = null;
    }

    protected override void OnEnable() => StartUpdating(FrameUpdatePriority.Common, this);

    protected override void OnDisable() => StopUpdating();

    private SkillSlot TakeSlot(int index)
    {
        if (index == _ownSlots.Count)
        {
            _ownSlots.Add(new SkillSlot(index));
        }

        var slot = _ownSlots[index];
        slot.Reset();
        return slot;
    }

    private void AddSkills(List<uint> skillIds)
    {
        foreach (var skillId in skillIds)
        {
            AddSkill(skillId);
        }
    }

    private void AddActiveSkills(List<uint> skillIds)
    {
        for (var i = 0; i < skillIds.Count; i++)
        {
            if (AddSkill(skillIds[i]) is { } skill)
            {
                SetSlotDefault(i, skill);
            }
        }
    }

    private void AddCarriedSkills(SkillDynMeta dynMeta)
    {
        foreach (var item in dynMeta.Skills)
        {
            if (item.SkillId != 0 && AddSkill(item.SkillId) is { } skill)
            {
                SetSlotDefault(item.SlotIdx, skill);
                skill.InitStoreRatio(item.StoreRatio);
            }
        }

        if (dynMeta.UltimateSkillEnergyRatio > 0)
        {
            GetSlot(Slots.Count - 1)?.DefaultSkill?.IncStoreRatio(dynMeta.UltimateSkillEnergyRatio, SkillStoreType.Default);
        }
    }

    private void ProcessCachedInput()
    {
        if (_cachedInput is not { } input)
        {
            return;
        }

        _cachedInput = null;
        if (GetSkillBySlot(input.Index) is not { } skill)
        {
            return;
        }

        switch (skill.ProcessInput(input))
        {
            case SkillInputResult.Success:
                ProcessSkillInputCallback?.Invoke(skill, input);
                break;
            case SkillInputResult.NoTarget:
                BattleHost.View.ShowHostTip(Entity, "SkillInputTips_NoTarget");
                break;
            case SkillInputResult.Forbid:
                BattleHost.View.ShowHostTip(Entity, "SkillInputTips_Forbid");
                break;
        }
    }

    private void DestroyRemovedSkills()
    {
        for (var i = 0; i < _toRemoveSkillList.Count; i++)
        {
            SkillManager.DestroySkill(_toRemoveSkillList[i]);
        }

        _toRemoveSkillList.Clear();
    }
}
