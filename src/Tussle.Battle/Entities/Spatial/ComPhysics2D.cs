namespace Tussle.Battle.Entities;

/// <summary>
/// Puts an entity into the collision world and passes its contacts on.
/// The colliders follow the transform once a frame, after the world's own update, so they lag it by one frame.
/// </summary>
[ResMeta(typeof(ResMetaPhysics2D))]
[RequireCom(typeof(ComTransform2D))]
public sealed partial class ComPhysics2D : ComBase, ISimTransform
{
    private static readonly ResMetaPhysics2D NoColliders = new();

    // A pooled component is made while the battle loads, with room for a main, a body and an extra collider.
    private const int ColliderRoom = 4;

    private readonly List<SimCollider> _colliders = new(ColliderRoom);
    private readonly Action<SimCollider, SimCollider, CollisionPair> _onCollision;
    private readonly Action<Entity, uint> _onCampChange;
    private readonly Action _updateTransform;
    private ComTransform2D _trans = null!;

    public ComPhysics2D()
    {
        _onCollision = OnCollision;
        _onCampChange = OnCampChange;
        _updateTransform = UpdateTransform;
    }

    /// <summary>Raised when the colliders are switched on or off, and with true when they change camp.</summary>
    public new event Action<bool>? StateChangeCallback;

    public event Action? TransformChangeCallback;

    /// <summary>Raised for every contact of any of the colliders, with the other collider.</summary>
    public event Action<SimCollider, CollisionPair>? CollisionEvent;

    /// <summary>Raised for the contacts whose other side is an entity.</summary>
    public event Action<Entity, CollisionPair>? EntityCollisionEvent;

    public ResMetaPhysics2D Meta { get; private set; } = NoColliders;

    public Vector2d Pos
    {
        get => _trans.Pos;
        set => _trans.SetPosition(value, TransformType.Collision, this);
    }

    public long Angle
    {
        get => _trans.Angle;
        set => _trans.SetAngle(value, this);
    }

    public long Scale => _trans.Scale;

    public IReadOnlyList<SimCollider> Colliders => _colliders;

    public SimCollider? MainCollider => _colliders.Count > 0 ? _colliders[0] : null;

    public long Radius => MainCollider?.Shape?.BoundRaidus ?? 0;

    public bool IsColliderEnable => MainCollider is { IsEnable: true };

    public static long GetPhysicsRadius(uint resId) => ScaleToKind(resId, ShapeOf(resId)?.ShapeRadius);

    public static long GetPhysicsWidth(uint resId) => ScaleToKind(resId, ShapeOf(resId)?.ShapeWidth);

    public static long GetPhysicsHeight(uint resId) => ScaleToKind(resId, ShapeOf(resId)?.ShapeHeight);

    /// <summary>Whether the two main colliders touch now.</summary>
    public bool CheckContract(ComPhysics2D? other)
    {
        return MainCollider is { } own && other?.MainCollider is { } theirs && own.CheckContract(theirs);
    }

    protected override void OnInitialize(object? resMeta, EntityCreateInfo createInfo)
    {
        Entity.Physics2D = this;
        Entity.CampChangeCallback += _onCampChange;
        _trans = Entity.Transform2D;
        Meta = resMeta as ResMetaPhysics2D ?? NoColliders;

        // The collision world cannot hold a collider without a shape.
        if (Meta.Def is null)
        {
            return;
        }

        AddMainCollider(Meta.Def);
        if (Meta.AddBody)
        {
            AddBodyCollider(Meta.Def);
        }

        foreach (var extra in Meta.ExtraShapes)
        {
            AddExtraCollider(extra);
        }
    }

    protected override void OnUninitialize()
    {
        foreach (var collider in _colliders)
        {
            Context.CollisionMgr.RemoveCollider(collider);
        }

        _colliders.Clear();
        _catergoryChgList.Clear();
        StateChangeCallback = null;
        TransformChangeCallback = null;
        CollisionEvent = null;
        EntityCollisionEvent = null;

        Meta = NoColliders;
        _trans = null!;
        Entity.CampChangeCallback -= _onCampChange;
        Entity.Physics2D = null;
    }

    protected override void OnEnable()
    {
        _trans.FrameChangeCallback += _updateTransform;
        UpdateTransform();
        SwitchColliders(true);
    }

    protected override void OnDisable()
    {
        _trans.FrameChangeCallback -= _updateTransform;
        SwitchColliders(false);
    }

    private static IShapeDefine? ShapeOf(uint resId) => GetComMeta<ResMetaPhysics2D>(resId)?.Def?.Meta as IShapeDefine;

    private static long ScaleToKind(uint resId, long? size) => FixedMath.FixMul(ComTransform2D.GetEntityScale(resId), size ?? 0);

    private void AddMainCollider(ShapeDefine shape)
    {
        var collider = AddCollider(Meta.Flag, Meta.Offset, Meta.Mask, Meta.CMask, Meta.CMask | Meta.Category);
        collider.Priority = Meta.Priority;
        collider.SetShape(shape);
        collider.Ready();
    }

    private void AddBodyCollider(ShapeDefine mainShape)
    {
        var offset = new Vector2d(0, _trans.LocalHeight / 2);
        var width = (mainShape.Meta as IShapeDefine)?.ShapeWidth ?? 0;
        var height = FixedMath.FixMul(_trans.LocalHeight, Meta.BodyScale);

        var collider = AddCollider(ColliderFlag.IgnoreRotation, offset, PhysicsLayer.Body, PhysicsLayer.None, PhysicsLayer.None);
        collider.SetRect(new Vector2d(width, height), false);
        collider.Ready();
    }

    private void AddExtraCollider(Physics2DExtraShape extra)
    {
        if (extra.Def is null)
        {
            return;
        }

        // Shared layers are taken as they stand: unlike the main collider, this one does not listen to what pushes it.
        var collider = extra.ShareMaskCat
            ? AddCollider(Meta.Flag, extra.Offset, Meta.Mask, Meta.CMask, Meta.Category)
            : AddCollider(Meta.Flag, extra.Offset, extra.Mask, extra.CMask, extra.CMask | extra.Category);
        collider.SetShape(extra.Def);
        collider.Ready();
    }

    private SimCollider AddCollider(ColliderFlag flag, Vector2d offset, PhysicsLayer mask, PhysicsLayer cMask, PhysicsLayer category)
    {
        var collider = Context.CollisionMgr.AddCollider();
        collider.Flag = flag;
        collider.Offset = offset;
        collider.Cct = Meta.Cct;
        collider.CampId = Entity.CampId;
        collider.Mask = (uint)mask;
        collider.CMask = (uint)cMask;
        collider.Category = (uint)category;
        collider.UserData = Entity;
        collider.Transform = this;
        collider.EventHandler = _onCollision;
        collider.IsEnable = false;
        _colliders.Add(collider);
        return collider;
    }

    private void SwitchColliders(bool on)
    {
        foreach (var collider in _colliders)
        {
            if (collider.IsEnable != on)
            {
                collider.IsEnable = on;
                collider.SetDirty();
            }
        }

        StateChangeCallback?.Invoke(on);
    }

    private void UpdateTransform()
    {
        foreach (var collider in _colliders)
        {
            collider.UpdateTransform();
            collider.SetDirty();
        }

        TransformChangeCallback?.Invoke();
    }

    private void OnCampChange(Entity entity, uint campId)
    {
        foreach (var collider in _colliders)
        {
            collider.CampId = campId;
            collider.SetDirty();
        }

        StateChangeCallback?.Invoke(true);
    }

    private void OnCollision(SimCollider self, SimCollider other, CollisionPair pair)
    {
        // A removed collider can still report a last contact, when this component may already serve another entity.
        if (!self.IsValid)
        {
            return;
        }

        if (CollisionEvent is { } onContact)
        {
            var start = AllocationSites.Enter();
            onContact(other, pair);
            AllocationSites.Leave(onContact, "Contact", start);
        }

        if (other.UserData is Entity otherEntity && EntityCollisionEvent is { } onEntityContact)
        {
            var start = AllocationSites.Enter();
            onEntityContact(otherEntity, pair);
            AllocationSites.Leave(onEntityContact, "Contact", start);
        }
    }
}
