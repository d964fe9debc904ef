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
        bool isLastMinute = sec is > 0 and < 60 && maxPart == 2;
        if (bSimple && maxPart >= 2 && !isLastMinute && Localization.Instance.CurrentLanguage == Localization.Japanese)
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
}
