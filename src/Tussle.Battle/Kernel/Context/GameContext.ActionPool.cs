using Tussle.Core.Registry;

namespace Tussle.Battle.Kernel;

// Knock-backs and the like come with every other hit, so their objects are used again.
public abstract partial class GameContext
{
    // As many of a kind as a battle has under way at once, so that giving them back needs no more room in mid-battle.
    private const int SpareRoom = ActionRoom;

    private readonly Dictionary<Type, Stack<object>> _spareActionParts = [];
    private readonly Dictionary<Type, int> _madeActionParts = [];

    // In the order in which each kind was first made, so that the next battle on the map makes them in a fixed order.
    private readonly List<Type> _madeActionKinds = [];

    /// <summary>Parameters for one <see cref="AddAction{T}"/>. They may have been used before: set every field, and do not keep them.</summary>
    public T AllocActionParam<T>()
        where T : GameActionParam, new()
    {
        var param = TakeSpare<T>();
        param.IsPooled = true;
        return param;
    }

    /// <summary>How many actions and parameters of each kind this battle has made: the most that were under way at once.</summary>
    internal List<(Type Type, int Count)> MadeActionCounts() => [.. _madeActionKinds.Select(type => (type, _madeActionParts[type]))];

    /// <summary>Makes spare actions and parameters of each kind until this battle has made that many of it.</summary>
    internal void RefillSpareActions(List<(Type Type, int Count)> madeCounts)
    {
        foreach (var (type, count) in madeCounts)
        {
            var spares = GetSpares(type);
            for (var made = _madeActionParts.GetValueOrDefault(type); made < count; made++)
            {
                spares.Push(TypeFactory.CreateInstance(type));
                CountMade(type);
            }
        }
    }

    private void RecycleAction(GameAction action, GameActionParam param)
    {
        if (param.IsPooled)
        {
            GetSpares(action.GetType()).Push(action);
            GetSpares(param.GetType()).Push(param);
        }
    }

    private T TakeSpare<T>()
        where T : class, new()
    {
        if (GetSpares(typeof(T)).TryPop(out var spare))
        {
            return (T)spare;
        }

        // The next battle on the map makes as many while it loads, and needs to know how.
        TypeFactory.RegisterCreator(typeof(T), static () => new T());
        CountMade(typeof(T));
        return new T();
    }

    private void CountMade(Type type)
    {
        if (!_madeActionParts.TryGetValue(type, out var count))
        {
            _madeActionKinds.Add(type);
        }

        _madeActionParts[type] = count + 1;
    }

    private Stack<object> GetSpares(Type type)
    {
        if (!_spareActionParts.TryGetValue(type, out var spares))
        {
            spares = new Stack<object>(SpareRoom);
            _spareActionParts.Add(type, spares);
        }

        return spares;
    }
}
