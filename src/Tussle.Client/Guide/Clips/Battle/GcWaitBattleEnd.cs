namespace Tussle.Client.Guide;

/// <summary>
/// Waits until the battle's end scenario has finished. While it waits the end does not lead back to the lobby by itself: a
/// later clip takes the player there.
/// </summary>
public sealed class GcWaitBattleEnd : GuideClip
{
    public override void OnStart() => BattleEndState.Instance.BattleEndCallback += OnBattleEnd;

    public override void OnStop() => BattleEndState.Instance.BattleEndCallback -= OnBattleEnd;

    public void OnBattleEnd() => Stop();
}
