namespace Tussle.Client.Guide;

/// <summary>Adds a pause to the battle, for a later <see cref="GcGameResume"/> to take away.</summary>
public sealed class GcGamePause : GuideClip
{
    public override void OnStart()
    {
        if (GameWorld.HasInstance)
        {
            GameWorld.Instance.Paused = true;
        }

        Stop();
    }
}
