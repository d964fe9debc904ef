namespace Tussle.Battle.Kernel;

/// <summary>
/// The free objects of a family whose records name the class, one stack per class. Taking runs
/// <see cref="PoolObject.OnAlloc"/>; giving back runs <see cref="PoolObject.OnRecycle"/> and moves the version on, so
/// that every handle to the object reads as empty.
/// </summary>
public sealed class ClassPool<T>
    where T : PoolObject
{
    private const int FirstFreeRoom = 4;

    private readonly Dictionary<Type, Stack<T>> _free = [];
    private readonly Dictionary<Type, int> _madeCounts = [];

    // In the order in which each class was first made, so that a refill makes them in a fixed order.
    private readonly List<Type> _madeTypes = [];

    /// <summary>A free object of exactly that class, or a new one; null when the class is not of the family.</summary>
    public T? Take(Type type)
    {
        var stack = GetFree(type);
        var taken = stack.TryPop(out var free) ? free : Create(type);
        if (free is null && taken is not null)
        {
            CountMade(type);

            // The room to take it back is made now, in the frame that allocates anyway, rather than when it comes back.
            stack.EnsureCapacity(_madeCounts[type]);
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
        var free = GetFree(type);

        // With room for every object of the class that the pool has made, so that giving them all back allocates nothing.
        free.EnsureCapacity(_madeCounts.GetValueOrDefault(type) + count);
        for (var i = 0; i < count; i++)
        {
            if (TypeFactory.CreateInstance(type) is T obj)
            {
                free.Push(obj);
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
            // A class first met in mid-battle has its first object given back soon after.
            free = new Stack<T>(FirstFreeRoom);
            _free.Add(type, free);
        }

        return free;
    }
}
