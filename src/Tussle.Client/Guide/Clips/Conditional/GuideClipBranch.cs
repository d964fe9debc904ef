namespace Tussle.Client.Guide;

/// <summary>
/// The base of the groups that make their children only when they run: a branch chosen at the start, or the passes of a loop.
/// Children are made afresh each time and released at the end of each branch or pass.
/// </summary>
public abstract class GuideClipBranch<T> : GuideClip<T>
    where T : class, new()
{
    private readonly List<GuideClip> _clips = [];
    private int _curIndex = -1;

    public override void OnUpdate()
    {
        if (!GuideClipGroup.IsValid(_clips, _curIndex))
        {
            return;
        }

        GuideClip current = _clips[_curIndex];
        current.OnUpdate();
        if (current.State == GuideClipState.Stop)
        {
            Advance();
        }
    }

    public override void OnStop() => ReleaseChildren();

    /// <summary>Called when the advance has passed the last child.</summary>
    protected abstract void OnListEnd();

    protected void StartList(IEnumerable<GuideClipRes>? records)
    {
        _curIndex = -1;
        GuideClipGroup.CreateChildren(Guide, records, _clips);
        Advance();
    }

    protected void ReleaseChildren()
    {
        if (GuideClipGroup.IsValid(_clips, _curIndex))
        {
            _clips[_curIndex].Stop();
        }

        _curIndex = -1;
        GuideClipGroup.ReleaseChildren(_clips);
    }

    // A group that a child has stopped must not go on, or a new pass would start that nothing releases.
    private void Advance()
    {
        while (IsRunning)
        {
            if (GuideClipGroup.IsValid(_clips, _curIndex))
            {
                _clips[_curIndex].Stop();
            }

            _curIndex++;
            if (_curIndex >= _clips.Count)
            {
                OnListEnd();
                return;
            }

            GuideClip child = _clips[_curIndex];
            child.Start();
            if (child.State != GuideClipState.Stop)
            {
                return;
            }
        }
    }
}

/// <summary>A group that tests once at its start and runs one of two lists.</summary>
public abstract class GuideClipChoice<T> : GuideClipBranch<T>
    where T : class, new()
{
    public override void OnStart() => StartList(Test(Settings) ? TrueList(Settings) : FalseList(Settings));

    protected abstract bool Test(T settings);

    protected abstract IEnumerable<GuideClipRes>? TrueList(T settings);

    protected abstract IEnumerable<GuideClipRes>? FalseList(T settings);

    protected override void OnListEnd() => Stop();

    protected override void Warmup(T settings)
    {
        GuideClipGroup.WarmupAll(TrueList(settings));
        GuideClipGroup.WarmupAll(FalseList(settings));
    }
}

/// <summary>
/// A group that runs its list pass after pass until its test holds, testing at the start and after each pass. A pass whose
/// children all end at once waits for the next update before the next pass.
/// </summary>
public abstract class GuideClipRepeat<T> : GuideClipBranch<T>
    where T : class, new()
{
    private bool _passBegunInCall;
    private bool _resumeAtUpdate;

    public override void OnStart()
    {
        _resumeAtUpdate = false;
        if (Test(Settings))
        {
            Stop();
            return;
        }

        StartPass();
    }

    public override void OnUpdate()
    {
        if (_resumeAtUpdate && IsRunning)
        {
            _resumeAtUpdate = false;
            StartPass();
            return;
        }

        _passBegunInCall = false;
        base.OnUpdate();
    }

    protected abstract bool Test(T settings);

    protected abstract IEnumerable<GuideClipRes> Clips(T settings);

    protected override void OnListEnd()
    {
        ReleaseChildren();
        if (Test(Settings))
        {
            Stop();
        }
        else if (_passBegunInCall)
        {
            _resumeAtUpdate = true;
        }
        else
        {
            StartPass();
        }
    }

    protected override void Warmup(T settings) => GuideClipGroup.WarmupAll(Clips(settings));

    private void StartPass()
    {
        _passBegunInCall = true;
        StartList(Clips(Settings));
    }
}
