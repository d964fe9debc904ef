using Tussle.Core.Collision;

namespace Tussle.Client.World;

/// <summary>
/// Hides the round trip of the move commands: it walks the own unit at once, by the simulation's rules, and that position is
/// shown. Each command carries it, so the simulation follows the prediction; only a lasting large error goes the other way.
/// </summary>
public sealed partial class HostEntityPreperformer : IPrePerformer
{
    private const int LongestStepInFrames = 10;
    private const int FreeFramesAfterWarp = 3;

    // Made once: the collision test skips the own collider of the entity in _testEnt, which is set only while it runs.
    private static readonly Func<SimCollider, bool> NeedCollisionFilter = CheckNeedCollision;
    private static Entity? _testEnt;

    private Entity? _entity;
    private ComTransform2D? _transform;
    private Vector2d _dir;
    private Vector2d _validDir;

    public bool IsValid => _entity.IsValidEntity();

    public Vector2d Pos { get; set; }

    /// <summary>The direction last sent; zero for standing.</summary>
    public Vector2d MoveDir => _dir;

    /// <summary>The last direction sent that was not zero.</summary>
    public Vector2d EntityDir => _validDir;

    public Vector2d Scale2D => _transform?.Scale2D ?? Vector2d.One;

    public void Initialize(BattlePlayer player, Entity ent)
    {
        Uninitialize();
        _entity = ent;
        _transform = ent.Transform2D;
        _dir = player.MoveDirection;
        _validDir = player.MoveDirection;

        ent.PerformerCtrl.PrePerformer = this;
        _transform.PosChangeDelg += OnTransformChange;
        SnapTo(_transform.Pos);
        ent.PerformerCtrl.UpdatePresentation();
    }

    public void Uninitialize()
    {
        if (_entity?.Performer is EntityPerformerCtrl performer && performer.PrePerformer == this)
        {
            performer.PrePerformer = null;
        }

        _transform?.PosChangeDelg -= OnTransformChange;
        _transform = null;
        _entity = null;
    }

    public void PreProcessMove(Vector2d dir)
    {
        _dir = dir;
        if (dir.NotZero())
        {
            _validDir = dir;
        }
    }

    /// <summary>Walking and bumping are predicted here; all else that moves the unit is taken over.</summary>
    public void OnTransformChange(Vector2d pos, Vector2d deltaPos, TransformType type, object? causer)
    {
        if (type is TransformType.Warp or TransformType.Lock)
        {
            SnapTo(pos);
        }
        else if (type == TransformType.Effect)
        {
            Pos += deltaPos;
        }
    }

    public void Update()
    {
        if (!_entity.IsActiveEntity() || _entity.GameContext.Finished)
        {
            return;
        }

        var dt = Math.Min(LongestStepInFrames * _entity.GameContext.FrameSynchr.MsPerFrame, MeasureFrameMs());
        ApplyMoveWithCollision(dt);
        Pos = _entity.TerrainHandler?.ComputePos(Pos) ?? Pos;
        ApplyBornpointLock();
        CorrectError(_entity, dt);
    }

    public void ApplyMoveWithCollision(int dt)
    {
        if (_entity?.Movable is not ComMovement movement)
        {
            return;
        }

        var move = movement.ComputeMoveInput(_dir, dt);
        var hasJustWarped = GameStuff.CurrentFrame - _entity.Transform2D.LastWarpFrame < FreeFramesAfterWarp;
        if (hasJustWarped || _entity.Physics2D is not { MainCollider: { IsEnable: true } collider, Radius: var radius })
        {
            Pos += move;
            return;
        }

        var context = _entity.GameContext;
        var margin = new Vector2d(radius, radius);
        var mapSize = new Vector2d(context.Map.Width * FixedMath.One, context.Map.Height * FixedMath.One);
        _testEnt = _entity;
        try
        {
            Pos = (Pos + Deflect(move, context.CollisionMgr, collider, radius)).Clamp(margin, mapSize - margin);
        }
        finally
        {
            // Held beyond the test, even one that failed, the entity would keep its whole battle in memory after the battle
            // has been left, and its collider would be skipped by the next test.
            _testEnt = null;
        }
    }

    public void ApplyBornpointLock()
    {
        if (_entity?.GameContext.Map.GetBornPoint(_entity.CampId) is { Locked: true } bornPoint)
        {
            Pos = bornPoint.ComputeLock(Pos, _entity.Physics2D?.Radius ?? 0);
        }
    }

    // Rounding both ends, and not the duration, keeps the fractions of a millisecond from adding up.
    private static int MeasureFrameMs()
    {
        double now = Clock.RealTime;
        return (int)(Math.Round(1000 * now) - Math.Round(1000 * (now - Clock.UnscaledDeltaTime)));
    }

    /// <summary>What is left of a move along one axis. Pushes from both sides are a gap, which stops nothing.</summary>
    private static long Slide(long move, long pushMin, long pushMax)
    {
        var goesAgainstPush = Math.Sign(move) * Math.Sign(pushMin + pushMax) < 0;
        return goesAgainstPush && !(pushMin < 0 && pushMax > 0) ? 0 : move;
    }

    public static bool CheckNeedCollision(SimCollider collider) => collider != _testEnt?.Physics2D?.MainCollider;

    /// <summary>The move after all pushes. The length that they take is given back along the wall, so the unit keeps its speed.</summary>
    private Vector2d Deflect(Vector2d move, CollisionManager collisions, SimCollider own, long radius)
    {
        collisions.TestCollision(
            Pos + move, radius, out var offsetMin, out var offsetMax, out var staticMin, out var staticMax,
            own.CampId, own.Cct, own.Mask, own.CMask, NeedCollisionFilter);

        var pushed = move + offsetMin + offsetMax;
        var slid = new Vector2d(Slide(move.x, staticMin.x, staticMax.x), Slide(move.y, staticMin.y, staticMax.y));
        return slid.IsZero() ? pushed : pushed + slid.Normalized.FixMul(move.Magnitude() - pushed.Magnitude());
    }
}
