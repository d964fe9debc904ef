using System.Text;

namespace Tussle.Client.Lobby.Pass;

/// <summary>The time left in the pass's own words: each unit that is not 0, with its number and its short name.</summary>
public static class PassCountdown
{
    /// <summary>2 days and 5 minutes read "2d5min"; under a second reads "".</summary>
    public static string Format(TimeSpan left)
    {
        StringBuilder text = new();
        Append(text, left.Days, "Common_Day");
        Append(text, left.Hours, "Common_Hour");
        Append(text, left.Minutes, "Common_Minute");
        Append(text, left.Seconds, "Common_Second");
        return text.ToString();
    }

    /// <summary>The largest unit that is not 0, with its name: what is left until a week task opens.</summary>
    public static (int Number, string UnitKey)? LargestUnit(TimeSpan left) => left switch
    {
        { Days: >= 1 } => (left.Days, "Common_Day"),
        { Hours: >= 1 } => (left.Hours, "Common_Hour"),
        { Minutes: >= 1 } => (left.Minutes, "Common_Minute"),
        { Seconds: >= 1 } => (left.Seconds, "Common_Second"),
        _ => null,
    };

    private static void Append(StringBuilder text, int number, string unitKey)
    {
        if (number >= 1)
        {
            text.Append(number).Append(Localization.GetText(unitKey));
        }
    }
}
