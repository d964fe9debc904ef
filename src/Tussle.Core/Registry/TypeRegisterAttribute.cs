namespace Tussle.Core.Registry;

/// <summary>Names the plug-in family of a class and its subclasses. <see cref="TypeFactory.Register"/> enters them.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true)]
public class TypeRegisterAttribute : Attribute
{
    /// <summary>The form for derived attributes: the attribute's own class is the family key.</summary>
    public TypeRegisterAttribute()
    {
        RegisterKey = GetType();
    }

    /// <summary>The form for a family's base class, which usually leaves itself out.</summary>
    public TypeRegisterAttribute(Type t, bool ignoreThisType)
    {
        RegisterKey = t;
        IgnoreType = ignoreThisType ? t : null;
    }

    public Type RegisterKey { get; }

    /// <summary>A class that carries the attribute without being a member of the family.</summary>
    public Type? IgnoreType { get; }

    public Type? OwnerType { get; set; }
}
