namespace Tussle.Client.Flow;

/// <summary>The room of the standard mode.</summary>
public sealed class HallNewPvpMatchState : MatchEntryState<HallNewPvpMatchState>
{
    protected override PVPMODE Mode => PVPMODE.Normal;

    protected override void CreateWindow()
    {
        Pending.Call("UIHallNewPvpMath.CreateInstance()");
    }

    protected override void DestroyWindows()
    {
        Pending.Call("UIHallNewPvpMath.DestroyInstance()");
        Pending.Call("UIHallChat.DestroyInstance()");
    }
}
