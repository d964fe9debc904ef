/*
 * Compiles records in which a stored value decides the class of their settings. CompileTagged
 * compiles the record's own fields first, because TryChooseSettings reads the choice from their
 * stored form, by class name or by enumeration. The settings are then compiled against the chosen
 * class and stored as JSON text under "_v".
 */
using System.Reflection;
using System.Text.Json.Nodes;

namespace Tussle.Tools.Content;

// A tagged record's source has its own fields and those of its settings side by side; the stored form nests the latter as text.
public sealed partial class RecordCompiler
{
    private const string ClassKey = "_t";
    private const string SettingsKey = "_v";

    private JsonObject? CompileTagged(JsonObject source, Type type, SourceLocation location)
    {
        IReadOnlyDictionary<string, FieldInfo> ownFields = StoredFields.Of(type);
        // With "_v" present, each other key counts as the record's own, and an unknown one is a
        // fault in CompileFields. Without it, the keys that the record's class does not know are
        // taken to be settings.
        bool settingsStandApart = source.ContainsKey(SettingsKey);
        var isOwn = source
            .Where(pair => pair.Key != SettingsKey)
            .ToLookup(pair => settingsStandApart || ownFields.ContainsKey(pair.Key));

        JsonObject stored = CompileFields(isOwn[true], type, location);
        if (!TryChooseSettings(stored, type, location, out Type? settingsType))
        {
            return null;
        }

        // No settings type is a valid choice, not a failure. The record is stored without "_v",
        // and whatever was meant as settings is reported.
        if (settingsType is null)
        {
            foreach (string name in isOwn[false].Select(pair => pair.Key).Concat(settingsStandApart ? [SettingsKey] : []))
            {
                Fault(location.Child(name), $"{type.Name} has no such field, and this one has no settings");
            }

            return stored;
        }

        // In the flat form a name that both classes have went to the record alone, so the settings
        // would silently miss it.
        if (!settingsStandApart)
        {
            ReportSharedNames(stored, type, settingsType, location);
        }

        JsonNode? settings = settingsStandApart
            ? Compile(source[SettingsKey], settingsType, location.Child(SettingsKey))
            : Compile(new JsonObject(isOwn[false].Select(Detach)), settingsType, location);
        stored[SettingsKey] = settings is null ? null : Json.ToText(settings);
        return stored;
    }

    /// <summary>
    /// A node can have only one parent, so the value is cloned to enter a new object while the
    /// source stays whole.
    /// </summary>
    private static KeyValuePair<string, JsonNode?> Detach(KeyValuePair<string, JsonNode?> pair) =>
        new(pair.Key, pair.Value?.DeepClone());

    private bool TryChooseSettings(JsonObject stored, Type type, SourceLocation location, out Type? settingsType)
    {
        // The type key and the settings type are read from an instance, so one is created, through
        // a non-public constructor if need be.
        object record = Activator.CreateInstance(type, nonPublic: true)!;
        return record is SerializableMeta tagged
            ? TryChooseByClass(tagged, AsText(stored[ClassKey]), location.Child(ClassKey), out settingsType)
            : TryChooseByEnum((SerializableEnumMeta)record, stored, out settingsType);
    }

    private bool TryChooseByClass(SerializableMeta record, string? name, SourceLocation location, out Type? settingsType)
    {
        Type? chosen = TypeFactory.GetTypeByName(name);
        if (chosen is null || !IsInFamily(chosen, record.TypeKey))
        {
            string family = record.TypeKey?.Name ?? "class";
            Fault(location, name is null ? $"expected the name of a {family}" : $"'{name}' is no registered {family}");
            settingsType = null;
            return false;
        }

        settingsType = record.GetMetaType(chosen);
        if (record is SerializableMetaArray)
        {
            // The array type makes the compiler expect a list, which the flat form, being an
            // object, cannot give.
            settingsType = settingsType?.MakeArrayType();
        }

        return true;
    }

    /// <summary>
    /// Without a family any type fits. Otherwise the type must derive from the family or be listed
    /// for it by TypeFactory.
    /// </summary>
    private static bool IsInFamily(Type type, Type? family) =>
        family is null || type.IsAssignableTo(family) || TypeFactory.GetTypes(family).Contains(type);

    /// <summary>False when the choosing value did not compile, which has been reported already.</summary>
    private static bool TryChooseByEnum(SerializableEnumMeta record, JsonObject stored, out Type? settingsType)
    {
        settingsType = null;
        foreach ((string name, FieldInfo field) in StoredFields.Of(record.GetType()))
        {
            // The choosing field is found by its type, whatever its name. If the source leaves it
            // out, the new instance keeps its initial value and MetaType follows from that.
            if (field.FieldType == record.TypeKey && stored.TryGetPropertyValue(name, out JsonNode? value))
            {
                if (value is null)
                {
                    return false;
                }

                // CompileEnum stores enumerations as long, which is what this cast relies on.
                field.SetValue(record, Enum.ToObject(field.FieldType, (long)value));
            }
        }

        settingsType = record.MetaType;
        return true;
    }

    private void ReportSharedNames(JsonObject stored, Type type, Type settingsType, SourceLocation location)
    {
        foreach (string name in StoredFields.Of(settingsType).Keys.Where(stored.ContainsKey))
        {
            Fault(location.Child(name), $"is a field of {type.Name} and of {settingsType.Name}: put the settings in \"_v\": {{ }}");
        }
    }
}
