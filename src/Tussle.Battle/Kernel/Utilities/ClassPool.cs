namespace Tussle.Battle.Kernel;

/// <summary>
/// The free objects of a family whose records name the class, one stack per class. Taking runs
/// <see cref="PoolObject.OnAlloc"/>; giving back runs <see cref="PoolObject.OnRecycle"/> and moves the version on, so
/// that every handle to the object reads as empty.
/// </summary>
public sealed class ClassPool<T>
    where T : PoolObject
{
    private readonly Dictionary<Type, Stack<T>> _free = [];
    private readonly Dictionary<Type, int> _madeCounts = [];

    // In the order in which each class was first made, so that a refill makes them in a fixed order.
    private readonly List<Type> _madeTypes = [];

    /// <summary>A free object of exactly that class, or a new one; null when the class is not of the family.</summary>
    public T? Take(Type type)
    {
        var taken = GetFree(type).TryPop(out var free) ? free : Create(type);
        if (free is null && taken is not null)
        {
            CountMade(type);
        }

        taken?.OnAlloc();
        return taken;
    }

    public void Return(T obj)
    {
        obj.OnRecycle();
        obj.PoolVersion++;
        GetFree(obj.GetType()).Push(obj);
    }

    /// <summary>Makes that many free objects of the class ahead of need.</summary>
    public void Reserve(Type type, int count)
    {
        for (var i = 0; i < count; i++)
        {
            if (TypeFactory.CreateInstance(type) is T obj)
            {
                GetFree(type).Push(obj);
                CountMade(type);
            }
        }
    }

    /// <summary>How many objects of each class the pool has made since it was last cleared: the most that were out at once.</summary>
    public List<(Type Type, int Count)> MadeCounts() => [.. _madeTypes.Select(type => (type, _madeCounts[type]))];

    /// <summary>Makes free objects of each class until the pool has made that many of it since it was last cleared.</summary>
    public void Refill(List<(Type Type, int Count)> madeCounts)
    {
        foreach (var (type, count) in madeCounts)
        {
            var missing = count - _madeCounts.GetValueOrDefault(type);
            if (missing > 0)
            {
                Reserve(type, missing);
            }
        }
    }

    /// <summary>Lets go of the free objects, so that they do not keep a finished battle in memory.</summary>
    public void Clear()
    {
        _free.Clear();
        _madeCounts.Clear();
        _madeTypes.Clear();
    }

    private static T? Create(Type type)
    {
        var start = AllocationSites.Enter();
        var created = TypeFactory.CreateInstance(type) as T;
        AllocationSites.Leave(type, "new in its pool", start);
        return created;
    }

    private void CountMade(Type type)
    {
        if (!_madeCounts.TryGetValue(type, out var count))
        {
            _madeTypes.Add(type);
        }

        _madeCounts[type] = count + 1;
    }

    private Stack<T> GetFree(Type type)
    {
        if (!_free.TryGetValue(type, out var free))
        {
            free = new Stack<T>();
            _free.Add(type, free);
        }

        return free;
    }
}
