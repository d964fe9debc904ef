namespace Tussle.Client.Guide;

/// <summary>Waits until the player's role unit is alive.</summary>
public sealed class GcWaitPlayerBorn : GuideClip
{
    public override void OnUpdate()
    {
        if (GameStuff.GameContext is not null && GameStuff.HostRoleEntity?.Unit is { IsAlive: true })
        {
            Stop();
        }
    }
}
