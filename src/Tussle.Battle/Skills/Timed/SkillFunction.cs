namespace Tussle.Battle.Skills;

/// <summary>Runs functions on the caster, who does not attack meanwhile.</summary>
[ResMeta(typeof(SkillFunctionMeta))]
public sealed class SkillFunction : TimedFunctionSkill<SkillFunctionMeta>
{
    public override CastType CastType => CastType.Self;

    protected override void EnterUsing() => Entity.Abnormity.Add(EntityAbnormityType.PauseAttack);

    protected override void ExitUsing() => Entity.Abnormity.Remove(EntityAbnormityType.PauseAttack);

    protected override void Exec()
    {
        RunFunctions(Meta.Funcs, Entity);
        ShowEffect(CircleOnOwner(OwnerRadius));
    }
}

/// <summary>The settings of <see cref="SkillFunction"/>.</summary>
public sealed class SkillFunctionMeta : TimedFunctionMeta;
