using Msg;
using Tussle.Client.Flow;
using Tussle.Client.Lobby.Pass;
using Tussle.Data.Pass;
using Tussle.Server.Hall;
using Tussle.Server.Hall.Pass;

namespace Tussle.Tools.Gallery.Scenes;

/// <summary>The battle pass of a player at level 6 of the month, the first two free awards claimed, one task finished.</summary>
internal static class PassScenes
{
    private static BattlePassportMgr Pass => BattlePassportMgr.Instance;

    /// <summary>The award tab, then the task tab and the week tab without the honour pass, then the month's login awards.</summary>
    [GalleryScene]
    private static void UIHallBattlePassport(GalleryStage stage)
    {
        GalleryLobby lobby = EnterWithPass(stage, honour: false);
        HallBattlePassportState.Enter();
        lobby.Run(1);
        stage.Shoot();

        Client.Lobby.Pass.UIHallBattlePassport.Instance.OnTab(1);
        lobby.Run(0.6f);
        stage.Shoot("Tasks");

        Client.Lobby.Pass.UIHallBattlePassport.Instance.TaskPage!.OnTab(1);
        lobby.Run(0.6f);
        stage.Shoot("Weekly");

        Client.Lobby.Pass.UIHallBattlePassport.Instance.OnTab(2);
        lobby.Run(0.6f);
        stage.Shoot("Monthly");
    }

    /// <summary>With the honour pass: both tracks of the reached levels wait to be claimed.</summary>
    [GalleryScene]
    private static void UIHallBattlePassportHonour(GalleryStage stage)
    {
        GalleryLobby lobby = EnterWithPass(stage, honour: true);
        HallBattlePassportState.Enter();
        lobby.Run(1);
        stage.Shoot();

        Client.Lobby.Pass.UIHallBattlePassport.Instance.SkipTo([1]);
        Client.Lobby.Pass.UIHallBattlePassport.Instance.TaskPage!.OnTab(1);
        lobby.Run(0.6f);
        stage.Shoot("Weekly");
    }

    [GalleryScene]
    private static void UIPopupBPLvUp(GalleryStage stage)
    {
        GalleryLobby lobby = EnterWithPass(stage, honour: true);
        Client.Lobby.Pass.UIPopupBPLvUp.ShowLvUp(6, 7, null, false, false);
        lobby.Run(3);
        stage.Shoot();

        Client.Lobby.Pass.UIPopupBPLvUp.Instance.Close();
        Client.Lobby.Pass.UIPopupBPLvUp.ShowLvUp(6, 8, null, true, false);
        lobby.Run(3);
        stage.Shoot("Season");
    }

    [GalleryScene]
    private static void UIPopupBuyBattlePassportHonour(GalleryStage stage)
    {
        // Far enough into the season that the luxury pass's medals reach a tombstone and a skin.
        GalleryLobby lobby = EnterWithPass(stage, honour: false, level: 22);
        Client.Lobby.Pass.UIPopupBuyBattlePassportHonour.ShowBuyHonour();
        lobby.Run(1);
        stage.Shoot();

        // The normal pass's money offer in its discount window: the badge and the struck-out full price. The luxury pass has
        // no discounted offer in the content.
        Client.Lobby.Pass.UIPopupBuyBattlePassportHonour.Instance.Close();
        DateTime now = Tussle.Data.Player.SelfPlayerInfo.Instance.GetSvrDateTime();
        (Pass.BPDisStartDate, Pass.BPDisEndDate) = (now.AddMinutes(-1), now.AddDays(2));
        Client.Lobby.Pass.UIPopupBuyBattlePassportHonour.ShowBuyHonour();
        lobby.Run(1);
        stage.Shoot("Discount");

        Client.Lobby.Pass.UIPopupBuyBattlePassportHonour.Instance.Close();
        Client.Lobby.Pass.UIPopupBuyBattlePassportHonour.ShowBuyLv();
        Client.Lobby.Pass.UIPopupBuyBattlePassportHonour.Instance.OnClickLvAdd();
        lobby.Run(1);
        stage.Shoot("Levels");
    }

    [GalleryScene]
    private static void UIPopupBuyBPConfirm(GalleryStage stage)
    {
        GalleryLobby lobby = EnterWithPass(stage, honour: false);
        Client.Lobby.Pass.UIPopupBuyBPConfirm.ShowDiamondBuyConfirm(true, Data.Tables.ResManager.Instance.CommonCfgInfo.RichBattleStageCardConsume[0]);
        lobby.Run(1);
    }

    [GalleryScene]
    private static void UIPopupBattlePassportDesc(GalleryStage stage)
    {
        GalleryLobby lobby = EnterWithPass(stage, honour: false);
        Client.Lobby.Pass.UIPopupBattlePassportDesc.Show(true);
        lobby.Run(1);
        stage.Shoot();

        Client.Lobby.Pass.UIPopupBattlePassportDesc.Instance.OnClickBtn();
        lobby.Run(0.5f);
        stage.Shoot("Honour");
    }

    [GalleryScene]
    private static void UIPopupRefreshBPTask(GalleryStage stage)
    {
        GalleryLobby lobby = EnterWithPass(stage, honour: false);
        Client.Lobby.Pass.UIPopupRefreshBPTask.ShowRefresh(Pass.Tasks[0].Id);
        lobby.Run(1);
    }

    /// <summary>Level 6 with 40 medals, the free awards of levels 1 and 2 claimed, and the first task done.</summary>
    private static GalleryLobby EnterWithPass(GalleryStage stage, bool honour, uint level = 6) =>
        GalleryLobby.Enter(stage, (work, account) =>
        {
            CSDTBattleStage pass = PassFeature.PassOf(work, account);
            pass.Lvl = level;
            pass.Medal = 40;
            pass.UnLocked = honour;
            pass.AwardLevels.Add([1, 2]);
            CSDTBattleStageTaskItem first = pass.CommonTasks[0];
            first.CurrTaskProgress = (uint)work.Tables.PassTasks.First(row => row.Id == first.Id).Cond.Para[0];
            if (pass.CommonTasks.Count > 1)
            {
                pass.CommonTasks.RemoveAt(pass.CommonTasks.Count - 1);
            }
        });
}
