namespace Tussle.Client.Widgets;

/// <summary>Where each kind of window lies in the draw order.</summary>
public static class WindowOrder
{
    public const int ScreenMask = -100;
    public const int Hud = 10;
    public const int Page = 100;

    /// <summary>Windows that cover the lobby with its rooms and figures, under the announcements.</summary>
    public const int Cover = 800;
    public const int Marquee = 900;

    /// <summary>The first popup; those opened later count up from it.</summary>
    public const int Popup = 1000;

    /// <summary>A banner that goes by on its own: above every popup and its dim, under the tutorial.</summary>
    public const int Banner = 19000;
    public const int Guide = 20000;

    /// <summary>Above an open drop-down list too.</summary>
    public const int Lock = 31000;
    public const int Tips = 32000;
}
