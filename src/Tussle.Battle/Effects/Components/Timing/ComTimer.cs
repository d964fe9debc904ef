namespace Tussle.Battle.Effects;

/// <summary>Runs functions on its entity at set times, counted from each time that it is enabled.</summary>
[ResMeta(typeof(ResTimer))]
[DynMeta(typeof(DynTimerData))]
public sealed class ComTimer : CommonUpdateCom
{
    private ResTimerClip[] _clips = [];
    private ResTimerClip[] _dynClips = [];

    public int CurTimeMs { get; private set; }

    /// <summary>The entity's own first clip, else the first of its kind.</summary>
    public ResTimerClip? MainClip => First(_dynClips) ?? First(_clips);

    /// <summary>
    /// How far the wait for the first clip has come, from 0 to 1. Here the kind's clip goes before the entity's own.
    /// </summary>
    public long Progress1 => (First(_clips) ?? First(_dynClips))?.GetProgress(CurTimeMs) ?? 0;

    public override void Warmup(object? resMeta, uint skinId)
    {
        foreach (var clip in (resMeta as ResTimer)?.Clips ?? [])
        {
            Warmupper.WarmupFunction(clip.Func, skinId);
        }
    }

    public override void UpdateFrame()
    {
        var lastMs = CurTimeMs;
        CurTimeMs += FrameSynchr.MsPerFrame;
        RunDueClips(_clips, lastMs);
        RunDueClips(_dynClips, lastMs);
    }

    public override void HashState(ref StateHash hash) => hash.Add(CurTimeMs);

    protected override void OnInitialize(object? resMeta, EntityCreateInfo createInfo)
    {
        _clips = (resMeta as ResTimer)?.Clips ?? [];
        _dynClips = createInfo.GetMeta<DynTimerData>()?.Clips ?? [];
        CurTimeMs = 0;
    }

    protected override void OnUninitialize()
    {
        _clips = [];
        _dynClips = [];
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        CurTimeMs = 0;
        RunImmediateClips(_clips);
        RunImmediateClips(_dynClips);
    }

    private static ResTimerClip? First(ResTimerClip[] clips) => clips.Length > 0 ? clips[0] : null;

    private void RunImmediateClips(ResTimerClip[] clips)
    {
        foreach (var clip in clips)
        {
            if (clip.DelayMs < 1)
            {
                FunctionManager.ExecFunction(clip.Func, Context, Entity, Entity);
            }
        }
    }

    private void RunDueClips(ResTimerClip[] clips, int lastMs)
    {
        foreach (var clip in clips)
        {
            if (clip.IsDue(lastMs, CurTimeMs))
            {
                FunctionManager.ExecFunction(clip.Func, Context, Entity, Entity);
            }
        }
    }
}
