/*
 * Turns the current move order into one step of the entity's transform per frame. UpdateFrame runs
 * the move action, then picks by mode one of three methods, which step along a heading, towards a
 * point or after an entity. Those methods also write _dir, from which Velocity and MovingDir are
 * read. OnInitialize has to run before Speed, Velocity or a step is used, because it supplies the
 * speed attribute.
 */
namespace Tussle.Battle.Entities;

/// <summary>The mover of units and most bullets: it follows orders at the speed of the <c>MoveSpeed</c> attribute.</summary>
[ResMeta(typeof(ResMetaMovement))]
public partial class ComMovement : ComMovable
{
    private BaseAttr _speedAttr = null!;
    private Vector2d _dir;
    private Vector2d _targetDir;
    private Vector2d _targetPos;
    private PoolObjectHandle<Entity> _target;
    private MoveMode _moveMode;
    private IMoveAction? _moveAction;

    public MoveMode MoveMode => _moveMode;

    public IMoveAction? MoveAction => _moveAction;

    /// <summary>The destination of a move to a position; otherwise where the entity stands.</summary>
    public Vector2d TargetPos => MoveMode == MoveMode.Position ? _targetPos : Transform.Pos;

    public bool HasInertia => false;

    public bool IgnoreWind { get; set; }

    public override bool IsMoving => MoveMode != MoveMode.None && CanMove;

    public override Vector2d Velocity => _dir.FixMul(Speed);

    public override Vector2d MovingDir => _dir;

    public override long Speed => _speedAttr.Value;

    /// <summary>
    /// Distance covered in one frame: at 0.05 seconds per frame, a speed of 4 gives 0.2 units.
    /// </summary>
    private long StepLength => FixedMath.FixMul(FrameSynchr.FixedSecondPerFrame(), Speed);

    public override void ApplyWind(Vector2d dir, long speed)
    {
        if (!IgnoreWind)
        {
            base.ApplyWind(dir, speed);
        }
    }

    /// <summary>How far a stick input would carry the entity in the given time. Changes nothing.</summary>
    public Vector2d ComputeMoveInput(Vector2d inputDir, int timeMs) =>
        CanMove ? inputDir.FixMul(Speed * timeMs / 1000) : Vector2d.Zero;

    public override void UpdateFrame()
    {
        // Returns with mode, target and heading untouched, so the order resumes once the pause
        // ends; the CheckSelfCanMove test further down calls StopMove instead.
        if (Entity.Abnormity.Check(EntityAbnormityType.PauseMove))
        {
            return;
        }

        // Runs before the mode is read, so a mode changed here counts in this same frame.
        UpdateMoveAction();
        if (MoveMode == MoveMode.None)
        {
            return;
        }

        if (!Entity.Abnormity.CheckSelfCanMove())
        {
            StopMove();
            return;
        }

        switch (MoveMode)
        {
            case MoveMode.Direction:
                DoDirectionMove();
                break;
            case MoveMode.Position:
                DoPositionMove();
                break;
            // A target handle that no longer yields an entity fails this pattern and falls to the
            // default case, which stops the move.
            case MoveMode.Entity when _target.Value is { } target:
                DoEntityMove(target);
                break;
            default:
                StopMove();
                break;
        }
    }

    public override void HashState(ref StateHash hash)
    {
        hash.Add((int)MoveMode);
        hash.Add(_dir);
        hash.Add(_targetPos);
    }

    protected override void OnInitialize(object? resMeta, EntityCreateInfo createInfo)
    {
        base.OnInitialize(resMeta, createInfo);
        InternalStopMove();
        _targetPos = Vector2d.Zero;
        _targetDir = Vector2d.Zero;
        _target = null;
        IgnoreWind = false;

        var meta = resMeta as ResMetaMovement ?? new ResMetaMovement();
        _speedAttr = Entity.Attr.InitAttrAttr(AttrType.MoveSpeed, meta.Speed);
    }

    protected override void OnUninitialize()
    {
        StopMove();
        _speedAttr = null!;
        _target = null;
        base.OnUninitialize();
    }

    protected override void OnEnable() => InternalStopMove();

    protected override void OnDisable() => StopMove();

    private void DoDirectionMove()
    {
        // Must come first, since Velocity below multiplies _dir by the speed.
        _dir = _targetDir;

        // Scaled twice, not once by the step length: peers round this way.
        var displacement = Velocity.FixMul(FrameSynchr.FixedSecondPerFrame());
        Transform.SetDirection(_targetDir, this);
        Transform.ChangePosition(displacement, TransformType.Move, this);
    }

    private void DoPositionMove()
    {
        var step = StepLength;
        var delta = _targetPos - Transform.Pos;
        // Snaps when less than one step remains, so the entity cannot overshoot and swing back.
        // With a step of 0.2 and 0.15 left, 0.0225 is below 0.04 and it lands exactly on the
        // target, keeping its facing. With exactly 0.2 left it still takes a normal step, and a
        // later frame snaps.
        if (delta.SqrMagnitude() < FixedMath.FixSquare(step))
        {
            Transform.SetPosition(_targetPos, TransformType.Move, null);
            InternalStopMove();
            return;
        }

        var dir = delta.Normalized;
        Transform.SetDirection(dir, this);
        _dir = dir;
        Transform.ChangePosition(dir.FixMul(step), TransformType.Move, this);
    }

    /// <summary>Never arrives: the entity sticks to a target that it has reached until another order comes.</summary>
    private void DoEntityMove(Entity target)
    {
        var step = StepLength;
        var delta = target.Transform2D.Pos - Transform.Pos;
        // Set before the distance check, so the entity also turns in frames where it snaps onto
        // the target, unlike a move to a position.
        Transform.SetDirection(delta, this);

        if (delta.SqrMagnitude() < FixedMath.FixSquare(step))
        {
            Transform.SetPosition(target.Transform2D.Pos, TransformType.Move, null);
            _dir = delta.Normalized;
        }
        else
        {
            _dir = delta.Normalized;
            Transform.ChangePosition(_dir.FixMul(step), TransformType.Move, this);
        }
    }
}

/// <summary>The settings of <see cref="ComMovement"/>.</summary>
public sealed class ResMetaMovement
{
    /// <summary>In units per second.</summary>
    [Fixed] public long Speed = FixedMath.One;
}
