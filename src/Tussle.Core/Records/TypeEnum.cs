namespace Tussle.Core.Records;

/// <summary>The kinds of basic value that <see cref="DataTypeUtil"/> converts to and from text.</summary>
public enum TypeEnum
{
    Boolean,
    Byte,
    SByte,
    Char,
    Int16,
    UInt16,
    Int32,
    UInt32,
    Int64,
    Uint64,
    Single,
    Double,
    IntPtr,
    UIntPtr,
    String,
    UserDefine,
    Unknown,
}
