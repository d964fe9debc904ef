/*
 * Holds one loaded asset per class T in a static field. CreateInstance fills it through
 * ResourceManager, called by hand or by reading Instance when AutoCreate is set; DestroyInstance
 * empties it, so a later call loads again.
 */
namespace Tussle.Engine.Services;

/// <summary>
/// The base of a data asset that exists at most once and is loaded by the key of its
/// <see cref="ResourceConfigAttribute"/>.
/// </summary>
public abstract class ResourceSingleton<T> : EngineObject
    where T : ResourceSingleton<T>
{
    public static readonly bool AutoCreate = AutoCreateSingletonAttribute.Check<T>();
    public static readonly string? Key = ResourceConfigAttribute.GetResouceKey<T>();

    private static T? _instance;

    static ResourceSingleton()
    {
        // Runs once per T, on first use of the class, so each T subscribes a single time.
        EngineLoop.Resetting += DestroyInstance;
    }

    public static T? Instance
    {
        get
        {
            if (AutoCreate)
            {
                CreateInstance();
            }

            // A destroyed asset still in the field reads as null here.
            return HasInstance ? _instance : null;
        }
    }

    public static bool HasInstance => _instance.IsAlive();

    public static void CreateInstance()
    {
        if (_instance is null)
        {
            _instance = ResourceManager.Load<T>(Key);
            // When the load gives null, the field stays null and the next call tries again.
            _instance?.Initialize();
        }
    }

    public static void DestroyInstance()
    {
        if (_instance is null)
        {
            return;
        }

        // Runs before the unload, while the asset is still loaded.
        _instance.Uninitialize();
        if (ResourceManager.HasInstance)
        {
            ResourceManager.Instance.Unload(Key);
        }

        _instance = null;
    }

    protected virtual void Initialize()
    {
    }

    protected virtual void Uninitialize()
    {
    }
}
