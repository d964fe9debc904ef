namespace Tussle.Battle.Entities;

/// <summary>The reading side of an attribute.</summary>
public interface IAttr
{
    long Value { get; }

    long GetParamValue(AttrParam param);
}

/// <summary>A fixed-point quantity of an entity that announces its changes and may be capped by another one.</summary>
public abstract class BaseAttr : IAttr
{
    private readonly Action<long, long, Entity?> _onMaxValueChange;

    protected BaseAttr()
    {
        _onMaxValueChange = OnMaxValueChange;
    }

    /// <summary>Raised with the old value, the new value and the causer.</summary>
    public event Action<long, long, Entity?>? ValueUpdateDelg;

    public long Value { get; private set; }

    public long MaxValue => MaxValAttr?.Value ?? Value;

    public long ValueRatio => MaxValAttr is null ? FixedMath.One : RatioOf(Value, MaxValAttr.Value);

    protected BaseAttr? MaxValAttr { get; private set; }

    public virtual void Initialize(long value, BaseAttr? maxValAttr)
    {
        Value = value;
        MaxValAttr = maxValAttr;
        maxValAttr?.ValueUpdateDelg += _onMaxValueChange;
    }

    public virtual void Uninitialize()
    {
        MaxValAttr?.ValueUpdateDelg -= _onMaxValueChange;
        MaxValAttr = null;
        ValueUpdateDelg = null;
    }

    public abstract void Recycle();

    public abstract void ChangeValue(AttrParam param, long change, Entity? causer = null, bool inverse = false);

    public abstract void SetBaseValue(long value, Entity? causer = null);

    public abstract long GetParamValue(AttrParam param);

    internal static long RatioOf(long value, long range) => range == 0 ? 0 : FixedMath.FixDiv(value, range);

    /// <summary>Brings a new value within bounds and stores it.</summary>
    protected virtual void RefreshValue(long value, Entity? causer)
    {
        Store(value < 0 ? 0 : Math.Min(value, MaxValAttr?.Value ?? long.MaxValue), causer);
    }

    protected virtual void OnMaxValueChange(long oldMax, long newMax, Entity? causer) => RefreshValue(Value, causer);

    protected void Store(long value, Entity? causer)
    {
        var oldValue = Value;
        if (value != oldValue)
        {
            Value = value;
            ValueUpdateDelg?.Invoke(oldValue, value, causer);
        }
    }
}
