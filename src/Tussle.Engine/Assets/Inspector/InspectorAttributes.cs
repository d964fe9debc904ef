using System.Diagnostics;
using System.Reflection;

namespace Tussle.Engine.Assets.Inspector;

// Hints for a property panel. They are kept in debug builds only and have no effect on the game.

/// <summary>A text that names a file under a folder.</summary>
[Conditional("DEBUG")]
public sealed class AssetPathAttribute(string rootDir, string extension) : Attribute
{
    public string RootDir => rootDir;

    public string Extension => extension;
}

/// <summary>Shows a member only while another has one of some values, or with "!" before its name, none of them.</summary>
[Conditional("DEBUG")]
public sealed class DependonMemeberAttribute(string memberName, params object?[] validValues) : Attribute
{
    public string MemberName => Valid ? memberName : memberName[1..];

    public object?[] Values => validValues;

    public bool Valid => !memberName.StartsWith('!');

    public bool Check(object? val) => Values.Contains(val) == Valid;
}

/// <summary>How one member of a record is shown.</summary>
[Conditional("DEBUG")]
[AttributeUsage(AttributeTargets.All, AllowMultiple = true)]
public sealed class MemberDrawerAttribute(string memberName, Type? showType, string displayName, string tooltips) : Attribute
{
    /// <summary>Takes the member as an enumeration value, whose name is the member's.</summary>
    public MemberDrawerAttribute(object member, Type? showType, string displayName, string tooltips)
        : this($"{member}", showType, displayName, tooltips)
    {
    }

    public string MemberName => memberName;

    public Type? ShowType => showType;

    public string DisplayName => displayName;

    public string Tooltips => tooltips;
}

/// <summary>A number that is shown as an enumeration, or as a mask of one.</summary>
[Conditional("DEBUG")]
public sealed class EnumFlagAttribute(Type? enumType = null, bool isMask = true) : Attribute
{
    public Type? EnumType => enumType;

    public bool IsMask => isMask;
}

/// <summary>A number that is shown as a row of bits.</summary>
[Conditional("DEBUG")]
public sealed class BitFlagPropertyAttribute(int bitCount) : Attribute
{
    public int BitCount => bitCount;
}

/// <summary>A text that names a class of a plug-in family.</summary>
[Conditional("DEBUG")]
public sealed class TypeSelectorAttribute(Type typeKey) : Attribute
{
    public Type TypeKey => typeKey;
}

/// <summary>Registers the editor of a record class.</summary>
[Conditional("DEBUG")]
public sealed class ResEditorAttribute(Type resType) : TypeRegisterAttribute
{
    public Type ResType => resType;
}

/// <summary>The label of a member, in place of its own name.</summary>
[Conditional("DEBUG")]
public sealed class ShowNameAttribute(string name) : Attribute
{
    public string Name => name;
}

/// <summary>Shows a record's members side by side.</summary>
[Conditional("DEBUG")]
public sealed class HorizontalMemberLayoutAttribute : Attribute;

/// <summary>A value that names a sorting layer.</summary>
[Conditional("DEBUG")]
public sealed class SortingLayerAttribute : Attribute;

/// <summary>Shows a record's members without a fold.</summary>
[Conditional("DEBUG")]
public sealed class NoFoldoutAttribute : Attribute;

/// <summary>Reads the hints.</summary>
public static class Extension
{
    public static string GetShowName(this MemberInfo member) => member.GetCustomAttribute<ShowNameAttribute>()?.Name ?? member.Name;
}
