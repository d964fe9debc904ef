using System.Reflection;

namespace Tussle.Battle.Entities;

/// <summary>Reads what component classes declare about themselves, for tools that check entity records.</summary>
public static class ComHelper
{
    public static List<Type> GetCompoentRequirements(Type? comType)
    {
        var markers = comType?.GetCustomAttributes<RequireComAttribute>(inherit: true) ?? [];
        return [.. markers.SelectMany(marker => marker.RequireTypes).Distinct()];
    }

    /// <summary>The ancestor of a component class that derives directly from <see cref="ComBase"/>.</summary>
    public static Type GetBaseComType(Type comType)
    {
        while (comType.BaseType is { } parent && parent != typeof(ComBase))
        {
            comType = parent;
        }

        return comType;
    }
}
