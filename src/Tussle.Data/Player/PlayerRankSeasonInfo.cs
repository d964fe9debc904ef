namespace Tussle.Data.Player;

/// <summary>A player's figures in one ranked season.</summary>
public sealed record PlayerRankSeasonInfo(uint Season, uint MaxMmr, uint RoundCnt, uint WinCnt)
{
    public double WinRate => RoundCnt == 0 ? 0 : (double)WinCnt / RoundCnt;
}
