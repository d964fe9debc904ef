using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Tussle.Core.Records;

/// <summary>
/// Reads and writes the <see cref="StoredFields"/> of objects. Enumerations are numbers, unknown keys are ignored, and a
/// text that is malformed or does not suit the class raises a <see cref="JsonException"/>.
/// </summary>
public static class Json
{
    // The default encoder would spell out every quote of a nested text and every Chinese character as \uXXXX.
    private static readonly JsonSerializerOptions Compact = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>A new object; none for an absent or empty text.</summary>
    public static T? Read<T>(string? text) => Read(text, typeof(T)) is T value ? value : default;

    /// <inheritdoc cref="Read{T}"/>
    public static object? Read(string? text, Type type)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            return null;
        }

        using JsonDocument document = JsonDocument.Parse(text);
        return JsonObjectReader.Read(document.RootElement, type);
    }

    /// <summary>Sets the fields that the text names and keeps the others. A text that cannot be read sets none.</summary>
    public static void Overwrite(string? text, object target)
    {
        if (!string.IsNullOrWhiteSpace(text))
        {
            using JsonDocument document = JsonDocument.Parse(text);
            JsonObjectReader.Fill(document.RootElement, target);
        }
    }

    /// <summary>The text of an object; null for none.</summary>
    public static string? Write(object? value) => JsonObjectWriter.ToNode(value) is { } node ? ToText(node) : null;

    public static string ToText(JsonNode node) => node.ToJsonString(Compact);
}
