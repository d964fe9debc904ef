/*
 * Subscribes to the owner's hit point attribute from set-up to tear-down and gives the buff on
 * each drop; nothing here takes the buff back.
 */
namespace Tussle.Battle.Skills;

/// <summary>Gives the owner a buff whenever it loses hit points.</summary>
[ResMeta(typeof(SkillInjuredBuffMeta))]
public sealed class SkillInjuredBuff : PassiveBuffSkill<SkillInjuredBuffMeta>
{
    private readonly Action<long, long, Entity?> _onHpChange;

    public SkillInjuredBuff()
    {
        _onHpChange = OnHPValudUpdate;
    }

    protected override void OnInitialize() => Entity.Attr.GetAttr(AttrType.Hp, create: true)!.ValueUpdateDelg += _onHpChange;

    protected override void OnUninitialize() => Entity.Attr.GetAttr(AttrType.Hp)?.ValueUpdateDelg -= _onHpChange;

    private void OnHPValudUpdate(long oldVal, long newVal, Entity? causer)
    {
        // A rise or an unchanged value gives nothing: 500 to 450 gives the buff, 450 to 500 does
        // not.
        if (newVal < oldVal)
        {
            GiveBuff();
        }
    }
}

/// <summary>The settings of <see cref="SkillInjuredBuff"/>.</summary>
public sealed class SkillInjuredBuffMeta : PassiveBuffMeta;
