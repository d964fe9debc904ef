namespace Tussle.Client.Flow;

/// <summary>The life of the login screen, which itself enters the online state.</summary>
public sealed class LoginState : GameState<LoginState>
{
    public override void OnEnterState(object? arg)
    {
        UILogin.CreateInstance();
    }

    /// <summary>What the hall sent while the login screen held its reading back is read from here on.</summary>
    public override void OnLeaveState()
    {
        HallConnector.Instance.HallNetwork.PauseRecv = false;
        UILogin.DestroyInstance();
        TitleScene.GiveBackBackdrop();
        ResourceManager.Instance.Unload("UI/Hall/UILogin");
        ResourceManager.UnloadUnused();
    }
}
