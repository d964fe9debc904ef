/*
 * Turns basic values into text and back, using the invariant culture so that the text does not
 * depend on the machine's settings. ToStringWithTag asks ToTypeEnum for the kind and puts its
 * letter in front; ToObjectWithTag takes the letter off and hands the rest to ToObject. Both
 * directions rest on a type's position in BasicTypes being its TypeEnum number.
 */
using System.Globalization;

namespace Tussle.Core.Records;

/// <summary>Converts basic values to and from text, optionally behind a letter that tells their kind.</summary>
public static class DataTypeUtil
{
    /// <summary>The letter of the first kind.</summary>
    public const char TypeTag = 'A';

    /// <summary>The types in the order of <see cref="TypeEnum"/>.</summary>
    private static readonly Type[] BasicTypes =
    [
        typeof(bool), typeof(byte), typeof(sbyte), typeof(char), typeof(short), typeof(ushort), typeof(int), typeof(uint),
        typeof(long), typeof(ulong), typeof(float), typeof(double), typeof(nint), typeof(nuint), typeof(string),
    ];

    public static TypeEnum ToTypeEnum(Type type)
    {
        int index = Array.IndexOf(BasicTypes, type);
        if (index >= 0)
        {
            return (TypeEnum)index;
        }

        // A type outside the table that is not primitive, such as decimal or an enumeration,
        // counts as UserDefine.
        return type.IsPrimitive ? TypeEnum.Unknown : TypeEnum.UserDefine;
    }

    public static string? ToStringWithTag(object? value)
    {
        TypeEnum kind = value is null ? TypeEnum.Unknown : ToTypeEnum(value.GetType());
        // The kind's number is added to the first letter: int stands at index 6, so 42 becomes
        // "G42".
        char tag = (char)(TypeTag + (int)kind);
        return kind switch
        {
            TypeEnum.Unknown => null,
            TypeEnum.UserDefine => tag + Json.Write(value),
            _ => tag + Convert.ToString(value, CultureInfo.InvariantCulture),
        };
    }

    /// <summary>Parses a value. One of kind <see cref="TypeEnum.UserDefine"/> cannot be rebuilt without its class.</summary>
    public static bool ToObject(string? text, TypeEnum kind, out object? value)
    {
        value = kind switch
        {
            TypeEnum.Boolean => Parse<bool>(text),
            TypeEnum.Byte => Parse<byte>(text),
            TypeEnum.SByte => Parse<sbyte>(text),
            TypeEnum.Char => Parse<char>(text),
            TypeEnum.Int16 => Parse<short>(text),
            TypeEnum.UInt16 => Parse<ushort>(text),
            TypeEnum.Int32 => Parse<int>(text),
            TypeEnum.UInt32 => Parse<uint>(text),
            TypeEnum.Int64 => Parse<long>(text),
            TypeEnum.Uint64 => Parse<ulong>(text),
            TypeEnum.Single => Parse<float>(text),
            TypeEnum.Double => Parse<double>(text),
            TypeEnum.IntPtr => Parse<nint>(text),
            TypeEnum.UIntPtr => Parse<nuint>(text),
            TypeEnum.String => text,
            _ => null,
        };
        // A failed parse leaves null and so reports false; a string needs no parsing, so even a
        // null text succeeds.
        return value is not null || kind == TypeEnum.String;
    }

    public static bool ToObjectWithTag(string? text, out object? value)
    {
        value = null;
        // "G42" gives 'G' - 'A' = 6, so "42" is parsed as an int. A letter outside the basic kinds
        // yields null and false.
        return !string.IsNullOrEmpty(text) && ToObject(text[1..], (TypeEnum)(text[0] - TypeTag), out value);
    }

    private static object? Parse<T>(string? text)
        where T : IParsable<T> => T.TryParse(text, CultureInfo.InvariantCulture, out T? value) ? value : null;
}
