/*
 * Covers the screen while lobby pages are loaded, then checks on each loop task call whether
 * asynchronous loading has ended and hands over to HallState.
 */
namespace Tussle.Client.Flow;

/// <summary>A loading screen before the lobby. Nothing enters it: the lobby is quick enough to open without.</summary>
public sealed class HallLoadingState : OnlineState<HallLoadingState>
{
    public override void OnEnterState(object? arg)
    {
        UIHallLoading.CreateInstance();
        // Released before the preloads, so that it cannot drop what they bring in.
        Caches.ReleaseAll();
        UIHallRoleInfo.PreLoadRes(async: false);
        UIHallRune.PreLoadRes(async: false);
        // The result pages are needed only when a settlement waits.
        if (HallEvalState.Instance.EvalData is not null)
        {
            UIBattleAwardExt.PreLoadRes(async: false);
            UIBattleResultTeam.PreLoadRes(async: false);
        }

        Scheduler.Instance.AddLoopTask(OnUpdate);
    }

    public override void OnLeaveState()
    {
        Scheduler.Instance.RemoveTask(OnUpdate);
        UIHallLoading.DestroyInstance();
    }

    private void OnUpdate()
    {
        if (!ResourceManager.IsAsyncLoading)
        {
            HallState.ProcessEnterHall();
        }
    }
}
