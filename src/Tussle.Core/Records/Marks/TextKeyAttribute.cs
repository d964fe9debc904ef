namespace Tussle.Core.Records;

/// <summary>Marks a field as a text key, or as what follows the prefix in one. The content check resolves it.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class TextKeyAttribute(string prefix = "") : Attribute
{
    public string Prefix { get; } = prefix;
}
