namespace Tussle.Battle.Entities;

/// <summary>The free components, one stack per class.</summary>
public static class ComManager
{
    private static readonly Dictionary<Type, Stack<ComBase>> FreeComponents = [];

    /// <summary>A component bound to the entity, or null when the class is not a component.</summary>
    public static ComBase? AllocCom(Entity entity, Type? type)
    {
        if (type is null)
        {
            return null;
        }

        var component = GetFreeList(type).TryPop(out var free) ? free : TypeFactory.CreateInstance(type) as ComBase;
        component?.OnAlloc();
        component?.SetEntity(entity);
        return component;
    }

    public static void RecycleCom(ComBase component)
    {
        component.SetEntity(null);
        component.OnRecycle();
        component.PoolVersion++;
        GetFreeList(component.GetType()).Push(component);
    }

    /// <summary>Makes that many free components of the class ahead of need.</summary>
    public static void Reserve(Type? type, int count)
    {
        for (var i = 0; i < count && type is not null; i++)
        {
            if (TypeFactory.CreateInstance(type) is ComBase component)
            {
                GetFreeList(type).Push(component);
            }
        }
    }

    public static void ClearAll() => FreeComponents.Clear();

    private static Stack<ComBase> GetFreeList(Type type)
    {
        if (!FreeComponents.TryGetValue(type, out var list))
        {
            list = new Stack<ComBase>();
            FreeComponents.Add(type, list);
        }

        return list;
    }
}
