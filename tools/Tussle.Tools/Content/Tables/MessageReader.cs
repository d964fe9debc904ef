/*
 * Walks a JSON source and a protobuf descriptor side by side to build one message. Read takes an
 * object, SetField fills a single or repeated field from each entry, and ReadValue converts one
 * value by the field's type, calling Read again for a nested message. The path grows with each
 * level, so a TableException names the exact entry at fault. Strings that begin with @ are
 * replaced by the text found for the reader's language; fields that the source leaves out keep
 * protobuf's defaults.
 */
using System.Collections;
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Google.Protobuf;
using Google.Protobuf.Reflection;

namespace Tussle.Tools.Content;

/// <summary>Fills a message from an expanded table source, with its display texts in one language.</summary>
internal sealed class MessageReader(TextSources texts, ContentLanguage language)
{
    /// <summary>
    /// Compared with the field's name in the message definition, case included. In these fields
    /// ReadText refuses any literal text but an empty one.
    /// </summary>
    private static readonly string[] DisplayFields = ["Name", "Desc", "ItemDesc", "Label"];

    /// <exception cref="TableException">The source does not fit the message.</exception>
    public IMessage Read(MessageDescriptor type, JsonNode? source, string path = "")
    {
        // The short form counts only where the message has a repeated Para; for other messages a
        // string falls through to the error below.
        if (source?.GetValueKind() == JsonValueKind.String && type.FindFieldByName("Para") is { IsRepeated: true })
        {
            source = SpellOutItem(source.ToString());
        }

        if (source is not JsonObject fields)
        {
            throw new TableException(path, $"expected an object with the fields of {type.Name}");
        }

        // Parsing zero bytes is a way to get an empty message when only the descriptor is known,
        // not the C# type.
        IMessage message = type.Parser.ParseFrom(ByteString.Empty);
        foreach ((string name, JsonNode? value) in fields)
        {
            string fieldPath = path.Length == 0 ? name : $"{path}.{name}";
            FieldDescriptor field = type.FindFieldByName(name)
                ?? throw new TableException(fieldPath, $"{type.Name} has no such field");
            SetField(message, field, value, fieldPath);
        }

        return message;
    }

    /// <summary>Awards, prices and conditions may be written as their type and parameters: "CRYSTAL 1001 5".</summary>
    private static JsonObject SpellOutItem(string text)
    {
        // "CRYSTAL 1001 5" becomes Type "CRYSTAL" and Para ["1001", "5"]. The words stay strings,
        // as ReadValue parses text anyway; a double space yields an empty word, which is no valid
        // number.
        string[] words = text.Trim().Split(' ');
        return new JsonObject
        {
            ["Type"] = words[0],
            ["Para"] = new JsonArray([.. words.Skip(1).Select(word => JsonValue.Create(word))]),
        };
    }

    private void SetField(IMessage message, FieldDescriptor field, JsonNode? value, string path)
    {
        if (!field.IsRepeated)
        {
            field.Accessor.SetValue(message, ReadValue(field, value, path));
            return;
        }

        // The accessor hands out the message's own list, so adding to it fills the message and
        // nothing is set afterwards.
        IList list = (IList)field.Accessor.GetValue(message);
        foreach (JsonNode? element in value as JsonArray ?? throw new TableException(path, "expected a list"))
        {
            // Count is read before the add, so it is the index of the element being read: the
            // first gets [0].
            list.Add(ReadValue(field, element, $"{path}[{list.Count}]"));
        }
    }

    private object ReadValue(FieldDescriptor field, JsonNode? value, string path)
    {
        if (field.FieldType == FieldType.Message)
        {
            return Read(field.MessageType, value, path);
        }

        // Numbers and strings both become text here, so 5 and "5" read alike. Null, a list or an
        // object is refused.
        string text = (value as JsonValue)?.ToString() ?? throw new TableException(path, "expected a single value");
        return field.FieldType switch
        {
            FieldType.String => ReadText(field, text, path),
            FieldType.Enum => ReadEnum(field.EnumType, text, path),
            FieldType.UInt32 => Parse<uint>(field, text, path),
            FieldType.Int32 => Parse<int>(field, text, path),
            FieldType.Double => Parse<double>(field, text, path),
            _ => throw new TableException(path, $"tables cannot hold a {field.FieldType}"),
        };
    }

    private static T Parse<T>(FieldDescriptor field, string text, string path)
        where T : IParsable<T> =>
        T.TryParse(text, CultureInfo.InvariantCulture, out T? value)
            ? value
            : throw new TableException(path, $"'{text}' is not a valid {field.FieldType}");

    // Plain numbers are allowed because some values in use have no name.
    private static object ReadEnum(EnumDescriptor type, string text, string path)
    {
        // Numbers are tried first and are not checked against the enum's values; a name must match
        // the definition exactly.
        if (!int.TryParse(text, CultureInfo.InvariantCulture, out int number))
        {
            number = type.FindValueByName(text)?.Number ?? throw new TableException(path, $"{type.Name} has no value '{text}'");
        }

        // The accessor and the typed list need a boxed value of the C# enum; a boxed int would
        // fail the cast.
        return Enum.ToObject(type.ClrType, number);
    }

    private string ReadText(FieldDescriptor field, string text, string path)
    {
        if (text.StartsWith('@'))
        {
            return Translate(text[1..].Split('|'), path);
        }

        if (text.Length > 0 && DisplayFields.Contains(field.Name))
        {
            throw new TableException(path, "a text that players read must be a key, as in \"@Role_101_Name\"");
        }

        return text;
    }

    /// <summary>
    /// Looks up the first word and, when more follow, fills its placeholders with them. A whole number is written in
    /// thousands, "Spend 5,000 gold", as the game writes its amounts.
    /// </summary>
    private string Translate(string[] words, string path)
    {
        string text = texts.Find(language, words[0])?.Text
            ?? throw new TableException(path, texts.MissingText(words[0], language));
        // Word i fills placeholder i - 1, since word 0 is the key: "5000" as word 1 replaces {0}
        // with "5,000". A word with its own @ is looked up first, without arguments. "-5" and
        // "1.5" are not all digits and go in unchanged.
        for (int i = 1; i < words.Length; i++)
        {
            string argument = words[i] switch
            {
                ['@', .. string key] => Translate([key], path),
                string word when long.TryParse(word, NumberStyles.None, CultureInfo.InvariantCulture, out long number) =>
                    number.ToString("N0", CultureInfo.InvariantCulture),
                string word => word,
            };
            text = text.Replace($"{{{i - 1}}}", argument);
        }

        return text;
    }
}
