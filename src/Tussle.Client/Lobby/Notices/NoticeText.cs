namespace Tussle.Client.Lobby.Notices;

/// <summary>What the notice windows make of a notice's text: the words to show and the one link it may carry.</summary>
internal static class NoticeText
{
    private const string IdeographicSpace = "\u3000";

    /// <summary>
    /// Shows the text without its last link, and the link when there is one. Without a link the stored address stays, so
    /// a later link button press still has the earlier one; only its node is hidden.
    /// </summary>
    public static void Show(string content, Text text, Node hyper, Text hyperText, ref string hyperUrl, bool joinSpaces)
    {
        string shown = Utility.GetUrl(content, out string url, out string label, remove: true);
        text.Value = joinSpaces ? shown.Replace("  ", IdeographicSpace, StringComparison.Ordinal) : shown;
        hyper.SetActive(url != "");
        if (url != "")
        {
            hyperUrl = url;
            hyperText.Value = label;
        }
    }

    /// <summary>Only web addresses are opened; the browser call refuses any other scheme.</summary>
    public static void Open(string hyperUrl)
    {
        if (hyperUrl != "")
        {
            Application.OpenUrl(hyperUrl);
        }
    }
}
