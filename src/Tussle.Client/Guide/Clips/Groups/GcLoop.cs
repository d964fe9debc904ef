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
public sealed class GcLoop : GuideClipSequence<GcLoopMeta>
{
    private ConditionRes? _cond;
    private bool _resumeAtUpdate;

    public override void OnInitialize()
    {
        CreateChildren(Settings.Clips);
        _cond = Settings.Cond;
    }

    public override void OnUninitialize()
    {
        base.OnUninitialize();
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

        base.OnUpdate();
    }

    public override void OnStop()
    {
        base.OnStop();
        _resumeAtUpdate = false;
    }

    protected override void Warmup(GcLoopMeta settings) => GuideClipGroup.WarmupAll(settings.Clips);

    protected override void Advance()
    {
        bool passBegunHere = CurIndex < 0;
        while (true)
        {
            Current?.Stop();
            CurIndex++;
            if (Current is { } child)
            {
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

            CurIndex = -1;
            if (passBegunHere)
            {
                _resumeAtUpdate = true;
                return;
            }

            passBegunHere = true;
        }
    }
}
