namespace Tussle.Data.Chat;

/// <summary>An announcement that scrolls across the lobby, a number of times at an interval.</summary>
public sealed class MarqueeData
{
    public uint ID;

    /// <summary>Seconds between two showings.</summary>
    public uint IntervalCD;

    public int ShowTimes;

    public string ShowContent = "";

    /// <summary>Real time of the last showing; 0 for never.</summary>
    public float PreShowTime;

    /// <summary>Not consulted by the rotation.</summary>
    public uint Priority;
}
