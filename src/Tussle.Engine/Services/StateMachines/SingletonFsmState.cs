namespace Tussle.Engine.Services;

/// <summary>The base of a state that exists once in the process and is entered and left many times.</summary>
public abstract class SingletonFsmState<T> : FsmState<T>
    where T : SingletonFsmState<T>, new()
{
    private static T? _instance;

    static SingletonFsmState()
    {
        EngineLoop.Resetting += DestroyInstance;
    }

    /// <summary>Null until the state's machine has been made; code that may run earlier asks <see cref="HasInstance"/>.</summary>
    public static T Instance => _instance!;

    public static bool HasInstance => _instance is not null;

    public static bool IsInstanceActive => _instance is { Active: true };

    public static T CreateInstance()
    {
        if (_instance is null)
        {
            _instance = new T();
            _instance.Initialize();
        }

        return _instance;
    }

    public static void DestroyInstance()
    {
        _instance?.Uninitialize();
        _instance = null;
    }

    protected virtual void Initialize()
    {
    }

    protected virtual void Uninitialize()
    {
    }
}
