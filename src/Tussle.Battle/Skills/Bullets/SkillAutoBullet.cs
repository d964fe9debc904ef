namespace Tussle.Battle.Skills;

/// <summary>Fires at the targets that are in range when the button is pressed. Without any, it cannot be cast.</summary>
[ResMeta(typeof(SkillAutoBulletMeta))]
public sealed class SkillAutoBullet : AutoAimBulletSkill<SkillAutoBulletMeta>
{
    public override CastType CastType => CastType.Self;

    protected override uint BulletSkinId => BulletCastType == CastType.Direction ? SkinId : Entity.SkinId;

    public override SkillInputResult ProcessInput(SkillInput input)
    {
        if (State != SkillState.Ready)
        {
            return SkillInputResult.Invalid;
        }

        return GetRefusal() ?? (FindTargets() ? Cast(input) : SkillInputResult.NoTarget);
    }

    protected override void EnterUsing() => Entity.Abnormity.Add(EntityAbnormityType.ForbidAttack);

    protected override void UpdateUsing()
    {
        if (CurStateLastTimeMs >= Meta.EmitDelayMs)
        {
            EmitBullet();
            ChangeState(SkillState.Cooldown);
        }
    }

    protected override void ExitUsing()
    {
        Entity.Abnormity.Remove(EntityAbnormityType.ForbidAttack);
        ForgetTargets();
    }
}

/// <summary>The settings of <see cref="SkillAutoBullet"/>.</summary>
public sealed class SkillAutoBulletMeta : AutoAimMeta
{
    public int EmitDelayMs;
}
