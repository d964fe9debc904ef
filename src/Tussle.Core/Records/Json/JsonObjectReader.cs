/*
 * Rebuilds an object by recursion over a JSON element and the type wanted. Read picks the way by
 * type: plain values go to the serializer, arrays and lists to ReadList, and the rest are created
 * empty and passed to Fill, which calls Read again for the value of each known key. Fill can also
 * be called alone, to overwrite an object that already exists.
 */
using System.Reflection;
using System.Text.Json;

namespace Tussle.Core.Records;

/// <summary>Builds objects from parsed JSON by their stored fields.</summary>
internal static class JsonObjectReader
{
    public static object? Read(JsonElement json, Type type)
    {
        if (json.ValueKind == JsonValueKind.Null)
        {
            return null;
        }

        type = Nullable.GetUnderlyingType(type) ?? type;
        if (type.IsEnum)
        {
            // The number is read as the underlying type first, so a member's name in the text
            // raises a JsonException.
            return Enum.ToObject(type, json.Deserialize(Enum.GetUnderlyingType(type))!);
        }

        if (Type.GetTypeCode(type) != TypeCode.Object)
        {
            return json.Deserialize(type);
        }

        if (StoredFields.ElementType(type) is { } elementType)
        {
            return ReadList(json, type, elementType);
        }

        // Held as object so that a struct stays in one box, which Fill changes in place.
        object value = Activator.CreateInstance(type, nonPublic: true)!;
        Fill(json, value);
        return value;
    }

    public static void Fill(JsonElement json, object target)
    {
        Expect(json, JsonValueKind.Object, target.GetType());

        // Everything is read before anything is set, so that a fault leaves the target as it was.
        IReadOnlyDictionary<string, FieldInfo> fields = StoredFields.Of(target.GetType());
        List<(FieldInfo Field, object? Value)> values = [];
        foreach (JsonProperty property in json.EnumerateObject())
        {
            // The value of an unknown key is skipped unread. A repeated key is added twice, and
            // the later value wins below.
            if (fields.TryGetValue(ReadKey(property), out FieldInfo? field))
            {
                values.Add((field, Read(property.Value, field.FieldType)));
            }
        }

        foreach ((FieldInfo field, object? value) in values)
        {
            field.SetValue(target, value);
        }

        (target as ISerializationCallbacks)?.OnAfterDeserialize();
    }

    // The parser lets a broken escape in a key pass, and only fails when the key is asked for.
    private static string ReadKey(JsonProperty property)
    {
        try
        {
            return property.Name;
        }
        catch (InvalidOperationException error)
        {
            throw new JsonException(error.Message, error);
        }
    }

    private static object ReadList(JsonElement json, Type type, Type elementType)
    {
        Expect(json, JsonValueKind.Array, type);

        Array items = Array.CreateInstance(elementType, json.GetArrayLength());
        int index = 0;
        foreach (JsonElement item in json.EnumerateArray())
        {
            items.SetValue(Read(item, elementType), index++);
        }

        // The brackets pass the array as a single constructor argument, from which the list copies
        // its items.
        return type.IsArray ? items : Activator.CreateInstance(type, [items])!;
    }

    /// <summary>
    /// Runs before any enumeration, which would raise an InvalidOperationException on the wrong
    /// kind, and callers that catch JsonException would miss it.
    /// </summary>
    private static void Expect(JsonElement json, JsonValueKind kind, Type type)
    {
        if (json.ValueKind != kind)
        {
            throw new JsonException($"{type.Name} is stored as {kind}, not as {json.ValueKind}.");
        }
    }
}
