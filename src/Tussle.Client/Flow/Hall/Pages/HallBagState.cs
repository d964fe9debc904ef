/*
 * Creates the bag window on entering and destroys it on leaving, so none outlasts a visit.
 */
namespace Tussle.Client.Flow;

/// <summary>The bag page.</summary>
public sealed class HallBagState : HallState<HallBagState>
{
    public override void OnEnterState(object? arg)
    {
        UIHallBag.CreateInstance();
    }

    public override void OnLeaveState()
    {
        UIHallBag.DestroyInstance();
    }
}
