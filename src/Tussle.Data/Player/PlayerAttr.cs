namespace Tussle.Data.Player;

/// <summary>One number of the own player, such as its gold. Windows subscribe to it, and it outlives every login.</summary>
public sealed class PlayerAttr(long value)
{
    private long _value = value;

    /// <summary>Raised with the old and the new value.</summary>
    public event Action<long, long>? ValueChangeDelg;

    public long Value
    {
        get => _value;
        set
        {
            long previous = _value;
            if (value != previous)
            {
                _value = value;
                ValueChangeDelg?.Invoke(previous, value);
            }
        }
    }

    /// <summary>Has the counters draw the unchanged value again.</summary>
    public void Redraw() => ValueChangeDelg?.Invoke(_value, _value);
}

public enum PlayerAttrType
{
    Level,
    Exp,
    Money,
    Diamond,
    RoleChip,
    SkinChip,
    Contribution,
    ChallengeTicket,
    Wraitstone,
    LotteryTicket,
    Atma,
}
