namespace Tussle.Client.Flow;

/// <summary>The life of the login screen, which itself enters the online state.</summary>
public sealed class LoginState : GameState<LoginState>
{
    public override void OnEnterState(object? arg)
    {
        UILogin.CreateInstance();
    }

    public override void OnLeaveState()
    {
        UILogin.DestroyInstance();
        ResourceManager.Instance.Unload("UI/Hall/UILogin");
        ResourceManager.UnloadUnused();
    }
}
