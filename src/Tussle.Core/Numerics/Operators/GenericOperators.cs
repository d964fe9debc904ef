using System.Numerics;

namespace Tussle.Core.Numerics;

/// <summary>
/// Arithmetic on a type that generic code knows nothing about: a primitive, or any type that declares the operator. The forms
/// that take a variable also store the result in it.
/// </summary>
public static class GenericOperators
{
    static GenericOperators()
    {
        FillSlots<char>();
        FillSlots<sbyte>();
        FillSlots<byte>();
        FillSlots<short>();
        FillSlots<ushort>();
        FillSlots<int>();
        FillSlots<uint>();
        FillSlots<long>();
        FillSlots<ulong>();
        FillSlots<float>();
        FillSlots<double>();
    }

    public static T Add<T>(T a, T b) => (AdditionOperator<T>.Operator ?? throw Missing<T>("+"))(a, b);

    public static T Add<T>(ref T a, T b) => a = Add(a, b);

    public static T Sub<T>(T a, T b) => (SubtractionOperator<T>.Operator ?? throw Missing<T>("-"))(a, b);

    public static T Sub<T>(ref T a, T b) => a = Sub(a, b);

    public static T Inc<T>(T a) => (IncrementOperator<T>.Operator ?? throw Missing<T>("++"))(a);

    public static T Inc<T>(ref T a) => a = Inc(a);

    public static T Dec<T>(T a) => (DecrementOperator<T>.Operator ?? throw Missing<T>("--"))(a);

    public static T Dec<T>(ref T a) => a = Dec(a);

    private static void FillSlots<T>()
        where T : INumberBase<T>
    {
        AdditionOperator<T>.Operator = static (a, b) => a + b;
        SubtractionOperator<T>.Operator = static (a, b) => a - b;
        IncrementOperator<T>.Operator = static a => a + T.One;
        DecrementOperator<T>.Operator = static a => a - T.One;
    }

    private static InvalidOperationException Missing<T>(string symbol) => new($"{typeof(T).Name} has no operator {symbol}.");
}
