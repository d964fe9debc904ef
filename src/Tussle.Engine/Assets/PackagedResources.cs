using Tussle.Engine.Animation;
using Tussle.Engine.Audio;
using Tussle.Engine.Rendering;

namespace Tussle.Engine.Assets;

/// <summary>
/// Everything that ships with the game, by key and class. A key is a path without extension, such as "UI/Common/Close".
/// Game code goes through the cache of <see cref="ResourceManager"/>.
/// </summary>
public static class PackagedResources
{
    private static readonly List<Loader> Loaders = [];
    private static readonly Queue<ResourceRequest> Requests = new();

    static PackagedResources()
    {
        AddLoader(Templates.Find);
        AddLoader(WaveFile.LoadPackaged);
        AddLoader(RigLibrary.Load);
        AddLoader(TextResources.ReadText);
        AddLoader(TextResources.ReadBytes);
        AddLoader(ArtLibrary.LoadSprite);
        AddLoader(ArtLibrary.LoadTexture);

        EngineLoop.AddSystem(FramePhase.Input, CompleteRequests);
        EngineLoop.Resetting += Requests.Clear;
    }

    /// <summary>Raised by <see cref="UnloadUnused"/>. Whatever keeps loaded resources of its own lets go of them here.</summary>
    public static event Action? Unloading;

    /// <summary>Adds a source of resources of one class. It answers null for keys that it does not have.</summary>
    public static void AddLoader<T>(Func<string, T?> load)
        where T : class => Loaders.Add(new Loader(typeof(T), load));

    public static void RemoveLoader<T>(Func<string, T?> load)
        where T : class => Loaders.Remove(new Loader(typeof(T), load));

    public static T? Load<T>(string key)
        where T : class => (T?)Load(key, typeof(T));

    /// <summary>The first resource of this key that is a <paramref name="type"/>; pass <see cref="object"/> for any.</summary>
    public static object? Load(string key, Type type)
    {
        foreach (var loader in Loaders)
        {
            if (loader.Class.IsAssignableTo(type) && loader.Load(key) is { } resource)
            {
                return resource;
            }
        }

        return null;
    }

    /// <summary>Loads at the start of the next frame.</summary>
    public static ResourceRequest LoadAsync(string key, Type? type = null)
    {
        var request = new ResourceRequest(key, type ?? typeof(object));
        Requests.Enqueue(request);
        return request;
    }

    /// <summary>Frees what nothing refers to any more. It takes a moment, so it belongs behind a loading screen.</summary>
    public static void UnloadUnused()
    {
        Templates.ForgetPrototypes();
        Unloading?.Invoke();
        SystemMemory.GiveBackUnused();
    }

    private static void CompleteRequests()
    {
        while (Requests.TryDequeue(out var request))
        {
            request.Complete();
        }
    }

    private sealed record Loader(Type Class, Func<string, object?> Load);
}
