namespace Tussle.Client.Guide;

/// <summary>
/// One step of a guide. A clip is started, may take frames to finish, and finishes by stopping itself. Its update may still
/// be called after it stopped (a parallel group updates all its children), so a clip acts there only while it is running or
/// only through <see cref="Stop"/>.
/// </summary>
[TypeRegister(typeof(GuideClip), true)]
public abstract class GuideClip
{
    private GuideClipState _state;
    private float _startTime;
    private Guide? _guide;

    public GuideClipState State => _state;

    public Guide Guide => _guide!;

    /// <summary>The settings of the clip's record, shared by every clip made from it: only read it.</summary>
    public object? Meta { get; private set; }

    public virtual bool CanStartNext => _state == GuideClipState.Stop;

    /// <summary>Real seconds since the last start; a paused battle does not stop them.</summary>
    public float LastTime => Clock.RealTime - _startTime;

    protected bool IsRunning => _state == GuideClipState.Running;

    /// <summary>A clip of the record's class, initialised; null when the record names no clip.</summary>
    public static GuideClip? Create(Guide guide, GuideClipRes? record)
    {
        if (record?.Type is not { } type || !type.IsAssignableTo(typeof(GuideClip)) || TypeFactory.CreateInstance(type) is not GuideClip clip)
        {
            return null;
        }

        clip.Initialize(guide, record);
        return clip;
    }

    /// <summary>In a battle, id 0 is the entity that the player controls; other ids are map entity ids.</summary>
    public static Entity? GetMapEntity(uint id)
    {
        foreach (Entity entity in GetMapEntities(id))
        {
            return entity;
        }

        return null;
    }

    public static IEnumerable<Entity> GetMapEntities(uint id)
    {
        if (GameStuff.GameContext is not { } context)
        {
            yield break;
        }

        if (id == 0)
        {
            if (GameStuff.HostEntity is { } host)
            {
                yield return host;
            }

            yield break;
        }

        if (context.Map.GetMapEntityList(id) is not { } entities)
        {
            yield break;
        }

        for (int i = 0; i < entities.Count; i++)
        {
            if (entities[i] is { } entity)
            {
                yield return entity;
            }
        }
    }

    /// <summary>What the map itself lists under an id; 0 matches nothing.</summary>
    public static IEnumerable<Entity> GetMapListEntities(uint id) => id == 0 ? [] : GetMapEntities(id);

    /// <summary>Preloads what the clip will need. It runs on a prototype, so it uses only its argument.</summary>
    public virtual void Warmup(object? settings)
    {
    }

    public virtual void Initialize(Guide guide, GuideClipRes record)
    {
        _guide = guide;
        _state = GuideClipState.Invalid;
        Meta = record.Meta;
        OnInitialize();
    }

    public virtual void Uninitialize()
    {
        if (_state == GuideClipState.Running)
        {
            _state = GuideClipState.Stop;
            OnStop();
        }

        OnUninitialize();
        _guide = null;
        Meta = null;
    }

    public virtual void OnInitialize()
    {
    }

    public virtual void OnUninitialize()
    {
    }

    public virtual void OnUpdate()
    {
    }

    public virtual void OnStart()
    {
    }

    public virtual void OnStop()
    {
    }

    /// <summary>A running clip is not started again.</summary>
    public void Start()
    {
        if (_state == GuideClipState.Running)
        {
            return;
        }

        _state = GuideClipState.Running;
        _startTime = Clock.RealTime;
        OnStart();
    }

    public void Stop()
    {
        if (_state != GuideClipState.Running)
        {
            return;
        }

        _state = GuideClipState.Stop;
        OnStop();
    }
}

/// <summary>A clip whose settings are of class <typeparamref name="T"/>; a record of another class gives the defaults.</summary>
public abstract class GuideClip<T> : GuideClip
    where T : class, new()
{
    private static readonly T Defaults = new();

    protected T Settings => Meta as T ?? Defaults;

    public sealed override void Warmup(object? settings)
    {
        if (settings is T typed)
        {
            Warmup(typed);
        }
    }

    protected virtual void Warmup(T settings)
    {
    }
}
