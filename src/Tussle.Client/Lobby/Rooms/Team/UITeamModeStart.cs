using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Rooms;

/// <summary>A single button that starts a quick team match.</summary>
[ResourceConfig("UI/Hall/UITeamModeStart")]
public sealed class UITeamModeStart : UIMenu<UITeamModeStart>
{
    public override Node BuildLayout() =>
        Popup("TM_Title", 360,
            Label("TM_Mode"),
            Button("Start", "PvpMatchStart", ButtonKind.Main, StartGame).Large());

    /// <summary>Offline there is no battle to start, for an offline account has no battle record.</summary>
    public void StartGame()
    {
        if (SelfPlayerInfo.Instance.Offline)
        {
            if (GameCreateInfo.CreateOffline() is { } info)
            {
                OnlineState.Instance.Fsm.EnterState(BattleState.Name, info);
            }

            return;
        }

        HallState.Instance.ReqPvpMatch(PVPMODE.ModeMain);
    }
}
