namespace Tussle.Core;

/// <summary>Small services used all over the game. This file holds the bit, flag, array and predicate operations.</summary>
public static partial class Utility
{
    /// <summary>What to do with a truth value or a flag.</summary>
    public enum BoolModifyType
    {
        Keep,
        Inverse,
        True,
        False,
    }

    public static bool Modify(this bool val, BoolModifyType modifyType) => modifyType switch
    {
        BoolModifyType.Inverse => !val,
        BoolModifyType.True => true,
        BoolModifyType.False => false,
        _ => val,
    };

    public static uint Modify(this uint val, uint flag, BoolModifyType modifyType) => modifyType switch
    {
        BoolModifyType.Inverse => val ^ flag,
        BoolModifyType.True => val | flag,
        BoolModifyType.False => val & ~flag,
        _ => val,
    };

    public static uint ModifyBit(this uint val, int bit, BoolModifyType modifyType) => Modify(val, 1u << bit, modifyType);

    public static void SetBitTrue(ref uint mask, int bitIndex) => mask |= 1u << bitIndex;

    public static void SetBitTrue(ref ulong mask, int bitIndex) => mask |= 1ul << bitIndex;

    public static void SetBitFalse(ref uint mask, int bitIndex) => mask &= ~(1u << bitIndex);

    public static void SetBitFalse(ref ulong mask, int bitIndex) => mask &= ~(1ul << bitIndex);

    public static bool GetBitTrue(uint mask, int bitIndex) => (mask & 1u << bitIndex) != 0;

    public static bool GetBitTrue(ulong mask, int bitIndex) => (mask & 1ul << bitIndex) != 0;

    public static bool GetBitFalse(uint mask, int bitIndex) => !GetBitTrue(mask, bitIndex);

    public static bool GetBitFalse(ulong mask, int bitIndex) => !GetBitTrue(mask, bitIndex);

    public static bool CheckFlag(int mask, int flag) => (mask & flag) != 0;

    public static bool CheckFlag(uint mask, uint flag) => (mask & flag) != 0;

    public static bool CheckFlag(ushort mask, ushort flag) => (mask & flag) != 0;

    public static bool CheckFlag(ulong mask, ulong flag) => (mask & flag) != 0;

    public static void Swap<T>(ref T t1, ref T t2) => (t1, t2) = (t2, t1);

    public static void Clear(Array array) => Array.Clear(array);

    /// <summary>Copies the elements [min, max) by a number of places. The places left behind keep their values.</summary>
    public static void Shift(Array array, int min, int max, int shiftAmount)
    {
        if (shiftAmount != 0)
        {
            Array.Copy(array, min, array, min + shiftAmount, max - min);
        }
    }

    public static bool RefEquals(object? obj, object? other) => ReferenceEquals(obj, other);

    public static bool IsNull(object? obj) => obj is null;

    public static bool IsNotNull(object? obj) => obj is not null;

    /// <summary>Whether every function of a multicast predicate accepts; true when there is none.</summary>
    public static bool CheckAll<T>(Func<T, bool>? filter, T param)
    {
        foreach (Func<T, bool> accepts in Delegate.EnumerateInvocationList(filter))
        {
            if (!accepts(param))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Whether any function of a multicast predicate accepts; false when there is none.</summary>
    public static bool CheckAny<T>(Func<T, bool>? filter, T param)
    {
        foreach (Func<T, bool> accepts in Delegate.EnumerateInvocationList(filter))
        {
            if (accepts(param))
            {
                return true;
            }
        }

        return false;
    }
}
