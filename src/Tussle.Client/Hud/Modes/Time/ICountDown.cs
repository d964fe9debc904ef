namespace Tussle.Client.Hud;

/// <summary>What feeds the count-down.</summary>
public interface ICountDown
{
    /// <summary>Zero or less when no count-down runs.</summary>
    int CountDownMs { get; }
}
