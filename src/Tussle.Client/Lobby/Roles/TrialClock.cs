using System.Globalization;

namespace Tussle.Client.Lobby.Roles;

/// <summary>The texts of the role screens' countdowns: of a trial, and of a skin's sale window.</summary>
public static class TrialClock
{
    /// <summary>Hours, minutes and seconds left, two digits each; the hours run past 24.</summary>
    public static string Format(long seconds)
    {
        TimeSpan left = TimeSpan.FromSeconds(Math.Max(0, seconds));
        int hours = (left.Days * 24) + left.Hours;
        return string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}", hours, left.Minutes, left.Seconds);
    }

    /// <summary>
    /// What a time-limited skin that the player lacks says of its sale window: not yet, over, or the time left in its two
    /// largest units. Null while under a second is left, when the text stays as it was.
    /// </summary>
    public static string? SaleText(SkinData skin)
    {
        if (skin.IsUnreached)
        {
            return Localization.GetText("Role_Skin_TL_Unreached");
        }

        if (skin.IsExpired)
        {
            return Localization.GetText("Role_Skin_TL_Expired");
        }

        return SaleRemainText(skin.RemainTime);
    }

    /// <summary>The time left of a sale in the prompt of <paramref name="promptKey"/>; null under a second.</summary>
    public static string? SaleRemainText(TimeSpan left, string promptKey = "Role_Skin_TL_Prompt")
    {
        string prompt = Localization.GetText(promptKey);
        if (left.TotalDays >= 1)
        {
            return string.Format(CultureInfo.InvariantCulture, prompt, left.Days) + Unit("Common_Day");
        }

        string? parts = left switch
        {
            { TotalHours: >= 1, Minutes: 0 } => left.Hours + Unit("Common_Hour"),
            { TotalHours: >= 1 } => left.Hours + Unit("Common_Hour") + left.Minutes + Unit("Common_Minute"),
            { TotalMinutes: >= 1, Seconds: 0 } => left.Minutes + Unit("Common_Minute"),
            { TotalMinutes: >= 1 } => left.Minutes + Unit("Common_Minute") + left.Seconds + Unit("Common_Second"),
            { TotalSeconds: >= 1 } => left.Seconds + Unit("Common_Second"),
            _ => null,
        };
        return parts is null ? null : string.Format(CultureInfo.InvariantCulture, prompt, parts);
    }

    private static string Unit(string key) => Localization.GetText(key);
}
