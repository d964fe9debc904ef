/*
 * Converts the settings of an entity into one flat list under "_s", in which class names alternate
 * with the JSON text of their settings. RecordCompiler.Compile hands values of these types to
 * Convert, which calls back into the compiler for each field and each settings object. A bare list
 * yields only "_s", while an object has its other fields compiled beside it.
 */
using System.Text.Json.Nodes;
using Tussle.Battle.Entities;

namespace Tussle.Tools.Content;

/// <summary>
/// The settings of one placed entity are written as a list, <c>[{ "_t": "DynMetaSwitch", "TargetList": [7] }]</c>.
/// Where the class has fields of its own, that list stands beside them as <c>"Metas"</c>.
/// </summary>
public sealed class EntityDynMetaConverter : ISourceConverter
{
    private const string ListKey = "Metas";
    private const string ClassKey = "_t";
    private const string StoredKey = "_s";

    public bool Converts(Type type) => type.IsAssignableTo(typeof(EntityDynMeta));

    public JsonNode? Convert(JsonNode source, Type type, SourceLocation location, RecordCompiler compiler)
    {
        if (source is JsonArray metas)
        {
            return new JsonObject { [StoredKey] = CompileMetas(metas, location, compiler) };
        }

        if (source is not JsonObject fields)
        {
            return compiler.Fault(location, "expected a list of settings");
        }

        JsonObject stored = [];
        foreach ((string name, JsonNode? value) in fields)
        {
            // A "Metas" value that is not a list falls through to the field lookup, and is a fault
            // unless the class has a field of that name.
            if (name == ListKey && value is JsonArray listed)
            {
                stored[StoredKey] = CompileMetas(listed, location.Child(name), compiler);
            }
            else if (StoredFields.Of(type).TryGetValue(name, out var field))
            {
                stored[name] = compiler.Compile(value, field.FieldType, location.Child(name), field);
            }
            else
            {
                compiler.Fault(location.Child(name), $"is no field of {type.Name}, nor the list \"{ListKey}\"");
            }
        }

        return stored;
    }

    private static JsonArray CompileMetas(JsonArray metas, SourceLocation location, RecordCompiler compiler)
    {
        JsonArray pairs = [];
        foreach ((int index, JsonNode? meta) in metas.Index())
        {
            // Works on a clone because the class key is removed below, and the same source may be
            // compiled again for the next language. An item that is not an object becomes an empty
            // one and fails the class check.
            JsonObject fields = meta?.DeepClone() as JsonObject ?? [];
            string name = $"{fields[ClassKey]}";
            fields.Remove(ClassKey);

            if (TypeFactory.GetTypeByName(name) is not { } type || !type.IsAssignableTo(typeof(DynMeta)))
            {
                compiler.Fault(location.Item(index).Child(ClassKey), $"'{name}' is no registered {nameof(DynMeta)}");
            }
            else if (compiler.Compile(fields, type, location.Item(index)) is { } settings)
            {
                // Name and text are added together, and only after the settings compiled, so names
                // stay at even indexes. The item { "_t": "DynMetaSwitch", "TargetList": [7] } adds
                // "DynMetaSwitch" and then the text of the object that holds TargetList.
                pairs.Add(name);
                pairs.Add(Json.ToText(settings));
            }
        }

        return pairs;
    }
}
