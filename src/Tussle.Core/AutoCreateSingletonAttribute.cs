namespace Tussle.Core;

/// <summary>Makes a single-instance class create its instance on first access.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class AutoCreateSingletonAttribute : Attribute
{
    public static bool Check<T>() => typeof(T).HasAttr<AutoCreateSingletonAttribute>(inherit: true);
}
