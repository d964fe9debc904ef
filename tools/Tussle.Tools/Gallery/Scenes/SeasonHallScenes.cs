using Msg;
using Tussle.Server.Hall;
using Season = Tussle.Client.Lobby.Season;

namespace Tussle.Tools.Gallery.Scenes;

/// <summary>The greeting of a new ranked season, the hall of fame of the last one, the review prompt and the live shows.</summary>
internal static class SeasonHallScenes
{
    private static readonly string[] Names =
        ["Thistle", "Marble", "Juniper", "Quill", "Saffron", "Bramble", "Cobalt", "Pippin", "Wren", "Ember", "Fennel", "Lark"];

    // Every role's portrait in turn.
    private static IReadOnlyList<uint> Faces => Tussle.Data.Roles.RoleData.RoleIdList;

    [GalleryScene]
    private static void UIRankNewSeason(GalleryStage stage)
    {
        GalleryLobby lobby = GalleryLobby.Enter(stage, (_, account) => account.Stat.MMR = 460);
        Season.UIRankNewSeason.Show();
        lobby.Run(1);
        stage.Shoot();
        Season.UIRankNewSeason.Instance.OnClickContinue();
        lobby.Run(1);
        stage.Shoot("Dan");
    }

    [GalleryScene]
    private static void UIRankHallOfFame(GalleryStage stage)
    {
        GalleryLobby lobby = GalleryLobby.Enter(stage, FillFinishedSeason);
        Season.UIRankHallOfFame.CreateInstance();
        lobby.Run(1.5f);
    }

    [GalleryScene]
    private static void UIHallEvaluate(GalleryStage stage)
    {
        GalleryLobby lobby = GalleryLobby.Enter(stage);
        Client.Lobby.Review.UIHallEvaluate.ShowPopup();
        lobby.Run(1);
    }

    [GalleryScene]
    private static void UIHallLiveShow(GalleryStage stage)
    {
        GalleryLobby lobby = GalleryLobby.Enter(stage);
        Client.Lobby.Review.UIHallLiveShow.ShowPopup();
        lobby.Run(1);
    }

    /// <summary>A finished season that a crowd played, the own player among its middle places.</summary>
    private static void FillFinishedSeason(HallWork work, Account self)
    {
        uint finished = work.Tables.SeasonAt(work.Clock.LocalNow) - 1;
        for (int i = 0; i < Names.Length; i++)
        {
            Account player = work.Hall.CreateAccount(work, deviceId: Names[i]);
            NamingFeature.SetName(work, player, Names[i]);
            player.HeadPic = Faces[i % Faces.Count];
            player.Stat.VipLvl = (uint)(i % 4);
            (uint battles, uint percent) = Names[i] switch
            {
                // The tireless one and the sure one, so that each distinction has a player of its own.
                "Cobalt" => (132u, 52u),
                "Wren" => (24u, 88u),
                _ => ((uint)(80 - (i * 5)), (uint)(66 - (i * 3))),
            };
            player.Stat.SeasonInfo[finished] = new CSDTRankSeasonInfo
            {
                CompetitionCnt = battles,
                CompetitionWinCnt = battles * percent / 100,
                MaxMMR = (uint)(2140 - (i * 150)),
            };
        }

        self.Stat.SeasonInfo[finished] = new CSDTRankSeasonInfo { CompetitionCnt = 40, CompetitionWinCnt = 23, MaxMMR = 1210 };
    }
}
