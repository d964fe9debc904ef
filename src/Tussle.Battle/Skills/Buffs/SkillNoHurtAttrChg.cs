namespace Tussle.Battle.Skills;

/// <summary>Keeps a buff on the owner while it has not been hit for some time.</summary>
[ResMeta(typeof(SkillNoHurtAttrChgMeta))]
public sealed class SkillNoHurtAttrChg : PassiveBuffSkill<SkillNoHurtAttrChgMeta>
{
    protected override void OnUpdate()
    {
        if (Entity.Unit is { IsAlive: true } && UnhurtTimeMs >= Meta.DelayMs)
        {
            GiveBuff();
        }
        else
        {
            Entity.Buff.RemoveBuff(Meta.BuffResId);
        }
    }
}

/// <summary>The settings of <see cref="SkillNoHurtAttrChg"/>.</summary>
public sealed class SkillNoHurtAttrChgMeta : PassiveBuffMeta
{
    public int DelayMs;
}
