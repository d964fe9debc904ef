namespace Tussle.Battle.Effects;

/// <summary>The settings of <see cref="BaSkillTrigger"/>.</summary>
public sealed class BaSkillTriggerMeta
{
    /// <summary>When empty, any skill will do.</summary>
    [ResId(typeof(SkillRes))] public uint[] SkillIds = [];

    public FunctionRes[]? Fn;
}

/// <summary>Runs functions on the bearer when it uses a skill.</summary>
[ResMeta(typeof(BaSkillTriggerMeta))]
public sealed class BaSkillTrigger : BuffAction<BaSkillTriggerMeta>
{
    private readonly Action<Skill> _onCast;

    public BaSkillTrigger()
    {
        _onCast = OnCast;
    }

    public override void OnStart() => Owner.Skill?.SkillCastCallback += _onCast;

    public override void OnStop() => Owner.Skill?.SkillCastCallback -= _onCast;

    protected override void Warmup(BaSkillTriggerMeta meta, uint skinId) => Warmupper.WarmupFunction(meta.Fn, skinId);

    private void OnCast(Skill skill)
    {
        if (IsBound && (Meta.SkillIds.Length == 0 || Meta.SkillIds.AsSpan().Contains(skill.Res.ResId)))
        {
            ExecOnOwner(Meta.Fn);
        }
    }
}
