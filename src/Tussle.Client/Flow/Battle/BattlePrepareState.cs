/*
 * Bridges loading and running with an optional start scenario. OnScenarioStop is the way out for
 * three cases: no scenario to play, a scenario that ended, and a network battle that OnUpdate
 * finds able to start. It reports the client ready where there is a network synchr, then enters
 * the run state.
 */
namespace Tussle.Client.Flow;

/// <summary>Plays the mode's start scenario. The server's first sequence cuts it short.</summary>
public sealed class BattlePrepareState : BattleState<BattlePrepareState>
{
    private Scenario? _scenario;

    public override void OnEnterState(object? arg)
    {
        // Added before the scenario is tried, since OnScenarioStop may leave this state within the
        // call and OnLeaveState removes the task.
        Scheduler.Instance.AddLoopTask(OnUpdate);
        _scenario = SelfPlayerInfo.Instance.Offline ? null : GameStartScenario.Create(GameStuff.GameContext!.Mode);
        if (_scenario is null)
        {
            OnScenarioStop();
        }
        else
        {
            _scenario.Start(OnScenarioStop);
        }
    }

    public override void OnLeaveState()
    {
        _scenario?.Cancel();
        _scenario = null;
        Scheduler.Instance.RemoveTask(OnUpdate);
    }

    private void OnUpdate()
    {
        if (BattleState.NetworkSynchr is { CanStart: true })
        {
            Log.Info("The battle began to run during the start scenario.");
            OnScenarioStop();
        }
    }

    private void OnScenarioStop()
    {
        if (BattleState.NetworkSynchr is not null)
        {
            Log.Info("The start scenario is over; the client is ready.");
            BattleConnector.Instance.RequestGameReady();
        }

        ParentFsm?.EnterState(BattleRunState.Name);
    }
}
