namespace Tussle.Server.Hall;

public sealed partial class Account
{
    public uint GoldChestsToday { get; set; }

    public List<uint> WeeklyPackagesBought { get; set; } = [];

    /// <summary>Shop row id to the purchases in the current period of its limit.</summary>
    public Dictionary<uint, uint> ShopBuyCounts { get; set; } = [];

    public uint LotteryLuck { get; set; }

    /// <summary>Today's runes on sale, and the refreshes of them today.</summary>
    public CSDTDayCrystal DayRunes { get; set; } = new();

    public CSDTStreakFailPackage StreakFailPackage { get; set; } = new();

    public uint LossStreak { get; set; }
}
