namespace Tussle.Battle.Entities;

/// <summary>A plain value, such as hit points. Its changes cannot be undone, and it keeps its ratio to its maximum.</summary>
public sealed class DynamicAttr : BaseAttr
{
    public static DynamicAttr Alloc() => ObjectPool<DynamicAttr>.DefaultAlloc();

    public override void Recycle() => ObjectPool<DynamicAttr>.DefaultRecycle(this);

    public override void ChangeValue(AttrParam param, long change, Entity? causer = null, bool inverse = false)
    {
        if (inverse)
        {
            return;
        }

        switch (param)
        {
            case AttrParam.Base or AttrParam.Add1:
                RefreshValue(Value + change, causer);
                break;
            case AttrParam.Mul1:
                RefreshValue(change < 0 ? FixedMath.FixDiv(Value, -change) : FixedMath.FixMul(Value, change), causer);
                break;
        }
    }

    public override void SetBaseValue(long value, Entity? causer = null) => RefreshValue(value, causer);

    public override long GetParamValue(AttrParam param) => param == AttrParam.Base ? Value : 0;

    protected override void OnMaxValueChange(long oldMax, long newMax, Entity? causer)
    {
        var value = Value;
        if (oldMax != 0 && value != 0)
        {
            // A boss's hit points times the change of its maximum do not fit in 64 bits.
            value += FixedMath.FixDivSafe(FixedMath.FixMulSafe(value, newMax - oldMax), oldMax);
        }

        RefreshValue(value, causer);
    }
}
