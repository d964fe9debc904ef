/*
 * Drives a carriable item frame by frame and decides who may take it. UpdateFrame picks the work
 * by State: an item on the ground looks for a carrier and keeps to valid cells, a carried one
 * copies its carrier's place and invisibility, and a falling one moves under gravity until it
 * lands or is caught. Taking by touch goes through the unit's ComCarryPackage, which calls back
 * into Carry, so that package and item agree. Velocity and dropper matter only during a fall.
 */
namespace Tussle.Battle.Maps;

/// <summary>Something that a unit carries over its head: a flag, a ball, a hen. Its carrier is its entity's direct owner.</summary>
[ResMeta(typeof(ResCarryItem))]
[RequireCom(typeof(ComPhysics2D))]
public partial class ComCarryItem : CommonUpdateCom
{
    /// <summary>
    /// Compared with the frames since the last drop: an item let go in frame 100 can be taken by
    /// touch from frame 102.
    /// </summary>
    private const int RegrabFrames = 2;

    private readonly Action<SimCollider, CollisionPair> _onCollision;

    // The mode's panel and the item's view hear it at once; a delegate of two listeners would be made anew at each spawn.
    private readonly Listeners<Action<ComCarryItem, CarryItemState, CarryItemState>> _stateChangeListeners = new();
    private PoolObjectHandle<Entity> _dropper;
    private Vector2d _vel;
    /// <summary>
    /// Vertical speed, negative on the way down. Each Drop starts it at 0.
    /// </summary>
    private long _dropVel;
    private int _lastDropFrame;
    private bool _isInvisable;

    public ComCarryItem()
    {
        _onCollision = OnCollision;
    }

    /// <summary>Raised with the item, its old state and its new one.</summary>
    public new event Action<ComCarryItem, CarryItemState, CarryItemState>? StateChangeCallback
    {
        add => _stateChangeListeners.Add(value);
        remove => _stateChangeListeners.Remove(value);
    }

    /// <summary>
    /// Changes through SetState, except in OnInitialize, which assigns it directly so that no exit
    /// work runs and no listener is told.
    /// </summary>
    public CarryItemState State { get; private set; }

    public ResCarryItem Meta { get; private set; } = null!;

    public uint BuffId => Meta.BuffId;

    /// <summary>Who let go of it, while it falls.</summary>
    public Entity? Dropper => _dropper.Value;

    public bool IsInvisable
    {
        get => _isInvisable;
        set
        {
            // Keeps each Add matched by one Remove, although UpdateCarried sets this every frame.
            if (_isInvisable == value)
            {
                return;
            }

            _isInvisable = value;
            if (value)
            {
                Entity.Abnormity.Add(EntityAbnormityType.Invisable);
            }
            else
            {
                Entity.Abnormity.Remove(EntityAbnormityType.Invisable);
            }
        }
    }

    private ComTransform2D Transform => Entity.Transform2D;

    public static ComCarryItem? FindNearestItem(Entity ent) =>
        ItemSearch.FindNearest<ComCarryItem>(ent, static (item, unit) => item.CheckCanCarry(unit.CampId));

    /// <summary>Has the unit take up the nearest item that it touches and may carry.</summary>
    public static void CarryItem(Entity ent)
    {
        if (FindNearestItem(ent) is { } item)
        {
            // A unit that already carries something drops it first, inside ComCarryPackage.Carry.
            ent.GetComponent<ComCarryPackage>()?.Carry(item);
        }
    }

    public override void Warmup(object? resMeta, uint skinId)
    {
        if (resMeta is ResCarryItem meta)
        {
            Warmupper.WarmupBuff(meta.BuffId, skinId);
            Warmupper.WarmupFunction(meta.FnCarry, skinId);
            Warmupper.WarmupFunction(meta.FnDrop, skinId);
            Warmupper.WarmupFunction(meta.FnDropDown, skinId);
        }
    }

    /// <summary>
    /// The item's present camp decides which flag counts. One with AdjustToOwnerCamp has camp 0
    /// after a drop, so a unit of camp 1 then needs EnemyCampCarry.
    /// </summary>
    public bool CheckCanCarry(uint camp) => Has(camp == Entity.CampId ? CarryItemFlag.SelfCampCarry : CarryItemFlag.EnemyCampCarry);

    /// <summary>The height at which the carrier holds this item.</summary>
    public long GetCarriedHeight(Entity carrier) => carrier.Transform2D.HeightPos + carrier.Transform2D.Height + Meta.CarryHeight;

    public override void UpdateFrame()
    {
        switch (State)
        {
            case CarryItemState.Default:
                UpdateOnGround();
                break;
            case CarryItemState.Carrying:
                UpdateCarried();
                break;
            case CarryItemState.Dropping:
                UpdateFall();
                break;
        }
    }

    public override void HashState(ref StateHash hash)
    {
        hash.Add((int)State);
        hash.Add(_vel);
        hash.Add(_dropVel);
    }

    protected override void OnInitialize(object? resMeta, EntityCreateInfo createInfo)
    {
        _stateChangeListeners.Clear();
        // Settings of another type, or none, give the defaults, under which both camps may carry.
        Meta = resMeta as ResCarryItem ?? new ResCarryItem();
        State = CarryItemState.Default;
        _dropper = default;
        _vel = Vector2d.Zero;
        _dropVel = 0;
        _lastDropFrame = 0;
        _isInvisable = false;
        Entity.Physics2D?.CollisionEvent += _onCollision;
    }

    protected override void OnUninitialize()
    {
        Entity.Physics2D?.CollisionEvent -= _onCollision;
        // Must come before Meta is cleared, since the exit work reads its functions, flags and
        // buff id.
        SetState(CarryItemState.Default);
        Meta = null!;
    }

    private bool Has(CarryItemFlag flag) => (Meta.Flag & flag) != 0;

    private void UpdateOnGround()
    {
        // Once TryAutoCarry succeeds the item is already at its carrier, and the ground correction
        // below must not move it away.
        if (Entity.Physics2D is not { IsColliderEnable: true } || TryAutoCarry())
        {
            return;
        }

        var map = Context.Map;
        var cell = Transform.Pos.ToIntVec2();
        // The Safe test also fails outside the map, so an item that got there is brought back too.
        if (!map.CheckGridHasGroundNoBornPointSafe(cell.x, cell.y))
        {
            Transform.SetPosition(map.FindNearestPos(Transform.Pos, map.CheckGridHasGroundNoBornPoint, 0), TransformType.Move);
        }
    }

    private void UpdateCarried()
    {
        if (Entity.DirectOwner is not { } carrier)
        {
            // With its owner gone, the item falls straight down from where it is, with no dropper
            // to exclude from catching it.
            Drop(null, Transform.HeightPos, Vector2d.Zero);
            return;
        }

        Follow(carrier);
        IsInvisable = carrier.Abnormity.Check(EntityAbnormityType.Invisable);
    }

    private void UpdateFall()
    {
        if (TryAutoCarry())
        {
            return;
        }

        var seconds = FrameSynchr.FixedSecondPerFrame();
        _dropVel -= GameConfig.Instance.Gravity.FixMul(Meta.GravityRatio).FixMul(seconds);
        // Tested before the move, so the height can be below 0 until the next call. With 0.1 s
        // frames and a speed of -5, a height of 0.3 becomes -0.2; the next call lands the item and
        // sets it to 0.
        if (_dropVel <= 0 && Transform.HeightPos <= 0)
        {
            SetState(CarryItemState.Default);
            return;
        }

        Transform.HeightPos += _dropVel.FixMul(seconds);
        Transform.ChangePosition(_vel.FixMul(seconds), TransformType.Move, Dropper);
    }

    private void Follow(Entity carrier)
    {
        Transform.SetPosition(carrier.Transform2D.Pos, TransformType.Move);
        // Half a turn, so the item faces opposite to its carrier.
        Transform.SetAngle(carrier.Transform2D.Angle + FixedMath.Pi);
        Transform.HeightPos = GetCarriedHeight(carrier);
    }

    /// <summary>
    /// Gives the item to the first touching entity that qualifies, and returns whether it did. Only
    /// empty-handed carriers count, so a touch never swaps items.
    /// </summary>
    private bool TryAutoCarry()
    {
        var isFree = FrameSynchr.CurrentFrame - _lastDropFrame >= RegrabFrames && !Entity.IgnoresCollision();
        if (!isFree || Entity.Physics2D?.MainCollider is not { } collider)
        {
            return false;
        }

        foreach (var other in collider.GetContactObjects<Entity>())
        {
            // Dropper is set only during a fall, so whoever threw the item can take it again once
            // it has landed. An entity without a Unit passes the life test; only a dead unit fails
            // it.
            var mayCarry = other != Dropper && other.Unit is not { IsAlive: false } && CheckCanCarry(other.CampId);
            if (mayCarry && other.GetComponent<ComCarryPackage>() is { CurItem: null } package)
            {
                package.Carry(this);
                return true;
            }
        }

        return false;
    }

    // A thrown item slides along what it hits.
    private void OnCollision(SimCollider other, CollisionPair pair)
    {
        if (State != CarryItemState.Dropping || pair.Status != CollisionStatus.Enter || !other.Has(ColliderFlag.Static))
        {
            return;
        }

        var toObstacle = (other.Pos - Transform.Pos).Normalized;
        var approachSpeed = _vel.Dot(toObstacle);
        if (approachSpeed > 0)
        {
            // Removes just the part of the velocity that points at the obstacle. With a velocity
            // of (3, 4) and the obstacle towards (1, 0), the approach speed is 3 and (0, 4)
            // remains.
            _vel -= toObstacle.FixMul(approachSpeed);
        }
    }
}
