namespace Tussle.Engine.Scene;

/// <summary>
/// A piece of behaviour or looks on a node. Its life runs: create, enable, start, then update, late update and
/// before-draw each frame, disable, destroy. An exception in a callback is logged and the frame goes on.
/// </summary>
public abstract partial class Component : EngineObject
{
    private bool _enabled = true;
    private bool _isCreated;
    private bool _isStarted;
    private bool _isEnded;

    /// <summary>The node this is on. It is not set yet while the constructor runs.</summary>
    public Node Node { get; internal set; } = null!;

    /// <summary>The component's own switch, whatever the state of its node.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            _enabled = value;
            if (Node is not null)
            {
                RefreshEnabled();
            }
        }
    }

    /// <summary>True from <see cref="OnEnable"/> until <see cref="OnDisable"/>.</summary>
    public bool IsActiveAndEnabled { get; private set; }

    /// <summary>Within a pass, lower orders run first; equal ones run in the order they were enabled. Must be constant.</summary>
    protected internal virtual int ExecutionOrder => 0;

    public T? GetComponent<T>()
        where T : class => Node.GetComponent<T>();

    public T? GetComponentInParent<T>()
        where T : class => Node.GetComponentInParent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class => Node.GetComponentInChildren<T>(includeInactive);

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class => Node.GetComponentsInChildren<T>(includeInactive);

    /// <summary>Takes this component off its node. To destroy the whole object, destroy the node.</summary>
    public sealed override void DestroyNow()
    {
        if (_isEnded || IsDestroyed)
        {
            return;
        }

        EndLife();
        IsDestroyed = true;
        Node?.Detach(this);
    }

    internal static Component Construct(Type type) => (Component)Activator.CreateInstance(type, nonPublic: true)!;

    internal void CreateIfActive()
    {
        if (!_isCreated && !_isEnded && Node.ActiveInHierarchy)
        {
            _isCreated = true;
            Run(Callback.Create);
        }
    }

    internal void RefreshEnabled()
    {
        var shouldRun = _enabled && _isCreated && !_isEnded && Node.ActiveInHierarchy;
        if (!Node.ActiveInHierarchy)
        {
            StopAllCoroutines();
        }

        if (shouldRun == IsActiveAndEnabled)
        {
            return;
        }

        IsActiveAndEnabled = shouldRun;
        SceneGraph.MarkStructureChanged();
        if (shouldRun)
        {
            ComponentPasses.Join(this, needsStart: !_isStarted);
            Run(Callback.Enable);
        }
        else
        {
            ComponentPasses.Leave(this);
            Run(Callback.Disable);
        }
    }

    internal void StartOnce()
    {
        _isStarted = true;
        ComponentPasses.Join(this, needsStart: false);
        Run(Callback.Start);
    }

    internal void EndLife()
    {
        if (_isEnded)
        {
            return;
        }

        _isEnded = true;
        if (_isCreated)
        {
            RefreshEnabled();
            Run(Callback.Destroy);
        }

        StopAllCoroutines();
        CancelAllCalls();
    }

    internal void Notify(Callback callback)
    {
        if (_isCreated && !_isEnded)
        {
            Run(callback);
        }
    }

    /// <summary>
    /// Runs inside <c>AddComponent</c>, also on a dormant node, but not for a clone. The place to add required
    /// companions.
    /// </summary>
    protected internal virtual void OnAttached()
    {
    }

    /// <summary>Runs on a clone, still dormant, once the fields of the whole cloned tree are filled.</summary>
    protected internal virtual void OnCloned()
    {
    }

    /// <summary>Runs once, when the node is first active in the scene, even if the component is disabled.</summary>
    protected virtual void OnCreate()
    {
    }

    protected virtual void OnEnable()
    {
    }

    /// <summary>Runs once, before the first pass that the component takes part in.</summary>
    protected virtual void OnStart()
    {
    }

    protected virtual void OnUpdate()
    {
    }

    protected virtual void OnLateUpdate()
    {
    }

    /// <summary>Runs after layout, when nothing will move any more this frame.</summary>
    protected virtual void OnBeforeDraw()
    {
    }

    protected virtual void OnDisable()
    {
    }

    /// <summary>Runs once, and only if <see cref="OnCreate"/> has run.</summary>
    protected virtual void OnDestroy()
    {
    }

    /// <summary>The node or one of its ancestors has a new parent.</summary>
    protected virtual void OnParentChanged()
    {
    }

    /// <summary>A direct child came, went, changed its place in the order or was switched on or off.</summary>
    protected virtual void OnChildrenChanged()
    {
    }
}
