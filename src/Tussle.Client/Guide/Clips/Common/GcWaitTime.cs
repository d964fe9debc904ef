namespace Tussle.Client.Guide;

public sealed class GcWaitTimeMeta
{
    public float Time = 1;
}

/// <summary>Waits for a number of real seconds, which run on while a battle is paused.</summary>
[ResMeta(typeof(GcWaitTimeMeta))]
public sealed class GcWaitTime : GuideClip<GcWaitTimeMeta>
{
    public override void OnUpdate()
    {
        if (IsRunning && LastTime > Settings.Time)
        {
            Stop();
        }
    }
}
