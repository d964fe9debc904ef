namespace Tussle.Client.Lobby.Season;

/// <summary>A place of a leaderboard in three texts, kept for templates that lay a board out by hand.</summary>
public sealed class PlayerRankItem : Component
{
    public Text Rank = null!;
    public Text Name = null!;
    public Text Score = null!;
}
