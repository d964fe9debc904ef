/*
 * Drives pooled clips along one time line, with a blackboard that they share. Initialize builds
 * the clips, Start resets them and begins those that are due, UpdateFrame advances the time, and
 * Uninitialize stops the run and returns clips and blackboard. Clips call back into Stop and
 * SetGroupState from their own start, update and stop, so the loops here check Running and each
 * clip's state again as they go.
 */
namespace Tussle.Battle.Sequences;

/// <summary>
/// One run of a sequence record. It stops when no enabled clip is left waiting or running.
/// Sequences are reused, so keep a <see cref="PoolObjectHandle{T}"/> to hold one across frames.
/// </summary>
public sealed class FunctionSeq : IFrameUpdator, IVersionObject
{
    /// <summary>Raised after every group switch.</summary>
    public event Action? GroupUpdateCallback;

    public uint PoolVersion { get; set; }

    public uint ResId { get; private set; }

    public GameContext Context { get; private set; } = null!;

    public List<FunctionClip> ClipList { get; } = [];

    public FsParam Param { get; private set; } = null!;

    public uint SkinId { get; private set; }

    public FuncExtInfo FnExtInfo { get; } = new();

    public int CurrentTimeMs { get; private set; }

    public bool Running { get; private set; }

    public void Initialize(FunctionSeqRes res, GameContext context)
    {
        Context = context;
        GroupUpdateCallback = null;
        ResId = res.ResId;
        CurrentTimeMs = 0;
        Running = false;
        SkinId = 0;
        FnExtInfo.Skill = null;
        FnExtInfo.SkinId = 0;

        ClipList.Clear();
        foreach (var header in res.Clips)
        {
            if (FunctionClipPoolMgr.Alloc(header.Type) is { } clip)
            {
                clip.Initialize(this, header);
                ClipList.Add(clip);
            }
        }
    }

    public void Uninitialize()
    {
        // Stopping comes first, because the OnStop of a clip may still read the blackboard and the
        // sequence, which are let go below.
        Stop();
        for (var i = ClipList.Count - 1; i >= 0; i--)
        {
            ClipList[i].Uninitialize();
            FunctionClipPoolMgr.Recycle(ClipList[i]);
        }

        ClipList.Clear();
        ReleaseParam();
    }

    public void Start(FsParam param, uint skinId)
    {
        if (Running)
        {
            return;
        }

        CurrentTimeMs = 0;
        SkinId = skinId;
        Param = param;
        Running = true;
        FnExtInfo.SkinId = skinId;
        FnExtInfo.Skill = param.GetObject<Skill>(0);

        // All clips are reset before any starts. In a single loop, a clip that switches a group as
        // it starts would have that undone by the Reset of later clips.
        foreach (var clip in ClipList)
        {
            clip.Reset();
        }

        foreach (var clip in ClipList)
        {
            StartIfDue(clip);
        }
    }

    public void Stop()
    {
        if (!Running)
        {
            return;
        }

        // Cleared before the clips end, so that a clip whose OnStop stops the sequence again
        // returns at once.
        Running = false;
        foreach (var clip in ClipList)
        {
            clip.State = FunctionClipState.Finish;
        }
    }

    public void UpdateFrame()
    {
        if (!Running)
        {
            return;
        }

        CurrentTimeMs += Context.FrameSynchr.MsPerFrame;

        var pending = false;
        for (var i = 0; i < ClipList.Count && Running; i++)
        {
            // A disabled clip is skipped even while it is running: it gets no OnUpdate and does
            // not keep the sequence going.
            if (ClipList[i] is { Enabled: true, State: not FunctionClipState.Finish } clip)
            {
                pending = true;
                UpdateClip(clip);
            }
        }

        if (!pending)
        {
            Stop();
        }
    }

    /// <summary>Without <paramref name="refreshState"/>, each clip notices the switch when a frame next visits it.</summary>
    public void SetGroupState(int group, bool enable, bool refreshState)
    {
        foreach (var clip in ClipList)
        {
            if (clip.Res.Group != group || clip.Enabled == enable)
            {
                continue;
            }

            clip.Enabled = enable;
            if (refreshState)
            {
                // This may start or end the clip at once, before later clips of the group have
                // been switched.
                RefreshClipState(clip);
            }
        }

        GroupUpdateCallback?.Invoke();
    }

    /// <summary>Starts an enabled clip whose time has come, and ends a disabled one that is running.</summary>
    public void RefreshClipState(FunctionClip clip)
    {
        if (!Running)
        {
            return;
        }

        if (clip is { Enabled: false, State: FunctionClipState.Running })
        {
            clip.State = FunctionClipState.Finish;
        }
        else
        {
            StartIfDue(clip);
        }
    }

    /// <summary>Gives the blackboard of a finished run back.</summary>
    internal void ReleaseParam()
    {
        Param?.Release();
        Param = null!;
    }

    private void StartIfDue(FunctionClip clip)
    {
        // A clip enabled late starts at the next check, but its time still counts from
        // StartTimeMs. With start 0 and duration 100, one enabled at 500 starts and finishes in
        // the same frame visit.
        if (clip is { Enabled: true, State: FunctionClipState.Wait } && clip.Res.StartTimeMs <= CurrentTimeMs)
        {
            clip.State = FunctionClipState.Running;
        }
    }

    private void UpdateClip(FunctionClip clip)
    {
        StartIfDue(clip);
        if (!Running || clip.State != FunctionClipState.Running)
        {
            return;
        }

        var timeMs = CurrentTimeMs - clip.Res.StartTimeMs;
        // Read before OnUpdate, so a time scale changed there affects the end of the clip only
        // from the next frame.
        var durationMs = clip.DurationMs;
        clip.OnUpdate(timeMs);
        // The end is noticed on whole frames. With 33 ms frames, start 100 and duration 50, the
        // clip starts at 132 and ends at 165, with a clip time of 65.
        if (durationMs >= 0 && timeMs >= durationMs)
        {
            clip.State = FunctionClipState.Finish;
        }
    }
}
