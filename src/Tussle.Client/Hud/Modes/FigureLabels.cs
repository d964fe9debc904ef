namespace Tussle.Client.Hud;

/// <summary>
/// Writes figures to labels in every frame without making strings. Scores, counts and seconds are mostly small, so their texts
/// are made once, with the first label; any other figure is written into the label's own room.
/// </summary>
public static class FigureLabels
{
    private const int LongestText = 48;
    private const int SmallFigureCount = 1000;

    private const int WholePercent = 100;

    private static readonly string[] SmallFigures = [.. Enumerable.Range(0, SmallFigureCount).Select(figure => figure.ToString())];

    private static readonly string[] Percents = [.. Enumerable.Range(0, WholePercent + 1).Select(percent => $"{percent}%")];

    public static void ShowFigure(this Text label, long figure)
    {
        if (figure is >= 0 and < SmallFigureCount)
        {
            label.Value = SmallFigures[figure];
            return;
        }

        Span<char> text = stackalloc char[LongestText];
        figure.TryFormat(text, out var length);
        label.SetValue(text[..length]);
    }

    /// <summary>Writes a share such as "45%", whose every whole percentage has its text made once.</summary>
    public static void ShowPercent(this Text label, long percent)
    {
        if (percent is >= 0 and <= WholePercent)
        {
            label.Value = Percents[percent];
            return;
        }

        Span<char> text = stackalloc char[LongestText];
        percent.TryFormat(text, out var length);
        text[length++] = '%';
        label.SetValue(text[..length]);
    }

    public static void ShowFraction(this Text label, long part, long whole)
    {
        Span<char> text = stackalloc char[LongestText];
        part.TryFormat(text, out var length);
        text[length++] = '/';
        whole.TryFormat(text[length..], out var rest);
        label.SetValue(text[..(length + rest)]);
    }
}
