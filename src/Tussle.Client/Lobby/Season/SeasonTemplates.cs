namespace Tussle.Client.Lobby.Season;

/// <summary>The season's evaluation, the greeting of a new season and the hall of fame of the finished ones.</summary>
internal static class SeasonTemplates
{
    [ModuleInitializer]
    internal static void Register()
    {
        Templates.Register<UIRankSeasonEval>();
        Templates.Register<UIRankNewSeason>();
        Templates.Register<UIRankHallOfFame>();
        Templates.Register<UISeasonFamousPlayerItem>();
        Templates.Register<UIRankSeasonTopPlayerItem>();
    }
}
