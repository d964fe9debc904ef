namespace Tussle.Client.World;

/// <summary>
/// The camera of a battle. It frames what the <see cref="ICameraLock"/> of highest priority asks for, inside the map's bounds.
/// Its node is the point looked at; the engine's camera is a child that stands back and shakes.
/// </summary>
public sealed partial class BattleCamera : Component, IPresentationUpdator
{
    public const string ResKey = "AbRes/Camera/BattleCamera";

    private const float LockMargin = 0.5f;
    private const float MaxFollowSpeed = 20;
    private const float SettleDistance = 0.01f;
    private const float SettleSpeed = 0.1f;
    private const float NoExtentSquared = 1e-10f;

    // In the order of adding, because a tie goes to the first.
    private readonly List<ICameraLock> _lockTargetTable = [];
    private ICameraLock? _tempLockTarget;
    private float _timeLockTime;
    private float _zoomSpeed;
    private Vector2 _vel;
    private Vector3 _realPos;
    private Vector2 _curHalfExt;

    public static BattleCamera? Instance { get; private set; }

    public IPresentationUpdator? Prev { get; set; }

    public IPresentationUpdator? Next { get; set; }

    public Camera CtrlCamera { get; set; } = null!;

    /// <summary>The least height of the view.</summary>
    public float ViewSize { get; set; } = 10;

    public Vector3 Rotation { get; set; }

    public float Distance { get; set; } = 100;

    public bool PixelSnap { get; set; }

    /// <summary>What the view stays inside.</summary>
    public Rect BoundRect { get; set; }

    /// <summary>A tighter rectangle that holds the target.</summary>
    public Rect? LimitRect { get; set; }

    public Vector2 CurHalfExt => _curHalfExt;

    /// <summary>The largest view that fits into the bounds.</summary>
    public Vector2 MaxHalfExt => ViewOfHalfHeight(Math.Min(BoundRect.Height, BoundRect.Width / Screen.Aspect) / 2);

    public void AddLockTarget(ICameraLock lockTarget)
    {
        if (!_lockTargetTable.Contains(lockTarget))
        {
            _lockTargetTable.Add(lockTarget);
        }
    }

    public bool RemoveLockTarget(ICameraLock lockTarget) => _lockTargetTable.Remove(lockTarget);

    public void AddTempLockTarget(ICameraLock lockTarget, float time)
    {
        _tempLockTarget = lockTarget;
        _timeLockTime = time;
    }

    public void UpdatePresentation()
    {
        Refresh(immediately: false);
        UpdateShake();
    }

    /// <summary>Does nothing before <see cref="BoundRect"/> is set, because the view would shrink to nothing.</summary>
    public void Refresh(bool immediately)
    {
        if (BoundRect.IsEmpty)
        {
            return;
        }

        CtrlCamera.Node.EulerAngles = Rotation;
        if (ChooseLock() is { } target)
        {
            Follow(target.CameraLockInfo, immediately);
        }

        _curHalfExt = ViewOfHalfHeight(CtrlCamera.OrthographicSize);
        Node.Position = AdjustPos(_realPos);
    }

    public Vector3 AdjustPos(Vector3 pos) =>
        PixelSnap ? SceneUtility.PixSnap(pos, Screen.Height / (2 * CtrlCamera.OrthographicSize)) : pos;

    /// <summary>Whether the box lies wholly inside the view.</summary>
    public bool CheckVisable(Vector3 pos, Vector2 halfExt)
    {
        var reach = Vector2.Abs((Node.Position - pos).ToVector2()) + halfExt;
        return reach.X < _curHalfExt.X && reach.Y < _curHalfExt.Y;
    }

    protected override void OnCreate()
    {
        CtrlCamera ??= GetComponentInChildren<Camera>(includeInactive: true)!;
        Instance = this;
    }

    protected override void OnEnable() => _realPos = Node.Position;

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    private static Vector2 ViewOfHalfHeight(float halfHeight) => new(halfHeight * Screen.Aspect, halfHeight);

    // A rectangle that is smaller than the view pins the position to its centre.
    private static Vector3 KeepInside(Rect area, Vector3 pos, Vector2 view)
    {
        var margin = Vector2.Min(view, area.Size / 2);
        return new Vector3(Vector2.Max(area.Min + margin, Vector2.Min(pos.ToVector2(), area.Max - margin)), pos.Z);
    }

    private ICameraLock? ChooseLock()
    {
        if (_tempLockTarget is not null)
        {
            _timeLockTime -= Clock.DeltaTime;
            _tempLockTarget = _timeLockTime < 0 ? null : _tempLockTarget;
        }

        var chosen = _tempLockTarget;
        foreach (var candidate in _lockTargetTable)
        {
            if (chosen is null || candidate.CameraLockPriority > chosen.CameraLockPriority)
            {
                chosen = candidate;
            }
        }

        return chosen;
    }

    private void Follow(CameraLockInfo info, bool immediately)
    {
        var smoothTime = immediately ? 0 : info.SmoothTime;
        var wantsHostExtent = info.HalfExt.LengthSquared() < NoExtentSquared && GameWorld.HasInstance;
        var view = Zoom(wantsHostExtent ? GameWorld.Instance.CameraLockInfo.HalfExt : info.HalfExt, smoothTime);

        var target = info.TargetPos + (info.Follows?.PerformerCtrl.CurPos ?? Vector3.Zero);
        target = LimitRect is { } limit ? KeepInside(limit, target, view) : target;
        _realPos = KeepInside(BoundRect, Approach(target, smoothTime), view);
    }

    // Returns the half extent that is shown now.
    private Vector2 Zoom(Vector2 halfExt, float smoothTime)
    {
        var wanted = halfExt + new Vector2(LockMargin);
        var size = Math.Max(ViewSize / 2, Math.Max(wanted.X / Screen.Aspect, wanted.Y));
        size = Math.Min(size, MaxHalfExt.Y);

        if (smoothTime > 0)
        {
            var current = CtrlCamera.OrthographicSize;
            size = Damping.Smooth(current, size, ref _zoomSpeed, 2 * smoothTime, float.PositiveInfinity, Clock.DeltaTime);
        }
        else
        {
            _zoomSpeed = 0;
        }

        CtrlCamera.OrthographicSize = size;
        return ViewOfHalfHeight(size);
    }

    private Vector3 Approach(Vector3 target, float smoothTime)
    {
        var from = Node.Position.ToVector2();
        var hasSettled = Vector2.Distance(from, target.ToVector2()) < SettleDistance && _vel.Length() < SettleSpeed;
        if (smoothTime <= 0 || hasSettled)
        {
            _vel = Vector2.Zero;
            return target;
        }

        return Damping.Smooth(from, target.ToVector2(), ref _vel, smoothTime, MaxFollowSpeed, Clock.DeltaTime).ToVector3();
    }
}
