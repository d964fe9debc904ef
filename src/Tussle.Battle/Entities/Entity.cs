namespace Tussle.Battle.Entities;

/// <summary>
/// One object of the battle: attributes, state flags, buffs and an ordered list of components.
/// Entities are pooled and their ids reused, so keep a <see cref="PoolObjectHandle{T}"/> to hold one across frames.
/// </summary>
public sealed partial class Entity : PoolObject
{
    private const int ComponentRoom = 12;

    // A pooled entity serves every kind in turn, so its list starts with room for the larger records.
    private readonly List<ComBase> _compList = new(ComponentRoom);
    private readonly Listeners<Action<Entity, uint>> _campChangeListeners = new();
    private PoolObjectHandle<Entity> _owner;
    private IBattleView? _performerSource;
    private bool _enabled;
    private uint _campId;

    public Entity()
    {
        Attr = new EntityAttr(this);
        Abnormity = new EntityAbnormity();
        Buff = new BuffContainer(this);

        // An entity that a pool makes while the battle loads has its view made with it, not when it first shows.
        EnsurePerformer();
    }

    /// <summary>
    /// Raised with the entity and its new camp. The entity's body and its view's colours both hear it, and entities come and go
    /// all battle, so its listeners keep their room.
    /// </summary>
    public event Action<Entity, uint>? CampChangeCallback
    {
        add => _campChangeListeners.Add(value);
        remove => _campChangeListeners.Remove(value);
    }

    /// <summary>Raised once, when the entity is marked destroyed.</summary>
    public event Action<Entity>? DestroyCallback;

    /// <summary>Raised with the old and the new direct owner.</summary>
    public event Action<Entity?, Entity?>? OwnerChangeCallback;

    public uint ID { get; internal set; }

    public EntityRes Res { get; private set; } = null!;

    public uint ResID => Res.ResID;

    public GameContext GameContext { get; private set; } = null!;

    public bool Initialized { get; private set; }

    /// <summary>Marked for destruction at the end of the frame.</summary>
    public bool Destroyed { get; private set; }

    public uint SkinId { get; private set; }

    public BattlePlayer? OwnerPlayer { get; private set; }

    public EntityAttr Attr { get; }

    public EntityAbnormity Abnormity { get; }

    public BuffContainer Buff { get; }

    /// <summary>The entity as it is seen. It is only ever told things.</summary>
    public IEntityView Performer { get; private set; } = HeadlessEntityView.Shared;

    public IReadOnlyList<ComBase> Components => _compList;

    // The common components store themselves in these slots while they are initialised.

    /// <summary>Every entity with a place on the map has one; code that walks all entities asks <see cref="HasTransform"/>.</summary>
    public ComTransform2D Transform2D { get; internal set; } = null!;

    public bool HasTransform => Transform2D is not null;

    public ComPhysics2D? Physics2D { get; internal set; }

    public ComMovable? Movable { get; internal set; }

    public ComBullet? Bullet { get; internal set; }

    public ComGameUnit? Unit { get; internal set; }

    public ComUpgrade? Upgrade { get; internal set; }

    public ComSkill? Skill { get; internal set; }

    public ComWeaponCtrl? WeaponCtrl { get; internal set; }

    public ComTerrainHandler? TerrainHandler { get; internal set; }

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled != value)
            {
                _enabled = value;
                RefreshComState();
            }
        }
    }

    /// <summary>The side the entity fights for; 0 is none.</summary>
    public uint CampId
    {
        get => _campId;
        set
        {
            if (_campId != value)
            {
                _campId = value;
                TellCampChange(value);
            }
        }
    }

    /// <summary>The entity that made this one; null once that one is gone.</summary>
    public Entity? DirectOwner
    {
        get => _owner.Value;
        set
        {
            var oldOwner = _owner.Value;
            if (oldOwner != value)
            {
                _owner = value;
                OwnerChangeCallback?.Invoke(oldOwner, value);
            }
        }
    }

    public ComBase? AddComponent(Type? type, bool enable, object? resMeta, EntityCreateInfo createInfo)
    {
        var component = ComManager.AllocCom(this, type);
        if (component is null)
        {
            return null;
        }

        _compList.Add(component);
        var start = AllocationSites.Enter();
        component.Initialize(resMeta, createInfo);
        AllocationSites.Leave(component, nameof(component.Initialize), start);
        if (!enable)
        {
            component.ModifySelfEnable(false);
        }

        return component;
    }

    public T? GetComponent<T>()
        where T : class
    {
        foreach (var component in _compList)
        {
            if (component is T match)
            {
                return match;
            }
        }

        return null;
    }

    public ComBase? GetComponent(string? className)
    {
        var type = TypeFactory.GetTypeByName(className);
        if (type is null)
        {
            return null;
        }

        foreach (var component in _compList)
        {
            if (type.IsInstanceOfType(component))
            {
                return component;
            }
        }

        return null;
    }

    /// <summary>Switches the entity off now; it leaves the battle at the end of the frame.</summary>
    public void DestroySelf()
    {
        Enabled = false;
        GameContext.EntityMgr.DestroyEntity(this);
    }

    internal void Initialize(GameContext context, EntityRes res, EntityCreateInfo createInfo)
    {
        if (Initialized)
        {
            return;
        }

        Res = res;
        GameContext = context;
        Initialized = true;
        Destroyed = false;
        DestroyCallback = null;
        OwnerChangeCallback = null;
        _campChangeListeners.Clear();
        SkinId = createInfo.SkinId;
        OwnerPlayer = createInfo.OwnerPlayer;
        _campId = createInfo.CampId;
        _owner = createInfo.Owner;
        _enabled = false;

        EnsurePerformer();
        var start = AllocationSites.Enter();
        Performer.PreInitialize(this, res, createInfo);
        AllocationSites.Leave(Performer, nameof(Performer.PreInitialize), start);

        AddComponents(res, createInfo);

        start = AllocationSites.Enter();
        Performer.Initialize();
        AllocationSites.Leave(Performer, nameof(Performer.Initialize), start);

        Enabled = createInfo.Enabled;
    }

    internal void MarkDestroyed()
    {
        if (!Destroyed)
        {
            Destroyed = true;
            DestroyCallback?.Invoke(this);
        }
    }

    internal void Uninitalize()
    {
        MarkDestroyed();
        Performer.Uninitialize();
        if (!Initialized)
        {
            return;
        }

        Enabled = false;
        Initialized = false;
        Buff.Reset();
        RemoveComponents();
        Abnormity.Reset();
        Attr.Reset();
        Performer.PostUninitialize();
    }

    // A pooled entity keeps its performer for as long as the same view is watching.
    private void EnsurePerformer()
    {
        if (_performerSource != BattleHost.View)
        {
            _performerSource = BattleHost.View;
            Performer = _performerSource.CreateEntityView();
        }
    }

    private void AddComponents(EntityRes res, EntityCreateInfo createInfo)
    {
        foreach (var entry in res.ComMetas)
        {
            AddComponent(entry.Type, entry.Enable, entry.Meta, createInfo);
        }

        if (createInfo.DynamicComs is null)
        {
            return;
        }

        foreach (var type in createInfo.DynamicComs)
        {
            AddComponent(type, true, null, createInfo);
        }
    }

    // Last first, and each leaves the list at once, so that the ones still to go find only live components.
    private void RemoveComponents()
    {
        for (var i = _compList.Count - 1; i >= 0; i--)
        {
            var component = _compList[i];
            var start = AllocationSites.Enter();
            component.Uninitialize();
            AllocationSites.Leave(component, nameof(component.Uninitialize), start);
            ComManager.RecycleCom(component);
            _compList.RemoveAt(i);
        }
    }

    private void TellCampChange(uint campId)
    {
        var listeners = _campChangeListeners.BeginTelling();
        try
        {
            foreach (var listener in listeners)
            {
                listener(this, campId);
            }
        }
        finally
        {
            _campChangeListeners.EndTelling();
        }
    }

    private void RefreshComState()
    {
        for (var i = 0; i < _compList.Count; i++)
        {
            _compList[i].RefreshState();
        }
    }
}
