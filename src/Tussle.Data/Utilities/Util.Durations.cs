using System.Text;

namespace Tussle.Data.Utilities;

public static partial class Util
{
    private static readonly (uint Seconds, string TextKey)[] TimeUnits =
    [
        (86400, "Day"),
        (3600, "Hour"),
        (60, "Minute"),
        (1, "Second"),
    ];

    /// <summary>A duration in at most <paramref name="maxPart"/> units, from the largest that it reaches.</summary>
    /// <param name="bSimple">
    /// Asks for the form of a clock, which only Japanese has. Its hours and minutes would read "0:00" through the last minute,
    /// as though nothing were left, so seconds under a minute keep their unit there.
    /// </param>
    public static string TimeToString(uint sec, int maxPart, bool bSimple = false)
    {
        if (ShowsClock(sec, maxPart, bSimple))
        {
            string hoursAndMinutes = $"{sec / 3600}:{sec / 60 % 60:D2}";
            return maxPart == 2 ? hoursAndMinutes : $"{hoursAndMinutes}:{sec % 60:D2}";
        }

        StringBuilder text = new();
        uint left = sec;
        var shownUnits = TimeUnits.SkipWhile(unit => unit.Seconds > Math.Max(sec, 1)).Take(Math.Max(maxPart, 1));
        foreach ((uint seconds, string textKey) in shownUnits)
        {
            text.Append(left / seconds).Append(Localization.GetText(textKey));
            left %= seconds;
        }

        return text.ToString();
    }

    /// <summary>
    /// Hours and minutes left, for a line that reads them out. A clock's "10:42" carries its units after it, where a reader
    /// could take it for minutes and seconds; the seconds of the last minute, and the other languages, name their own.
    /// </summary>
    public static string HoursAndMinutesLeft(uint sec)
    {
        string time = TimeToString(sec, 2, true);
        return ShowsClock(sec, 2, true) ? Localization.GetText("Time_ClockOfHoursAndMinutes", time) : time;
    }

    private static bool ShowsClock(uint sec, int maxPart, bool bSimple)
    {
        bool isLastMinute = sec is > 0 and < 60 && maxPart == 2;
        return bSimple && maxPart >= 2 && !isLastMinute && Localization.Instance.CurrentLanguage == Localization.Japanese;
    }
}
