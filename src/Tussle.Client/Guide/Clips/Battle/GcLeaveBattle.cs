/*
 * Sends a running battle to its end state and then stops; with no battle running, no state is
 * entered.
 */
namespace Tussle.Client.Guide;

public sealed class GcLeaveBattleMeta
{
    public bool EnterEmptyState;
}

/// <summary>Ends the running battle with its end scenario.</summary>
[ResMeta(typeof(GcLeaveBattleMeta))]
public sealed class GcLeaveBattle : GuideClip<GcLeaveBattleMeta>
{
    public override void OnStart()
    {
        if (Settings.EnterEmptyState)
        {
            // Set before the end state is entered, so the choice of lobby page is already in
            // place.
            HallState.Instance.ForceEnterState = HallEmptyState.Name;
        }

        if (BattleRunState.IsInstanceActive)
        {
            BattleState.Instance.Fsm.EnterState(BattleEndState.Name, null);
        }

        Stop();
    }
}
