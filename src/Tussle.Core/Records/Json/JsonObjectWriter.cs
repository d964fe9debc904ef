/*
 * Walks a value recursively into JSON nodes: ToNode chooses by runtime type, and ToObject calls it
 * again for each stored field.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Tussle.Core.Records;

/// <summary>Turns the stored fields of objects into JSON.</summary>
internal static class JsonObjectWriter
{
    /// <summary>
    /// An enumeration becomes its underlying number and comes round again as IConvertible, an arm
    /// that also takes strings and numbers.
    /// </summary>
    public static JsonNode? ToNode(object? value) => value switch
    {
        null => null,
        Enum member => ToNode(Convert.ChangeType(member, member.GetTypeCode(), CultureInfo.InvariantCulture)),
        IConvertible => JsonSerializer.SerializeToNode(value),
        IList list => new JsonArray([.. list.Cast<object?>().Select(ToNode)]),
        _ => ToObject(value),
    };

    private static JsonObject ToObject(object value)
    {
        (value as ISerializationCallbacks)?.OnBeforeSerialize();

        JsonObject json = [];
        foreach ((string key, FieldInfo field) in StoredFields.Of(value.GetType()))
        {
            // A null field keeps its key, with a JSON null.
            json[key] = ToNode(field.GetValue(value));
        }

        return json;
    }
}
