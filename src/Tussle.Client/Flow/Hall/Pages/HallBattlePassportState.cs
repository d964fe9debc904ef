namespace Tussle.Client.Flow;

/// <summary>The battle pass page.</summary>
public sealed class HallBattlePassportState : HallState<HallBattlePassportState>
{
    public override void OnEnterState(object? arg)
    {
        Pending.Call("UIHallBattlePassport.CreateInstance()");
        UnbuiltPage.TurnBack();
    }

    public override void OnLeaveState()
    {
        Pending.Call("UIHallBattlePassport.DestroyInstance()");
        Pending.Call("UIPopupBuyBattlePassportHonour.DestroyInstance()");
    }
}
