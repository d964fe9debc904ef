namespace Tussle.Tools.Content;

/// <summary>Every member of a plug-in family stands in a registration table, under a name of its own.</summary>
public sealed class RegistrationCheck : IContentCheck
{
    public void Check(CheckContext check)
    {
        foreach (Type type in GameCode.Classes.Where(IsFamilyMember))
        {
            Type? registered = TypeFactory.GetTypeByName(type.Name);
            if (registered != type)
            {
                string problem = registered is null ? "is in no registration table" : $"has the same name as {registered.FullName}";
                check.Fault(new SourceLocation(type.FullName!), problem);
            }
        }
    }

    // A private class, such as a sample of the gallery, is never made by name.
    private static bool IsFamilyMember(Type type) =>
        !type.IsNestedPrivate && type.GetFirstAttr<TypeRegisterAttribute>() is { } attribute && attribute.IgnoreType != type;
}
