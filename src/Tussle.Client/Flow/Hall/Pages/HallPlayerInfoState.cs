namespace Tussle.Client.Flow;

/// <summary>The profile of the player given as argument, or else the own.</summary>
public sealed class HallPlayerInfoState : HallState<HallPlayerInfoState>
{
    public static PlayerInfo? CurrentPlayerInfo { get; set; }

    public override void OnEnterState(object? arg)
    {
        CurrentPlayerInfo = arg as PlayerInfo ?? Self.PlayerInfo;
        Pending.Call("UIHallPlayerInfo.CreateInstance()");
        UnbuiltPage.TurnBack();
    }

    public override void OnRefreshState(object? arg)
    {
        Pending.Call("UIHallPlayerInfo (Refresh, when it exists)");
    }

    public override void OnLeaveState()
    {
        Pending.Call("UIHallPlayerInfo.DestroyInstance()");
    }
}
