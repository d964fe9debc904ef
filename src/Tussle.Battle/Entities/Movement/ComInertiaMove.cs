/*
 * Moves a body by the velocity it was measured to have in the last frame, so pushes by others
 * carry on as its own motion. UpdateFrame reads that velocity from the transform, reflects it off
 * contacts and then off the map's border, damps and caps it, and moves the body by the result. The
 * steps all work on _vel in turn, so their order matters.
 */
namespace Tussle.Battle.Entities;

/// <summary>Keeps going the way it last moved or was pushed, bouncing off colliders and the map's border, like a ball.</summary>
[ResMeta(typeof(ResMetaInertiaMove))]
[RequireCom(typeof(ComTransform2D), typeof(ComPhysics2D))]
public class ComInertiaMove : ComMovable
{
    private const int WindCatchUpMs = 500;

    private ResMetaInertiaMove _meta = null!;
    private Vector2d _vel;

    public override bool IsMoving => CanMove && _vel.SqrMagnitude() != 0;

    public override Vector2d Velocity => _vel;

    // After the collision world's push-outs and the closing of the transform's frame, which it measures.
    protected override FrameUpdatePriority UpdatePriority => FrameUpdatePriority.PostPhysics;

    public override void ApplyWind(Vector2d dir, long speed)
    {
        var gap = FixedMath.FixMul(speed, _meta.WindMoveFactor) - dir.Dot(_vel);
        if (CanMove && gap > 0)
        {
            _vel += dir.FixMul(gap) * FrameSynchr.MsPerFrame / WindCatchUpMs;
        }
    }

    public override void UpdateFrame()
    {
        // Read before the CanMove test, so that Velocity stays true to the actual motion while the
        // body may not move by itself.
        _vel = Transform.LastFrameVelocity;
        if (!CanMove)
        {
            return;
        }

        if (Entity.Physics2D?.MainCollider is { } collider)
        {
            BounceOffContacts(collider);
            // The border comes after the contacts, so a bounce off a collider cannot leave the
            // body heading out of the map.
            BounceOffBorder(collider.Aabb);
        }

        if (_vel == Vector2d.Zero)
        {
            return;
        }

        var deltaTime = FrameSynchr.FixedSecondPerFrame();
        if (_meta.Damping > 0)
        {
            // With a damping of 1 and 50 ms a frame, 0.95 of the speed is left. The clamp matters
            // for strong damping: at 30 the factor would be -0.5 and throw the body backwards, so
            // it becomes 0.
            _vel = _vel.FixMul(FixedMath.FixClamp01(FixedMath.One - FixedMath.FixMul(deltaTime, _meta.Damping)));
        }

        if (_vel.SqrMagnitude() > FixedMath.FixSquare(_meta.MaxSpeed))
        {
            _vel = _vel.GetNormalizeTo(_meta.MaxSpeed);
        }

        // This shift enters the transform's next measurement, and that is how the motion keeps
        // itself going.
        Transform.ChangePosition(_vel.FixMul(deltaTime), TransformType.Move, null);
    }

    public override void HashState(ref StateHash hash) => hash.Add(_vel);

    protected override void OnInitialize(object? resMeta, EntityCreateInfo createInfo)
    {
        base.OnInitialize(resMeta, createInfo);
        _meta = resMeta as ResMetaInertiaMove ?? new ResMetaInertiaMove();
        _vel = Vector2d.Zero;
    }

    protected override void OnUninitialize()
    {
        _meta = null!;
        base.OnUninitialize();
    }

    /// <summary>
    /// It is enough that one of the two colliders has the other in its mask. A collider of lower
    /// priority does not turn this body.
    /// </summary>
    private static bool BouncesOff(SimCollider own, SimCollider other) =>
        !other.Has(ColliderFlag.Trigger)
        && ((own.Mask & other.CMask) != 0 || (other.Mask & own.CMask) != 0)
        && other.Priority >= own.Priority;

    /// <summary>
    /// A mover under way is asked for its own velocity; for other entities the transform's measured
    /// one serves, and whatever is no entity counts as at rest.
    /// </summary>
    private static Vector2d VelocityOf(SimCollider collider) => collider.UserData switch
    {
        Entity { Movable: { IsMoving: true } mover } => mover.Velocity,
        Entity entity => entity.Transform2D.LastFrameVelocity,
        _ => Vector2d.Zero,
    };

    private void BounceOffContacts(SimCollider own)
    {
        for (var contact = own.CollisionList; contact is not null; contact = contact.Next)
        {
            if (!contact.Pair.InCollision || !BouncesOff(own, contact.Other))
            {
                continue;
            }

            // Points from the body's centre to the point of contact, so a positive closing speed
            // means that the two are approaching.
            var normal = (contact.Pair.CollisionPos - own.Pos).Normalized;
            var closingSpeed = (_vel - VelocityOf(contact.Other)).Dot(normal);
            // Bodies already parting are left alone, or a contact that lasts several frames would
            // pull them together again.
            if (closingSpeed > 0)
            {
                // At speed 3 against a wall, an elasticity of 1 takes off 6 and leaves -3, one of
                // 0.5 takes off 4.5 and leaves -1.5, and one of 0 just stops the approach. The
                // next contact in the list starts from the changed velocity.
                _vel -= normal.FixMul(FixedMath.FixMul(closingSpeed, FixedMath.One + _meta.Elasticity));
            }
        }
    }

    private void BounceOffBorder(AABB2d box)
    {
        var map = Context.Map.Config;
        _vel.x = BounceOffEdges(_vel.x, box.Min.x, box.Max.x, map.Width * FixedMath.One);
        _vel.y = BounceOffEdges(_vel.y, box.Min.y, box.Max.y, map.Height * FixedMath.One);
    }

    private long BounceOffEdges(long speed, long min, long max, long mapSize)
    {
        // Only outward motion is turned round. A body still over the edge but on its way back in
        // keeps its speed, where a plain overlap test would send it out again.
        var leaving = (min <= 0 && speed < 0) || (max >= mapSize && speed > 0);
        // Each axis is reflected by itself: moving right at 4 against the right edge with an
        // elasticity of 0.5 gives -2, and the speed along the edge is kept.
        return leaving ? -FixedMath.FixMul(speed, _meta.Elasticity) : speed;
    }
}

/// <summary>The settings of <see cref="ComInertiaMove"/>.</summary>
public sealed class ResMetaInertiaMove
{
    /// <summary>
    /// A value of 0 does not mean unlimited: any speed exceeds it and is scaled down to nothing.
    /// </summary>
    [Fixed] public long MaxSpeed;

    /// <summary>The share of speed that a bounce keeps.</summary>
    [Fixed] public long Elasticity = FixedMath.One;

    /// <summary>The share of speed lost per second.</summary>
    [Fixed] public long Damping = FixedMath.One;

    /// <summary>The share of the wind's speed towards which the wind drives the body.</summary>
    [Fixed] public long WindMoveFactor = FixedMath.One / 5;
}
