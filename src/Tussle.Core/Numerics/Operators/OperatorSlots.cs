using System.Reflection;

namespace Tussle.Core.Numerics;

/// <summary>Holds the addition of a type for <see cref="GenericOperators"/>; empty when it has none.</summary>
public static class AdditionOperator<T>
{
    public static Func<T, T, T>? Operator = OperatorLookup.Bind<T, Func<T, T, T>>("op_Addition", operands: 2);
}

/// <summary>Holds the subtraction of a type for <see cref="GenericOperators"/>; empty when it has none.</summary>
public static class SubtractionOperator<T>
{
    public static Func<T, T, T>? Operator = OperatorLookup.Bind<T, Func<T, T, T>>("op_Subtraction", operands: 2);
}

/// <summary>Holds the increment of a type for <see cref="GenericOperators"/>; empty when it has none.</summary>
public static class IncrementOperator<T>
{
    public static Func<T, T>? Operator = OperatorLookup.Bind<T, Func<T, T>>("op_Increment", operands: 1);
}

/// <summary>Holds the decrement of a type for <see cref="GenericOperators"/>; empty when it has none.</summary>
public static class DecrementOperator<T>
{
    public static Func<T, T>? Operator = OperatorLookup.Bind<T, Func<T, T>>("op_Decrement", operands: 1);
}

/// <summary>Finds a type's own operator whose operands are all of that type.</summary>
internal static class OperatorLookup
{
    public static TDelegate? Bind<T, TDelegate>(string name, int operands)
        where TDelegate : Delegate
    {
        Type[] parameters = [.. Enumerable.Repeat(typeof(T), operands)];
        return typeof(T).GetMethod(name, BindingFlags.Public | BindingFlags.Static, parameters)?.CreateDelegate<TDelegate>();
    }
}
