/*
 * Shows the evaluation window for a ranked season that has just ended. The setup callback writes
 * the finished season and its statistics into the account as the lobby is entered; the lobby then
 * runs briefly before DoEval opens the window.
 */
using Msg;
using Tussle.Server.Hall;

namespace Tussle.Tools.Gallery.Scenes;

/// <summary>The evaluation of a ranked season that the player fought through.</summary>
internal static class SeasonScenes
{
    [GalleryScene]
    private static void UIRankSeasonEval(GalleryStage stage)
    {
        GalleryLobby lobby = GalleryLobby.Enter(stage, (work, account) =>
        {
            // The season before the running one: if the clock lies in season 5, this is 4. The
            // number is unsigned, so the running season has to be at least 1.
            uint finished = work.Tables.SeasonAt(work.Clock.LocalNow) - 1;
            account.Stat.SeasonInfo[finished] = new CSDTRankSeasonInfo { CompetitionCnt = 46, CompetitionWinCnt = 27, MaxMMR = 760 };
            account.Stat.MaxMMR = 760;
            account.Stat.MMR = 700;
            account.Stat.RankMostUsedRole = 103;
            account.Stat.RankMostUsedRoleTime = 31;
            account.Stat.RankMaxWiningStreak = 6;
            account.Stat.RankMvpCnt = 9;
            // The two map entries add up to the season's totals above: 20 + 26 = 46 battles and 14
            // + 13 = 27 wins. Change them together.
            account.Stat.RankMapStat.Add(new CSDTMapStat { MapType = MAPTYPE.OccupyZone, CompetitionCnt = 20, CompetitionWinCnt = 14 });
            account.Stat.RankMapStat.Add(new CSDTMapStat { MapType = MAPTYPE.Kill, CompetitionCnt = 26, CompetitionWinCnt = 13 });
        });
        lobby.Run(0.5f);
        Client.Lobby.Season.UIRankSeasonEval.DoEval();
        lobby.Run(1);
    }
}
