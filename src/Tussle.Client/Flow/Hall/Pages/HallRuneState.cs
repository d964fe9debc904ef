/*
 * Shows the rune window through its visibility flag; leaving takes it down together with its
 * popups, rather than just hiding it.
 */
namespace Tussle.Client.Flow;

/// <summary>The rune pages.</summary>
public sealed class HallRuneState : HallState<HallRuneState>
{
    public override void OnEnterState(object? arg) => UIHallRune.IsVisable = true;

    public override void OnLeaveState() => UIHallRune.DestroyWithPopups();

    public override void DestroyRes() => UIHallRune.DestroyInstance();
}
