/*
 * Attribute lookups on reflection members, which by default also search the inheritance chain.
 */
using System.Reflection;

namespace Tussle.Core.Registry;

/// <summary>Reads the attributes of a class or member.</summary>
public static class AttributeExt
{
    public static bool HasAttr<T>(this MemberInfo member, bool inherit = true)
        where T : Attribute => member.IsDefined(typeof(T), inherit);

    /// <summary>
    /// Takes the first of several, where GetCustomAttribute would throw; null when there is none.
    /// </summary>
    public static T? GetFirstAttr<T>(this MemberInfo member, bool inherit = true)
        where T : Attribute => member.GetCustomAttributes<T>(inherit).FirstOrDefault();
}
