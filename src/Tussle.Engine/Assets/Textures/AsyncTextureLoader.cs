using System.Collections;
using Tussle.Engine.Rendering;

namespace Tussle.Engine.Assets;

/// <summary>Loads textures on later frames, one at a time in the order asked, and hands each to all who asked for it.</summary>
[AutoCreateSingleton]
public sealed class AsyncTextureLoader : MonoSingleton<AsyncTextureLoader>
{
    private readonly Dictionary<string, AsyncLoadInfo> _loadDict = [];
    private readonly List<string> _toLoadList = [];
    private Coroutine? _loading;

    /// <summary>Calls back with the texture, or with null when there is none; at once if it has been loaded.</summary>
    public void LoadTexture(string resKey, Action<Texture?> callback)
    {
        var info = Request(resKey);
        if (info.Finish)
        {
            callback(info.Tex);
        }
        else
        {
            info.Callback += callback;
        }
    }

    /// <summary>Makes the texture the material's main texture; at once if it has been loaded.</summary>
    public void LoadTexture(string resKey, Material? material)
    {
        if (material is null)
        {
            return;
        }

        var info = Request(resKey);
        if (info.Finish)
        {
            material.MainTexture = info.Tex;
        }
        else
        {
            info.Mats.Add(material);
        }
    }

    public void ClearAll()
    {
        _toLoadList.Clear();
        _loadDict.Clear();
    }

    /// <summary>Forgets the finished textures; those still loading stay.</summary>
    public void UnloadUnused()
    {
        foreach (var info in _loadDict.Values.Where(info => info.Finish).ToArray())
        {
            _loadDict.Remove(info.ResKey);
        }
    }

    protected override void OnEnable() => _loading = StartCoroutine(LoadQueued());

    protected override void OnDisable() => StopCoroutine(_loading);

    private AsyncLoadInfo Request(string resKey)
    {
        if (!_loadDict.TryGetValue(resKey, out var info))
        {
            _loadDict[resKey] = info = new AsyncLoadInfo(resKey);
            _toLoadList.Add(resKey);
        }

        return info;
    }

    private IEnumerator LoadQueued()
    {
        while (true)
        {
            if (_toLoadList.Count == 0)
            {
                yield return null;
                continue;
            }

            var key = _toLoadList[0];
            var request = PackagedResources.LoadAsync(key, typeof(Texture));
            yield return request;

            _toLoadList.Remove(key);
            if (_loadDict.TryGetValue(key, out var info) && !info.Finish)
            {
                Deliver(info, request.Asset as Texture);
            }
        }
    }

    private void Deliver(AsyncLoadInfo info, Texture? texture)
    {
        info.Finish = true;
        info.Tex = texture;
        info.Mats.ForEach(material => material.MainTexture = texture);
        info.Mats.Clear();

        var callback = info.Callback;
        info.Callback = null;
        try
        {
            callback?.Invoke(texture);
        }
        catch (Exception exception)
        {
            ReportFailure(nameof(LoadTexture), exception);
        }
    }

    private sealed class AsyncLoadInfo(string resKey)
    {
        public readonly string ResKey = resKey;
        public readonly List<Material> Mats = [];
        public Texture? Tex;
        public bool Finish;
        public Action<Texture?>? Callback;
    }
}
