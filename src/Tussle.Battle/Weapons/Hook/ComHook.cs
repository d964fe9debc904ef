/*
 * Throws a hook that flies straight or homes in on a target, until it catches something or its
 * frames run out. UpdateFrame drives the two moving phases, while OnCollision looks for a catch in
 * the Forward phase and passes it to StartHookBack, which switches to Backward. Finish does
 * nothing but wait for removal. Both phases count down the same frame field, so whoever changes
 * the state must also set that field anew.
 */
namespace Tussle.Battle.Weapons;

/// <summary>A grappling hook: it flies out, and returns alone, with what it caught, or pulls its owner after it.</summary>
[ResMeta(typeof(ResMetaHook))]
[DynMeta(typeof(ComHookDynMeta))]
[RequireCom(typeof(ComPhysics2D))]
public sealed partial class ComHook : ComBase, IFrameUpdator
{
    /// <summary>
    /// Compared with a squared distance, so another radius must be squared before it goes here.
    /// </summary>
    private const long NearOwnerSqr = FixedMath.One;

    /// <summary>
    /// Kept so that subscribing doesn't allocate a new delegate for each throw.
    /// </summary>
    private readonly Action<SimCollider, CollisionPair> _onCollision;
    private ResMetaHook _meta = null!;
    private Vector2d _dir;
    private PoolObjectHandle<Entity> _lockTarget;
    /// <summary>
    /// In flight, the moves left before turning back; on the return, the updates left before it is
    /// cut short.
    /// </summary>
    private int _leftFrame;
    private HookState _state;
    private HookAction? _action;
    private PoolObjectHandle<Entity> _hookTarget;
    private Vector2d _hookPos;

    public ComHook()
    {
        _onCollision = OnCollision;
    }

    /// <summary>Raised when an entity is caught, after the catch functions have run.</summary>
    public event Action<ComHook, Entity>? HookEntityCallback;

    /// <summary>The phases of a throw.</summary>
    public enum HookState
    {
        Forward,
        Backward,
        Finish,
    }

    public HookState State => _state;

    /// <summary>Where the hook has caught hold.</summary>
    public Vector2d HookPos => _hookPos;

    private ComTransform2D Transform => Entity.Transform2D;

    // The hook itself once its thrower is gone.
    private Entity Owner => Entity.GetOwnerEntity();

    public override void Warmup(object? resMeta, uint skinId)
    {
        if (resMeta is not ResMetaHook meta)
        {
            return;
        }

        foreach (var action in meta.EntActions.Select(entry => entry.Action).Concat(meta.TerrainActions.Select(entry => entry.Action)))
        {
            Warmupper.WarmupFunction(action.Fn, skinId);
            Warmupper.WarmupFunction(action.FnEnd, skinId);
        }
    }

    public void UpdateFrame()
    {
        if (_state == HookState.Forward)
        {
            UpdateForward();
        }
        else if (_state == HookState.Backward)
        {
            UpdateBackward();
        }
    }

    public override void HashState(ref StateHash hash)
    {
        hash.Add((int)State);
        hash.Add(_leftFrame);
        hash.Add(_hookTarget.Value?.ID ?? 0);
    }

    protected override void OnInitialize(object? resMeta, EntityCreateInfo createInfo)
    {
        // Drops the listeners of an earlier use, so new ones must subscribe after initialization.
        HookEntityCallback = null;
        _meta = (ResMetaHook)resMeta!;

        var launch = createInfo.GetMeta<ComHookDynMeta>();
        _dir = launch?.Dir.Normalized ?? Vector2d.Up;
        _lockTarget = launch?.LockTarget.Value;

        _action = null;
        // The division rounds down, so one frame is added to reach the full distance: 10 units at
        // 30 per second and 50 ms frames give 6 + 1 = 7 moves of 1.5, or 10.5 units.
        _leftFrame = FramesToCover(_meta.MaxDistance, _meta.PushSpeed) + 1;
        _state = HookState.Forward;
        _hookTarget = null;
        _pulled = null;
        _hookPos = Vector2d.Zero;

        Entity.Physics2D?.CollisionEvent += _onCollision;
    }

    protected override void OnUninitialize()
    {
        Entity.Physics2D?.CollisionEvent -= _onCollision;
        _lockTarget = null;

        // A hook that is removed in mid-pull still lets go.
        if (_state == HookState.Backward)
        {
            // A return that ended normally is in Finish by now, so its end functions don't run
            // twice.
            EndHookBack();
        }

        _meta = null!;
    }

    protected override void OnEnable() => StartUpdating(FrameUpdatePriority.Common, this);

    protected override void OnDisable() => StopUpdating();

    /// <summary>
    /// Both values are fixed-point, so their scale cancels out. The settings require positive
    /// speeds, which keeps the divisor above 0.
    /// </summary>
    private int FramesToCover(long distance, long speed) => (int)(distance * 1000 / (speed * FrameSynchr.MsPerFrame));

    private void UpdateForward()
    {
        if (_leftFrame <= 0)
        {
            StartHookBack(null, null, Transform.Pos);
            return;
        }

        _leftFrame--;
        // Once the target is gone, the hook flies on in its last direction.
        if (_lockTarget.Value is { } target)
        {
            _dir = (target.Transform2D.Pos - Transform.Pos).Normalized;
        }

        Transform.ChangePosition(_dir.FixMul(_meta.PushSpeed.FixMul(FrameSynchr.FixedSecondPerFrame())), TransformType.Move);
        Transform.SetDirection(Transform.Pos - Owner.Transform2D.Pos);
    }

    private void OnCollision(SimCollider other, CollisionPair pair)
    {
        // Touching the owner ends the return at once, whatever distance is still to be covered.
        if (_state == HookState.Backward && other.UserData == Owner)
        {
            EndHookBack();
        }

        // Only the start of a contact counts; something refused now is tried again only after the
        // two have parted and met anew.
        if (_state != HookState.Forward || pair.Status != CollisionStatus.Enter)
        {
            return;
        }

        if (other.UserData is Entity target)
        {
            TryCatchEntity(target);
        }
        else
        {
            TryCatchObstacle(other, pair.CollisionPos);
        }
    }

    private void TryCatchEntity(Entity target)
    {
        if (target == Owner || target.Abnormity.Check(EntityAbnormityType.IgnoreCollision))
        {
            return;
        }

        foreach (var entry in _meta.EntActions)
        {
            // An entry that would pull an immovable target is skipped, not final: a PullOwner
            // entry further down can still take it and draw the owner there instead.
            if (TargetFilter.Check(entry.Filter, Context, Entity, target)
                && (entry.Action.Type != HookActionType.PullTarget || CanBePulled(target)))
            {
                StartHookBack(entry.Action, target, target.Transform2D.Pos);
                return;
            }
        }
    }

    private void TryCatchObstacle(SimCollider obstacle, Vector2d pos)
    {
        if (Entity.DirectOwner is not { } thrower)
        {
            return;
        }

        // The wall that the thrower leans against is no catch.
        if (Transform.Pos.SqrDistance(thrower.Transform2D.Pos) < NearOwnerSqr && !obstacle.FacesAgainst(_dir, pos))
        {
            // Flying along (1, 0), a wall with normal (0, 1) gives a dot product of 0 and is
            // ignored, while one with normal (-1, 0) gives -1 and can be caught. A collider
            // without a shape has a zero normal and is ignored here too.
            return;
        }

        foreach (var entry in _meta.TerrainActions)
        {
            if (PhysicsUtility.Check(obstacle.Mask, entry.Mask))
            {
                StartHookBack(entry.Action, null, pos);
                return;
            }
        }
    }
}
