namespace Tussle.Battle.Sequences;

/// <summary>How far a clip has come in the current run.</summary>
public enum FunctionClipState
{
    Wait,
    Running,
    Finish,
}

/// <summary>
/// One stretch of a sequence's time line. Clips are reused from run to run: set every field in <see cref="OnStart"/>.
/// </summary>
[TypeRegister(typeof(FunctionClip), true)]
public abstract class FunctionClip
{
    private FunctionClipState _state;
    private long _timeScale = FixedMath.One;
    private bool _isStarting;

    public FunctionSeq Sequnece { get; private set; } = null!;

    public FunctionClipRes Res { get; private set; } = null!;

    public bool Enabled { get; set; }

    public virtual long TimeScale
    {
        get => _timeScale;
        set => _timeScale = value;
    }

    /// <summary>The duration under the time scale; negative when the clip does not end by time.</summary>
    public virtual int DurationMs => TimeScale switch
    {
        <= 0 => -1,
        FixedMath.One => Res.DurationMs,
        var scale => (int)Math.Clamp(Res.DurationMs * FixedMath.One / scale, 1, int.MaxValue),
    };

    /// <summary>Entering Running calls <see cref="OnStart"/>, and leaving it calls <see cref="OnStop"/>, once.</summary>
    public FunctionClipState State
    {
        get => _state;
        set
        {
            if (_state == value)
            {
                return;
            }

            if (_state == FunctionClipState.Running)
            {
                End();
            }

            _state = value;
            if (value == FunctionClipState.Running)
            {
                Begin();
            }
        }
    }

    protected FsParam Param => Sequnece.Param;

    protected GameContext Context => Sequnece.Context;

    protected uint SkinId => Sequnece.SkinId;

    protected int MsPerFrame => Context.FrameSynchr.MsPerFrame;

    /// <summary>An event that is being raised still reaches a clip that has just left it, so handlers ask this.</summary>
    protected bool IsRunning => _state == FunctionClipState.Running;

    public abstract IObjectPool GetObjectPool();

    public virtual void Initialize(FunctionSeq fs, FunctionClipRes res)
    {
        Sequnece = fs;
        Res = res;
        _state = FunctionClipState.Wait;
        _isStarting = false;
        TimeScale = FixedMath.One;
        Enabled = res.Enable;
    }

    public virtual void Uninitialize()
    {
        State = FunctionClipState.Finish;
        Res = null!;
        Sequnece = null!;
    }

    public virtual void Reset()
    {
        TimeScale = FixedMath.One;
        State = FunctionClipState.Wait;
        Enabled = Res.Enable;
    }

    public virtual void Warmup(FunctionClipRes res, uint skinId)
    {
    }

    /// <summary>The share of the duration that has passed. It exceeds 1 when the last frame overshoots the end.</summary>
    public long GetTimeRatio(int timeMs) => DurationMs switch
    {
        < 0 => 0,
        0 => FixedMath.One,
        var durationMs => timeMs * FixedMath.One / durationMs,
    };

    /// <summary>Called in every frame of the run, with the time since the clip's place on the time line.</summary>
    protected internal virtual void OnUpdate(int timeMs)
    {
    }

    protected virtual void OnStart()
    {
    }

    protected virtual void OnStop()
    {
    }

    protected void Finish() => State = FunctionClipState.Finish;

    /// <summary>Whether the frame that ends at that clip time reaches a multiple of a positive interval.</summary>
    protected bool ReachesInterval(int timeMs, int intervalMs)
    {
        return intervalMs > 0 && timeMs / intervalMs != (timeMs - MsPerFrame) / intervalMs;
    }

    // A clip that is ended in the middle of its OnStart completes that first, so that OnStop undoes all of it.
    private void Begin()
    {
        _isStarting = true;
        OnStart();
        _isStarting = false;

        if (!IsRunning)
        {
            OnStop();
        }
    }

    // The clip counts as finished while it stops, because its OnStop may well stop the sequence or switch its group.
    private void End()
    {
        _state = FunctionClipState.Finish;
        if (!_isStarting)
        {
            OnStop();
        }
    }
}

/// <summary>A clip without settings.</summary>
public abstract class FunctionClip<T> : FunctionClip
    where T : FunctionClip, new()
{
    public sealed override IObjectPool GetObjectPool() => ObjectPool<T>.Default;
}

/// <summary>A clip with settings that acts over its duration.</summary>
public abstract class FunctionClip<T, MetaT> : FunctionClip<T>
    where T : FunctionClip, new()
    where MetaT : class, new()
{
    public MetaT Meta { get; private set; } = null!;

    public sealed override void Initialize(FunctionSeq fs, FunctionClipRes res)
    {
        base.Initialize(fs, res);
        Meta = res.Meta as MetaT ?? new MetaT();
    }

    public sealed override void Uninitialize()
    {
        base.Uninitialize();
        Meta = null!;
    }

    public sealed override void Warmup(FunctionClipRes res, uint skinId)
    {
        if (res.Meta is MetaT meta)
        {
            Warmup(meta, skinId);
        }
    }

    protected virtual void Warmup(MetaT meta, uint skinId)
    {
    }
}
