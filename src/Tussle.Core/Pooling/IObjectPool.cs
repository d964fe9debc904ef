namespace Tussle.Core.Pooling;

/// <summary>A pool of any type, as <see cref="ObjectPoolManager"/> sees it.</summary>
public interface IObjectPool
{
    void Clear();

    object AllocObject();

    void RecycleObject(object? obj);
}
