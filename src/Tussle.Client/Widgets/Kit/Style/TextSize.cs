namespace Tussle.Client.Widgets;

/// <summary>The type sizes, in canvas units. A line is 1.2 times as high.</summary>
public static class TextSize
{
    /// <summary>Also the least that a text shrinks to in order to fit.</summary>
    public const int Tiny = 12;
    public const int Small = 15;
    public const int Body = 18;
    public const int Heading = 22;
    public const int Title = 28;
    public const int Banner = 44;
}
