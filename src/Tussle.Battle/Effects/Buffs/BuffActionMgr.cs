namespace Tussle.Battle.Effects;

/// <summary>The free buff actions, one stack per class. They are kept from battle to battle.</summary>
public static class BuffActionMgr
{
    private static readonly Dictionary<Type, Stack<BuffAction>> _actionDict = [];

    /// <summary>An action of the class, or null when the class is not a buff action.</summary>
    public static BuffAction? Alloc(Type? t)
    {
        if (t is null)
        {
            return null;
        }

        if (_actionDict.TryGetValue(t, out var free) && free.TryPop(out var action))
        {
            return action;
        }

        var start = AllocationSites.Enter();
        var created = TypeFactory.CreateInstance(t) as BuffAction;
        AllocationSites.Leave(t, "new in its pool", start);
        return created;
    }

    public static void Recycle(BuffAction ba)
    {
        if (!_actionDict.TryGetValue(ba.GetType(), out var free))
        {
            free = new Stack<BuffAction>();
            _actionDict.Add(ba.GetType(), free);
        }

        free.Push(ba);
    }
}
