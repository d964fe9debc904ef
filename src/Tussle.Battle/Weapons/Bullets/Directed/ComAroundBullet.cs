/*
 * Places the bullet anew each frame from the root owner's position, an angle and a distance, so
 * that the circle follows a moving owner. InitBullet takes the start angle from the aim, and
 * UpdateFrame spends each step on distance first and on the angle after that.
 */
namespace Tussle.Battle.Weapons;

/// <summary>A bullet that moves out from its owner to its range and circles the owner once.</summary>
public sealed class ComAroundBullet : ComDirectionBullet
{
    private long _curDist;
    private long _curAngle;
    private long _startAngle;

    public override void InitBullet(BulletDynamicData data)
    {
        base.InitBullet(data);

        _curDist = 0;
        _startAngle = data.TargetDirAxis.ToAngle();
        _curAngle = _startAngle;
    }

    public override void UpdateFrame()
    {
        // Without an owner the chain ends at the bullet, which would then circle away from itself.
        var owner = Entity.GetOwnerEntity();
        if (owner == Entity || !owner.Enabled)
        {
            Entity.DestroySelf();
            return;
        }

        var radius = BulletMeta.MaxDistance;
        var step = FixedMath.FixMul(FrameSynchr.FixedSecondPerFrame(), Entity.Attr.GetAttrValue(AttrType.MoveSpeed));
        var newDist = MathUtility.Clamp(radius, _curDist - step, _curDist + step);
        // The arc gets what the way outwards leaves of the step: with radius 5, distance 4.5 and
        // step 1 it is 0.5, which turns the bullet by 0.1 radians.
        var arc = step - Math.Abs(newDist - _curDist);
        _curDist = newDist;
        // With no radius there is nothing to divide by, so a whole turn is added and the bullet
        // ends in this frame.
        _curAngle += radius > 0 ? FixedMath.FixDiv(arc, radius) : FixedMath.TwoPi;

        Transform.SetPosition(owner.Transform2D.Pos + Vector2d.CreateRotation(_curAngle).FixMul(_curDist), TransformType.Move);
        Transform.Angle = _curAngle + FixedMath.PiOver2;

        // This works because the angle is never wrapped.
        if (_curAngle - _startAngle >= FixedMath.TwoPi)
        {
            ProcessExplode(null);
        }
    }

    protected override void OnInitialize(object? resMeta, EntityCreateInfo createInfo)
    {
        base.OnInitialize(resMeta, createInfo);

        _curDist = 0;
        _curAngle = 0;
        _startAngle = 0;
        ListenToContacts();
    }

    protected override void OnTouchUnit(ComGameUnit unit, CollisionPair pair)
    {
        if (CanStrike(unit))
        {
            Strike(unit);
        }
    }
}
