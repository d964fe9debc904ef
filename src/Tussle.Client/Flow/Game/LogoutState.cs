namespace Tussle.Client.Flow;

/// <summary>Clears all that belonged to the session, then starts over.</summary>
public sealed class LogoutState : GameState<LogoutState>
{
    public override void OnEnterState(object? arg)
    {
        PlayerInfoManager.Instance.Clear();
        HallConnector.Instance.Disconnect();
        SelfPlayerInfo.Instance.Logout(true);
        UIMenuManager.CloseAll();
        IconSpriteManager.Clear();
        PayManager.Instance.ClearPayInfo();
        AppConst.ClearSession();
        UIHallSpecial.LoginShowed = false;
        ParentFsm?.EnterState(GameStartState.Name);
    }

    public override void OnLeaveState()
    {
    }
}
