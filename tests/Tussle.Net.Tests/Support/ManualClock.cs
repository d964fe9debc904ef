namespace Tussle.Net.Tests.Support;

/// <summary>Time that passes only when a test says so.</summary>
internal sealed class ManualClock : ILinkClock
{
    public float RealTime { get; set; }

    public DateTime Now { get; set; } = new(2027, 3, 10);
}
