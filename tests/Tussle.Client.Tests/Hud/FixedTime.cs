using Tussle.Client.Hud;

namespace Tussle.Client.Tests.Hud;

/// <summary>A clock and count-down that stand still at the time left that they are given.</summary>
internal sealed record FixedTime(int LeftTimeMs) : ITimeCounter, ICountDown
{
    public bool IsOverTime => false;

    public int CountDownMs => LeftTimeMs;
}
