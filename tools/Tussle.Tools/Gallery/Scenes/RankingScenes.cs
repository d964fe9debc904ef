/*
 * Fills the hall with twelve made-up players and scores for the own account, then opens the
 * ranking window on one tab per scene. FillBoards runs as part of entering the lobby, so the
 * accounts exist before the ranking state asks for them.
 */
using Tussle.Client.Flow;
using Tussle.Data.Roles;
using Tussle.Server.Hall;

namespace Tussle.Tools.Gallery.Scenes;

/// <summary>The leaderboards with a crowd of players ahead of and behind the own one.</summary>
internal static class RankingScenes
{
    private static readonly string[] Names =
        ["Thistle", "Marble", "Juniper", "Quill", "Saffron", "Bramble", "Cobalt", "Pippin", "Wren", "Ember", "Fennel", "Lark"];

    // Every role's portrait in turn.
    private static IReadOnlyList<uint> Faces => RoleData.RoleIdList;

    [GalleryScene]
    private static void UIRanking(GalleryStage stage) => ShowTab(stage, 0);

    [GalleryScene]
    private static void UIRankingMvp(GalleryStage stage) => ShowTab(stage, 1);

    [GalleryScene]
    private static void UIRankingBR(GalleryStage stage) => ShowTab(stage, 2);

    [GalleryScene]
    private static void UIRankingAchievement(GalleryStage stage) => ShowTab(stage, 3);

    [GalleryScene]
    private static void UIRankingCorps(GalleryStage stage) => ShowTab(stage, 4);

    internal static void FillBoards(HallWork work, Account self)
    {
        // Scores fall with the index: MMR runs from 1980 down to 1980 - 11 * 130 = 550. Thirteen
        // names keep the figures positive; a fourteenth would make MvpCnt 90 - 91 = -1 before the
        // cast to uint.
        for (int i = 0; i < Names.Length; i++)
        {
            Account player = work.Hall.CreateAccount(work, deviceId: Names[i]);
            NamingFeature.SetName(work, player, Names[i]);
            player.HeadPic = Faces[i % Faces.Count];
            player.Stat.MMR = (uint)(1980 - (i * 130));
            player.Stat.MvpCnt = (uint)(90 - (i * 7));
            player.Stat.EscapeTotalMvpCnt = (uint)(40 - (i * 3));
            player.Achievements.Star = (uint)(18 - i);
        }

        // With 760 MMR the own player stands behind ten players (the tenth has 810) and ahead of
        // two (680 and 550).
        self.Stat.MMR = 760;
        self.Stat.MvpCnt = 30;
        self.Stat.EscapeTotalMvpCnt = 20;
        self.Achievements.Star = 8;
    }

    /// <summary>
    /// The lobby runs once before OnTab so that the window instance is there to switch.
    /// </summary>
    private static void ShowTab(GalleryStage stage, int tab)
    {
        GalleryLobby lobby = GalleryLobby.Enter(stage, FillBoards);
        HallRankState.Enter();
        lobby.Run(1);
        Client.Lobby.Ranking.UIRanking.Instance.OnTab(tab);
        lobby.Run(1);
    }
}
