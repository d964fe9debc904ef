using Msg;
using Tussle.Client.Flow;
using Tussle.Data.Chat;
using Tussle.Data.Player;

namespace Tussle.Tools.Gallery.Scenes;

/// <summary>The lobby's main window and the searches that start from it.</summary>
internal static class LobbyScenes
{
    [GalleryScene]
    private static void UIHallMain(GalleryStage stage) => GalleryLobby.Enter(stage).Run(3);

    [GalleryScene]
    private static void UIHallMainNewcomer(GalleryStage stage) =>
        GalleryLobby.Enter(stage, (_, account) => account.Stat = new CSDTStat()).Run(3);

    /// <summary>A first login: level 1, below the guilds' level, whose place says when they open, and beside it once pressed.</summary>
    [GalleryScene]
    private static void UIHallMainFirstLevel(GalleryStage stage)
    {
        GalleryLobby lobby = GalleryLobby.Enter(stage, (_, account) => (account.Stat, account.Level) = (new CSDTStat(), 1));
        lobby.Run(3);
        stage.Shoot();
        new Engine.UI.UIDriver(() => lobby.Run(0.04f)).Click(Client.Lobby.Hub.UIHallMain.Instance.ObjCorpsLocked);
        lobby.Run(1);
        stage.Shoot("GuildLocked");
    }

    /// <summary>The tip of the rank's plate beside the face, which says what its figures count.</summary>
    [GalleryScene]
    private static void UIHallMainRank(GalleryStage stage)
    {
        GalleryLobby lobby = GalleryLobby.Enter(stage);
        lobby.Run(3);
        new Engine.UI.UIDriver(() => lobby.Run(0.04f)).Click(Client.Lobby.Hub.UIHallMain.Instance.ImgRMDanIcon.Node.Parent!);
        lobby.Run(1);
    }

    /// <summary>The note on what the player's level gives, opened from the level beside the face.</summary>
    [GalleryScene]
    private static void UIHallMainLevel(GalleryStage stage)
    {
        GalleryLobby lobby = GalleryLobby.Enter(stage);
        new Engine.UI.UIDriver(() => lobby.Run(0.04f)).Click("Player/Card/Info");
        lobby.Run(1);
    }

    /// <summary>Support pressed where there is no service: its note under the button.</summary>
    [GalleryScene]
    private static void UIHallMainSupport(GalleryStage stage)
    {
        GalleryLobby lobby = GalleryLobby.Enter(stage);
        new Engine.UI.UIDriver(() => lobby.Run(0.04f)).Click(Client.Lobby.Hub.UIHallMain.Instance.ObjFB);
        lobby.Run(1);
    }

    /// <summary>The shortcut row folded away by the button beside it, which then points back.</summary>
    [GalleryScene]
    private static void UIHallMainFolded(GalleryStage stage)
    {
        GalleryLobby lobby = GalleryLobby.Enter(stage);
        new Engine.UI.UIDriver(() => lobby.Run(0.04f)).Click("BottomMenu/More");
        lobby.Run(1);
    }

    [GalleryScene]
    private static void UIHallMainMine(GalleryStage stage)
    {
        GalleryLobby lobby = GalleryLobby.Enter(stage);
        Client.Lobby.Hub.UIHallMain.Instance.OnClickMine();
        lobby.Run();
    }

    [GalleryScene]
    private static void UIMatchingPhrases(GalleryStage stage)
    {
        GalleryLobby lobby = GalleryLobby.Enter(stage);
        SelfPlayerInfo.Instance.MatchingInfo.StartMathcing(10, SelfPlayerInfo.Instance.UserId, PVPMODE.Normal);
        Client.Lobby.Matching.UIMatching.Instance.Quick.OnClickShowQuick(true);
        lobby.Run(2);
    }

    [GalleryScene]
    private static void UIHallLoading(GalleryStage stage)
    {
        GalleryLobby lobby = GalleryLobby.Enter(stage);
        HallEmptyState.Enter();
        Client.Lobby.Hub.UIHallLoading.CreateInstance();
        lobby.Run();
    }

    /// <summary>Over the lobby, while the game goes back into a battle that went on without it.</summary>
    [GalleryScene]
    private static void UIHallLoadingRejoining(GalleryStage stage)
    {
        GalleryLobby lobby = GalleryLobby.Enter(stage);
        Client.Lobby.Hub.UIHallLoading.ShowRejoining();
        lobby.Run();
    }

    // The effects show only while the wheel turns.
    [GalleryScene]
    private static void UIMatching(GalleryStage stage)
    {
        GalleryLobby lobby = GalleryLobby.Enter(stage);
        SelfPlayerInfo.Instance.MatchingInfo.StartMathcing(15, SelfPlayerInfo.Instance.UserId, PVPMODE.ModeMain);
        lobby.Run(2.5f);
    }

    [GalleryScene]
    private static void UIMatchingFound(GalleryStage stage)
    {
        GalleryLobby lobby = GalleryLobby.Enter(stage);
        HallState.Instance.ReqPvpMatch(PVPMODE.ModeMain);

        // While the found battle's wheel slows down, Cancel is greyed, and a press on it says why.
        lobby.RunUntil(() => Client.Lobby.Matching.UIMatching.HasInstance && !Client.Lobby.Matching.UIMatching.Instance.CancelButton.Interactable);
        new Engine.UI.UIDriver().Click("Cancel");
        lobby.Run(0.3f);
        stage.Shoot("TooLate");

        lobby.RunUntil(() => Client.Lobby.Matching.UIMatching.HasInstance && Client.Lobby.Matching.UIMatching.Instance.ObjChosen.ActiveSelf);
        lobby.Run(0.2f);
    }

    [GalleryScene]
    private static void UIChallengeMatching(GalleryStage stage)
    {
        GalleryLobby lobby = GalleryLobby.Enter(stage);
        SelfPlayerInfo.Instance.MatchingInfo.StartMathcing(10, SelfPlayerInfo.Instance.UserId, PVPMODE.Pve);
        string call = SampleText.Pick("Anyone up for the dungeon tonight?", "今晚有人一起下副本吗？", "今夜ダンジョン行く人いる？");
        ChatMgr.Instance.AddWorldChatMsg("gallery-maple", "Maple", ChatScenes.MaplesFace, 12, 0, 3, "", call, false);
        lobby.Run(12);
    }

    [GalleryScene]
    private static void UIChallengeMatchingSuccess(GalleryStage stage)
    {
        GalleryLobby lobby = GalleryLobby.Enter(stage);
        SelfPlayerInfo.Instance.MatchingInfo.StartMathcing(20, SelfPlayerInfo.Instance.UserId, PVPMODE.ModeEscapeKill);
        lobby.Run(6);
        SelfPlayerInfo.Instance.MatchingInfo.StopMathcing(PVPMODE.ModeEscapeKill, 0, success: true);
        lobby.RunUntil(() => Client.Lobby.Matching.UIChallengeMatching.Instance.AllFinish);
    }
}
