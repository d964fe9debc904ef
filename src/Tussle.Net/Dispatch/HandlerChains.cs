using System.Reflection;

namespace Tussle.Net.Dispatch;

/// <summary>The handlers of each message id, in the order in which they were bound.</summary>
internal sealed class HandlerChains<TId, TMessage>
    where TId : struct, Enum
{
    // Delegates never change, so a handler may bind and unbind while its chain is running.
    private readonly Dictionary<TId, Action<TMessage>?> _chains = [];

    /// <summary>The marked instance or static methods of a class and its bases, in the order of their declaration.</summary>
    public static (TId Id, MethodInfo Method)[] FindHandlers(Type type, BindingFlags kind) =>
    [
        .. from method in MethodsOf(type, kind | BindingFlags.Public | BindingFlags.NonPublic)
           where IsHandlerShaped(method)
           from marker in method.GetCustomAttributes<MsgCallbackAttribute<TId>>()
           select (marker.MsgId, method),
    ];

    public void Bind((TId Id, MethodInfo Method)[] handlers, object? target)
    {
        foreach ((TId id, MethodInfo method) in handlers)
        {
            _chains[id] = _chains.GetValueOrDefault(id) + method.CreateDelegate<Action<TMessage>>(target);
        }
    }

    /// <summary>Removes the latest binding of each handler to this object.</summary>
    public void Unbind((TId Id, MethodInfo Method)[] handlers, object target)
    {
        foreach ((TId id, MethodInfo method) in handlers)
        {
            _chains[id] = _chains.GetValueOrDefault(id) - method.CreateDelegate<Action<TMessage>>(target);
        }
    }

    /// <returns>False when the id has no handler.</returns>
    public bool Dispatch(TId id, TMessage message)
    {
        Action<TMessage>? chain = _chains.GetValueOrDefault(id);
        chain?.Invoke(message);
        return chain is not null;
    }

    public void Clear() => _chains.Clear();

    /// <summary>How many handlers are bound, over all ids.</summary>
    public int CountHandlers()
    {
        int count = 0;
        foreach (Action<TMessage>? chain in _chains.Values)
        {
            count += chain?.GetInvocationList().Length ?? 0;
        }

        return count;
    }

    private static IEnumerable<MethodInfo> MethodsOf(Type type, BindingFlags flags)
    {
        IEnumerable<MethodInfo> methods = type.GetMethods(flags).OrderBy(method => method.MetadataToken);

        // A class does not list the private methods of its bases.
        for (Type? ancestor = type.BaseType; ancestor is not null; ancestor = ancestor.BaseType)
        {
            methods = methods.Concat(ancestor.GetMethods(flags).Where(method => method.IsPrivate));
        }

        return methods;
    }

    private static bool IsHandlerShaped(MethodInfo method) =>
        method.ReturnType == typeof(void) && method.GetParameters() is [{ } only] && only.ParameterType == typeof(TMessage);
}
