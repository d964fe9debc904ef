using System.Reflection;

namespace Tussle.Core.Registry;

/// <summary>Makes delegates with untyped arguments for methods known only by name. An instance is the first argument.</summary>
public static partial class DelegateCreator
{
    /// <summary>The most arguments that a delegate takes, the instance included.</summary>
    public const int SupprotParamCount = 8;

    /// <summary>An <see cref="Action"/> to <see cref="Action8"/>; null for an unknown method or too many arguments.</summary>
    public static Delegate? CreateActionDelegate(Type classType, string methodName, bool isStatic, params Type[] paramTypes)
    {
        Type[] arguments = isStatic ? paramTypes : [classType, .. paramTypes];
        return FindMethod(classType, methodName, paramTypes, arguments.Length) is { } method
            ? CallMaker($"MakeActionDelegate{arguments.Length}", arguments, method)
            : null;
    }

    /// <summary>A <see cref="Func"/> to <see cref="Func8"/>; null for an unknown method or too many arguments.</summary>
    public static Delegate? CreateFuncDelegate(Type classType, string methodName, bool isStatic, params Type[] paramTypes)
    {
        Type[] arguments = isStatic ? paramTypes : [classType, .. paramTypes];
        return FindMethod(classType, methodName, paramTypes, arguments.Length) is { } method
            ? CallMaker($"MakeFuncDelegate{arguments.Length}", [.. arguments, method.ReturnType], method)
            : null;
    }

    private static MethodInfo? FindMethod(Type classType, string methodName, Type[] paramTypes, int argumentCount) =>
        argumentCount > SupprotParamCount ? null : classType.GetMethod(methodName, paramTypes);

    private static Delegate? CallMaker(string makerName, Type[] typeArguments, MethodInfo method)
    {
        MethodInfo maker = typeof(DelegateCreator).GetMethod(makerName)!;
        if (typeArguments.Length > 0)
        {
            maker = maker.MakeGenericMethod(typeArguments);
        }

        return maker.Invoke(null, BindingFlags.DoNotWrapExceptions, binder: null, [method], culture: null) as Delegate;
    }
}
