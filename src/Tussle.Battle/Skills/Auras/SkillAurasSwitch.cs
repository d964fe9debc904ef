/*
 * Runs one of several aura variants on the timer of AuraSkill, whatever the cast does. A cast
 * moves _curAurasIdx on to the next variant, and the icon, target settings and buff are all read
 * through Variant, so they change together. All variants share one radius.
 */
namespace Tussle.Battle.Skills;

/// <summary>An aura that always runs. A cast steps on to its next variant.</summary>
[ResMeta(typeof(SkillAurasSwitchMeta))]
public sealed class SkillAurasSwitch : AuraSkill<SkillAurasSwitchMeta>
{
    private int _curAurasIdx;

    /// <summary>
    /// With fewer than two variants there is nothing to step to, so the skill takes no cast.
    /// </summary>
    public override CastType CastType => VariantCount > 1 ? CastType.Self : CastType.None;

    public override uint CurrentIconId => Variant is { IconId: not 0 } variant ? variant.IconId : Res.ResId;

    public override CampTypeMask CampType => Variant?.TargetCamp ?? CampTypeMask.None;

    public override TargetTypeMask TargetType => Variant?.TargetType ?? TargetTypeMask.None;

    private int VariantCount => Meta.AurasList?.Length ?? 0;

    /// <summary>
    /// Null when the list is missing or empty, in which case the refresh gives no buff.
    /// </summary>
    private SkillAurasItem? Variant => VariantCount > 0 ? Meta.AurasList![_curAurasIdx] : null;

    protected override void Warmup(SkillAurasSwitchMeta meta, uint skinId)
    {
        foreach (var variant in meta.AurasList ?? [])
        {
            Warmupper.WarmupBuff(variant.BuffResId, skinId);
        }
    }

    protected override void OnInitialize()
    {
        base.OnInitialize();
        _curAurasIdx = 0;
    }

    protected override void OnUpdate() => RunTimer();

    protected override void EnterUsing()
    {
        if (VariantCount > 1)
        {
            // Wraps round at the end: with three variants, index 2 becomes (2 + 1) % 3 = 0. The
            // timer runs on, so the new buff arrives with the next refresh, while the old one
            // fades by its own life time.
            _curAurasIdx = (_curAurasIdx + 1) % VariantCount;
            IncDisplayVersion();
            ChangeState(SkillState.Cooldown);
        }
    }

    protected override void RefreshAuras()
    {
        if (Variant is { } variant)
        {
            BuffAround(variant.BuffResId, Meta.Radius);
        }
    }
}

/// <summary>The settings of <see cref="SkillAurasSwitch"/>.</summary>
public sealed class SkillAurasSwitchMeta : AuraMeta
{
    [Fixed] public long Radius;
    public SkillAurasItem[]? AurasList;
}

/// <summary>One variant of a <see cref="SkillAurasSwitch"/>.</summary>
public sealed class SkillAurasItem
{
    public CampTypeMask TargetCamp = CampTypeMask.FriendCamp;
    public TargetTypeMask TargetType = TargetTypeMask.AllUnit;
    [ResId(typeof(BuffRes))] public uint BuffResId;

    /// <summary>With 0, the button shows the icon of the skill's own id.</summary>
    public uint IconId;
}
