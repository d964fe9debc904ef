using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Tussle.Data.Platform;

/// <summary>The JSON that is exchanged with the host, the platforms and the statistics server.</summary>
public static class PlatformJson
{
    /// <summary>Fields are members, and letters of every script are written as they are.</summary>
    public static readonly JsonSerializerOptions Format = new()
    {
        IncludeFields = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static string Write(object? value) => JsonSerializer.Serialize(value, Format);

    /// <summary>Null for text that is not JSON of that record.</summary>
    public static T? TryRead<T>(string? text)
        where T : class
    {
        try
        {
            return JsonSerializer.Deserialize<T>(text ?? "", Format);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>A time as the platforms expect it, with the hour of a 12-hour clock.</summary>
    public static string Stamp(DateTime time) => time.ToString("yyyyMMddhhmmss", CultureInfo.InvariantCulture);

    /// <summary>Null for anything but the text of a JSON object. Of two members of one name, the later holds.</summary>
    public static JsonObject? ReadObject(string? text)
    {
        try
        {
            return JsonSerializer.Deserialize<OrderedDictionary<string, JsonNode?>>(text ?? "") is { } members
                ? new JsonObject(members)
                : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
