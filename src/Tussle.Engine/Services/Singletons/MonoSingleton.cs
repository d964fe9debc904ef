namespace Tussle.Engine.Services;

/// <summary>The base of a component that exists at most once, on a node of its own under the node "Boot".</summary>
public abstract class MonoSingleton<T> : Component
    where T : MonoSingleton<T>
{
    public static readonly bool AutoCreate = AutoCreateSingletonAttribute.Check<T>();

    private const string BootNodeName = "Boot";

    private static T? _instance;

    /// <summary>
    /// The instance. For a class without <see cref="AutoCreateSingletonAttribute"/> it is null until
    /// <see cref="CreateInstance"/> has run; code that may run earlier asks <see cref="HasInstance"/>.
    /// </summary>
    public static T Instance
    {
        get
        {
            if (AutoCreate)
            {
                CreateInstance();
            }

            return _instance!;
        }
    }

    public static bool HasInstance => _instance.IsAlive();

    public static void CreateInstance()
    {
        if (!HasInstance)
        {
            SceneGraph.CreateNode(typeof(T).Name, SceneGraph.Find(BootNodeName)).AddComponent(typeof(T));
        }
    }

    public static void DestroyInstance() => _instance?.Node.DestroyNow();

    protected override void OnCreate()
    {
        if (HasInstance)
        {
            DestroyNow();
            return;
        }

        _instance = (T)this;
        Initialize();
    }

    protected override void OnDestroy()
    {
        if (_instance != this)
        {
            return;
        }

        try
        {
            Uninitialize();
        }
        finally
        {
            _instance = null;
        }
    }

    protected virtual void Initialize()
    {
    }

    protected virtual void Uninitialize()
    {
    }
}
