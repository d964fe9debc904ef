namespace Tussle.Data.LoginAwards;

/// <summary>One day of the month's login awards, with the VIP level from which it is multiplied.</summary>
public sealed class MonthLoginAwardDataCell
{
    private eCLAwardState _state = eCLAwardState.NotEnough;

    public event Action? StateChgDlg;

    public eCLAwardState State
    {
        get => _state;
        set
        {
            if (value != _state)
            {
                _state = value;
                StateChgDlg?.Invoke();
            }
        }
    }

    /// <summary>The login day of the month that it pays, from 1.</summary>
    public uint Days { get; set; }

    public Award? Awd { get; set; }

    public MonthLoginAward? Base { get; set; }
}
