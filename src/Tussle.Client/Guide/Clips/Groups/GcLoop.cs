namespace Tussle.Client.Guide;

public sealed class GcLoopMeta
{
    public ConditionRes Cond = new();
    public GuideClipRes[] Clips = [];
}

/// <summary>
/// Runs its children over and over while its condition passes after each pass. A pass whose children all end at once waits
/// for the next update before it starts again, so that such a loop cannot hold up the frame.
/// </summary>
[ResMeta(typeof(GcLoopMeta))]
public sealed class GcLoop : GuideClip<GcLoopMeta>
{
    private readonly List<GuideClip> _clips = [];
    private ConditionRes? _cond;
    private int _curIndex = -1;
    private bool _resumeAtUpdate;

    public override void OnInitialize()
    {
        GuideClipGroup.CreateChildren(Guide, Settings.Clips, _clips);
        _cond = Settings.Cond;
        _curIndex = -1;
    }

    public override void OnUninitialize()
    {
        GuideClipGroup.ReleaseChildren(_clips);
        _cond = null;
    }

    public override void OnStart()
    {
        _resumeAtUpdate = false;
        Advance();
    }

    public override void OnUpdate()
    {
        if (_resumeAtUpdate && IsRunning)
        {
            _resumeAtUpdate = false;
            Advance();
            return;
        }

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
        _resumeAtUpdate = false;
    }

    protected override void Warmup(GcLoopMeta settings) => GuideClipGroup.WarmupAll(settings.Clips);

    private void Advance()
    {
        bool passBegunHere = _curIndex < 0;
        while (true)
        {
            if (GuideClipGroup.IsValid(_clips, _curIndex) && _clips[_curIndex].State == GuideClipState.Running)
            {
                _clips[_curIndex].Stop();
            }

            _curIndex++;
            if (_curIndex < _clips.Count)
            {
                GuideClip child = _clips[_curIndex];
                child.Start();
                if (State == GuideClipState.Stop || child.State == GuideClipState.Running)
                {
                    return;
                }

                continue;
            }

            if (!Condition.DoCheck(_cond))
            {
                Stop();
                return;
            }

            _curIndex = -1;
            if (passBegunHere)
            {
                _resumeAtUpdate = true;
                return;
            }

            passBegunHere = true;
        }
    }
}
