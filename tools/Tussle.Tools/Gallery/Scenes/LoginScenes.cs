using Tussle.Client.Flow;
using Tussle.Core.Files;
using Tussle.Data.Connectors;
using Tussle.Data.Settings;
using Tussle.Engine.Services;
using Tussle.Engine.UI;
using Login = Tussle.Client.Login;

namespace Tussle.Tools.Gallery.Scenes;

/// <summary>The windows of the start, the name and the settings.</summary>
internal static class LoginScenes
{
    private const string SplashPicture = "tussle.png";

    /// <summary>The splash picture of the desktop, once it has faded in.</summary>
    [GalleryScene]
    private static void UIInit(GalleryStage stage)
    {
        AppUtil.Helper = new StandInHostHelper(new HostSettings { SplashList = SplashPicture });
        stage.Own(new BootedGame());
        Boot.CreateInstance();
        GalleryStage.Run(seconds: 0.7f);
        stage.Shoot();
    }

    [GalleryScene]
    private static void UILogin(GalleryStage stage)
    {
        GalleryLobby lobby = ReturnToLogin(stage, AppUtil.OwnChannel);
        stage.Shoot();
        new UIDriver().Click("Login");
        lobby.RunUntil(() => Login.UILogin.Instance.LoginSlider.Value > 0);
        stage.Shoot("Entering");

        // A record that the server mends at a login is told of here, before the lobby opens.
        DamagedFiles.Note("DataFile_Record_Restored", "server/server.db", "@DataFile_Kind_Account", "2026-12-30 18:40", "1001");
        lobby.Run();
        stage.Shoot("Mended");
    }

    [GalleryScene]
    private static void UILoginJapanese(GalleryStage stage)
    {
        GalleryLobby lobby = ReturnToLogin(stage, "jp");
        stage.Shoot();
        new UIDriver().Click("Ways");
        lobby.Run();
        stage.Shoot("Ways");
    }

    [GalleryScene]
    private static void UISetUserName(GalleryStage stage)
    {
        GalleryLobby lobby = GalleryLobby.Enter(stage, (_, account) => account.Name = "");
        lobby.Run(1);
        stage.Shoot();

        // The name check's toast, which must leave the button in view.
        Client.Widgets.UIPopupTips.ShowLocalized("ErrorCode_19");
        lobby.Run(0.5f);
        stage.Shoot("Taken");
    }

    /// <summary>A first name typed with a space, taken at once without it, with the toast that says so.</summary>
    [GalleryScene]
    private static void UISetUserNameSpace(GalleryStage stage)
    {
        GalleryLobby lobby = GalleryLobby.Enter(stage, (_, account) => account.Name = "");
        lobby.Run(1);
        Client.Login.UISetUserName.Instance.NameInput.Text = "Ann Lee";
        new UIDriver().Click("Confirm");
        lobby.Run(0.5f);
    }

    [GalleryScene]
    private static void UIModifyUserName(GalleryStage stage)
    {
        GalleryLobby.Enter(stage);
        Login.UIModifyUserName.ShowPopup();
    }

    [GalleryScene]
    private static void UISettings(GalleryStage stage)
    {
        GalleryLobby.Enter(stage);
        Login.UISettings.ShowPopup();
    }

    [GalleryScene]
    private static void UIHallBindAccount(GalleryStage stage)
    {
        GalleryLobby.Enter(stage);
        HallBindAccountState.Enter();
    }

    /// <summary>The ways to link, as the account page's main button opens them.</summary>
    [GalleryScene]
    private static void UIHallBindAccountWays(GalleryStage stage)
    {
        GalleryLobby.Enter(stage).Run();
        HallBindAccountState.Enter();
        Login.UIHallBindAccount.Instance.LoginWayPanel.SetActive(true);
    }

    private static GalleryLobby ReturnToLogin(GalleryStage stage, string buildChannel)
    {
        GalleryLobby lobby = GalleryLobby.Enter(stage);
        string server = HallConnector.Instance.BalanceSvrUrlPort.ToString();
        AppUtil.Helper = new StandInHostHelper(new HostSettings { ServerUrlPort = server, BuildChannelId = buildChannel });
        AppConst.AccountAutoLogin = false;
        OnlineState.Instance.ProcessLogout(platformLogout: true);
        lobby.RunUntil(() => Login.UILogin.HasInstance && Login.UILogin.Instance.LoginBtnsNode.ActiveSelf);
        lobby.Run();
        return lobby;
    }

    /// <summary>Takes down what the boot object made, when the scene is over.</summary>
    private sealed class BootedGame : IDisposable
    {
        public void Dispose() => Singletons.DestroyAll();
    }
}
