namespace Tussle.Client.Guide;

public sealed class GcWaitCondtionMeta
{
    public ConditionRes Cond = new();
}

/// <summary>Waits until a condition passes, testing it first at the update after the start.</summary>
[ResMeta(typeof(GcWaitCondtionMeta))]
public sealed class GcWaitCondtion : GuideClip<GcWaitCondtionMeta>
{
    public override void OnUpdate()
    {
        if (IsRunning && Condition.DoCheck(Settings.Cond))
        {
            Stop();
        }
    }
}
