namespace Tussle.Battle.Kernel;

// Knock-backs and the like come with every other hit, so their objects are used again.
public abstract partial class GameContext
{
    // As many of a kind as a battle has under way at once, so that giving them back needs no more room in mid-battle.
    private const int SpareRoom = ActionRoom;

    private readonly Dictionary<Type, Stack<object>> _spareActionParts = [];

    /// <summary>Parameters for one <see cref="AddAction{T}"/>. They may have been used before: set every field, and do not keep them.</summary>
    public T AllocActionParam<T>()
        where T : GameActionParam, new()
    {
        var param = TakeSpare<T>();
        param.IsPooled = true;
        return param;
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
        where T : class, new() => GetSpares(typeof(T)).TryPop(out var spare) ? (T)spare : new T();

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
