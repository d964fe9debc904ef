using System.Globalization;

namespace Tussle.Client.Lobby.Activities;

/// <summary>The numbered tip lines of the reward pages.</summary>
internal static class RewardTexts
{
    /// <summary>Line i shows the text of the prefix followed by i, and hides when that text is empty.</summary>
    public static void FillLines(Text[] lines, string prefix)
    {
        for (int i = 0; i < lines.Length; i++)
        {
            string text = Localization.GetText(prefix + i.ToString(CultureInfo.InvariantCulture));
            lines[i].Value = text;
            lines[i].Node.SetActive(text.Length > 0);
        }
    }
}
