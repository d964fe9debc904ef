using Tussle.Engine.Scene;

namespace Tussle.Data.Connectors;

/// <summary>Gives the links the engine's time.</summary>
internal sealed class EngineLinkClock : ILinkClock
{
    public static EngineLinkClock Instance { get; } = new();

    public float RealTime => Clock.RealTime;

    public DateTime Now => Clock.Now;
}
