/*
 * Waits, testing at each update, until the lobby is inactive.
 */
namespace Tussle.Client.Guide;

public sealed class GcWaitLeaveHall : GuideClip
{
    public override void OnUpdate()
    {
        if (IsRunning && !HallState.IsInstanceActive)
        {
            Stop();
        }
    }
}
