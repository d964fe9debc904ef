using System.Globalization;

namespace Tussle.Server.Hall.Activities;

/// <summary>
/// When an activity is shown and when its tasks count, for one account. New-player and returning-player days count from
/// the registration day, which is day 1; a returning player's event is shown for its last number of days after the return.
/// </summary>
public static class ActivityPeriods
{
    private const string DateFormat = "yyyy-M-d H:m:s";

    public static bool IsShown(ActivityGroupData group, Account account, ServerClock clock) => group.Type switch
    {
        ACTIVITYTYPE.NewPlayer => IsDayWithin(account, clock, group.BeginShowTime, group.EndShowTime),
        ACTIVITYTYPE.PlayerReturn => account.ReturnTime != 0
            && double.TryParse(group.EndShowTime, CultureInfo.InvariantCulture, out double days)
            && clock.Now < account.ReturnTime + (long)(days * ServerClock.SecondsPerDay),
        _ => IsDateWithin(clock, group.BeginShowTime, group.EndShowTime),
    };

    public static bool IsActive(ActivityGroupData group, Account account, ServerClock clock) => group.Type switch
    {
        ACTIVITYTYPE.NewPlayer => IsDayWithin(account, clock, group.BeginTime, group.EndTime),
        ACTIVITYTYPE.PlayerReturn => IsShown(group, account, clock) && IsDayWithin(account, clock, group.BeginTime, group.EndTime),
        _ => IsDateWithin(clock, group.BeginTime, group.EndTime),
    };

    private static bool IsDayWithin(Account account, ServerClock clock, string first, string last)
    {
        long registrationDay = (account.Stat.RegisterTime + clock.UtcOffsetSeconds) / ServerClock.SecondsPerDay;
        long day = clock.DayIndex - registrationDay + 1;
        return DayNumber(first) <= day && day <= DayNumber(last);
    }

    private static bool IsDateWithin(ServerClock clock, string first, string last) =>
        TryParse(first, out DateTime begin) && TryParse(last, out DateTime end) && begin <= clock.LocalNow && clock.LocalNow <= end;

    private static int DayNumber(string text) => int.TryParse(text, CultureInfo.InvariantCulture, out int day) ? day : 0;

    private static bool TryParse(string text, out DateTime date) =>
        DateTime.TryParseExact(text, DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out date);
}
