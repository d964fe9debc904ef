namespace Tussle.Battle.Entities;

/// <summary>
/// Makes up for the delay of a player's move commands: it works out where the entity would be had a command taken effect
/// when it was given, and closes the gap over the following frames.
/// </summary>
public class ComMoveInterpolation : ComBase, IFrameUpdator
{
    private const long NegligibleRawSquare = 100;
    private const long MinDetourDistance = FixedMath.One / 2;

    // Commands come from peers. Beyond this, lengths overflow and a ray takes for ever.
    private const long MaxPlausibleDistance = 1000 * FixedMath.One;

    private const uint Obstacles = (uint)(PhysicsLayer.Block | PhysicsLayer.Hole);

    private readonly List<ShortVec2> _detour = [];
    private readonly Action<Vector2d, Vector2d, TransformType, object?> _onPosChange;
    private Vector2d _interpolation;
    private Vector2d _frameMove;

    public ComMoveInterpolation()
    {
        _onPosChange = OnPosChange;
    }

    public bool IsInterpolation => _interpolation != Vector2d.Zero && Entity.Abnormity.CheckSelfCanMove();

    public Vector2d InterpolationDir => _interpolation.Normalized;

    private ComTransform2D Transform => Entity.Transform2D;

    /// <summary>Takes a move command: the frame it was given at, where its sender saw the entity then, and the stick.</summary>
    public void SetInterpolation(int fromFrame, Vector2d pos, Vector2d dir)
    {
        if (Transform.LastWarpFrame >= fromFrame || !IsPlausible(pos))
        {
            return;
        }

        var predicted = dir == Vector2d.Zero ? pos : Predict(pos, dir, FrameSynchr.CurrentFrame - fromFrame);
        var gap = predicted - Transform.Pos;
        _interpolation = gap.FastMagnitude() < NegligibleRawSquare ? Vector2d.Zero : gap;
    }

    public void UpdateFrame()
    {
        if (IsInterpolation)
        {
            var step = NextStep();
            _interpolation -= step;
            Transform.ChangePosition(step, TransformType.Move, null);
        }

        _frameMove = Vector2d.Zero;
    }

    public override void HashState(ref StateHash hash) => hash.Add(_interpolation);

    protected override void OnInitialize(object? resMeta, EntityCreateInfo createInfo)
    {
        _interpolation = Vector2d.Zero;
        _frameMove = Vector2d.Zero;
        Transform.PosChangeDelg += _onPosChange;
    }

    protected override void OnUninitialize() => Transform.PosChangeDelg -= _onPosChange;

    protected override void OnEnable() => StartUpdating(FrameUpdatePriority.MoveInterpolation, this);

    protected override void OnDisable() => StopUpdating();

    private bool IsPlausible(Vector2d pos)
    {
        var reach = Vector2d.One.FixMul(MaxPlausibleDistance);
        return pos == pos.Clamp(Transform.Pos - reach, Transform.Pos + reach);
    }

    private long DistanceIn(int frames) => frames * Entity.Attr.GetAttrValue(AttrType.MoveSpeed) * FrameSynchr.MsPerFrame / 1000;

    private Vector2d Predict(Vector2d pos, Vector2d dir, int frames)
    {
        var distance = Math.Clamp(DistanceIn(frames), -MaxPlausibleDistance, MaxPlausibleDistance);
        var radius = Entity.Physics2D?.Radius ?? 0;
        var end = pos + dir.FixMul(distance + radius);

        if (Context.CollisionMgr.RayCast(
            pos, end, false, Entity.CampId, CampCheckType.All, (uint)PhysicsLayer.Block, null, out _, out var wallDistance))
        {
            distance = Math.Max(0, wallDistance - radius);
        }

        return pos + dir.FixMul(distance);
    }

    private Vector2d NextStep()
    {
        var gap = _interpolation.Magnitude();
        var maxStep = DistanceIn(1) * 6 / 5;
        if (gap <= maxStep)
        {
            return _interpolation;
        }

        // The entity's own movement is taken back, so that it covers exactly the longest step in all.
        var detour = gap > MinDetourDistance ? FindDetour() : Vector2d.Zero;
        var dir = detour == Vector2d.Zero ? InterpolationDir : detour;
        return dir.FixMul(maxStep) - _frameMove;
    }

    /// <summary>The direction of the way round what blocks the straight line; zero when nothing does or there is no way.</summary>
    private Vector2d FindDetour()
    {
        var from = Transform.Pos;
        var to = from + _interpolation;
        var fromCell = from.ToShortVec2();
        var toCell = to.ToShortVec2();
        if (fromCell == toCell || !Context.CollisionMgr.RayCast(from, to, false, Entity.CampId, CampCheckType.All, Obstacles, null))
        {
            return Vector2d.Zero;
        }

        Context.Map.Gpf.FindPath(fromCell, toCell, _detour);
        return _detour.Count > 0 ? (_detour[0] - fromCell).ToVector2D().Normalized : Vector2d.Zero;
    }

    private void OnPosChange(Vector2d pos, Vector2d delta, TransformType type, object? causer)
    {
        if (type == TransformType.Move)
        {
            _frameMove += delta;
        }
        else if (type == TransformType.Warp)
        {
            _interpolation = Vector2d.Zero;
        }
    }
}
