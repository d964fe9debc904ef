/*
 * Opens the lobby's activity screens one after another and shoots each under a name. Every scene
 * enters a GalleryLobby of its own, then repeats one pattern: show or press something, let
 * lobby.Run pass some time for the screen to settle, and shoot. The steps share singleton windows
 * and one account, so a later shot builds on what the earlier steps left open or claimed.
 */
using Tussle.Client.Lobby.Activities;

namespace Tussle.Tools.Gallery.Scenes;

/// <summary>The activity board on each of its tabs, with a new player's activities, the special event and the reward centre.</summary>
internal static class ActivityScenes
{
    [GalleryScene]
    private static void UIHallActNotice(GalleryStage stage)
    {
        GalleryLobby lobby = GalleryLobby.Enter(stage);
        Client.Lobby.Activities.UIHallActNotice.Show();
        lobby.Run(0.6f);
        stage.Shoot("Recommended");

        UIHallActivity.Instance.SkipTo(1);
        lobby.Run(0.4f);
        stage.Shoot();

        Client.Lobby.Activities.UIHallActNotice.Instance.ShowIdx(1);
        lobby.Run(0.6f);
        stage.Shoot("Newcomers");

        // The note of a press on the grey button of a task not done yet.
        if (UIHallNewerActivity.Instance.MultiTasks.FirstOrDefault(row => row.Node.ActiveSelf && !row.BtnFun.Interactable) is { } grey)
        {
            // Reached only when an active row has a button that can't be used; without one the
            // scene ends after its first three shots.
            new Engine.UI.UIDriver().Click(grey.BtnFun.Node);
            lobby.Run(0.5f);
            stage.Shoot("NewcomersWithANote");
        }
    }

    [GalleryScene]
    private static void UIHallSpcAct(GalleryStage stage)
    {
        GalleryLobby lobby = GalleryLobby.Enter(stage);
        Client.Lobby.Activities.UIHallSpcAct.Show();
        lobby.Run(0.6f);
        stage.Shoot();

        Client.Lobby.Activities.UIHallSpcAct.Instance.OnClickRule();
        lobby.Run(0.4f);
        stage.Shoot("Rules");
    }

    [GalleryScene]
    private static void UIRewards(GalleryStage stage)
    {
        GalleryLobby lobby = GalleryLobby.Enter(stage);
        // The first shot is of the tab that the state opens on, before any call to OnTab.
        Client.Flow.HallRewardsState.Enter();
        lobby.Run(0.6f);
        stage.Shoot("Invite");

        // Tab 2 has an empty name, which becomes null at the shot and so gives the picture without
        // a name of its own. Index 3 is not visited here.
        foreach ((int tab, string name) in new[] { (0, "Continued"), (1, "Week"), (2, ""), (4, "Exchange"), (5, "Share") })
        {
            Client.Lobby.Activities.UIRewards.Instance.OnTab(tab);
            lobby.Run(0.6f);
            stage.Shoot(name.Length == 0 ? null : name);
        }

        // The note of a press on a day of total logins not reached yet.
        Client.Lobby.Activities.UIRewards.Instance.OnTab(0);
        // The loop above ended on tab 5, so tab 0 is chosen again and given time to fill before
        // its active rows are read.
        lobby.Run(0.6f);
        var days = Client.Lobby.Activities.UIHallContinuedLogin.Instance.RowFiller.ActiveItems.Cast<Client.Lobby.Activities.UIContinuedLoginItem>();
        if (days.FirstOrDefault(day => day.State == Tussle.Data.LoginAwards.eCLAwardState.NotEnough) is { } notYet)
        {
            new Engine.UI.UIDriver().Click(notYet.BtnGet.Node);
            lobby.Run(0.5f);
            stage.Shoot("ContinuedWithANote");
        }

        Client.Lobby.Activities.UIRewards.Instance.OnTab(5);
        lobby.Run(0.6f);

        // The share's card over the tab, and the note that this computer shares nothing.
        Client.Lobby.Activities.UIRewardsShare.Instance.OnClickShare();
        lobby.Run(1);
        // Needs the card that OnClickShare opened a second before, as shareGeneral is taken to be
        // there.
        Client.Lobby.Results.UIShare.Instance.shareGeneral!.OnClickWeChat();
        lobby.Run(0.5f);
        stage.Shoot("ShareUnavailable");
        // The card lies over the tabs, so it is closed before the next pictures are taken.
        Client.Lobby.Results.UIShare.Instance.Close();
        lobby.Run(0.5f);

        // A claimed day wears its check.
        Client.Lobby.Activities.UIRewards.Instance.OnTab(1);
        lobby.Run(0.6f);
        // Claims change the account, so they come after the loop, which has already shot tabs 1
        // and 2 unclaimed.
        Client.Lobby.Activities.UIHallWLA.Instance.OnClickGet();
        CloseAwardPopup(lobby);
        stage.Shoot("WeekClaimed");
        Client.Lobby.Activities.UIRewards.Instance.OnTab(2);
        lobby.Run(0.6f);
        Client.Lobby.Activities.UIRewardsMLA.Instance.OnClickGet();
        CloseAwardPopup(lobby);
        stage.Shoot("Claimed");
    }

    /// <summary>
    /// Lets 1.5 seconds pass for a claim to bring up its window, closes what has opened, and runs
    /// on so that the next shot shows the page itself. It does nothing but wait when neither window
    /// is there.
    /// </summary>
    private static void CloseAwardPopup(GalleryLobby lobby)
    {
        lobby.Run(1.5f);
        if (Client.Lobby.Awards.UIPopupAward.HasInstance)
        {
            Client.Lobby.Awards.UIPopupAward.Instance.Close();
        }

        // A check of its own rather than an else, so that both windows are closed if both are
        // open.
        if (Client.Lobby.Awards.UIShowAwards.HasInstance)
        {
            Client.Lobby.Awards.UIShowAwards.Instance.Close();
        }

        lobby.Run(0.6f);
    }

    [GalleryScene]
    private static void UIHallReturnRewards(GalleryStage stage)
    {
        // The return is dated by the hall's own clock, the same clock that the work runs on, so
        // that it counts as happening now.
        GalleryLobby lobby = GalleryLobby.Enter(stage, (work, account) => account.ReturnTime = work.Clock.Now);
        Client.Lobby.Activities.UIHallReturnRewards.Show();
        lobby.Run(0.6f);
        stage.Shoot();
    }
}
