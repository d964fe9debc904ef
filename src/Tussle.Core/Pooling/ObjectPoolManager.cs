namespace Tussle.Core.Pooling;

/// <summary>Knows every pool of the process, so that free objects can be dropped between battles.</summary>
public static class ObjectPoolManager
{
    private static readonly List<IObjectPool> _poolList = [];

    public static void AddPool(IObjectPool pool) => _poolList.Add(pool);

    public static void Clear()
    {
        foreach (IObjectPool pool in _poolList)
        {
            pool.Clear();
        }
    }
}
