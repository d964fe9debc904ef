namespace Tussle.Core.Pooling;

/// <summary>Lets any object be sent back to its pool.</summary>
public static class PoolObjectExt
{
    public static void RecycleToObjectPool<T>(this T? obj, ObjectPool<T>? pool = null)
        where T : class, new() => (pool ?? ObjectPool<T>.Default).Recycle(obj);
}
