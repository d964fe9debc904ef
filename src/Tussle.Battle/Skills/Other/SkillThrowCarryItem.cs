/*
 * Charges while the button is held and throws the carried item on release. A press in Ready enters
 * Using, where each update adds to the charge time; a release throws and starts the cooldown,
 * while a cancel goes back to Ready without one. CastDistance is worked out from the charge, and
 * Throw turns that distance into a speed.
 */
namespace Tussle.Battle.Skills;

/// <summary>Throws what the caster carries: the longer the button is held, the farther.</summary>
[ResMeta(typeof(SkillThrowCarryItemMeta))]
public sealed class SkillThrowCarryItem : Skill<SkillThrowCarryItemMeta>
{
    /// <summary>
    /// Reset on entering Using, not on leaving it, so CastDistance keeps the last charge until the
    /// next one begins. It is not capped here.
    /// </summary>
    private int _chargeTimeMs;

    public override CastType CastType => CastType.Direction;

    public override CastType CurrentInputType => State is SkillState.Ready or SkillState.Using ? CastType : CastType.None;

    public override CtrlFlag CtrlFlag => CtrlFlag.All;

    public override long CastDistance => Meta.Dist.FixMul(ChargeRatioOf(_chargeTimeMs, Meta.MaxChargeTimeMs));

    public override long CastRadius => OwnerRadius;

    /// <summary>
    /// EnterUsing and ExitUsing share this test so that each slowdown is undone exactly when one
    /// was applied. A ratio of one or more changes nothing.
    /// </summary>
    private bool SlowsDown => Meta.MoveSpeedRatio < FixedMath.One;

    public override SkillInputResult ProcessInput(SkillInput input)
    {
        if (GetRefusal() is { } refusal)
        {
            return refusal;
        }

        ConvertSkillInput(input);
        if (State == SkillState.Ready && input.Pressing)
        {
            ChangeState(SkillState.Using);
        }
        else if (State == SkillState.Using && input.Type == SkillInputType.Release)
        {
            // With nothing to throw this does nothing, yet the cooldown still follows.
            Throw();
            ChangeState(SkillState.Cooldown);
        }
        else if (State == SkillState.Using && input.Type == SkillInputType.Cancel)
        {
            ChangeState(SkillState.Ready);
        }

        return SkillInputResult.Success;
    }

    protected override void OnInitialize() => _chargeTimeMs = 0;

    protected override void EnterUsing()
    {
        _chargeTimeMs = 0;
        if (SlowsDown)
        {
            ScaleMoveSpeed(Meta.MoveSpeedRatio);
        }
    }

    protected override void UpdateUsing() => _chargeTimeMs += FrameSynchr.MsPerFrame;

    protected override void ExitUsing()
    {
        if (SlowsDown)
        {
            ScaleMoveSpeed(Meta.MoveSpeedRatio, undo: true);
        }
    }

    /// <summary>Just fast enough to cover the cast distance while it falls. What cannot fall is only let go.</summary>
    private void Throw()
    {
        // Covers both an owner without a package and a package with no current item.
        if (Entity.GetComponent<ComCarryPackage>() is not { CurItem: { } item } package)
        {
            return;
        }

        var height = item.GetCarriedHeight(Entity);
        var gravity = GameConfig.Instance.Gravity.FixMul(item.Meta.GravityRatio);
        // From height = gravity * time² / 2. A height of 1.25 under gravity 10 gives the root of
        // 0.25, so 0.5 seconds; a cast distance of 3 then needs speed 6. Without gravity or height
        // the time stays 0, which also keeps both divisions from dividing by zero.
        var fallTime = gravity > 0 && height > 0 ? (2 * height).FixDiv(gravity).FixSqrt() : 0;
        var speed = fallTime > 0 ? CastDistance.FixDiv(fallTime) : 0;
        package.Drop(TargetDir.Normalized.FixMul(speed));
    }
}

/// <summary>The settings of <see cref="SkillThrowCarryItem"/>.</summary>
public sealed class SkillThrowCarryItemMeta
{
    /// <summary>The distance at full charge.</summary>
    [Fixed] public long Dist = 5 * FixedMath.One;

    /// <summary>Slows the caster while it charges; it never speeds it up.</summary>
    [Fixed] public long MoveSpeedRatio = FixedMath.One;

    public int MaxChargeTimeMs = 1000;
}
