namespace Tussle.Core.Records;

/// <summary>Marks a field as the key of a template, picture, sound or other resource. The content check resolves it.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ResourcePathAttribute(Type? type = null) : Attribute
{
    /// <summary>The class of the resource; null stands for a scene template.</summary>
    public Type? Type { get; } = type;

    /// <summary>What the reader of the field puts in front of it to get the key, such as a folder.</summary>
    public string Prefix { get; init; } = "";
}
