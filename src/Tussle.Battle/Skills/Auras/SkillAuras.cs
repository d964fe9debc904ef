/*
 * Maps a switchable aura onto the skill states: UpdateReady enters Using once the aura is switched
 * on and the owner lives, and UpdateUsing goes to Cooldown when either fails. While in Using, the
 * effect is shown and the timer of AuraSkill calls RefreshAuras, which buffs the filtered units in
 * the radius. Other code steers it through IsActive alone, so no cast is needed.
 */
namespace Tussle.Battle.Skills;

/// <summary>A passive aura that runs while it is switched on and its owner lives.</summary>
[ResMeta(typeof(SkillAurasMeta))]
public sealed class SkillAuras : AuraSkill<SkillAurasMeta>
{
    private readonly SkillEffect _effect = new();

    /// <summary>
    /// Setting this changes no state at once; the next UpdateReady or UpdateUsing acts on it.
    /// </summary>
    public bool IsActive { get; set; }

    public override CastType CastType => CastType.None;

    private bool ShouldRun => IsActive && IsOwnerAlive;

    protected override void Warmup(SkillAurasMeta meta, uint skinId)
    {
        Warmupper.WarmupBuff(meta.BuffResId, skinId);
        // The scale is the diameter: the default radius of 5 warms the effect up at 10.
        Warmupper.WarmupArtRes(meta.AurasEffect, skinId, scale: 2 * meta.Radius);
    }

    protected override void OnInitialize()
    {
        base.OnInitialize();
        IsActive = Meta.Active;
    }

    protected override void OnUninitialize()
    {
        IsActive = false;
        _effect.Release();
    }

    protected override void UpdateReady()
    {
        if (ShouldRun)
        {
            ChangeState(SkillState.Using);
        }
    }

    protected override void EnterUsing()
    {
        _effect.Show(Meta.AurasEffect, SkinId, CircleOnOwner(Meta.Radius));
        if (!Meta.VisableForEnemy)
        {
            // The view may be absent, and then there is nothing to restrict.
            _effect.View?.ShowOnlyToCamp(Entity.CampId);
        }

        // The first buff comes a full interval after the start, not with it.
        RestartTimer();
    }

    protected override void UpdateUsing()
    {
        if (ShouldRun)
        {
            RunTimer();
        }
        else
        {
            ChangeState(SkillState.Cooldown);
        }
    }

    protected override void ExitUsing() => _effect.Hide();

    protected override void RefreshAuras() => BuffAround(Meta.BuffResId, Meta.Radius, Meta.Camp, Meta.Mask);

    /// <summary>
    /// Replaces the base test, so the filter decides alone, after the camp and mask of the search.
    /// </summary>
    protected override bool Affects(Entity target) => TargetFilter.Check(Meta.Filter, Context, Entity, target);
}

/// <summary>The settings of <see cref="SkillAuras"/>.</summary>
public sealed class SkillAurasMeta : AuraMeta
{
    [Fixed] public long Radius = 5 * FixedMath.One;
    [ResourcePath] public string? AurasEffect;
    public bool VisableForEnemy = true;
    public CampCheckType Camp = CampCheckType.All;
    public PhysicsLayer Mask = PhysicsLayer.Unit;
    public TargetFilterRes[] Filter = [];
    [ResId(typeof(BuffRes))] public uint BuffResId;

    /// <summary>Whether it begins switched on.</summary>
    public bool Active = true;
}
