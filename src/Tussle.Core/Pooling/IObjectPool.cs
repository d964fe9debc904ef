namespace Tussle.Core.Pooling;

/// <summary>A pool of any type, as <see cref="ObjectPoolManager"/> sees it.</summary>
public interface IObjectPool
{
    /// <summary>How many objects the pool has made since it was last cleared: the most that were out at once.</summary>
    int MadeCount { get; }

    void Clear();

    /// <summary>Makes free objects until the pool has made that many since it was last cleared.</summary>
    void Refill(int madeCount);

    object AllocObject();

    void RecycleObject(object? obj);
}
