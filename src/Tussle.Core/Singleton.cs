using System.Diagnostics.CodeAnalysis;

namespace Tussle.Core;

/// <summary>The base of a plain object that exists at most once in the process. Main thread only.</summary>
public abstract class Singleton<T>
    where T : Singleton<T>, new()
{
    public static readonly bool AutoCreate = AutoCreateSingletonAttribute.Check<T>();

    private static T? _instance;

    /// <summary>
    /// The instance. For a class without <see cref="AutoCreateSingletonAttribute"/> it is null until
    /// <see cref="CreateInstance"/> has run; code that may run earlier asks <see cref="HasInstance"/>.
    /// </summary>
    public static T Instance => _instance ?? (AutoCreate ? CreateInstance() : null!);

    public static bool HasInstance => _instance is not null;

    public static implicit operator bool([NotNullWhen(true)] Singleton<T>? singleton) => singleton is not null;

    public static T CreateInstance()
    {
        if (_instance is null)
        {
            // Stored first, so that whatever Initialize calls already finds it.
            _instance = new T();
            Singletons.Add(DestroyInstance);
            _instance.Initialize();
        }

        return _instance;
    }

    public static void DestroyInstance()
    {
        Singletons.Remove(DestroyInstance);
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
