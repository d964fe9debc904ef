using System.Collections;
using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;

namespace Tussle.Core.Records;

/// <summary>Decides which fields of a class are stored, and under which keys.</summary>
public static class StoredFields
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, OrderedDictionary<string, FieldInfo>> FieldsByType = [];

    /// <summary>The stored fields by key, in the order of declaration with those of base classes first.</summary>
    public static IReadOnlyDictionary<string, FieldInfo> Of(Type type) => FieldsByType.GetOrAdd(type, Collect);

    /// <summary>The element type of an array or a <see cref="List{T}"/>; null for any other type.</summary>
    public static Type? ElementType(Type type)
    {
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            return type.GetGenericArguments()[0];
        }

        return type.IsSZArray ? type.GetElementType() : null;
    }

    private static OrderedDictionary<string, FieldInfo> Collect(Type type)
    {
        OrderedDictionary<string, FieldInfo> fields = type.BaseType is null ? [] : new(Of(type.BaseType));
        bool isLibraryVector = type.Namespace == typeof(Vector2).Namespace;
        foreach (FieldInfo field in type.GetFields(Declared).Where(IsStored).OrderBy(field => field.MetadataToken))
        {
            fields[isLibraryVector ? field.Name.ToLowerInvariant() : field.Name] = field;
        }

        return fields;
    }

    private static bool IsStored(FieldInfo field) =>
        (field.IsPublic ? !field.HasAttr<NotStoredAttribute>() : field.HasAttr<StoredAttribute>()) && CanStore(field.FieldType);

    /// <summary>What cannot be made again from its text is left out: classes, untyped and abstract objects, look-ups.</summary>
    private static bool CanStore(Type type)
    {
        if (ElementType(type) is { } element)
        {
            return CanStore(element);
        }

        if (type == typeof(object) || type.IsAbstract || type.IsAssignableTo(typeof(Delegate)))
        {
            return false;
        }

        return type == typeof(string)
            || type.IsAssignableTo(typeof(ISerializationCallbacks))
            || !type.IsAssignableTo(typeof(IEnumerable));
    }
}
