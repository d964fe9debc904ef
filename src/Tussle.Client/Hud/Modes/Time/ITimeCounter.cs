namespace Tussle.Client.Hud;

/// <summary>What feeds the match clock.</summary>
public interface ITimeCounter
{
    bool IsOverTime { get; }

    /// <summary>Until the regular end or that of the over-time; may be negative.</summary>
    int LeftTimeMs { get; }
}
