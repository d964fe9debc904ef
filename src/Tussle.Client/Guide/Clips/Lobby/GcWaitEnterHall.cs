namespace Tussle.Client.Guide;

public sealed class GcWaitEnterHallMeta
{
    public bool EnterEmptyState;
}

/// <summary>Waits until the player is in the lobby, past the choice of a name; it may have the lobby open on its empty screen.</summary>
[ResMeta(typeof(GcWaitEnterHallMeta))]
public sealed class GcWaitEnterHall : GuideClip<GcWaitEnterHallMeta>
{
    public override void OnStart()
    {
        HallState.Instance.Fsm.StateChangeCallback += OnHallStateChange;
        if (Settings.EnterEmptyState)
        {
            HallState.Instance.ForceEnterState = HallEmptyState.Name;
        }

        if (HallState.IsInstanceActive && HallState.Instance.Fsm.CurrentStateName != HallSetUserNameState.Name)
        {
            Stop();
        }
    }

    public override void OnStop() => HallState.Instance.Fsm.StateChangeCallback -= OnHallStateChange;

    public void OnHallStateChange(string? oldState, string? newState)
    {
        if (!string.IsNullOrEmpty(newState) && newState != HallSetUserNameState.Name)
        {
            Stop();
        }
    }
}
