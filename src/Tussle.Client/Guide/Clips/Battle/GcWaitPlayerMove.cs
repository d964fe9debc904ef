namespace Tussle.Client.Guide;

/// <summary>Waits until the player's role unit moves.</summary>
public sealed class GcWaitPlayerMove : GuideClip
{
    public override void OnUpdate()
    {
        if (IsRunning && GameStuff.GameContext is not null && GameStuff.HostRoleEntity?.Movable is { IsMoving: true })
        {
            Stop();
        }
    }
}
