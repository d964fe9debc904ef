namespace Tussle.Battle.Entities;

/// <summary>
/// A part of an entity. Components are pooled by class, so <see cref="OnInitialize"/> must set every field:
/// what a pool held before differs from client to client.
/// </summary>
[TypeRegister(typeof(ComBase), true)]
public abstract class ComBase : PoolObject
{
    private SafeLinkNode<IFrameUpdator>? _updateNode;
    private byte _disableCnt;

    /// <summary>Raised with the new value of <see cref="Enabled"/>.</summary>
    public event Action<bool>? StateChangeCallback;

    /// <summary>The entity this is part of. Null only while the component lies in its pool.</summary>
    public Entity Entity { get; private set; } = null!;

    public GameContext Context => Entity.GameContext;

    public IFrameSynchr FrameSynchr { get; private set; } = null!;

    /// <summary>True while the entity is enabled and nobody holds a disable request.</summary>
    public bool Enabled { get; private set; }

    public bool SelfEnabled => _disableCnt == 0;

    /// <summary>The first entry of an entity record whose component is of the given class or derives from it.</summary>
    public static ComResData? GetComRes(uint resId, Type comType)
    {
        foreach (var entry in EntityRes.Find(resId)?.ComMetas ?? [])
        {
            if (comType.IsAssignableFrom(entry.Type))
            {
                return entry;
            }
        }

        return null;
    }

    public static T? GetComMeta<T>(uint resId)
        where T : class => GetComMeta<T>(EntityRes.Find(resId));

    public static T? GetComMeta<T>(EntityRes? res)
        where T : class
    {
        foreach (var entry in res?.ComMetas ?? [])
        {
            if (entry.Meta is T meta)
            {
                return meta;
            }
        }

        return null;
    }

    /// <summary>Preloads what a component with these settings will need. Runs on an instance that has no entity.</summary>
    public virtual void Warmup(object? resMeta, uint skinId)
    {
    }

    /// <summary>Adds whatever of its own state would tell a diverging client early.</summary>
    public virtual void HashState(ref StateHash hash)
    {
    }

    /// <summary>Requests nest: every <c>false</c> needs one <c>true</c> to undo it.</summary>
    public void ModifySelfEnable(bool enable)
    {
        _disableCnt = (byte)(enable ? _disableCnt - 1 : _disableCnt + 1);
        RefreshState();
    }

    public void AddDisable() => ModifySelfEnable(false);

    public void RemoveDisable() => ModifySelfEnable(true);

    public void RefreshState()
    {
        var enabled = Entity is { Enabled: true } && SelfEnabled;
        if (enabled == Enabled)
        {
            return;
        }

        Enabled = enabled;
        var start = AllocationSites.Enter();
        if (enabled)
        {
            OnEnable();
        }
        else
        {
            OnDisable();
        }

        AllocationSites.Leave(this, enabled ? nameof(OnEnable) : nameof(OnDisable), start);

        StateChangeCallback?.Invoke(enabled);
    }

    internal void Initialize(object? resMeta, EntityCreateInfo createInfo)
    {
        _disableCnt = 0;
        StateChangeCallback = null;
        OnInitialize(resMeta, createInfo);
    }

    internal void Uninitialize()
    {
        OnUninitialize();
        StopUpdating();
    }

    internal void SetEntity(Entity? entity)
    {
        Entity = entity!;
        FrameSynchr = entity?.GameContext.FrameSynchr!;
    }

    /// <summary>Sees only the components listed before this one. <paramref name="resMeta"/> is its settings record.</summary>
    protected abstract void OnInitialize(object? resMeta, EntityCreateInfo createInfo);

    protected abstract void OnUninitialize();

    protected virtual void OnEnable()
    {
    }

    protected virtual void OnDisable()
    {
    }

    /// <summary>Has the updater stepped once a frame, ahead of the older updaters of that priority.</summary>
    protected void StartUpdating(FrameUpdatePriority priority, IFrameUpdator updator)
    {
        StopUpdating();
        _updateNode = Context.UpdateMdl.AddUpdator(priority, updator);
    }

    protected void StopUpdating()
    {
        _updateNode?.Removed = true;
        _updateNode = null;
    }
}
