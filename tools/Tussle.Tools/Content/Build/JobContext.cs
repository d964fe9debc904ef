using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Tussle.Tools.Content;

/// <summary>What a running job reads from, writes through and reports to.</summary>
public sealed class JobContext(ContentSources sources)
{
    private static readonly JsonDocumentOptions SourceSyntax = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
        AllowDuplicateProperties = false,
    };

    public ContentSources Sources => sources;

    internal JobResult Result { get; } = new();

    internal List<ContentFault> Faults { get; } = [];

    /// <summary>Parses a source, which may have comments and trailing commas. Null, with a fault, when it is malformed.</summary>
    public JsonNode? ReadJson(string file)
    {
        try
        {
            return JsonNode.Parse(sources.ReadText(file), documentOptions: SourceSyntax) ?? throw new JsonException("It is null.");
        }
        catch (JsonException error)
        {
            string line = error.LineNumber is { } index ? $"line {index + 1}" : "";
            Fault(new SourceLocation(file, line), $"is not valid JSON: {error.Message.Split(" LineNumber:")[0]}");
            return null;
        }
    }

    /// <summary>Writes a built file, given by its path in the output folder.</summary>
    public void WriteBytes(string path, byte[] bytes)
    {
        Utility.SafeWriteAllBytes(Path.Combine(sources.OutputFolder, path), bytes);
        Result.Outputs.Add(path);
    }

    /// <inheritdoc cref="WriteBytes"/>
    public void WriteText(string path, string text) => WriteBytes(path, Encoding.UTF8.GetBytes(text));

    /// <summary>Fails the build. The job may go on, to report its other faults too.</summary>
    public void Fault(SourceLocation location, string message) => Faults.Add(new ContentFault(location, message));

    /// <summary>Says that something exists. A file written under <c>Resources/</c> defines its resource key by itself.</summary>
    public void Define(string kind, string key) => Result.Definitions.Add(new ContentName(kind, key));

    /// <summary>Says that a source relies on something. The check fails when nothing defines it.</summary>
    public void Refer(string kind, string key, SourceLocation location) =>
        Result.References.Add(new ContentReference(new ContentName(kind, key), location));

    /// <summary>The text of a key, for a file that is built once per language. A missing one is a fault.</summary>
    public string GetText(ContentLanguage language, string key, SourceLocation location)
    {
        if (sources.Texts.Find(language, key) is { } entry)
        {
            return entry.Text;
        }

        Fault(location, sources.Texts.MissingText(key, language));
        return "";
    }
}
