namespace Tussle.Battle.Ai;

/// <summary>The mind of a computer-controlled unit. Scripts are pooled: set every field in <see cref="OnInitialize"/>.</summary>
[TypeRegister(typeof(AiScirpt), true)]
public abstract class AiScirpt
{
    private static readonly Dictionary<Type, Stack<AiScirpt>> _freeScriptDict = [];

    // Both are set from Initialize to Uninitialize.
    private GameContext _context = null!;
    private Entity _entity = null!;
    private bool _isStarted;

    public bool IsStarted
    {
        get => _isStarted;
        set
        {
            if (_isStarted == value)
            {
                return;
            }

            _isStarted = value;
            if (value)
            {
                OnStart();
            }
            else
            {
                OnStop();
            }
        }
    }

    protected GameContext Context => _context;

    protected Entity Entity => _entity;

    /// <summary>A free script of exactly that class, or a new one; null when the class is no script.</summary>
    public static AiScirpt? Alloc(Type scriptType)
    {
        return _freeScriptDict.TryGetValue(scriptType, out var free) && free.TryPop(out var script)
            ? script
            : TypeFactory.CreateInstance(scriptType) as AiScirpt;
    }

    public static void Recycle(AiScirpt? script)
    {
        if (script is null)
        {
            return;
        }

        if (!_freeScriptDict.TryGetValue(script.GetType(), out var free))
        {
            free = new Stack<AiScirpt>();
            _freeScriptDict.Add(script.GetType(), free);
        }

        free.Push(script);
    }

    public void Initialize(Entity ent)
    {
        _entity = ent;
        _context = ent.GameContext;
        OnInitialize();
    }

    public void Uninitialize()
    {
        IsStarted = false;
        OnUninitialize();
        _context = null!;
        _entity = null!;
    }

    /// <summary>One step of thought. The unit calls it every few frames, the more often the higher the level.</summary>
    public virtual void Update()
    {
    }

    protected virtual void OnInitialize()
    {
    }

    protected virtual void OnUninitialize()
    {
    }

    protected virtual void OnStart()
    {
    }

    protected virtual void OnStop()
    {
    }
}
