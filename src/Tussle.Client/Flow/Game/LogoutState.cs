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
        // Another account may log in next, into a guild of its own, where the last one's unsaved description would wait
        // with its Save button.
        UIHallCorpsInfo.ForgetEditDesc();
        ParentFsm?.EnterState(GameStartState.Name);
    }

    public override void OnLeaveState()
    {
    }
}
