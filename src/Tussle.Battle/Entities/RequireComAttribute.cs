namespace Tussle.Battle.Entities;

/// <summary>Names the components that an entity record must list before the marked one.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true)]
public sealed class RequireComAttribute(params Type[] requireTypes) : Attribute
{
    public Type[] RequireTypes { get; } = requireTypes;
}
