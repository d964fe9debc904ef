/*
 * Plugs a mode and window into the inherited room flow; RequiredFunction stays None, so the base
 * asks for no particular unlock.
 */
namespace Tussle.Client.Flow;

/// <summary>The room of the standard mode.</summary>
public sealed class HallNewPvpMatchState : MatchEntryState<HallNewPvpMatchState>
{
    protected override PVPMODE Mode => PVPMODE.Normal;

    protected override void CreateWindow()
    {
        UIHallNewPvpMath.CreateInstance();
    }

    protected override void DestroyWindows()
    {
        UIHallNewPvpMath.DestroyInstance();
        UIHallChat.DestroyInstance();
    }
}
