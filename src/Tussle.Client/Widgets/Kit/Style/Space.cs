namespace Tussle.Client.Widgets;

/// <summary>Gaps and paddings, in canvas units.</summary>
public static class Space
{
    public const float None = 0;
    public const float Tiny = 4;
    public const float Small = 8;
    public const float Medium = 16;
    public const float Large = 24;
    public const float Huge = 32;
}
