namespace Tussle.Client.Lobby.Rooms;

/// <summary>The part of each day in which a mode can be played. It may pass midnight; its two ends count as closed.</summary>
public readonly record struct OpenHours(TimeSpan Start, TimeSpan End)
{
    public bool IsOpen(TimeSpan now) => (Start < now && now < End) || (End < Start && (now < End || now > Start));

    /// <summary>
    /// The seconds until the hours end if they are open, or else until they start: none at the very moment of the start, which
    /// itself still counts as closed.
    /// </summary>
    public uint SecondsToChange(TimeSpan now)
    {
        TimeSpan change = IsOpen(now) ? End : Start;
        return (uint)(change - now + (now <= change ? TimeSpan.Zero : TimeSpan.FromDays(1))).TotalSeconds;
    }
}
