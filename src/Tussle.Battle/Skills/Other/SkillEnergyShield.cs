/*
 * Keeps one shield entity for the skill's whole life and switches it on and off instead of
 * creating one per cast. A release in Ready enters Using, which sets IsActive and moves on to
 * Cooldown at once, so from then on the shield lives by IsActive and its own countdown, not by the
 * skill state. OnUpdate counts the time down and moves the shield to the caster each frame.
 * OnActive and OnDeactive mirror each other: whatever one gives to the caster, the other must take
 * back.
 */
namespace Tussle.Battle.Skills;

/// <summary>Raises a shield entity that follows the caster for a while. The cooldown runs while it is up.</summary>
[ResMeta(typeof(SkillEnergyShieldMeta))]
public sealed class SkillEnergyShield : Skill<SkillEnergyShieldMeta>
{
    private const float CloseEffectSeconds = 2;

    /// <summary>
    /// Can outlive the entity it points to, so the code reads it through Shield.
    /// </summary>
    private PoolObjectHandle<Entity> _shieldEntity;
    private int _activeLeftTimeMs;
    private bool _isActive;

    public bool IsActive
    {
        get => _isActive;
        // Only a real change gets past the first test, so buff and animation overrides are given
        // and taken in pairs. Setting true while the shield is up does not restart its time.
        set
        {
            if (_isActive == value)
            {
                return;
            }

            _isActive = value;
            if (value)
            {
                OnActive();
            }
            else
            {
                OnDeactive();
            }
        }
    }

    public override CastType CastType => CastType.Self;

    public override int CastCount => 0;

    /// <summary>
    /// Null when the handle is empty or the entity has been destroyed. Callers then skip the
    /// entity, while buff, sounds and countdown go on without it.
    /// </summary>
    private Entity? Shield => _shieldEntity.Value is { Destroyed: false } shield ? shield : null;

    /// <summary>Never answers with success, so raising the shield is not reported to those who listen for input.</summary>
    public override SkillInputResult ProcessInput(SkillInput input)
    {
        if (GetRefusal() is { } refusal)
        {
            return refusal;
        }

        ConvertSkillInput(input);
        // Only a release in Ready raises the shield. Other input that was not refused changes no
        // state and gets the same answer.
        if (State == SkillState.Ready && input.Type == SkillInputType.Release)
        {
            ChangeState(SkillState.Using);
        }

        return SkillInputResult.Invalid;
    }

    protected override void Warmup(SkillEnergyShieldMeta meta, uint skinId)
    {
        Warmupper.WarmupEntity(meta.ShieldResId, skinId);
        Warmupper.WarmupBuff(meta.BuffId, skinId);
        Warmupper.WarmupAudio(meta.OpenAudio, skinId);
        Warmupper.WarmupAudio(meta.CloseAudio, skinId);
        Warmupper.WarmupArtRes(meta.CloseEffect, skinId);
    }

    protected override void OnInitialize()
    {
        var info = OwnedEntity(Meta.ShieldResId, Transform.Pos, Entity.SkinId);
        // Created switched off; OnActive enables it later.
        info.Enabled = false;
        _activeLeftTimeMs = 0;
        _shieldEntity = Context.EntityMgr.CreateEntity(info);
    }

    protected override void OnUninitialize()
    {
        // Must come before the shield is destroyed: lowering it still reads the shield's scale,
        // and would skip the closing effect if the entity were gone.
        IsActive = false;
        Shield?.DestroySelf();
        _shieldEntity = default;
    }

    protected override void OnUpdate()
    {
        if (!IsActive)
        {
            return;
        }

        _activeLeftTimeMs -= FrameSynchr.MsPerFrame;
        // Zero still counts as up. With 4000 ms and frames of 50 ms, say, the 80th update reaches
        // 0 and the 81st lowers the shield. A dead or invisible owner loses it sooner.
        if (_activeLeftTimeMs < 0 || !IsOwnerAlive || Entity.Abnormity.Check(EntityAbnormityType.Invisable))
        {
            IsActive = false;
        }
        else
        {
            PlaceShield();
        }
    }

    protected override void EnterUsing()
    {
        IsActive = true;
        // Using is left in the same call that enters it, which is why the countdown sits in
        // OnUpdate rather than in UpdateUsing.
        ChangeState(SkillState.Cooldown);
    }

    private void OnActive()
    {
        _activeLeftTimeMs = Meta.EffectTimeMs;

        // Placed first, so that its colliders do not wake where it was last lowered.
        PlaceShield();
        Shield?.Enabled = true;
        GiveBuff(Meta.BuffId, Entity);

        // A missing list counts as empty, here and in OnDeactive.
        foreach (var item in Meta.AoList ?? [])
        {
            Entity.Performer.AddAnimOverride(item.Src, item.Dest);
        }

        BattleHost.View.PlaySound(Meta.OpenAudio, Entity.SkinId, ViewPlace.On(Entity));
    }

    private void OnDeactive()
    {
        Shield?.Enabled = false;
        TakeBuff(Meta.BuffId, Entity);

        foreach (var item in Meta.AoList ?? [])
        {
            Entity.Performer.RemoveAnimOverride(item.Src, item.Dest);
        }

        BattleHost.View.PlaySound(Meta.CloseAudio, Entity.SkinId, ViewPlace.On(Entity));
        // The shield is disabled by now but not destroyed, so its scale can still size the effect.
        // The effect is placed half the caster's height above its HeightPos.
        if (Shield is { } shield)
        {
            var chestHeight = Transform.HeightPos + (Transform.Height / 2);
            var place = ViewPlace.At(Transform.Pos, chestHeight) with { Scale = shield.Transform2D.Scale };
            BattleHost.View.ShowEffect(Meta.CloseEffect, Entity.SkinId, place, CloseEffectSeconds);
        }
    }

    private void PlaceShield()
    {
        Shield?.Transform2D.SetPosition(Transform.Pos, TransformType.Move);
        Shield?.Transform2D.SetAngle(Transform.Angle);
    }
}

/// <summary>The settings of <see cref="SkillEnergyShield"/>.</summary>
public sealed class SkillEnergyShieldMeta
{
    [ResId(typeof(EntityRes))] public uint ShieldResId;
    public int EffectTimeMs = 4000;

    /// <summary>The caster has it while the shield is up.</summary>
    [ResId(typeof(BuffRes))] public uint BuffId;

    /// <summary>The animations that the caster plays otherwise while the shield is up.</summary>
    public AnimOverrideItem[]? AoList;

    [ResourcePath] public string? OpenAudio;
    [ResourcePath] public string? CloseEffect;
    [ResourcePath] public string? CloseAudio;
}
