/*
 * Methods that return a value get an untyped delegate here, in the same way as the void ones.
 * CreateFuncDelegate picks the maker by argument count and passes the argument types followed by
 * the method's return type. The maker binds a typed delegate once and wraps it in a lambda that
 * casts the arguments and returns the result as an object.
 */
using System.Reflection;

namespace Tussle.Core.Registry;

public static partial class DelegateCreator
{
    public delegate object? Func();

    public delegate object? Func1(object? a1);

    public delegate object? Func2(object? a1, object? a2);

    public delegate object? Func3(object? a1, object? a2, object? a3);

    public delegate object? Func4(object? a1, object? a2, object? a3, object? a4);

    public delegate object? Func5(object? a1, object? a2, object? a3, object? a4, object? a5);

    public delegate object? Func6(object? a1, object? a2, object? a3, object? a4, object? a5, object? a6);

    public delegate object? Func7(object? a1, object? a2, object? a3, object? a4, object? a5, object? a6, object? a7);

    public delegate object? Func8(object? a1, object? a2, object? a3, object? a4, object? a5, object? a6, object? a7, object? a8);

    /// <summary>
    /// Even without arguments this maker is generic, because the return type is always passed as a
    /// type argument.
    /// </summary>
    public static Func MakeFuncDelegate0<TResult>(MethodInfo mi)
    {
        var delg = mi.CreateDelegate<Func<TResult>>();
        // The lambda is what boxes a value-type result: a method returning int cannot be bound
        // directly to a delegate returning object.
        return () => delg();
    }

    /// <summary>
    /// TResult must stay last, as the caller appends the return type after the arguments. A void
    /// method fails before this runs, since void cannot be a type argument.
    /// </summary>
    public static Func1 MakeFuncDelegate1<T1, TResult>(MethodInfo mi)
    {
        var delg = mi.CreateDelegate<Func<T1, TResult>>();
        return a1 => delg((T1)a1!);
    }

    public static Func2 MakeFuncDelegate2<T1, T2, TResult>(MethodInfo mi)
    {
        var delg = mi.CreateDelegate<Func<T1, T2, TResult>>();
        return (a1, a2) => delg((T1)a1!, (T2)a2!);
    }

    /// <summary>
    /// A static bool method taking a string and two ints arrives as string, int, int, bool: three
    /// arguments, four type arguments.
    /// </summary>
    public static Func3 MakeFuncDelegate3<T1, T2, T3, TResult>(MethodInfo mi)
    {
        var delg = mi.CreateDelegate<Func<T1, T2, T3, TResult>>();
        return (a1, a2, a3) => delg((T1)a1!, (T2)a2!, (T3)a3!);
    }

    public static Func4 MakeFuncDelegate4<T1, T2, T3, T4, TResult>(MethodInfo mi)
    {
        var delg = mi.CreateDelegate<Func<T1, T2, T3, T4, TResult>>();
        return (a1, a2, a3, a4) => delg((T1)a1!, (T2)a2!, (T3)a3!, (T4)a4!);
    }

    public static Func5 MakeFuncDelegate5<T1, T2, T3, T4, T5, TResult>(MethodInfo mi)
    {
        var delg = mi.CreateDelegate<Func<T1, T2, T3, T4, T5, TResult>>();
        return (a1, a2, a3, a4, a5) => delg((T1)a1!, (T2)a2!, (T3)a3!, (T4)a4!, (T5)a5!);
    }

    public static Func6 MakeFuncDelegate6<T1, T2, T3, T4, T5, T6, TResult>(MethodInfo mi)
    {
        var delg = mi.CreateDelegate<Func<T1, T2, T3, T4, T5, T6, TResult>>();
        return (a1, a2, a3, a4, a5, a6) => delg((T1)a1!, (T2)a2!, (T3)a3!, (T4)a4!, (T5)a5!, (T6)a6!);
    }

    public static Func7 MakeFuncDelegate7<T1, T2, T3, T4, T5, T6, T7, TResult>(MethodInfo mi)
    {
        var delg = mi.CreateDelegate<Func<T1, T2, T3, T4, T5, T6, T7, TResult>>();
        return (a1, a2, a3, a4, a5, a6, a7) => delg((T1)a1!, (T2)a2!, (T3)a3!, (T4)a4!, (T5)a5!, (T6)a6!, (T7)a7!);
    }

    /// <summary>
    /// The return type does not count towards SupprotParamCount, so this maker takes nine type
    /// arguments for eight arguments. An instance method reaches it with seven parameters of its
    /// own.
    /// </summary>
    public static Func8 MakeFuncDelegate8<T1, T2, T3, T4, T5, T6, T7, T8, TResult>(MethodInfo mi)
    {
        var delg = mi.CreateDelegate<Func<T1, T2, T3, T4, T5, T6, T7, T8, TResult>>();
        return (a1, a2, a3, a4, a5, a6, a7, a8) => delg((T1)a1!, (T2)a2!, (T3)a3!, (T4)a4!, (T5)a5!, (T6)a6!, (T7)a7!, (T8)a8!);
    }
}
