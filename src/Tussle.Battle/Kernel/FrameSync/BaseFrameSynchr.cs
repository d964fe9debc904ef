namespace Tussle.Battle.Kernel;

/// <summary>Frame pacing. Its floats decide only when frames run, never what they compute.</summary>
public abstract class BaseFrameSynchr : IFrameSynchr
{
    // The real seconds of the current Advance that no frame has used yet.
    private float _leftTime;

    public int MsPerFrame { get; private set; }

    public float SecondPerFrame => MsPerFrame / 1000f;

    public int CurrentFrame { get; private set; }

    public long CurrentTimeMs => (long)MsPerFrame * CurrentFrame;

    public virtual int FrameLeft => 1;

    public virtual long ServerLeadMs => 0;

    public GameContext? Context { get; private set; }

    public float FrameScale { get; protected set; } = 1;

    public float FrameOffsetTime { get; private set; }

    public Action? PreFrameAction { get; set; }

    public Action? FrameAction { get; set; }

    public bool IsStarted { get; private set; }

    public virtual bool CanStart => true;

    public bool IsSpeedUpMode { get; set; }

    public void Initialize(GameContext context, int msPerFrame)
    {
        Context = context;
        MsPerFrame = msPerFrame;
        CurrentFrame = 0;
        OnInitialize();
    }

    public void Uninitialize()
    {
        OnUninitialize();
        Context = null;
    }

    public virtual void Start()
    {
        IsStarted = true;
        _leftTime = 0;
        FrameScale = 1;
        FrameOffsetTime = 0;
    }

    public virtual void Stop() => IsStarted = false;

    public int Advance(float t, int maxStep)
    {
        PreStep(t);

        // Stopping at the finish keeps the result the same on a client that runs many frames at once.
        var frames = 0;
        while (frames < maxStep && Context is not { Finished: true } && Step())
        {
            FrameAction?.Invoke();
            frames++;
        }

        PostStep();
        return frames;
    }

    public virtual bool SendCommand(IFrameCommand command) => false;

    public virtual void ExecFrameCommands()
    {
    }

    public virtual bool CanStep() => true;

    protected virtual void OnInitialize()
    {
    }

    protected virtual void OnUninitialize()
    {
    }

    protected virtual void PreStep(float t) => _leftTime = t;

    protected virtual bool Step()
    {
        var needed = Math.Max(0, SecondPerFrame - FrameOffsetTime);
        if (!CanStep() || needed > _leftTime * FrameScale)
        {
            return false;
        }

        PreFrameAction?.Invoke();
        CurrentFrame++;
        _leftTime -= needed / FrameScale;
        FrameOffsetTime = 0;
        return true;
    }

    // At most one frame is carried over, so a synchroniser that is held back builds up no backlog.
    protected virtual void PostStep() => FrameOffsetTime = Math.Min(SecondPerFrame, FrameOffsetTime + (_leftTime * FrameScale));
}
