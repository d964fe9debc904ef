/*
 * Computes an attribute from separately kept parts, so that one modifier can be taken back without
 * knowing the others. ChangeValue and SetBaseValue alter a part, then Recompute works out the
 * whole value again and RefreshValue fits it to the bounds before storing it. The previous value
 * plays no part in this. An object taken from the pool must go through Initialize before it is
 * changed.
 */
namespace Tussle.Battle.Entities;

/// <summary>An attribute worth (base × (1 + ratios) + additions) × multipliers, within its bounds.</summary>
public sealed class NormalAttr : BaseAttr
{
    /// <summary>
    /// Limits one logarithm to about 2^53, so that around a thousand extreme multipliers can add up
    /// in _mul1 before 64 bits overflow.
    /// </summary>
    private const long LogRangeMin = -(1L << 53);
    private const long LogRangeMax = (1L << 53) - 1;

    private readonly List<long> _overlappedMin = [];
    private readonly List<long> _overlappedMax = [];
    private long _base;
    private long _addRatio1;
    private long _add1;

    // A sum of logarithms, so that multipliers can be taken back exactly and in any order.
    private long _mul1;

    public static NormalAttr Alloc() => ObjectPool<NormalAttr>.DefaultAlloc();

    public override void Recycle() => ObjectPool<NormalAttr>.DefaultRecycle(this);

    public override void Initialize(long value, BaseAttr? maxValAttr)
    {
        // A pooled object still holds the modifiers of its last use, which would otherwise shape
        // the new value.
        _base = value;
        _addRatio1 = 0;
        _add1 = 0;
        _mul1 = 0;
        _overlappedMin.Clear();
        _overlappedMax.Clear();
        base.Initialize(value, maxValAttr);
    }

    public override void ChangeValue(AttrParam param, long change, Entity? causer = null, bool inverse = false)
    {
        var sign = inverse ? -1 : 1;
        switch (param)
        {
            case AttrParam.Base:
                _base += sign * change;
                break;
            case AttrParam.AddRatio1:
                _addRatio1 += sign * change;
                break;
            case AttrParam.Add1:
                _add1 += sign * change;
                break;
            case AttrParam.Mul1:
                _mul1 += sign * LogOf(change);
                break;
            case AttrParam.Min:
                ChangeBound(_overlappedMin, change, inverse);
                break;
            case AttrParam.Max:
                ChangeBound(_overlappedMax, change, inverse);
                break;
            default:
                return;
        }

        // Only the factor is held at 0, not the stored sum: ratios of -1.5 and then +0.75 give a
        // factor of 0 and then 0.25.
        Recompute(Math.Max(0, FixedMath.One + _addRatio1), causer);
    }

    public override void SetBaseValue(long value, Entity? causer = null)
    {
        if (_base != value)
        {
            _base = value;

            // Unlike a modifier, a new base lets the ratio factor go below 0.
            Recompute(FixedMath.One + _addRatio1, causer);
        }
    }

    public override long GetParamValue(AttrParam param) => param switch
    {
        AttrParam.Base => _base,
        AttrParam.AddRatio1 => _addRatio1,
        AttrParam.Add1 => _add1,
        AttrParam.Mul1 => _mul1,
        AttrParam.Min => LowerBound(),
        AttrParam.Max => UpperBound(),
        _ => 0,
    };

    // The lower bound wins when the bounds cross.
    protected override void RefreshValue(long value, Entity? causer)
    {
        var lowerBound = LowerBound();
        Store(value < lowerBound ? lowerBound : Math.Min(value, UpperBound()), causer);
    }

    // A negative multiplier divides.
    private static long LogOf(long multiplier)
    {
        var log = Math.Clamp(FixedMath.FixLog(multiplier < 0 ? -multiplier : multiplier), LogRangeMin, LogRangeMax);
        return multiplier < 0 ? -log : log;
    }

    /// <summary>
    /// Equal bounds are separate entries and an inverse call removes one of them, so a bound stays
    /// until its last holder takes it back.
    /// </summary>
    private static void ChangeBound(List<long> bounds, long bound, bool inverse)
    {
        if (inverse)
        {
            bounds.Remove(bound);
        }
        else
        {
            bounds.Add(bound);
        }
    }

    private void Recompute(long ratioFactor, Entity? causer)
    {
        // Base 100, ratio factor 1.5, addition 20 and multiplier 2 give (150 + 20) × 2 = 340, up
        // to fixed-point rounding.
        var sum = FixedMath.FixMul(_base, ratioFactor) + _add1;
        RefreshValue(FixedMath.FixMul(sum, FixedMath.FixExp(_mul1)), causer);
    }

    private long LowerBound()
    {
        // Starting at 0 means that a negative Min modifier has no effect, and that a negative
        // result is raised to 0 even without modifiers.
        long result = 0;
        foreach (var bound in _overlappedMin)
        {
            result = Math.Max(result, bound);
        }

        return result;
    }

    private long UpperBound()
    {
        var result = MaxValAttr?.Value ?? long.MaxValue;
        foreach (var bound in _overlappedMax)
        {
            result = Math.Min(result, bound);
        }

        return result;
    }
}
