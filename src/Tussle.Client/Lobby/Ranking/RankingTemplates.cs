/*
 * Registers the leaderboard window, its boards and their row types with Templates in one place.
 * Pages and rows are registered separately, since a page builds its sample row as a part of its
 * own.
 */
namespace Tussle.Client.Lobby.Ranking;

/// <summary>The leaderboard window, its boards and their rows.</summary>
internal static class RankingTemplates
{
    /// <summary>
    /// The runtime calls this before other code of the module is used, so nothing has to call it by
    /// hand.
    /// </summary>
    [ModuleInitializer]
    internal static void Register()
    {
        Templates.Register<UIRanking>();
        Templates.Register<UIRankingMmr>();
        Templates.Register<UIRankingMvp>();
        Templates.Register<UIRankingBR>();
        Templates.Register<UIRankingAchievement>();
        Templates.Register<UIRankingCorps>();
        Templates.Register<UIRankingLv>();
        Templates.Register<UIRankingPeak>();
        Templates.Register<UIRankingMmrRowItem>();
        Templates.Register<UIRankingMvpRowItem>();
        Templates.Register<UIRankingBRRowItem>();
        Templates.Register<UIRankingAchievementRowItem>();
        Templates.Register<UIRankingCorpsRowItem>();
        Templates.Register<UIRankingLvRowItem>();
        Templates.Register<UIRankingPeakRowItem>();
    }
}
