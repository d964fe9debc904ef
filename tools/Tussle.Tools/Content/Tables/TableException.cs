namespace Tussle.Tools.Content;

/// <summary>A mistake in a table source, with the path of the field that holds it.</summary>
internal sealed class TableException(string field, string message) : Exception(message)
{
    public string Field { get; } = field;
}
