namespace Tussle.Battle.Entities;

// Auto attack: the component fires by itself, at a designated target or at whatever the weapon finds.
public partial class ComWeaponCtrl
{
    private PoolObjectHandle<ComGameUnit> _autoAtkTarget;
    private int _lastCheckTargetFrame;
    private int _checkTargetItvlMs;
    private bool _enableAutoAttack;

    public bool EnableAutoAttack => _enableAutoAttack;

    /// <summary>The unit that auto attack prefers, while it exists.</summary>
    public ComGameUnit? AutoAtkTarget
    {
        get => _autoAtkTarget.Value;
        set => _autoAtkTarget = value;
    }

    /// <summary><paramref name="itvlMs"/> is the least time between two searches for a target.</summary>
    public void SetAutoAttack(bool enable, ComGameUnit? target, int itvlMs)
    {
        AutoAtkTarget = target;
        _checkTargetItvlMs = itvlMs;
        if (enable == EnableAutoAttack)
        {
            return;
        }

        _enableAutoAttack = enable;
        if (!enable && CurrentWeapon is { } weapon)
        {
            weapon.Axis = _weaponDir;
            weapon.IsPressed = false;
        }
    }

    private void UpdateAutoAttack(Weapon weapon)
    {
        if (weapon.IsAttacking)
        {
            if (weapon.CurrentTarget is null)
            {
                weapon.IsPressed = false;
            }

            return;
        }

        weapon.IsPressed = TryAimAtDesignatedTarget(weapon) || TryPollForTarget(weapon);
    }

    private bool TryAimAtDesignatedTarget(Weapon weapon)
    {
        if (AutoAtkTarget is not { IsAlive: true, Entity: var target })
        {
            return false;
        }

        var offset = target.Transform2D.Pos - Entity.Transform2D.Pos;
        var castDistance = weapon.CastDistance;
        var reach = Math.Max(castDistance + FixedMath.One, castDistance * 6 / 5);
        if (offset.FastMagnitude() >= reach * reach || !weapon.CanAttakTargetAtCurrentPos(target))
        {
            return false;
        }

        // An axis of length one means the full cast distance.
        weapon.Axis = castDistance == 0 ? Vector2d.Zero : offset.FixDiv(castDistance);
        return true;
    }

    private bool TryPollForTarget(Weapon weapon)
    {
        if (FrameSynchr.MsPerFrame * (FrameSynchr.CurrentFrame - _lastCheckTargetFrame) <= _checkTargetItvlMs)
        {
            return false;
        }

        _lastCheckTargetFrame = FrameSynchr.CurrentFrame;
        if (!weapon.CanFindTarget)
        {
            return false;
        }

        // Without an aim the weapon picks its own target.
        weapon.Axis = Vector2d.Zero;
        return true;
    }

    private void ResetAutoAttack()
    {
        _enableAutoAttack = false;
        AutoAtkTarget = null;
        _lastCheckTargetFrame = 0;
        _checkTargetItvlMs = 0;
    }
}
