/*
 * Void methods of up to eight arguments get an untyped delegate here. CreateActionDelegate counts
 * the arguments, and CallMaker finds the maker by that number in its name, closes it over the
 * argument types and invokes it. The maker binds the method to a typed delegate once, so later
 * calls cost only casts and no reflection.
 */
using System.Reflection;

namespace Tussle.Core.Registry;

public static partial class DelegateCreator
{
    /// <summary>
    /// Hides System.Action inside this class; the generic forms used below still mean those of
    /// System, since they differ in type parameters.
    /// </summary>
    public delegate void Action();

    public delegate void Action1(object? a1);

    public delegate void Action2(object? a1, object? a2);

    public delegate void Action3(object? a1, object? a2, object? a3);

    public delegate void Action4(object? a1, object? a2, object? a3, object? a4);

    public delegate void Action5(object? a1, object? a2, object? a3, object? a4, object? a5);

    public delegate void Action6(object? a1, object? a2, object? a3, object? a4, object? a5, object? a6);

    public delegate void Action7(object? a1, object? a2, object? a3, object? a4, object? a5, object? a6, object? a7);

    public delegate void Action8(object? a1, object? a2, object? a3, object? a4, object? a5, object? a6, object? a7, object? a8);

    /// <summary>
    /// The signature already matches, so no wrapper is needed, and CallMaker skips
    /// MakeGenericMethod.
    /// </summary>
    public static Action MakeActionDelegate0(MethodInfo mi) => mi.CreateDelegate<Action>();

    public static Action1 MakeActionDelegate1<T1>(MethodInfo mi)
    {
        // For an instance method T1 is its class, and the delegate takes the instance first. A
        // method that returns a value does not bind, and CreateDelegate throws.
        var delg = mi.CreateDelegate<Action<T1>>();
        // Unboxing needs the exact type: a boxed int for a long parameter throws
        // InvalidCastException.
        return a1 => delg((T1)a1!);
    }

    /// <summary>
    /// An instance method with one int parameter lands here, with its class as T1 and int as T2.
    /// </summary>
    public static Action2 MakeActionDelegate2<T1, T2>(MethodInfo mi)
    {
        var delg = mi.CreateDelegate<Action<T1, T2>>();
        return (a1, a2) => delg((T1)a1!, (T2)a2!);
    }

    public static Action3 MakeActionDelegate3<T1, T2, T3>(MethodInfo mi)
    {
        var delg = mi.CreateDelegate<Action<T1, T2, T3>>();
        return (a1, a2, a3) => delg((T1)a1!, (T2)a2!, (T3)a3!);
    }

    public static Action4 MakeActionDelegate4<T1, T2, T3, T4>(MethodInfo mi)
    {
        var delg = mi.CreateDelegate<Action<T1, T2, T3, T4>>();
        return (a1, a2, a3, a4) => delg((T1)a1!, (T2)a2!, (T3)a3!, (T4)a4!);
    }

    public static Action5 MakeActionDelegate5<T1, T2, T3, T4, T5>(MethodInfo mi)
    {
        var delg = mi.CreateDelegate<Action<T1, T2, T3, T4, T5>>();
        return (a1, a2, a3, a4, a5) => delg((T1)a1!, (T2)a2!, (T3)a3!, (T4)a4!, (T5)a5!);
    }

    public static Action6 MakeActionDelegate6<T1, T2, T3, T4, T5, T6>(MethodInfo mi)
    {
        var delg = mi.CreateDelegate<Action<T1, T2, T3, T4, T5, T6>>();
        return (a1, a2, a3, a4, a5, a6) => delg((T1)a1!, (T2)a2!, (T3)a3!, (T4)a4!, (T5)a5!, (T6)a6!);
    }

    public static Action7 MakeActionDelegate7<T1, T2, T3, T4, T5, T6, T7>(MethodInfo mi)
    {
        var delg = mi.CreateDelegate<Action<T1, T2, T3, T4, T5, T6, T7>>();
        return (a1, a2, a3, a4, a5, a6, a7) => delg((T1)a1!, (T2)a2!, (T3)a3!, (T4)a4!, (T5)a5!, (T6)a6!, (T7)a7!);
    }

    /// <summary>
    /// The last maker: FindMethod gives null for more than SupprotParamCount arguments, so a higher
    /// number is never looked up.
    /// </summary>
    public static Action8 MakeActionDelegate8<T1, T2, T3, T4, T5, T6, T7, T8>(MethodInfo mi)
    {
        var delg = mi.CreateDelegate<Action<T1, T2, T3, T4, T5, T6, T7, T8>>();
        return (a1, a2, a3, a4, a5, a6, a7, a8) => delg((T1)a1!, (T2)a2!, (T3)a3!, (T4)a4!, (T5)a5!, (T6)a6!, (T7)a7!, (T8)a8!);
    }
}
