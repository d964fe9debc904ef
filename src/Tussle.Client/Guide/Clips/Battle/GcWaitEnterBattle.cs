/*
 * Checks on each update whether the battle state is active and has finished loading.
 */
namespace Tussle.Client.Guide;

public sealed class GcWaitEnterBattle : GuideClip
{
    public override void OnUpdate()
    {
        if (IsRunning && BattleState.IsInstanceActive && !BattleState.Instance.IsLoading)
        {
            Stop();
        }
    }
}
