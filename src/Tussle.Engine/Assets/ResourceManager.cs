using System.Collections;

namespace Tussle.Engine.Assets;

/// <summary>The cache through which the game loads packaged resources, and the queue of those to load ahead of time.</summary>
public sealed partial class ResourceManager : MonoSingleton<ResourceManager>
{
    private const float AsyncTimeoutSeconds = 2;
    private const long OnlyResVersion = 1;

    private static readonly Dictionary<string, object?> ObjDict = [];
    private static readonly List<string> AsyncLoadList = [];
    private static ResourceRequest? _asyncReq;

    private Coroutine? _loading;

    static ResourceManager()
    {
        EngineLoop.Resetting += ResetCaches;
    }

    /// <summary>Packaged resources come in one version only, so what is written here is dropped.</summary>
    public static long ResVersoin
    {
        get => OnlyResVersion;
        set => _ = value;
    }

    public static long StreamResVersoin => OnlyResVersion;

    public static bool IsAsyncLoading => _asyncReq is not null || AsyncLoadList.Count > 0;

    /// <summary>The queued keys plus what is left of the one now loading.</summary>
    public static float AsyncLeftCnt => AsyncLoadList.Count + (1 - _asyncReq?.Progress ?? 0);

    /// <summary>
    /// The resource, or null when it is missing or the key is cached as another class. Everything loaded is kept.
    /// </summary>
    public static T? Load<T>(string? resName, string? assetName = null, bool keepLoaded = false)
        where T : class
    {
        var key = string.IsNullOrEmpty(assetName) ? resName : $"{resName}/{assetName}";
        if (string.IsNullOrEmpty(key))
        {
            return null;
        }

        if (!ObjDict.TryGetValue(key, out var resource) && (resource = PackagedResources.Load<T>(key)) is not null)
        {
            ObjDict[key] = resource;
        }

        return resource as T;
    }

    public static Template? Load(string? resName, string? assetName = null, bool keepLoaded = false) =>
        Load<Template>(resName, assetName, keepLoaded);

    /// <summary>Queues a key to be loaded on a later frame, before those queued earlier.</summary>
    public static void AsyncLoad(string? reskey)
    {
        if (HasInstance && reskey is not null && !ObjDict.ContainsKey(reskey))
        {
            AsyncLoadList.Add(reskey);
        }
    }

    public static void UnloadAll()
    {
        ObjDict.Clear();
        UnloadUnused();
    }

    /// <summary>Drops the queue and the finished textures of the texture loader; the cache stays.</summary>
    public static void UnloadUnused()
    {
        AsyncLoadList.Clear();
        if (AsyncTextureLoader.HasInstance)
        {
            AsyncTextureLoader.Instance.UnloadUnused();
        }
    }

    public void Unload(string? resKey)
    {
        if (!string.IsNullOrEmpty(resKey))
        {
            ObjDict.Remove(resKey);
        }
    }

    protected override void OnEnable() => _loading = StartCoroutine(LoadQueued());

    protected override void OnDisable() => StopCoroutine(_loading);

    private static IEnumerator LoadQueued()
    {
        while (true)
        {
            while (AsyncLoadList.Count > 0)
            {
                var key = AsyncLoadList[^1];
                AsyncLoadList.RemoveAt(AsyncLoadList.Count - 1);
                if (!ObjDict.ContainsKey(key))
                {
                    yield return LoadInBackground(key);
                }
            }

            _asyncReq = null;
            yield return null;
        }
    }

    private static IEnumerator LoadInBackground(string key)
    {
        var deadline = Clock.RealTime + AsyncTimeoutSeconds;
        var request = _asyncReq = PackagedResources.LoadAsync(key);
        yield return Wait.Until(() => request.IsDone || Clock.RealTime >= deadline);

        if (request.IsDone)
        {
            ObjDict[key] = request.Asset;
            _asyncReq = null;
        }
    }

    private static void ResetCaches()
    {
        ObjDict.Clear();
        AsyncLoadList.Clear();
        AbDict.Clear();
        _asyncReq = null;
        _abm = null;
    }
}
