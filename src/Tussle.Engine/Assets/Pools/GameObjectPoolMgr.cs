namespace Tussle.Engine.Assets;

/// <summary>Keeps one pool per template key. While it does not exist, nothing can be allocated.</summary>
public sealed class GameObjectPoolMgr : MonoSingleton<GameObjectPoolMgr>
{
    private readonly Dictionary<string, GameObjectPool> _poolDict = [];

    public static GameObjectPool? GetPool(string? resKey) => HasInstance ? Instance.DoGetPool(resKey) : null;

    public static void PreAlloc(string? resKey, int cnt = 1) => GetPool(resKey)?.PreAlloc(cnt);

    public static Node? Peek(string? resKey) => GetPool(resKey)?.Peek();

    public static Node? Alloc(string? resKey, Node? parent = null) =>
        Alloc(resKey, parent, Vector3.Zero, Vector3.One, Quaternion.Identity);

    public static Node? Alloc(string? resKey, Node? parent, Vector3 localPos, Vector3 localScale, Quaternion localRot) =>
        GetPool(resKey)?.Alloc(parent, localPos, localScale, localRot);

    /// <summary>Returns a copy to its pool. What no pool knows is destroyed at the end of the frame.</summary>
    public static void Recycle(Node? go)
    {
        if (go is not null && GameObjectPool.Inst2Pool.TryGetValue(go.InstanceId, out var pool))
        {
            pool.Recycle(go);
        }
        else
        {
            go?.Destroy();
        }
    }

    public static void Recycle(ref Node? go)
    {
        Recycle(go);
        go = null;
    }

    /// <summary>How many copies each pool has made since it was last cleared, by template key.</summary>
    public static List<(string Key, int Count)> MadeCounts() =>
        HasInstance ? [.. Instance._poolDict.Values.Select(pool => (pool.PoolKey, pool.MadeCount))] : [];

    /// <summary>The most copies that each pool has handed out at once since it was last cleared, by template key.</summary>
    public static List<(string Key, int Count)> MostInUseCounts() =>
        HasInstance ? [.. Instance._poolDict.Values.Select(pool => (pool.PoolKey, pool.MostInUse))] : [];

    /// <summary>Has each pool make free copies until it has made as many as a count gives.</summary>
    public static void Refill(List<(string Key, int Count)> madeCounts)
    {
        foreach (var (key, count) in madeCounts)
        {
            GetPool(key)?.Refill(count);
        }
    }

    public static void ClearAll()
    {
        if (HasInstance)
        {
            Instance.ClearPools();
        }
    }

    public GameObjectPool? DoGetPool(string? resKey)
    {
        if (string.IsNullOrEmpty(resKey))
        {
            return null;
        }

        return _poolDict.TryGetValue(resKey, out var pool) ? pool : _poolDict[resKey] = new GameObjectPool(Node, resKey);
    }

    protected override void Uninitialize() => ClearPools();

    private void ClearPools()
    {
        foreach (var pool in _poolDict.Values)
        {
            pool.Clear();
        }

        _poolDict.Clear();
        GameObjectPool.Inst2Pool.Clear();
        GameObjectPool.UsingInst.Clear();
    }
}
