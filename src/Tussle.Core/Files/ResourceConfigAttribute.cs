namespace Tussle.Core.Files;

/// <summary>Gives the key of the template, asset or file that belongs to a class.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class ResourceConfigAttribute(string resPath) : Attribute
{
    public string ResKey { get; } = resPath;

    public static string? GetResouceKey(Type type) => type.GetFirstAttr<ResourceConfigAttribute>()?.ResKey;

    public static string? GetResouceKey<T>() => GetResouceKey(typeof(T));
}
