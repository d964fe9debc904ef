/*
 * Each update eases a focus ratio and a look offset towards what LookAt or StopLookAt last stored,
 * then writes the eye bones' local positions from both. OnStart looks the bones up by name; with
 * none found, OnUpdate does nothing. StopLookAt only changes the targets, so the eyes glide back
 * to their sockets.
 */
namespace Tussle.Client.World;

/// <summary>Moves a rig's eye bones on an ellipse about their sockets, which are their parent bones.</summary>
public sealed class RigLookAt : BaseLookAt
{
    private const float FocusPerSecond = 2;
    private const float TurnSeconds = 0.2f;

    private Bone[] _eyes = [];
    private float _curFocusRatio;
    private Vector2 _curLookOffset;
    private bool _focus;
    private Vector2 _lookOffset;

    /// <summary>Unless set, the one on this node.</summary>
    public RigAnimator? RigAnim { get; set; }

    public string[] EyeNames { get; set; } = [];

    public Vector2 EyeHalfSize { get; set; } = new(0.5f);

    public override void LookAt(Vector2 offset) => (_focus, _lookOffset) = (true, offset);

    public override void StopLookAt() => (_focus, _lookOffset) = (false, Vector2.Zero);

    protected override void OnStart()
    {
        RigAnim ??= GetComponent<RigAnimator>();
        _eyes = [.. EyeNames.Select(name => RigAnim?.Skeleton?.FindBone(name)).OfType<Bone>()];
    }

    protected override void OnUpdate()
    {
        if (_eyes.Length == 0)
        {
            return;
        }

        _curFocusRatio = FloatMath.MoveTowards(_curFocusRatio, _focus ? 1 : 0, FocusPerSecond * Clock.DeltaTime);
        // At ratio 0 the offset is dropped, so the next LookAt grows from zero instead of turning
        // from an old direction.
        _curLookOffset = _curFocusRatio > 0 ? Slerp(_curLookOffset, _lookOffset, Math.Min(1, Clock.DeltaTime / TurnSeconds)) : Vector2.Zero;

        var scale = Node.WorldScale.ToVector2();
        foreach (var eye in _eyes)
        {
            var socket = (eye.Parent?.SkeletonPosition ?? Vector2.Zero) * scale;
            var place = PointOnEllipse(_curLookOffset - socket) * _curFocusRatio;
            (eye.X, eye.Y) = (place.X, place.Y);
        }
    }

    protected override void OnDestroy() => _eyes = [];

    /// <summary>
    /// A zero vector has no direction, so that case blends straight. Otherwise angle and length
    /// blend apart, which keeps the offset from shrinking in mid-turn.
    /// </summary>
    private static Vector2 Slerp(Vector2 from, Vector2 to, float t) => from == Vector2.Zero || to == Vector2.Zero
        ? Vector2.Lerp(from, to, t)
        : VectorExtensions.FromDegrees(FloatMath.LerpAngle(from.ToDegrees(), to.ToDegrees(), t))
            * float.Lerp(from.Length(), to.Length(), t);

    private Vector2 PointOnEllipse(Vector2 towards)
    {
        // With a half size of (2, 1), towards (3, 0) gives reach 3 and factor 2 / 3, hence the rim
        // point (2, 0).
        var reach = new Vector2(towards.X * EyeHalfSize.Y, towards.Y * EyeHalfSize.X).Length();
        return reach > 0 ? towards * (EyeHalfSize.X * EyeHalfSize.Y / reach) : Vector2.Zero;
    }
}
