/*
 * Stores one value of a few supported types together with a tag that says which field holds it.
 * The implicit operators set the field and the tag together, and GetValue reads the field back by
 * the tag. RealType and FromRealType translate between tag and Type through RealTypes, which is
 * indexed by the enum's numbers, so the two must change together.
 */
namespace Tussle.Engine.Services;

/// <summary>Which field of an <see cref="Arg"/> holds its value.</summary>
public enum ArgType
{
    /// <summary>
    /// Being zero, this is the tag of a default Arg, whose GetValue returns null.
    /// </summary>
    Unsupported,
    Bool,
    Int,
    Uint,
    Long,
    Float,
    String,
    Object,
}

/// <summary>One stored argument of a callback record.</summary>
public struct Arg
{
    public bool boolValue;
    public int intValue;
    public uint uintValue;
    public long longValue;
    public float floatValue;
    public string? stringValue;
    public EngineObject? objectValue;
    public ArgType argType;

    // In the order of ArgType.
    private static readonly Type?[] RealTypes =
        [null, typeof(bool), typeof(int), typeof(uint), typeof(long), typeof(float), typeof(string), typeof(EngineObject)];

    public static implicit operator Arg(bool value) => new() { boolValue = value, argType = ArgType.Bool };

    public static implicit operator Arg(int value) => new() { intValue = value, argType = ArgType.Int };

    public static implicit operator Arg(uint value) => new() { uintValue = value, argType = ArgType.Uint };

    public static implicit operator Arg(long value) => new() { longValue = value, argType = ArgType.Long };

    public static implicit operator Arg(float value) => new() { floatValue = value, argType = ArgType.Float };

    public static implicit operator Arg(string value) => new() { stringValue = value, argType = ArgType.String };

    public static implicit operator Arg(EngineObject value) => new() { objectValue = value, argType = ArgType.Object };

    /// <summary>
    /// A number outside the table gives null, as Unsupported does.
    /// </summary>
    public static Type? RealType(ArgType type) => RealTypes.ElementAtOrDefault((int)type);

    /// <summary>Only the exact types count: a component class is unsupported.</summary>
    public static ArgType FromRealType(Type? type) => (ArgType)Math.Max(0, Array.IndexOf(RealTypes, type));

    /// <summary>
    /// A type missing from the table has index -1, which FromRealType raises to 0, Unsupported. A
    /// null type finds the null entry at 0.
    /// </summary>
    public static bool IsSupported(Type? type) => FromRealType(type) != ArgType.Unsupported;

    public readonly object? GetValue() => GetValue(argType);

    /// <summary>
    /// Picks a field without converting: an Arg made from the int 5 and read as Long gives 0,
    /// because only intValue was set.
    /// </summary>
    public readonly object? GetValue(ArgType type) => type switch
    {
        ArgType.Bool => boolValue,
        ArgType.Int => intValue,
        ArgType.Uint => uintValue,
        ArgType.Long => longValue,
        ArgType.Float => floatValue,
        ArgType.String => stringValue,
        ArgType.Object => objectValue,
        _ => null,
    };
}
