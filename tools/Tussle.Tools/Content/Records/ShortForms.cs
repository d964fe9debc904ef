using System.Globalization;
using System.Text.Json.Nodes;

namespace Tussle.Tools.Content;

/// <summary>The short ways to write a small value: a list of its fields, such as [1.5, 2], or "#RRGGBB" for a colour.</summary>
internal static class ShortForms
{
    private static readonly string[] Channels = ["r", "g", "b", "a"];

    /// <summary>The value with its fields by name; null when it is no short form of the type.</summary>
    public static JsonObject? Expand(JsonNode source, Type type)
    {
        string[] names = [.. StoredFields.Of(type).Keys];
        bool isColor = names.SequenceEqual(Channels, StringComparer.OrdinalIgnoreCase);
        JsonArray? values = source as JsonArray ?? (isColor ? ParseColor(source.ToString()) : null);
        if (!type.IsValueType || values?.Count != names.Length)
        {
            return null;
        }

        return new JsonObject(names.Zip(values, (name, value) => KeyValuePair.Create(name, value?.DeepClone())));
    }

    private static JsonArray? ParseColor(string text)
    {
        if (text is not ['#', .. { Length: 6 or 8 } digits] || !uint.TryParse(digits, NumberStyles.HexNumber, null, out _))
        {
            return null;
        }

        return [.. Convert.FromHexString(digits.PadRight(8, 'F')).Select(channel => JsonValue.Create(channel / 255f))];
    }
}
