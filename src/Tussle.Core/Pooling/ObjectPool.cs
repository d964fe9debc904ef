using Tussle.Core.Diagnostics;

namespace Tussle.Core.Pooling;

/// <summary>Reuses objects of one class, handing out the last recycled one first. Main thread only.</summary>
public class ObjectPool<T> : IObjectPool
    where T : class, new()
{
    public const int InitQueueCapicity = 16;

    public static readonly bool IsPoolObj = typeof(IPoolObject).IsAssignableFrom(typeof(T));

    private const int FirstGrownCapacity = 64;

    private static ObjectPool<T>? _defaultPool;

    private T[] _freeObjQueue = new T[InitQueueCapicity];
    private int _freeObjCnt;
    private int _madeCount;

    public ObjectPool()
    {
        ObjectPoolManager.AddPool(this);
    }

    public static ObjectPool<T> Default => _defaultPool ??= new ObjectPool<T>();

    public int MadeCount => _madeCount;

    /// <summary>The objects waiting to be handed out, whether this pool made them or they were recycled into it.</summary>
    public int FreeCount => _freeObjCnt;

    public static T DefaultAlloc() => Default.Alloc();

    public static void DefaultRecycle(T? obj) => Default.Recycle(obj);

    public T Alloc()
    {
        T obj = _freeObjCnt < 1 ? Create() : _freeObjQueue[--_freeObjCnt];
        if (IsPoolObj)
        {
            ((IPoolObject)obj).OnAlloc();
        }

        return obj;
    }

    public void Recycle(T? obj)
    {
        if (obj is null)
        {
            return;
        }

        if (IsPoolObj)
        {
            IPoolObject pooled = (IPoolObject)obj;
            pooled.OnRecycle();
            pooled.PoolVersion++;
        }

        PutFree(obj);
    }

    public void Refill(int madeCount)
    {
        while (_madeCount < madeCount)
        {
            PutFree(Create());
        }
    }

    /// <summary>Forgets the free objects, and lets go of them so that they do not keep a finished battle in memory.</summary>
    public void Clear()
    {
        Array.Clear(_freeObjQueue);
        _freeObjCnt = 0;
        _madeCount = 0;
    }

    public object AllocObject() => Alloc();

    public void RecycleObject(object? obj) => Recycle((T?)obj);

    private T Create()
    {
        var start = AllocationSites.Enter();
        T obj = new();
        _madeCount++;

        // The room to take it back is made now, in the frame that allocates anyway, rather than when it comes back.
        if (_freeObjQueue.Length < _madeCount)
        {
            Array.Resize(ref _freeObjQueue, Math.Max(2 * _freeObjQueue.Length, _madeCount));
        }

        AllocationSites.Leave(typeof(T), "new in its pool", start);
        return obj;
    }

    private void PutFree(T obj)
    {
        if (_freeObjCnt >= _freeObjQueue.Length)
        {
            Array.Resize(ref _freeObjQueue, Math.Max(2 * _freeObjCnt, FirstGrownCapacity));
        }

        _freeObjQueue[_freeObjCnt++] = obj;
    }
}
