namespace Tussle.Client.Guide;

public class GcSeqMeta
{
    public GuideClipRes[] Clips = [];
}

/// <summary>Runs its children one after another. Instant children run within one call, and so may the whole sequence.</summary>
[ResMeta(typeof(GcSeqMeta))]
public sealed class GcSeq : GuideClip<GcSeqMeta>
{
    private readonly List<GuideClip> _clips = [];
    private int _curIndex = -1;

    public override void OnInitialize()
    {
        GuideClipGroup.CreateChildren(Guide, Settings.Clips, _clips);
        _curIndex = -1;
    }

    public override void OnUninitialize() => GuideClipGroup.ReleaseChildren(_clips);

    public override void OnStart() => Advance();

    public override void OnUpdate()
    {
        if (!GuideClipGroup.IsValid(_clips, _curIndex))
        {
            return;
        }

        GuideClip current = _clips[_curIndex];
        current.OnUpdate();
        if (State != GuideClipState.Stop && current.State == GuideClipState.Stop)
        {
            Advance();
        }
    }

    public override void OnStop()
    {
        if (GuideClipGroup.IsValid(_clips, _curIndex))
        {
            _clips[_curIndex].Stop();
        }

        _curIndex = -1;
    }

    protected override void Warmup(GcSeqMeta settings) => GuideClipGroup.WarmupAll(settings.Clips);

    private void Advance()
    {
        while (true)
        {
            if (GuideClipGroup.IsValid(_clips, _curIndex))
            {
                _clips[_curIndex].Stop();
            }

            _curIndex++;
            if (_curIndex >= _clips.Count)
            {
                Stop();
                return;
            }

            GuideClip child = _clips[_curIndex];
            child.Start();
            if (State == GuideClipState.Stop || child.State != GuideClipState.Stop)
            {
                return;
            }
        }
    }
}
