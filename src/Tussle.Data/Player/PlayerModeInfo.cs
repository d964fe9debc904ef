namespace Tussle.Data.Player;

/// <summary>A player's battles in one game mode, and whether the player would rather not be matched into it.</summary>
public record struct PlayerModeInfo(uint RoundCount, uint WinCount, bool Unlike)
{
    public readonly double WinRate => RoundCount == 0 ? 0 : (double)WinCount / RoundCount;
}
