/*
 * Keeps a stance's aura apart from the cast that starts it. EnterUsing switches the owner's other
 * stances off and this one on, then goes straight to Cooldown, while OnUpdate keeps renewing the
 * buff. The IsAurasActive setter is the one way on or off, and keeps the effect and timer in step
 * with the flag.
 */
namespace Tussle.Battle.Skills;

/// <summary>A stance. Its aura stays on from the cast until the owner takes another stance or dies.</summary>
[ResMeta(typeof(SkillAurasActivateMeta))]
public sealed class SkillAurasActivate : AuraSkill<SkillAurasActivateMeta>
{
    private readonly SkillEffect _effect = new();
    private bool _isActive;

    public bool IsAurasActive
    {
        get => _isActive;
        set
        {
            // Acts on a change only, so casting an active stance again neither restarts its timer
            // nor shows its effect anew.
            if (_isActive == value)
            {
                return;
            }

            _isActive = value;
            if (value)
            {
                OnAurasActive();
            }
            else
            {
                OnAurasDeactive();
            }
        }
    }

    public override CastType CastType => CastType.Self;

    public override CampTypeMask CampType => Meta.TargetCamp;

    public override TargetTypeMask TargetType => Meta.TargetType;

    public override long CastDistance => Meta.Raidus;

    protected override void Warmup(SkillAurasActivateMeta meta, uint skinId)
    {
        Warmupper.WarmupFunction(meta.ActivateFunc, skinId);
        Warmupper.WarmupBuff(meta.BuffResId, skinId);
        Warmupper.WarmupArtRes(meta.AurasEffect, skinId, scale: 2 * meta.Raidus);
    }

    protected override void OnUninitialize()
    {
        // Goes through the setter, so that an active effect is hidden before it is released.
        IsAurasActive = false;
        _effect.Release();
    }

    protected override void OnUpdate()
    {
        // Death switches the aura off for good: a revived owner has to cast again.
        IsAurasActive &= IsOwnerAlive;
        if (IsAurasActive)
        {
            RunTimer();
        }
    }

    protected override void EnterUsing()
    {
        // Without a skill component the count is null, the comparison is false and the loop is
        // skipped.
        for (var i = 0; i < Entity.Skill?.Slots.Count; i++)
        {
            if (Entity.Skill.Slots[i].Skill is SkillAurasActivate stance && stance != this)
            {
                stance.IsAurasActive = false;
            }
        }

        IsAurasActive = true;
        RunFunctions(Meta.ActivateFunc, Entity);
        // Gives the buff at once, rather than after the first interval. The timer is not touched,
        // so the next timed refresh comes no later.
        RefreshAuras();
        ChangeState(SkillState.Cooldown);
    }

    protected override void RefreshAuras() => BuffAround(Meta.BuffResId, Meta.Raidus);

    private void OnAurasActive()
    {
        RestartTimer();
        _effect.Show(Meta.AurasEffect, SkinId, CircleOnOwner(Meta.Raidus));
    }

    private void OnAurasDeactive() => _effect.Hide();
}

/// <summary>The settings of <see cref="SkillAurasActivate"/>.</summary>
public sealed class SkillAurasActivateMeta : AuraMeta
{
    public CampTypeMask TargetCamp = CampTypeMask.Self | CampTypeMask.FriendCamp;
    public TargetTypeMask TargetType = TargetTypeMask.Character;
    [ResId(typeof(BuffRes))] public uint BuffResId;
    [Fixed] public long Raidus = 5 * FixedMath.One;
    [ResourcePath] public string? AurasEffect;

    /// <summary>Run on the owner at every cast.</summary>
    public FunctionRes[]? ActivateFunc;
}
