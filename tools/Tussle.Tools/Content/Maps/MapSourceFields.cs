using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace Tussle.Tools.Content;

/// <summary>Reads and rearranges the fields of a map source.</summary>
internal static class MapSourceFields
{
    private static readonly JsonSerializerOptions Strict = new()
    {
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        RespectNullableAnnotations = true,
        Converters = { new JsonStringEnumConverter(allowIntegerValues: false) },
    };

    /// <summary>Removes a field that the record does not have, and returns it.</summary>
    public static JsonNode? Take(this JsonObject fields, string name) => fields.Remove(name, out JsonNode? value) ? value : null;

    public static T Take<T>(this JsonObject fields, string name, T fallback) => fields.Take(name).Read(name, fallback);

    public static T Read<T>(this JsonNode? value, string name, T fallback)
    {
        try
        {
            return value is null ? fallback : value.Deserialize<T>(Strict)!;
        }
        catch (JsonException error)
        {
            throw new MapSourceException(name + error.Path?.TrimStart('$'), "is not what this field takes");
        }
    }

    public static JsonObject Override(this JsonObject fields, JsonObject changes)
    {
        foreach ((string name, JsonNode? value) in changes)
        {
            fields[name] = value?.DeepClone();
        }

        return fields;
    }

    /// <summary>The list of that name, which is added when it is missing.</summary>
    public static JsonArray List(this JsonObject fields, string name) =>
        (fields[name] ??= new JsonArray()) as JsonArray ?? throw new MapSourceException(name, "expected a list");
}
