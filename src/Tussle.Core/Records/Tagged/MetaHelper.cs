/*
 * Looks up which settings classes a behaviour class names in its attributes, and makes settings
 * objects from text. The two lookups read the attributes by reflection once per class and then
 * answer from their tables; ReadMeta works apart from them, on whatever settings class it is
 * given.
 */
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Tussle.Core.Records;

/// <summary>Finds the settings classes of behaviour classes, and remembers them.</summary>
public static class MetaHelper
{
    private static readonly Dictionary<Type, Type?> ResMetaTypeTable = [];
    private static readonly Dictionary<Type, Type[]> DynMetaTypeTable = [];

    public static Type? GetResMetaType(Type? t)
    {
        if (t is null)
        {
            return null;
        }

        if (!ResMetaTypeTable.TryGetValue(t, out Type? metaType))
        {
            metaType = t.GetFirstAttr<ResMetaAttribute>()?.MetaType;
            // A null is kept too, so a class without the attribute is searched only once.
            ResMetaTypeTable[t] = metaType;
        }

        return metaType;
    }

    [return: NotNullIfNotNull(nameof(t))]
    public static Type[]? GetDynMetaTypes(Type? t)
    {
        if (t is null)
        {
            return null;
        }

        if (!DynMetaTypeTable.TryGetValue(t, out Type[]? metaTypes))
        {
            // Types that are neither DynMeta nor derived from it are dropped, and one named twice
            // is listed once.
            metaTypes = t.GetCustomAttributes<DynMetaAttribute>(inherit: true)
                .SelectMany(attribute => attribute.MetaTypes)
                .Where(typeof(DynMeta).IsAssignableFrom)
                .Distinct()
                .ToArray();
            DynMetaTypeTable[t] = metaTypes;
        }

        return metaTypes;
    }

    /// <summary>Reads settings, into the held object when it is of the right class. No text gives the defaults.</summary>
    internal static object? ReadMeta(Type? metaType, string? text, object? held = null)
    {
        if (metaType is null)
        {
            return null;
        }

        if (metaType.IsArray)
        {
            return Json.Read(text, metaType) ?? Array.CreateInstanceFromArrayType(metaType, 0);
        }

        // Only an object of exactly this class is reused, not one of a derived class; fields the
        // text leaves out keep their held values.
        if (held?.GetType() == metaType)
        {
            Json.Overwrite(text, held);
            return held;
        }

        return Json.Read(text, metaType) ?? TypeFactory.CreateInstance(metaType);
    }
}
