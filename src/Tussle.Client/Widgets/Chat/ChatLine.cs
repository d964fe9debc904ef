namespace Tussle.Client.Widgets;

/// <summary>The one-line preview of a chat message.</summary>
public static class ChatLine
{
    private const string NameStart = "<color=#ddbf8f>";
    private const string NameEnd = "</color>";
    private const string Separator = " : ";

    /// <summary>
    /// Cuts the line to a length of the characters it shows: the colour of the name is not counted. The tag stays whole,
    /// and a player's own tags do nothing.
    /// </summary>
    public static string Format(string name, string message, int length)
    {
        string line = Utility.GetShortString(name + Separator + message, length)!;
        if (line.Length > name.Length)
        {
            return NameStart + TextMarkup.Escape(name) + NameEnd + TextMarkup.Escape(line[name.Length..]);
        }

        string restOfName = line[..^1];
        return NameStart + TextMarkup.Escape(restOfName) + NameEnd + line[^1];
    }
}
