namespace Tussle.Engine.Services;

/// <summary>The base of a component that exists at most once, on an instance of its template. Every window is one.</summary>
public abstract class PrefabSingleton<T> : PrefabInstance<T>
    where T : PrefabSingleton<T>
{
    public static readonly bool AutoCreate = AutoCreateSingletonAttribute.Check<T>();

    private static T? _instance;

    /// <summary>
    /// The instance, made on demand for a class with <see cref="AutoCreateSingletonAttribute"/>. Otherwise it is null while
    /// there is none: ask <see cref="HasInstance"/> where that can be so.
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
            Create<T>(ResKey);
        }
    }

    public static void CreateInstance(Node? parent) => CreateInstance(ResKey, parent);

    public static void CreateInstance(Node? parent, Vector3 pos, Vector3 scale, Quaternion rot) =>
        CreateInstance(ResKey, parent, pos, scale, rot);

    public static void CreateInstance(string? resKey) => CreateInstance(resKey, parent: null);

    public static void CreateInstance(string? resKey, Node? parent) =>
        CreateInstance(resKey, parent, Vector3.Zero, Vector3.One, Quaternion.Identity);

    public static void CreateInstance(string? resKey, Node? parent, Vector3 pos, Vector3 scale, Quaternion rot)
    {
        if (!HasInstance)
        {
            Create<T>(resKey, parent, pos, scale, rot);
        }
    }

    public static void DestroyInstance() => _instance?.Node.DestroyNow();

    /// <summary>Loads the template, now or on a later frame, without making an instance.</summary>
    public static void PreLoadRes(bool async)
    {
        if (async)
        {
            ResourceManager.AsyncLoad(ResKey);
        }
        else
        {
            ResourceManager.Load(ResKey);
        }
    }

    protected override void OnCreate()
    {
        if (HasInstance)
        {
            DestroyNow();
            return;
        }

        Node.Name = Node.Name.Replace(Cloning.NameSuffix, "");
        PrefabSingletonTable.AddSingleton(this);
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
            PrefabSingletonTable.RemoveSingleton(this);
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
