using Tussle.Client.Flow;
using Tussle.Client.Lobby.Achievements;
using Tussle.Client.Lobby.Awards;
using Tussle.Data.Achievements;

namespace Tussle.Tools.Gallery.Scenes;

/// <summary>The achievements page of a player with a few battles behind them: two claimed, more to claim.</summary>
internal static class AchievementScenes
{
    [GalleryScene]
    private static void UIHallAchievement(GalleryStage stage)
    {
        GalleryLobby lobby = EnterWithClaims(stage);
        HallAchievementState.Enter();
        lobby.Run(1);
        stage.Shoot();

        // The note of a press on a stage not reached yet.
        var overview = (Client.Lobby.Achievements.UIHallAchievementOV)Client.Lobby.Achievements.UIHallAchievement.Instance.CurrentPage!;
        if (overview.Items.FirstOrDefault(item => item.Data?.State == Tussle.Data.Achievements.eAchiState.NotReach) is { } unreached)
        {
            new Engine.UI.UIDriver().Click(unreached.BtnGet.Node);
            lobby.Run(0.5f);
            stage.Shoot("WithANote");
        }
    }

    [GalleryScene]
    private static void UIHallAchievementOther(GalleryStage stage)
    {
        GalleryLobby lobby = EnterWithClaims(stage);
        HallAchievementState.Enter();
        lobby.Run();
        Client.Lobby.Achievements.UIHallAchievement.Instance.OnTab(1);
        lobby.Run(1);
    }

    private static GalleryLobby EnterWithClaims(GalleryStage stage)
    {
        string playerId = "";
        GalleryLobby lobby = GalleryLobby.Enter(stage, (work, account) => playerId = account.Id);
        for (int battle = 0; battle < 3; battle++)
        {
            TaskScenes.Settle(lobby, playerId, win: battle < 2, kills: 4, mvp: battle == 0);
        }

        AchievementMgr.Instance.ReqGetAchievementAward(101, null);
        lobby.Run();
        AchievementMgr.Instance.ReqGetAchievementAward(201, null);
        lobby.Run();

        // The news of the achievements reached goes by before the page is shown.
        lobby.RunUntil(() => !UIPopupAchievement.HasInstance, patienceSeconds: 30);
        return lobby;
    }
}
