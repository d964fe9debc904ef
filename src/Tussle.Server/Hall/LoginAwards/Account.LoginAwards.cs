namespace Tussle.Server.Hall;

public sealed partial class Account
{
    /// <summary>The days on which the player has logged in, not necessarily one after another.</summary>
    public uint LoginDays { get; set; }

    /// <summary>The login-day counts whose award is waiting to be claimed.</summary>
    public List<uint> LoginDayAwardsDue { get; set; } = [];

    public uint WeekLoginDays { get; set; }

    public uint WeekAwardLoginDays { get; set; }

    public CSDTMonthLogin MonthLogin { get; set; } = new();
}
