namespace Tussle.Net.Links;

/// <summary>The time that a link goes by.</summary>
public interface ILinkClock
{
    /// <summary>Seconds since the program started. It runs on while the game is paused.</summary>
    float RealTime { get; }

    /// <summary>The local date and time, which heartbeats carry.</summary>
    DateTime Now { get; }
}
