/*
 * Moves the entity every frame along a heading that wanders at random. SetHeading keeps the angle
 * and its direction vector in step, so the heading must change only through it. Initialization
 * draws the first heading, and UpdateFrame turns it before stepping, so a turn counts in the same
 * frame.
 */
namespace Tussle.Battle.Entities;

/// <summary>Drifts with a heading that turns a little at random every frame. The entity's facing stays.</summary>
[ResMeta(typeof(ResMetaRandomMove))]
public class ComRandomMove : ComMovable
{
    private ResMetaRandomMove _moveMeta = null!;
    private BaseAttr _speedAttr = null!;
    private long _angle;
    private Vector2d _dir;

    public override bool IsMoving => CanMove;

    public override Vector2d Velocity => _dir.FixMul(_moveMeta.Speed);

    public override void UpdateFrame()
    {
        if (!CanMove)
        {
            return;
        }

        // With a turn rate of zero, the default, no random number is drawn here and the path stays
        // straight.
        if (_moveMeta.RotSpeed > 0)
        {
            var maxTurn = PerFrame(_moveMeta.RotSpeed);
            SetHeading(_angle + Context.Random.NextLong(-maxTurn, maxTurn + 1));
        }

        Transform.ChangePosition(_dir.FixMul(PerFrame(_speedAttr.Value)), TransformType.Move, null);
    }

    /// <summary>
    /// The direction follows from the angle, so the angle alone covers both.
    /// </summary>
    public override void HashState(ref StateHash hash) => hash.Add(_angle);

    protected override void OnInitialize(object? resMeta, EntityCreateInfo createInfo)
    {
        base.OnInitialize(resMeta, createInfo);
        _moveMeta = resMeta as ResMetaRandomMove ?? new ResMetaRandomMove();
        SetHeading(Context.Random.NextLong(FixedMath.TwoPi));
        _speedAttr = Entity.Attr.InitAttrAttr(AttrType.MoveSpeed, _moveMeta.Speed);
    }

    protected override void OnUninitialize()
    {
        _moveMeta = null!;
        _speedAttr = null!;
        base.OnUninitialize();
    }

    private void SetHeading(long angle)
    {
        // Wraps into one full turn: 6.4 radians becomes about 0.117.
        _angle = FixedMath.Repeat(angle, FixedMath.TwoPi);
        _dir = Vector2d.CreateRotation(_angle);
    }
}

/// <summary>The settings of <see cref="ComRandomMove"/>.</summary>
public sealed class ResMetaRandomMove
{
    /// <summary>The sharpest turn, in radians per second.</summary>
    [Fixed] public long RotSpeed;

    [Fixed] public long Speed = FixedMath.One;
}
