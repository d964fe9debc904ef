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

    // Every skill of an entity listens to its cooldown attribute, and skills come and go all battle: a delegate combined
    // or taken apart allocates each time, so the listeners are kept in an array that keeps its room when the attribute
    // goes back to its pool, and is made with the attribute, which its pool does while the battle loads, with room for all
    // the skills of a role. While they are told, the array they are told from is left as it is, as a delegate's list is.
    private const int FirstListenerRoom = 8;

    private Action<long, long, Entity?>[] _listeners = new Action<long, long, Entity?>[FirstListenerRoom];
    private int _listenerCount;
    private int _notifying;

    protected BaseAttr()
    {
        _onMaxValueChange = OnMaxValueChange;
    }

    /// <summary>
    /// Raised with the old value, the new value and the causer, to the listeners in the order in which they were added. Taking
    /// one away takes its last addition, as for a delegate.
    /// </summary>
    public event Action<long, long, Entity?>? ValueUpdateDelg
    {
        add
        {
            if (value is null)
            {
                return;
            }

            if (_notifying > 0 || _listenerCount == _listeners.Length)
            {
                CopyListeners(Math.Max(FirstListenerRoom, _listenerCount * 2));
            }

            _listeners[_listenerCount++] = value;
        }

        remove
        {
            var index = value is null || _listenerCount == 0
                ? -1
                : Array.LastIndexOf(_listeners, value, _listenerCount - 1, _listenerCount);
            if (index < 0)
            {
                return;
            }

            if (_notifying > 0)
            {
                CopyListeners(_listeners.Length);
            }

            _listenerCount--;
            Array.Copy(_listeners, index + 1, _listeners, index, _listenerCount - index);
            _listeners[_listenerCount] = null!;
        }
    }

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
        if (_notifying > 0)
        {
            _listeners = new Action<long, long, Entity?>[_listeners.Length];
        }
        else
        {
            Array.Clear(_listeners, 0, _listenerCount);
        }

        _listenerCount = 0;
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
            Notify(oldValue, value, causer);
        }
    }

    private void Notify(long oldValue, long newValue, Entity? causer)
    {
        var listeners = _listeners;
        var count = _listenerCount;
        _notifying++;
        try
        {
            for (var i = 0; i < count; i++)
            {
                listeners[i](oldValue, newValue, causer);
            }
        }
        finally
        {
            _notifying--;
        }
    }

    // Gives the listeners an array of their own, which those being told from do not see.
    private void CopyListeners(int length)
    {
        var copy = new Action<long, long, Entity?>[length];
        Array.Copy(_listeners, copy, _listenerCount);
        _listeners = copy;
    }
}
