namespace Tussle.Engine.Assets;

/// <summary>Loads a template and makes a copy of it in one go. Every form answers null when the template is missing.</summary>
public static class ResourceManagerExt
{
    /// <summary>A copy at the top of the scene, as its root <see cref="Node"/> or as a component on that root.</summary>
    public static T? LoadAndInstantiate<T>(string? resKey)
        where T : EngineObject
    {
        var node = LoadAndInstantiate(resKey);
        return node as T ?? node?.GetComponent<T>();
    }

    /// <summary>A copy with the template's own local placement.</summary>
    public static Node? LoadAndInstantiate(string? resKey, Node? parent = null) =>
        ResourceManager.Load(resKey)?.Instantiate(parent);

    public static Node? LoadAndInstantiate(string? resKey, Vector3 pos, Vector3 scale) =>
        LoadAndInstantiate(resKey, null, pos, scale, Quaternion.Identity);

    public static Node? LoadAndInstantiate(string? resKey, Vector3 pos, Vector3 scale, Quaternion rot) =>
        LoadAndInstantiate(resKey, null, pos, scale, rot);

    public static Node? LoadAndInstantiate(string? resKey, Node? parent, Vector3 pos, Vector3 scale, Quaternion rot) =>
        ResourceManager.Load(resKey)?.Instantiate(parent, new Placement(pos, scale, rot));
}
