namespace Tussle.Client.Guide;

/// <summary>Takes one pause away from the battle.</summary>
public sealed class GcGameResume : GuideClip
{
    public override void OnStart()
    {
        if (GameWorld.HasInstance)
        {
            GameWorld.Instance.Paused = false;
        }

        Stop();
    }
}
