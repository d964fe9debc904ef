/*
 * Spends a clip of volleys at a fixed interval for as long as the skill stays in Using.
 * ProcessInput enters and leaves that state, and UpdateUsing saves up frame time, turns _curAngle
 * and _curPos towards the aim, fires and counts down the clip. Letting go returns to Ready, while
 * an empty clip leads to Cooldown, whose end refills it.
 */
namespace Tussle.Battle.Skills;

/// <summary>Fires volleys while the button is held, swinging towards the aim, and cools down on an empty clip.</summary>
[ResMeta(typeof(SkillContinueBulletMeta))]
public sealed class SkillContinueBullet : VolleyBulletSkill<SkillContinueBulletMeta>
{
    private int _clipCnt;
    private long _emitTimeMs;
    private long _curAngle;
    private Vector2d _curPos;

    public override CastType CurrentInputType => State is SkillState.Ready or SkillState.Using ? CastType : CastType.None;

    public override CtrlFlag CtrlFlag => CtrlFlag.Press | CtrlFlag.Drag | CtrlFlag.Release;

    public override bool NeedEnergy => Meta.ClipCnt > 0;

    /// <summary>
    /// Multiplies before dividing so that the integer division keeps the fraction: 3 of 10 volleys
    /// left gives 0.3 in fixed point.
    /// </summary>
    public override long EnergyRatio => NeedEnergy ? _clipCnt * FixedMath.One / Meta.ClipCnt : 0;

    public override long CastHeight => Transform.Scale.FixMul(Meta.Height);

    private bool IsClipEmpty => NeedEnergy && _clipCnt < 1;

    public override Vector2d? GetDefaultPos() => FindNearestTargetPos();

    public override void ResetEnergy(bool full) => _clipCnt = full ? Meta.ClipCnt : 0;

    public override SkillInputResult ProcessInput(SkillInput input)
    {
        if (GetRefusal() is { } refusal)
        {
            return refusal;
        }

        ConvertSkillInput(input);
        if (State == SkillState.Using && !input.Pressing)
        {
            // Letting go neither cools down nor refills: with 4 of 10 volleys left, the next press
            // starts from 4.
            ChangeState(SkillState.Ready);
        }
        else if (State == SkillState.Ready && input.Type == SkillInputType.Press)
        {
            ChangeState(SkillState.Using);
        }

        return SkillInputResult.Success;
    }

    protected override void OnInitialize()
    {
        base.OnInitialize();
        _emitTimeMs = 0;
        _curAngle = 0;
        _curPos = Vector2d.Zero;
    }

    protected override void ExitCooldown()
    {
        _clipCnt = Meta.ClipCnt;
        base.ExitCooldown();
    }

    protected override void EnterUsing()
    {
        // Starts right on the aim, so the first volley does not swing in from where the last hold
        // ended.
        _curAngle = TargetDir.ToAngle();
        _curPos = TargetPos;
    }

    protected override void UpdateUsing()
    {
        // The release of a dead caster is refused, so death has to stand in for it.
        if (IsClipEmpty || !IsOwnerAlive)
        {
            // The empty clip is tested first, since only the way through Cooldown refills it here,
            // even for a dead caster.
            ChangeState(IsClipEmpty ? SkillState.Cooldown : SkillState.Ready);
            return;
        }

        _emitTimeMs += FrameSynchr.MsPerFrame;
        // Time left over is carried on: 250 ms at an interval of 100 fires twice and keeps 50. The
        // state is tested again each round because SpendVolley may have emptied the clip.
        while (State == SkillState.Using && _emitTimeMs >= Meta.EmitItvlMs)
        {
            _emitTimeMs -= Meta.EmitItvlMs;
            TurnHalfwayToAim();
            EmitBullet();
            SpendVolley();
        }
    }

    protected override void ExitUsing() => _emitTimeMs = 0;

    protected override void CreateDirBullet() => FireFan(FanAround(_curAngle), Transform.Pos, CastHeight);

    protected override void CreatePosBullet() => FireAtPos(_curPos);

    private void TurnHalfwayToAim()
    {
        // Wrapping the difference to within half a turn makes the swing take the short way: from
        // 170 to -170 degrees, -340 becomes 20 and the turn is 10.
        _curAngle += FixedMath.Repeat(TargetDir.ToAngle() - _curAngle, FixedMath.TwoPi, -FixedMath.Pi) / 2;
        _curPos += (TargetPos - _curPos) / 2;
    }

    private void SpendVolley()
    {
        if (NeedEnergy)
        {
            _clipCnt--;
        }

        if (IsClipEmpty)
        {
            ChangeState(SkillState.Cooldown);
        }
    }
}

/// <summary>The settings of <see cref="SkillContinueBullet"/>.</summary>
public sealed class SkillContinueBulletMeta : VolleyMeta
{
    [Fixed] public long Height;

    // Stored records carry these two, but they have no effect.
    [Fixed] public long BiasAngle;
    [Fixed] public long BiasStepAngle;

    public int EmitItvlMs = 100;

    /// <summary>The volleys in a clip; with 0 or less it never runs out.</summary>
    public int ClipCnt = 10;

    /// <summary>
    /// With an interval of 0 the loop in UpdateUsing would use up no time, and a clip that never
    /// runs out would keep it going forever.
    /// </summary>
    protected override void Validate() => RequirePositive(EmitItvlMs, nameof(EmitItvlMs));
}
