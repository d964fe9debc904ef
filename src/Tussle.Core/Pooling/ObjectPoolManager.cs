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

    /// <summary>How many objects each pool has made since it was last cleared, by the order in which the pools came.</summary>
    public static int[] MadeCounts() => [.. _poolList.Select(pool => pool.MadeCount)];

    /// <summary>Has each pool make free objects up to a count that <see cref="MadeCounts"/> gave.</summary>
    public static void Refill(int[] madeCounts)
    {
        for (int i = 0; i < madeCounts.Length && i < _poolList.Count; i++)
        {
            _poolList[i].Refill(madeCounts[i]);
        }
    }
}
