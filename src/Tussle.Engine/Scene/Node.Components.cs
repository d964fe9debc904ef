namespace Tussle.Engine.Scene;

public sealed partial class Node
{
    private readonly List<Component> _components = [];

    /// <summary>The components in the order they were added.</summary>
    public IReadOnlyList<Component> Components => _components;

    /// <summary>The component that keeps this node's local position, if it has one.</summary>
    public NodeLayout? Layout { get; private set; }

    /// <summary>Adds a new component. On an active node it is created and enabled before this returns.</summary>
    public T AddComponent<T>()
        where T : Component, new() => AddComponent(new T());

    /// <summary>Adds a component whose fields are filled already: <c>AddComponent(new Spin { Speed = 2 })</c>.</summary>
    public T AddComponent<T>(T component)
        where T : Component
    {
        Attach(component);
        component.OnAttached();
        component.CreateIfActive();
        component.RefreshEnabled();
        return component;
    }

    public Component AddComponent(Type type) => AddComponent(Component.Construct(type));

    public T GetOrAddComponent<T>()
        where T : Component, new() => GetComponent<T>() ?? AddComponent<T>();

    /// <summary>The first component of a class or interface.</summary>
    public T? GetComponent<T>()
        where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                return match;
            }
        }

        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var component in _components)
        {
            if (type.IsInstanceOfType(component))
            {
                return component;
            }
        }

        return null;
    }

    /// <summary>The first component whose class, or a base class of it, has this name.</summary>
    public Component? GetComponent(string className) => _components.Find(component => IsNamed(component.GetType(), className));

    public List<T> GetComponents<T>()
        where T : class
    {
        var found = new List<T>();
        GetComponents(found);
        return found;
    }

    /// <summary>Appends the matching components to a list that the caller reuses.</summary>
    public void GetComponents<T>(List<T> results)
        where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                results.Add(match);
            }
        }
    }

    /// <summary>The nearest match on this node or an ancestor, active or not.</summary>
    public T? GetComponentInParent<T>()
        where T : class => GetComponent<T>() ?? Parent?.GetComponentInParent<T>();

    /// <summary>
    /// The first match on this node or, depth first, below it. Children that are switched off are left out unless asked
    /// for.
    /// </summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var found = GetComponent<T>();
        for (var i = 0; found is null && i < _children.Count; i++)
        {
            if (includeInactive || _children[i].ActiveSelf)
            {
                found = _children[i].GetComponentInChildren<T>(includeInactive);
            }
        }

        return found;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var found = new List<T>();
        GetComponentsInChildren(found, includeInactive);
        return found;
    }

    /// <summary>Appends the matches on this node and below it to a list that the caller reuses.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false)
        where T : class
    {
        GetComponents(results);
        foreach (var child in _children)
        {
            if (includeInactive || child.ActiveSelf)
            {
                child.GetComponentsInChildren(results, includeInactive);
            }
        }
    }

    internal void Attach(Component component)
    {
        if (component.Node is not null)
        {
            throw new InvalidOperationException($"This {component.GetType().Name} is on {component.Node.Path} already.");
        }

        if (component is NodeLayout layout)
        {
            Layout = Layout is null ? layout : throw new InvalidOperationException($"{Path} has a layout already.");
        }

        component.Node = this;
        component.IsDestroyed = IsDestroyed;
        _components.Add(component);
    }

    internal void Detach(Component component)
    {
        _components.Remove(component);
        if (Layout == component)
        {
            Layout = null;
        }
    }

    private static bool IsNamed(Type? type, string className) =>
        type is not null && (type.Name == className || IsNamed(type.BaseType, className));
}
