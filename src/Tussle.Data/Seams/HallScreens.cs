namespace Tussle.Data.Seams;

/// <summary>The lobby states that the data layer leads to or asks about, by their class names.</summary>
public static class HallScreens
{
    public const string Main = "HallMainState";
    public const string Evaluation = "HallEvalState";
    public const string StandardMatch = "HallNewPvpMatchState";
    public const string TeamMatch = "HallTeamMatchState";
    public const string RankingMatch = "HallRankingMatchState";
    public const string EscapeMatch = "HallEscapeMatchState";
    public const string PveMatch = "HallPveMatchState";
    public const string CustomRoom = "HallCustomRoomState";
}
