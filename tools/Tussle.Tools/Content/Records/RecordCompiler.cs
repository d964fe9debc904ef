using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Tussle.Tools.Content;

/// <summary>Turns a record as designers write it into its stored form, checking every field against the record's class.</summary>
/// <param name="job">Takes the faults and references.</param>
/// <param name="language">For a record that is built per language: the one in which "@Key" texts are looked up.</param>
public sealed partial class RecordCompiler(JobContext job, ContentLanguage? language = null)
{
    private static readonly List<ISourceConverter> Converters = GameCode.CreateAll<ISourceConverter>();

    public JobContext Job => job;

    /// <summary>The stored form of a value of any storable type. <paramref name="field"/> supplies marks such as Fixed.</summary>
    public JsonNode? Compile(JsonNode? source, Type type, SourceLocation location, FieldInfo? field = null)
    {
        Type? nullableOf = Nullable.GetUnderlyingType(type);
        if (source is null)
        {
            return type.IsValueType && nullableOf is null ? Fault(location, "cannot be null") : null;
        }

        type = nullableOf ?? type;
        if (Converters.Find(converter => converter.Converts(type)) is { } special)
        {
            return special.Convert(source, type, location, this);
        }

        if (StoredFields.ElementType(type) is { } elementType)
        {
            return source is JsonArray items
                ? new JsonArray([.. items.Select((item, index) => Compile(item, elementType, location.Item(index), field))])
                : Fault(location, "expected a list");
        }

        if (type.IsEnum)
        {
            return CompileEnum(source, type, location);
        }

        return Type.GetTypeCode(type) == TypeCode.Object
            ? CompileObject(source, type, location)
            : CompileScalar(source, type, location, field);
    }

    /// <summary>Reports a fault, and stands in for the value that could not be compiled.</summary>
    public JsonNode? Fault(SourceLocation location, string message)
    {
        job.Fault(location, message);
        return null;
    }

    private JsonNode? CompileObject(JsonNode source, Type type, SourceLocation location)
    {
        if ((source as JsonObject ?? ShortForms.Expand(source, type)) is not { } fields)
        {
            return Fault(location, $"expected an object with the fields of {type.Name}");
        }

        if (type.IsAssignableTo(typeof(SerializableMeta)) || type.IsAssignableTo(typeof(SerializableEnumMeta)))
        {
            return CompileTagged(fields, type, location);
        }

        return CompileFields(fields, type, location);
    }

    private JsonObject CompileFields(IEnumerable<KeyValuePair<string, JsonNode?>> source, Type type, SourceLocation location)
    {
        IReadOnlyDictionary<string, FieldInfo> fields = StoredFields.Of(type);
        JsonObject stored = [];
        foreach ((string name, JsonNode? value) in source)
        {
            if (fields.TryGetValue(name, out FieldInfo? field))
            {
                stored[name] = Compile(value, field.FieldType, location.Child(name), field);
            }
            else
            {
                Fault(location.Child(name), $"{type.Name} has no such field, only: {string.Join(", ", fields.Keys)}");
            }
        }

        return stored;
    }

    private static string? AsText(JsonNode? source) => source?.GetValueKind() == JsonValueKind.String ? (string?)source : null;
}
