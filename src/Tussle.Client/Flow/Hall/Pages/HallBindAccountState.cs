/*
 * Creates the account window on entering and destroys it on leaving, so no window is kept between
 * visits.
 */
namespace Tussle.Client.Flow;

/// <summary>The page that links another account.</summary>
public sealed class HallBindAccountState : HallState<HallBindAccountState>
{
    public override void OnEnterState(object? arg)
    {
        UIHallBindAccount.CreateInstance();
    }

    public override void OnLeaveState()
    {
        UIHallBindAccount.DestroyInstance();
    }
}
