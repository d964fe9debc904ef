namespace Tussle.Tools.Content;

/// <summary>A fault that ends the building of one map.</summary>
internal sealed class MapSourceException(string field, string message) : Exception(message)
{
    public string Field { get; } = field;
}
