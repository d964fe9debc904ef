namespace Tussle.Battle.Sequences;

/// <summary>Ends the cast and starts the cooldown, while the rest of the sequence plays out by itself.</summary>
[FunctionClipDesc("Skills", "Skill cooldown")]
[ResMeta(typeof(FunctionClipTickMeta))]
public sealed class FcSkillCooldown : FunctionClipTick<FcSkillCooldown, FunctionClipTickMeta>
{
    protected override void OnTick()
    {
        if (Param.GetEntity(0)?.Skill is not null && Param.GetObject<FunctionSeqSkillBase>(0) is { } skill)
        {
            skill.DetachFuncionSeq();
            skill.BeginCoolDown();
        }
    }
}
