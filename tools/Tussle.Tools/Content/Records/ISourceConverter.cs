using System.Text.Json.Nodes;

namespace Tussle.Tools.Content;

/// <summary>Gives a class a source form of its own. The build finds every class of the tools that implements this.</summary>
public interface ISourceConverter
{
    bool Converts(Type type);

    /// <summary>The stored form of a value. <see cref="RecordCompiler.Compile"/> converts whatever it contains.</summary>
    JsonNode? Convert(JsonNode source, Type type, SourceLocation location, RecordCompiler compiler);
}
