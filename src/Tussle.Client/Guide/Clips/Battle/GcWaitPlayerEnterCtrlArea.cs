using Tussle.Battle.Modes;

namespace Tussle.Client.Guide;

/// <summary>Waits until the player's role unit is inside the capture zone; without a zone it does not wait.</summary>
public sealed class GcWaitPlayerEnterCtrlArea : GuideClip
{
    public override void OnUpdate()
    {
        if (GameStuff.GameContext is not ICtrlAreaMonitor { CtrlArea: { } zone })
        {
            Stop();
            return;
        }

        if (GameStuff.HostRoleEntity is { } role && zone.CheckInArea(role))
        {
            Stop();
        }
    }
}
