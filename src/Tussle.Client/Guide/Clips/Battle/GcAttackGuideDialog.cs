namespace Tussle.Client.Guide;

/// <summary>Shows how to fight, with the battle standing still until the player closes it.</summary>
public sealed class GcAttackGuideDialog : GuideClip
{
    private GameWorld? _paused;

    public override void OnStart()
    {
        _paused = BattlePause.Raise();
        UIGuideAttackDialog.CreateInstance();
    }

    public override void OnUpdate()
    {
        if (IsRunning && !UIGuideAttackDialog.HasInstance)
        {
            Stop();
        }
    }

    public override void OnStop()
    {
        UIGuideAttackDialog.DestroyInstance();
        BattlePause.Lower(ref _paused);
    }
}
