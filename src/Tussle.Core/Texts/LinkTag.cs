namespace Tussle.Core.Texts;

/// <summary>A link in a notice, with or without a label, and the range of the text that it takes up.</summary>
internal sealed record LinkTag(string Url, string Label, int Start, int End)
{
    private const string Opening = "<a href";
    private const string ShortEnd = "/>";
    private const string Closing = "</a>";

    public static LinkTag? FindLast(string text)
    {
        int start = text.LastIndexOf(Opening, StringComparison.Ordinal);
        int urlStart = Skip(text, "\"", start);
        int afterUrl = Skip(text, "\"", urlStart);
        if (afterUrl < 0)
        {
            return null;
        }

        string url = text[urlStart..(afterUrl - 1)];
        int shortEnd = Skip(text, ShortEnd, afterUrl);
        if (shortEnd >= 0)
        {
            return new LinkTag(url, url, start, shortEnd);
        }

        int labelStart = Skip(text, ">", afterUrl);
        int end = Skip(text, Closing, labelStart);
        return end < 0 ? null : new LinkTag(url, text[labelStart..(end - Closing.Length)], start, end);
    }

    /// <summary>The position after the next mark; -1 when there is none, or when the search before this one failed.</summary>
    private static int Skip(string text, string mark, int from)
    {
        int found = from < 0 ? -1 : text.IndexOf(mark, from, StringComparison.Ordinal);
        return found < 0 ? -1 : found + mark.Length;
    }
}
