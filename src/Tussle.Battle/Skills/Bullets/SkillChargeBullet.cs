/*
 * Turns the time the button is held into the reach and strength of a volley. ProcessInput starts
 * the charge on a press and, on letting go, either fires or drops it, while UpdateCharge counts
 * the time in _chargeTimeMs. CastDistance and Fire both read that field, so it must survive
 * ExitCharge until EnterUsing has fired. The slowdown, animations, paused attack and camera lock
 * that EnterCharge applies are undone by ExitCharge.
 */
namespace Tussle.Battle.Skills;

/// <summary>A shot that gains range and power while the button is held. Letting go too early drops it, at no cost.</summary>
[ResMeta(typeof(SkillChargeBulletMeta))]
public sealed class SkillChargeBullet : VolleyBulletSkill<SkillChargeBulletMeta>, ICameraLock
{
    private const string RunAnimName = "run_down";
    private const float CameraSmoothSeconds = 0.3f;

    private readonly SkillSound _chargeSound = new();
    private PoolObjectHandle<Entity> _bulletEnt;
    private int _chargeTimeMs;

    public override CastType CurrentInputType => State is SkillState.Ready or SkillState.Charge ? CastType : CastType.None;

    public override CtrlFlag CtrlFlag => CtrlFlag.All;

    public override SkillInteractionType InteractionType =>
        CastType == CastType.Direction ? SkillInteractionType.Body : SkillInteractionType.Foot;

    public override long CastHeight => Transform.Scale.FixMul(Meta.Height);

    /// <summary>
    /// Grows during the charge, because Charged reads _chargeTimeMs; before a charge that time is 0
    /// and the range stands at its initial ratio.
    /// </summary>
    public override long CastDistance => BulletRange.FixMul(Charged(Meta.InitDistRatio));

    public override long MaxCastDistance => BulletRange;

    public int CameraLockPriority => 1;

    /// <summary>Frames the aimed range, and never less than the role usually sees.</summary>
    public CameraLockInfo CameraLockInfo
    {
        get
        {
            // Centres on the midpoint of the range: with a range of 8 and a TargetDir of length 1,
            // the middle lies 4 ahead and the radius is at least 4, so caster and far end both
            // fit.
            var middle = Transform.Pos + (TargetDir.FixMul(CastDistance) / 2);
            var radius = Math.Max((Entity.Unit?.UnitMeta as ResPlayerUnit)?.CameraRadius ?? 0, CastDistance / 2);
            return new CameraLockInfo(CameraSmoothSeconds, middle.ToVector2(), new Vector2d(radius, radius).ToVector2());
        }
    }

    protected override uint BulletSkinId => Entity.SkinId;

    /// <summary>
    /// Tested on entering and on leaving the charge, so the scaling and its undo stay paired; a
    /// ratio of 1 or more causes neither.
    /// </summary>
    private bool SlowsDown => Meta.MoveSpeedRatio < FixedMath.One;

    public override SkillInputResult ProcessInput(SkillInput input)
    {
        if (GetRefusal() is { } refusal)
        {
            return refusal;
        }

        // The input is taken over before any change of state, since entering Using fires with the
        // current aim.
        ConvertSkillInput(input);
        if (State == SkillState.Ready && input.Pressing)
        {
            ChangeState(SkillState.Charge);
        }
        else if (State == SkillState.Charge && !input.Pressing)
        {
            // Needs both a real release and enough time: with the default 500 ms, a release at 400
            // ms goes back to Ready and one at 500 ms fires. Input of another type that is not
            // pressing drops the charge, however long it was.
            var fires = input.Type == SkillInputType.Release && _chargeTimeMs >= Meta.ChargeCancelTimeMs;
            ChangeState(fires ? SkillState.Using : SkillState.Ready);
        }

        return SkillInputResult.Success;
    }

    protected override void Warmup(SkillChargeBulletMeta meta, uint skinId)
    {
        base.Warmup(meta, skinId);
        Warmupper.WarmupAudio(meta.ChargeAudio, skinId);
        Warmupper.WarmupAudio(meta.EmitAudio, skinId);
    }

    protected override void OnInitialize()
    {
        base.OnInitialize();
        _bulletEnt = default;
        _chargeTimeMs = 0;
    }

    // A dropped charge must not leave its range behind.
    protected override void EnterReady() => _chargeTimeMs = 0;

    protected override void EnterCharge()
    {
        _chargeTimeMs = 0;
        _chargeSound.Play(Meta.ChargeAudio, SkinId, Entity);
        if (SlowsDown)
        {
            ScaleMoveSpeed(Meta.MoveSpeedRatio);
        }

        if (!string.IsNullOrEmpty(Meta.RunAnim))
        {
            Entity.Performer.AddAnimOverride(RunAnimName, Meta.RunAnim);
        }

        if (!string.IsNullOrEmpty(Meta.ChargeAnim))
        {
            Entity.Performer.PlayMainAnim(Meta.ChargeAnim, AnimMode.Clamp);
            if (!string.IsNullOrEmpty(Meta.KeepAnim))
            {
                Entity.Performer.QueueMainAnim(Meta.KeepAnim, AnimMode.Loop);
            }
        }

        Entity.Abnormity.Add(EntityAbnormityType.PauseAttack);
        BattleHost.View.AddCameraLock(this, onlyForHost: Entity);
    }

    protected override void UpdateCharge()
    {
        _chargeTimeMs += FrameSynchr.MsPerFrame;
        // A refused input never reaches the release branch above, so the charge has to end itself
        // on death or a skill ban. It goes to Ready, not Cooldown, which keeps the dropped charge
        // free.
        if (!IsOwnerAlive || Entity.Abnormity.Check(EntityAbnormityType.ForbidSkill))
        {
            ChangeState(SkillState.Ready);
        }
    }

    protected override void ExitCharge()
    {
        _chargeSound.Stop();
        BattleHost.View.RemoveCameraLock(this);
        if (!string.IsNullOrEmpty(Meta.RunAnim))
        {
            Entity.Performer.RemoveAnimOverride(RunAnimName, Meta.RunAnim);
        }

        StopOwnAnim(Meta.ChargeAnim);
        StopOwnAnim(Meta.KeepAnim);
        Entity.Abnormity.Remove(EntityAbnormityType.PauseAttack);
        if (SlowsDown)
        {
            ScaleMoveSpeed(Meta.MoveSpeedRatio, undo: true);
        }
    }

    protected override void EnterUsing()
    {
        // ExitCharge removed the lock of the charge, so the shot takes one of its own, which
        // ExitUsing removes.
        BattleHost.View.AddCameraLock(this, onlyForHost: Entity);
        BattleHost.View.PlaySound(Meta.EmitAudio, Entity.SkinId, ViewPlace.On(Entity));
        EmitBullet();
        PlayOwnMainAnim(Meta.EmitAnim, AnimMode.Once);

        // This comes after EmitBullet because leaving Using clears the charge time that the
        // bullets are scaled by. With the setting on, the skill stays in Using and UpdateUsing
        // watches the bullet instead.
        if (!Meta.CdOnBulletDestroy)
        {
            ChangeState(SkillState.Cooldown);
        }
    }

    protected override void UpdateUsing()
    {
        if (!_bulletEnt.HasValue)
        {
            ChangeState(SkillState.Cooldown);
        }
    }

    protected override void ExitUsing()
    {
        _chargeTimeMs = 0;
        _bulletEnt = default;
        BattleHost.View.RemoveCameraLock(this);
    }

    protected override void CreateDirBullet()
    {
        // The height is added to the map position instead of being passed on as a bullet height,
        // so the fan starts further up the map.
        FireFan(FanAround(TargetDir.ToAngle()), Transform.Pos + new Vector2d(0, CastHeight));
        Recoil(Meta.BackOffset, Meta.BackTimeMs);
    }

    protected override Entity? Fire(Vector2d pos, long height, long angle, BulletDynamicData data)
    {
        // Both ratios are set before the base call, which creates the bullet and arms it with this
        // data.
        data.AtkPointRatio = Charged(Meta.InitAtkRatio);
        data.AtkDistanceRatio = Charged(Meta.InitDistRatio);
        // Each bullet of a volley overwrites the handle, so UpdateUsing waits for the one created
        // last.
        _bulletEnt = base.Fire(pos, height, angle, data);
        return _bulletEnt;
    }

    /// <summary>A ratio that grows to 1 with the charge.</summary>
    private long Charged(long initialRatio)
    {
        // An initial ratio of 0.5 at half charge gives 0.75; an initial ratio of 1 stays 1
        // throughout, so the default settings gain nothing from charging.
        return FixedMath.FixLerp(initialRatio, FixedMath.One, ChargeRatioOf(_chargeTimeMs, Meta.MaxChargeTimeMs));
    }
}

/// <summary>The settings of <see cref="SkillChargeBullet"/>.</summary>
public sealed class SkillChargeBulletMeta : VolleyMeta
{
    [Fixed] public long Height;

    /// <summary>The recoil of a fan.</summary>
    [Fixed] public long BackOffset;

    public int BackTimeMs;

    /// <summary>The cooldown waits until the last bullet is gone.</summary>
    public bool CdOnBulletDestroy;

    /// <summary>The shortest charge that fires. Computers let go at once, so their roles need 0.</summary>
    public int ChargeCancelTimeMs = 500;

    public int MaxChargeTimeMs = 1000;
    [Fixed] public long InitAtkRatio = FixedMath.One;
    /// <summary>
    /// Scales the aimed range and the bullet's own distance alike, so what the player sees while
    /// aiming matches the shot.
    /// </summary>
    [Fixed] public long InitDistRatio = FixedMath.One;

    /// <summary>Slows the caster while it charges; it never speeds it up.</summary>
    [Fixed] public long MoveSpeedRatio = FixedMath.One;

    [ResourcePath] public string? ChargeAudio;
    public string? RunAnim;
    public string? ChargeAnim;

    /// <summary>Loops after <see cref="ChargeAnim"/>.</summary>
    public string? KeepAnim;

    public string? EmitAnim;
    [ResourcePath] public string? EmitAudio;
}
