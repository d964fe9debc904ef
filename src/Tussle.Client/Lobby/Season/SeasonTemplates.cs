namespace Tussle.Client.Lobby.Season;

/// <summary>The season's evaluation.</summary>
internal static class SeasonTemplates
{
    [ModuleInitializer]
    internal static void Register() => Templates.Register<UIRankSeasonEval>();
}
