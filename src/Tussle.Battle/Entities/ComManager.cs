namespace Tussle.Battle.Entities;

/// <summary>The free components, one stack per class. They are dropped when a battle is torn down.</summary>
public static class ComManager
{
    private static readonly ClassPool<ComBase> FreeComponents = new();

    /// <summary>A component bound to the entity, or null when the class is not a component.</summary>
    public static ComBase? AllocCom(Entity entity, Type? type)
    {
        if (type is null)
        {
            return null;
        }

        var component = FreeComponents.Take(type);
        component?.SetEntity(entity);
        return component;
    }

    public static void RecycleCom(ComBase component)
    {
        component.SetEntity(null);
        FreeComponents.Return(component);
    }

    /// <summary>Makes that many free components of the class ahead of need.</summary>
    public static void Reserve(Type? type, int count)
    {
        if (type is not null)
        {
            FreeComponents.Reserve(type, count);
        }
    }

    public static void ClearAll() => FreeComponents.Clear();

    public static List<(Type Type, int Count)> MadeCounts() => FreeComponents.MadeCounts();

    public static void Refill(List<(Type Type, int Count)> madeCounts) => FreeComponents.Refill(madeCounts);
}
