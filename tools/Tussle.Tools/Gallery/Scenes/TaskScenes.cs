using Msg;
using Tussle.Client.Flow;
using Tussle.Client.Lobby.Awards;
using Tussle.Data.Tasks;
using Tussle.Server.Battles;
using Tussle.Server.Hall;
using Tussle.Server.Hall.Progress;
using Tussle.Server.Hall.Settlement;

namespace Tussle.Tools.Gallery.Scenes;

/// <summary>The daily tasks of a player some battles into the day.</summary>
internal static class TaskScenes
{
    private const uint MvpTitleId = 1;
    private const uint DamagePerKill = 1_475;

    /// <summary>
    /// Three battles, one won with six kills and the best player's title, with some thousands of damage dealt; two tasks
    /// claimed and the first chest reached.
    /// </summary>
    [GalleryScene]
    private static void UITask(GalleryStage stage)
    {
        string playerId = "";
        GalleryLobby lobby = GalleryLobby.Enter(stage, (work, account) => playerId = account.Id);
        Settle(lobby, playerId, win: true, kills: 6, mvp: true);
        Settle(lobby, playerId, win: false, kills: 2, mvp: false);
        Settle(lobby, playerId, win: false, kills: 0, mvp: false);
        TaskMgr.Instance.ReqFinishTask(1);
        lobby.Run();
        TaskMgr.Instance.ReqFinishTask(2);
        lobby.Run();

        // The news of the achievements that the battles reached goes by before the window is shown.
        lobby.RunUntil(() => !UIPopupAchievement.HasInstance, patienceSeconds: 30);
        HallTaskState.Enter();
        lobby.Run(1);
        lobby.RunUntil(() => !UIPopupAchievement.HasInstance, patienceSeconds: 30);
    }

    /// <summary>Has the server count a battle of the player, as if it had just ended, and lets the news arrive.</summary>
    public static void Settle(GalleryLobby lobby, string playerId, bool win, uint kills, bool mvp)
    {
        lobby.Hall.Run(work =>
        {
            Account account = work.GetAccount(playerId);
            CSDTPvpPlayerStat player = new() { Id = playerId, KillNum = kills, TotalOutputDamage = DamagePerKill * kills };
            if (mvp)
            {
                player.TitleIds[MvpTitleId] = 1;
            }

            CSDTCampData camp = new() { Camp = 1, WinType = win ? WINTYPE.Win : WINTYPE.Fail, PlayerStat = { player } };
            BattleSetup setup = new() { Id = 1, Mode = PVPMODE.Normal, Map = new MapData(), Players = [] };
            BattleResult result = new(setup, new CSDTPvpCampResult { Camp = { camp } }, 60);
            foreach (ProgressFeature feature in work.Hall.Features.OfType<ProgressFeature>())
            {
                feature.OnBattleSettled(work, account, new BattleOutcome(result, camp, player), new CSNtfPvpStatus());
            }
        });
        lobby.Run();
    }
}
