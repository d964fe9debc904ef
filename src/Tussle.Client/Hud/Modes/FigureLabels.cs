namespace Tussle.Client.Hud;

/// <summary>Writes figures to labels in every frame, making a string only when they change.</summary>
internal static class FigureLabels
{
    private const int LongestText = 48;

    public static void ShowFigure(this Text label, long figure, string suffix = "")
    {
        Span<char> text = stackalloc char[LongestText];
        figure.TryFormat(text, out var length);
        suffix.CopyTo(text[length..]);
        Show(label, text[..(length + suffix.Length)]);
    }

    public static void ShowFraction(this Text label, long part, long whole)
    {
        Span<char> text = stackalloc char[LongestText];
        part.TryFormat(text, out var length);
        text[length++] = '/';
        whole.TryFormat(text[length..], out var rest);
        Show(label, text[..(length + rest)]);
    }

    private static void Show(Text label, ReadOnlySpan<char> text)
    {
        if (!text.SequenceEqual(label.Value))
        {
            label.Value = new string(text);
        }
    }
}
