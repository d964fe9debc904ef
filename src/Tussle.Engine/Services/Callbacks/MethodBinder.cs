using System.Reflection;

namespace Tussle.Engine.Services;

/// <summary>Finds the methods that callback records name, and makes the invokers for their stored arguments.</summary>
internal static class MethodBinder
{
    private const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>Null when the record names nothing to call: no method, no live target, or a class that does not exist.</summary>
    /// <exception cref="MissingMethodException">The class has no such method with exactly the delegate's signature.</exception>
    public static TDelegate? Bind<TDelegate>(string? typeName, EngineObject? target, string? methodName)
        where TDelegate : Delegate
    {
        var isStatic = !string.IsNullOrEmpty(typeName);
        var owner = isStatic ? FindClass(typeName!) : target.IsAlive() ? target.GetType() : null;
        if (string.IsNullOrEmpty(methodName) || owner is null)
        {
            return null;
        }

        var signature = typeof(TDelegate).GetMethod(nameof(Action.Invoke))!;
        var flags = Declared | (isStatic ? BindingFlags.Static : BindingFlags.Instance);
        for (var type = owner; type is not null; type = type.BaseType)
        {
            if (type.GetMethods(flags).FirstOrDefault(method => method.Name == methodName && Matches(method, signature)) is { } found)
            {
                return found.CreateDelegate<TDelegate>(isStatic ? null : target);
            }
        }

        throw new MissingMethodException(owner.FullName, methodName);
    }

    /// <summary>Constructs the one of <paramref name="invokers"/> that takes these type arguments.</summary>
    public static T CreateInvoker<T>(Type[] invokers, Type?[] typeArguments, params object?[] constructorArguments)
    {
        var invoker = invokers.FirstOrDefault(type => type.GetGenericArguments().Length == typeArguments.Length)
            ?? throw new ArgumentException($"{typeArguments.Length}args");
        if (typeArguments.Contains(null))
        {
            throw new ArgumentException("A stored argument is of an unsupported kind.");
        }

        var closed = invoker.IsGenericType ? invoker.MakeGenericType(typeArguments!) : invoker;
        return (T)closed.GetConstructors()[0].Invoke(BindingFlags.DoNotWrapExceptions, null, constructorArguments, null);
    }

    private static Type? FindClass(string fullName) => AppDomain.CurrentDomain.GetAssemblies()
        .Where(assembly => assembly.GetName().Name!.StartsWith(nameof(Tussle), StringComparison.Ordinal))
        .Select(assembly => assembly.GetType(fullName))
        .FirstOrDefault(type => type is not null);

    private static bool Matches(MethodInfo method, MethodInfo signature) =>
        method.ReturnType == signature.ReturnType && ParameterTypes(method).SequenceEqual(ParameterTypes(signature));

    private static IEnumerable<Type> ParameterTypes(MethodInfo method) =>
        method.GetParameters().Select(parameter => parameter.ParameterType);
}
