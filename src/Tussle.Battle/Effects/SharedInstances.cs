/*
 * Maps each type to a single object made by TypeFactory, filling gaps when a lookup misses.
 */
namespace Tussle.Battle.Effects;

/// <summary>The one instance of each registered class of a stateless family.</summary>
internal sealed class SharedInstances<T>
    where T : class
{
    private readonly Dictionary<Type, T> _instances = [];

    public void CreateMissing()
    {
        foreach (var type in TypeFactory.GetTypes(typeof(T)))
        {
            // Types already present keep their object, so calling this again does not replace
            // instances in use.
            if (!_instances.ContainsKey(type) && TypeFactory.CreateInstance(type) is T instance)
            {
                _instances.Add(type, instance);
            }
        }
    }

    public T? Get(Type? type)
    {
        if (type is null)
        {
            return null;
        }

        // A miss creates all missing instances, not just this one; a type that still has none
        // gives null.
        if (!_instances.ContainsKey(type))
        {
            CreateMissing();
        }

        return _instances.GetValueOrDefault(type);
    }
}
