/*
 * Compiles single values, once Compile has dealt with null, converters and lists. CompileScalar
 * converts fixed-point fields, tests the value against the field's type, looks up texts and notes
 * references, while CompileEnum turns names into a number. Failures go through Fault, whose null
 * then stands for the value.
 */
using System.Globalization;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;
using Tussle.Core.Numerics;

namespace Tussle.Tools.Content;

// Numbers, texts and enumerations, and the references that their fields are marked as.
public sealed partial class RecordCompiler
{
    private JsonNode? CompileScalar(JsonNode source, Type type, SourceLocation location, FieldInfo? field)
    {
        // Conversion comes before the type test, so it is the scaled number that must fit the
        // field's type.
        JsonNode? stored = field?.HasAttr<FixedAttribute>() == true ? CompileFixed(source, location) : source.DeepClone();
        if (stored is null)
        {
            return null;
        }

        if (!Suits(stored, type))
        {
            return Fault(location, $"{Json.ToText(source)} is no {type.Name}");
        }

        if (language is not null && AsText(stored) is ['@', .. string key])
        {
            return job.GetText(language, key, location);
        }

        if (field is not null)
        {
            NoteReference(stored.ToString(), field, location);
        }

        return stored;
    }

    private static bool Suits(JsonNode value, Type type)
    {
        try
        {
            // Only whether this throws matters, and the result is dropped. It checks ranges as
            // well as kinds: 300 does not suit a byte.
            value.Deserialize(type);
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    private JsonNode? CompileFixed(JsonNode source, SourceLocation location)
    {
        // Testing against this bound before multiplying keeps the product within a long. The
        // product must also be whole, so digits are refused rather than rounded away. A number in
        // quotes keeps them in ToJsonString and fails to parse.
        const decimal largest = (decimal)long.MaxValue / FixedMath.One;
        string digits = source.ToJsonString();
        bool isNumber = decimal.TryParse(digits, NumberStyles.Float, CultureInfo.InvariantCulture, out decimal number);
        if (!isNumber || Math.Abs(number) > largest || !decimal.IsInteger(number * FixedMath.One))
        {
            return Fault(location, "expected a fixed-point number with at most six decimals");
        }

        return (long)(number * FixedMath.One);
    }

    private JsonNode? CompileEnum(JsonNode source, Type type, SourceLocation location)
    {
        bool isFlags = type.HasAttr<FlagsAttribute>();
        // Flags may be written as a list or as "A|B"; members worth 1 and 4 combine to 5. An empty
        // list gives 0 for flags and is a fault for other enumerations.
        string[] names = source is JsonArray items ? [.. items.Select(item => $"{item}")] : source.ToString().Split('|');
        if (!isFlags && names.Length != 1)
        {
            return Fault(location, $"expected one {type.Name}");
        }

        long value = 0;
        foreach (string name in names)
        {
            // TryParse also accepts numbers, so IsDefined refuses those without a member. Flags
            // skip that test, as a valid combination need not be a member itself.
            if (!Enum.TryParse(type, name, out object? member) || !(isFlags || Enum.IsDefined(type, member)))
            {
                return Fault(location, $"'{name}' is no {type.Name}, only: {string.Join(", ", Enum.GetNames(type))}");
            }

            value |= Convert.ToInt64(member, CultureInfo.InvariantCulture);
        }

        return value;
    }

    private void NoteReference(string value, FieldInfo field, SourceLocation location)
    {
        // An empty value refers to nothing, and neither does an id of "0" below. The marks are
        // tested independently, so a field with several notes a reference for each.
        if (value.Length == 0)
        {
            return;
        }

        if (field.GetFirstAttr<ResIdAttribute>() is { } id && value != "0")
        {
            job.Refer(id.ResType.Name, value, location);
        }

        if (field.GetFirstAttr<TextKeyAttribute>() is { } text)
        {
            job.Refer(ContentName.Text, text.Prefix + value, location);
        }

        if (field.GetFirstAttr<ResourcePathAttribute>() is { } resource)
        {
            // "{0}" stands for the skin, and the default skin must exist.
            job.Refer(ContentName.Resource, (resource.Prefix + value).Replace("{0}", "0"), location);
        }
    }
}
