/*
 * Listens to a unit's cast callback while the clip runs; the first cast that matches the settings
 * runs the action and ends the clip.
 */
namespace Tussle.Battle.Sequences;

/// <summary>The settings of <see cref="FcWaitCastSkill"/>.</summary>
public sealed class FcWaitCastSkillMeta
{
    public FsParamIndex Caster = FsParamIndex.Param0;

    /// <summary>The skills that count; all, when empty.</summary>
    [ResId(typeof(SkillRes))] public uint[] SkillIds = [];

    public FsAction Action = new();
}

/// <summary>Waits until a unit casts a skill.</summary>
[FunctionClipDesc("Skills", "Wait cast skill")]
[ResMeta(typeof(FcWaitCastSkillMeta))]
public sealed class FcWaitCastSkill : FunctionClip<FcWaitCastSkill, FcWaitCastSkillMeta>
{
    /// <summary>
    /// Held in a field so that starting again creates no new delegate and OnStop removes the one
    /// that OnStart added.
    /// </summary>
    private readonly Action<Skill> _onCastSkill;
    private PoolObjectHandle<ComSkill> _skills;

    public FcWaitCastSkill()
    {
        _onCastSkill = OnCastSkill;
    }

    protected override void OnStart()
    {
        // Kept for OnStop, which must unsubscribe from this component even if the slot has come to
        // hold another entity.
        _skills = Param.GetEntity(Meta.Caster)?.Skill;
        _skills.Value?.SkillCastCallback += _onCastSkill;
    }

    protected override void OnStop()
    {
        _skills.Value?.SkillCastCallback -= _onCastSkill;
        _skills = default;
    }

    protected override void Warmup(FcWaitCastSkillMeta meta, uint skinId) => meta.Action.Warmup(skinId);

    private void OnCastSkill(Skill skill)
    {
        // A skill without a Res counts only when SkillIds is empty, as it has no id to compare.
        if (IsRunning && (Meta.SkillIds.Length == 0 || (skill.Res is { } res && Meta.SkillIds.Contains(res.ResId))))
        {
            Meta.Action.DoAction(this, true);
            Finish();
        }
    }
}
