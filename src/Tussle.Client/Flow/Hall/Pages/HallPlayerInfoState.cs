/*
 * Picks a player on entering, keeps the choice in CurrentPlayerInfo and shows it; a refresh
 * redraws the open window.
 */
namespace Tussle.Client.Flow;

/// <summary>The profile of the player given as argument, or else the own.</summary>
public sealed class HallPlayerInfoState : HallState<HallPlayerInfoState>
{
    public static PlayerInfo? CurrentPlayerInfo { get; set; }

    public override void OnEnterState(object? arg)
    {
        // A null argument, or one of another type, makes the cast give null and so selects the own
        // profile.
        CurrentPlayerInfo = arg as PlayerInfo ?? Self.PlayerInfo;
        UIHallPlayerInfo.Show(CurrentPlayerInfo);
    }

    public override void OnRefreshState(object? arg)
    {
        if (UIHallPlayerInfo.HasInstance)
        {
            UIHallPlayerInfo.Instance.Refresh();
        }
    }

    public override void OnLeaveState()
    {
        UIHallPlayerInfo.DestroyInstance();
    }
}
