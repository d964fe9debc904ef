namespace Tussle.Engine.Assets;

/// <summary>The base of a component whose object is made from a template, pooled or not. A missing template gives null.</summary>
public abstract class PrefabInstance : Component
{
    /// <summary>Makes the object at the top of the scene. A plain copy keeps the template's own placement.</summary>
    public static T? Create<T>(string? resKey, bool usePool = false)
        where T : PrefabInstance
    {
        var node = usePool ? GameObjectPoolMgr.Alloc(resKey) : ResourceManagerExt.LoadAndInstantiate(resKey);
        return (T?)ComponentOf(node, typeof(T));
    }

    public static T? Create<T>(string? resKey, Node? parent, Vector3 pos, Vector3 scale, Quaternion rot, bool usePool = false)
        where T : PrefabInstance => (T?)Create(typeof(T), resKey, parent, pos, scale, rot, usePool);

    public static PrefabInstance? Create(
        Type t, string? resKey, Node? parent, Vector3 pos, Vector3 scale, Quaternion rot, bool usePool = false)
    {
        var node = usePool
            ? GameObjectPoolMgr.Alloc(resKey, parent, pos, scale, rot)
            : ResourceManagerExt.LoadAndInstantiate(resKey, parent, pos, scale, rot);
        return ComponentOf(node, t);
    }

    /// <summary>
    /// Returns the whole object to its pool, or destroys it at the end of the frame. Pass what it was created with.
    /// </summary>
    public void Destroy(bool usePool)
    {
        if (usePool)
        {
            GameObjectPoolMgr.Recycle(Node);
        }
        else
        {
            Node.Destroy();
        }
    }

    private static PrefabInstance? ComponentOf(Node? node, Type type) =>
        node.IsAlive() ? (node.GetComponent(type) ?? node.AddComponent(type)) as PrefabInstance : null;
}

/// <summary>A <see cref="PrefabInstance"/> whose class names its template with a <see cref="ResourceConfigAttribute"/>.</summary>
public abstract class PrefabInstance<T> : PrefabInstance
    where T : PrefabInstance<T>
{
    public static readonly string? ResKey = ResourceConfigAttribute.GetResouceKey<T>();

    public static T? Create(Node? parent, bool usePool) => Create(ResKey, parent, usePool);

    public static T? Create(Node? parent, Vector3 pos, Vector3 scale, Quaternion rot, bool usePool) =>
        Create<T>(ResKey, parent, pos, scale, rot, usePool);

    public static T? Create(string? resKey, Node? parent, bool usePool) =>
        Create<T>(resKey, parent, Vector3.Zero, Vector3.One, Quaternion.Identity, usePool);

    public static T? Create(string? resKey, Node? parent, Vector3 pos, Vector3 scale, Quaternion rot, bool usePool) =>
        Create<T>(resKey, parent, pos, scale, rot, usePool);
}
