namespace Tussle.Client.Guide;

/// <summary>The settings of a parallel group have the shape of a sequence's, and a parallel group reads a sequence's.</summary>
public sealed class GcParallelMeta : GcSeqMeta;

/// <summary>
/// Starts all its children together and updates every one of them every frame, stopped or not, until all have stopped.
/// </summary>
[ResMeta(typeof(GcSeqMeta))]
public sealed class GcParallel : GuideClip<GcSeqMeta>
{
    private readonly List<GuideClip> _clips = [];

    public override void OnInitialize() => GuideClipGroup.CreateChildren(Guide, Settings.Clips, _clips);

    public override void OnUninitialize() => GuideClipGroup.ReleaseChildren(_clips);

    public override void OnStart()
    {
        for (int i = 0; i < _clips.Count; i++)
        {
            _clips[i].Start();
        }
    }

    public override void OnUpdate()
    {
        bool allStopped = true;
        for (int i = 0; i < _clips.Count; i++)
        {
            _clips[i].OnUpdate();
            allStopped &= _clips[i].State == GuideClipState.Stop;
        }

        if (allStopped && IsRunning)
        {
            Stop();
        }
    }

    public override void OnStop()
    {
        for (int i = _clips.Count - 1; i >= 0; i--)
        {
            _clips[i].Stop();
        }
    }

    // The group forwards the warm-up, so that what it runs is loaded with the battle.
    protected override void Warmup(GcSeqMeta settings) => GuideClipGroup.WarmupAll(settings.Clips);
}
