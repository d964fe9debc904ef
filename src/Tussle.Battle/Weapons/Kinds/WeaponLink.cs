namespace Tussle.Battle.Weapons;

/// <summary>
/// A tether that ties itself to the nearest unit in reach and hits it at a steady rate. It takes no input and has no attack steps.
/// </summary>
[ResMeta(typeof(WeaponLinkMeta))]
public sealed class WeaponLink : Weapon
{
    private WeaponLinkMeta _weaponMeta = null!;
    private int _atkTimeMs;
    private bool _isShown;
    private IEffectView? _linkEffect;
    private uint _soundHandle;

    public WeaponLinkMeta WeaponMeta => _weaponMeta;

    public override WeaponCastType CastType => WeaponCastType.Direction;

    public override Vector2d CurAtkDir => CurrentTarget is { } target ? DirectionTo(target) : Vector2d.Zero;

    public override long CastDistance => ScaleByCarrier(WeaponMeta.AtkDistance, AttrType.Scale);

    public override bool CanFindTarget => SelectNearestTarget() is not null;

    public override TargetTypeMask TargetTypeMask => WeaponMeta.TargetType;

    public override CampTypeMask CampTypeMask => WeaponMeta.TargetCamp;

    protected override UnitSelectionPriorty SelPri => WeaponMeta.SelPri;

    // Unlike the cast distance, the real reach does not grow with the carrier.
    private SearchArea Reach => new(Transform.Pos, WeaponMeta.AtkDistance, PhysicsLayer.Unit, PhysicsLayer.BulletBlock);

    public override void Warmup(object? resMeta, uint skinId)
    {
        base.Warmup(resMeta, skinId);
        if (resMeta is WeaponLinkMeta meta)
        {
            Warmupper.WarmupAudio(meta.AtkAudio, skinId);
            Warmupper.WarmupArtRes(meta.LinkEffect, skinId);
            Warmupper.WarmupFunction(meta.Funcs, skinId);
        }
    }

    public override void UpdateFrame()
    {
        CurrentTarget = IsEquipped && MayAttack ? SelectNearestTarget()?.Entity : null;
        if (CurrentTarget is not { } target)
        {
            HideLink();
            UpdateReloadClip();
            return;
        }

        ShowLink();
        _linkEffect?.SetLinkTarget(target);

        // The timer rests without a target, and a hit drops whatever it had in excess.
        _atkTimeMs += FrameSynchr.MsPerFrame;
        if (_atkTimeMs >= GetIntervalMs(WeaponMeta.AttackSpeed))
        {
            _atkTimeMs = 0;
            ProcessOneShot(target);
        }
    }

    /// <summary>Of the units with the highest priority, the one whose edge is nearest.</summary>
    public ComGameUnit? SelectNearestTarget() => FindUnitByRule(Reach, TargetFilterRule.MinDistance);

    public ComGameUnit? SelectionTargetAround() => SelectNearestTarget();

    public ComGameUnit? SelectMinHpTarget() => FindUnitByRule(Reach, TargetFilterRule.MinHp);

    public ComGameUnit? SelectMaxHpTarget() => FindUnitByRule(Reach, TargetFilterRule.MaxHp);

    public ComGameUnit? SelectMaxLostHpTarget() => FindUnitByRule(Reach, TargetFilterRule.MaxLostHp);

    public override void HashState(ref StateHash hash)
    {
        base.HashState(ref hash);
        hash.Add(_atkTimeMs);
    }

    protected override void OnInitialize()
    {
        base.OnInitialize();

        _weaponMeta = (WeaponLinkMeta)BaseWeaponMeta;
        _atkTimeMs = 0;
    }

    protected override void OnUninitialize()
    {
        HideLink();
        _linkEffect?.Release();
        _linkEffect = null;
        _weaponMeta = null!;
        CurrentTarget = null;
    }

    protected override void OnPress()
    {
        // Whatever the control mode, the button starts nothing: no update would ever end that attack.
    }

    protected override void OnRelease() => Axis = Vector2d.Zero;

    protected override void OnActive()
    {
        _atkTimeMs = 0;
        ShowLink();
    }

    protected override void OnDeactive() => HideLink();

    private void ProcessOneShot(Entity target)
    {
        Strike(target, ScaleByCarrier(WeaponMeta.AtkPoint, AttrType.AttackPointRatio), WeaponMeta.Funcs);
    }

    private void ShowLink()
    {
        if (_isShown)
        {
            return;
        }

        _isShown = true;
        var view = BattleHost.View;
        var root = ViewPlace.On(Entity);
        _linkEffect ??= view.CreateEffect(WeaponMeta.LinkEffect, Entity.SkinId, root with { Height = WeaponMeta.EmitHeight });
        _linkEffect?.SetVisible(true);
        _soundHandle = view.PlaySound(WeaponMeta.AtkAudio, Entity.SkinId, root, loop: true, SoundVolume);
    }

    private void HideLink()
    {
        if (!_isShown)
        {
            return;
        }

        _isShown = false;
        _linkEffect?.SetVisible(false);
        BattleHost.View.StopSound(_soundHandle);
        _soundHandle = 0;
    }
}
