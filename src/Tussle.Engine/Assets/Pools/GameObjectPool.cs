using Tussle.Core.Diagnostics;

namespace Tussle.Engine.Assets;

/// <summary>The deactivated copies of one template that wait to be handed out again, the last freed first.</summary>
public sealed class GameObjectPool(Node root, string resKey)
{
    public const int InitQueueCapicity = 16;

    private const string HighQualitySuffix = "_high";

    private readonly List<Node> _freeObjQueue = new(InitQueueCapicity);
    private Template? _prefab;
    private int _inUse;

    static GameObjectPool()
    {
        EngineLoop.Resetting += () => HighQuality = true;
    }

    /// <summary>When off, copies lack every node whose name ends in "_high". A pool reads this once, for its first copy.</summary>
    public static bool HighQuality { get; set; } = true;

    public string PoolKey => resKey;

    /// <summary>How many copies the pool has made since it was last cleared, those made ahead of need among them.</summary>
    public int MadeCount { get; private set; }

    /// <summary>The most copies that were handed out at once since the pool was last cleared.</summary>
    public int MostInUse { get; private set; }

    internal static Dictionary<int, GameObjectPool> Inst2Pool { get; } = [];

    internal static HashSet<int> UsingInst { get; } = [];

    public static string MakeResoucreKey(string resName, string? assetName) =>
        assetName is null ? resName : $"{resName}_{assetName}";

    public void PreAlloc(int count)
    {
        while (_freeObjQueue.Count < count && InstantiateOne(root, placement: null) is { } copy)
        {
            PutAway(copy);
        }
    }

    /// <summary>Makes free copies until the pool has made that many since it was last cleared.</summary>
    public void Refill(int madeCount)
    {
        while (MadeCount < madeCount && InstantiateOne(root, placement: null) is { } copy)
        {
            PutAway(copy);
        }
    }

    /// <summary>The copies that wait to be handed out, the next one last.</summary>
    public IReadOnlyList<Node> FreeCopies => _freeObjQueue;

    /// <summary>The free copy that would be handed out next.</summary>
    public Node? Peek()
    {
        while (_freeObjQueue.Count > 0 && !_freeObjQueue[^1].IsAlive())
        {
            _freeObjQueue.RemoveAt(_freeObjQueue.Count - 1);
        }

        return _freeObjQueue.Count > 0 ? _freeObjQueue[^1] : null;
    }

    public Node? Alloc(Node? parent, Vector3 localPos, Vector3 localScale, Quaternion localRot)
    {
        var placement = new Placement(localPos, localScale, localRot);
        if ((TakeFree() ?? InstantiateOne(parent, placement)) is not { } copy)
        {
            return null;
        }

        copy.SetParent(parent);
        placement.ApplyTo(copy);
        UsingInst.Add(copy.InstanceId);
        _inUse++;
        MostInUse = Math.Max(MostInUse, _inUse);
        copy.SetActive(true);
        return copy;
    }

    public void Recycle(Node? go)
    {
        if (go is null || !UsingInst.Remove(go.InstanceId))
        {
            return;
        }

        // A copy handed out before the pool was last cleared comes back to a pool that did not count it.
        _inUse = Math.Max(0, _inUse - 1);
        if (go.IsAlive())
        {
            PutAway(go);
        }
    }

    /// <summary>Destroys the free copies. Those handed out live on.</summary>
    public void Clear()
    {
        foreach (var copy in _freeObjQueue)
        {
            copy.Destroy();
        }

        _freeObjQueue.Clear();
        _prefab = null;
        MadeCount = 0;
        _inUse = 0;
        MostInUse = 0;
    }

    private static Node StripHighQuality(Node node)
    {
        for (var i = node.ChildCount - 1; i >= 0; i--)
        {
            var child = node.GetChild(i);
            if (child.Name.EndsWith(HighQualitySuffix, StringComparison.Ordinal))
            {
                child.DestroyNow();
            }
            else
            {
                StripHighQuality(child);
            }
        }

        return node;
    }

    private Node? TakeFree()
    {
        var copy = Peek();
        if (copy is not null)
        {
            _freeObjQueue.RemoveAt(_freeObjQueue.Count - 1);
        }

        return copy;
    }

    private void PutAway(Node copy)
    {
        copy.SetActive(false);
        copy.SetParent(root);
        _freeObjQueue.Add(copy);
    }

    private Node? InstantiateOne(Node? parent, Placement? placement)
    {
        // Named by the template, which the pool keeps, so that naming it allocates nothing.
        var start = AllocationSites.Enter();
        _prefab ??= LoadPrefab();
        var copy = _prefab?.Instantiate(parent, placement);
        AllocationSites.Leave(typeof(GameObjectPool), resKey, start);
        if (copy is not null)
        {
            Inst2Pool[copy.InstanceId] = this;
            MadeCount++;
        }

        return copy;
    }

    private Template? LoadPrefab()
    {
        var template = ResourceManager.Load(resKey);
        return template is null || HighQuality ? template : new Template(resKey, () => StripHighQuality(template.Build()));
    }
}
