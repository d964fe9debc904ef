namespace Tussle.Client.Flow;

/// <summary>The room of Defense.</summary>
public sealed class HallPveMatchState : TicketMatchState<HallPveMatchState>
{
    protected override PVPMODE Mode => PVPMODE.Pve;

    protected override UnlockFunction RequiredFunction => UnlockFunction.PveMode;
}
