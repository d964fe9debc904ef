namespace Tussle.Client.Flow;

/// <summary>A bare lobby, in front of which the tutorial plays.</summary>
public sealed class HallEmptyState : HallState<HallEmptyState>
{
    public override void OnEnterState(object? arg)
    {
    }

    public override void OnLeaveState()
    {
    }
}
