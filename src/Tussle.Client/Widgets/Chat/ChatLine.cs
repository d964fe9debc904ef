namespace Tussle.Client.Widgets;

/// <summary>The one-line preview of a chat message.</summary>
public static class ChatLine
{
    private const string NameStart = "<color=#ddbf8f>";
    private const string NameEnd = "</color>";
    private const string Separator = " : ";

    /// <summary>Cuts the line to a length that counts its markup. The tag stays whole, and a player's own tags do nothing.</summary>
    public static string Format(string name, string message, int length)
    {
        string line = Utility.GetShortString(NameStart + name + NameEnd + Separator + message, length);
        int nameEnd = NameStart.Length + name.Length;
        int tagEnd = nameEnd + NameEnd.Length;
        if (line.Length > tagEnd)
        {
            return NameStart + TextMarkup.Escape(name) + NameEnd + TextMarkup.Escape(line[tagEnd..]);
        }

        string restOfName = line[NameStart.Length..Math.Min(nameEnd, line.Length - 1)];
        return NameStart + TextMarkup.Escape(restOfName) + NameEnd + line[^1];
    }
}
