namespace Tussle.Battle.Skills;

/// <summary>Gives the owner a buff whenever it loses hit points.</summary>
[ResMeta(typeof(SkillInjuredBuffMeta))]
public sealed class SkillInjuredBuff : PassiveBuffSkill<SkillInjuredBuffMeta>
{
    protected override void OnInitialize() => Entity.Attr.GetAttr(AttrType.Hp, create: true)!.ValueUpdateDelg += OnHPValudUpdate;

    protected override void OnUninitialize() => Entity.Attr.GetAttr(AttrType.Hp)?.ValueUpdateDelg -= OnHPValudUpdate;

    private void OnHPValudUpdate(long oldVal, long newVal, Entity? causer)
    {
        if (newVal < oldVal)
        {
            GiveBuff();
        }
    }
}

/// <summary>The settings of <see cref="SkillInjuredBuff"/>.</summary>
public sealed class SkillInjuredBuffMeta : PassiveBuffMeta;
