namespace Tussle.Battle.Sequences;

/// <summary>Runs the function sequences of a battle, and keeps the finished ones for the next run of their record.</summary>
public sealed class FunctionSeqManager : IInitializable<GameContext>, IFrameUpdator
{
    private readonly List<FunctionSeq> _running = [];
    private readonly OrderedDictionary<uint, Stack<FunctionSeq>> _idle = [];

    // Kept after the teardown, until the next battle starts, so that the next battle on the map can make as many.
    private readonly OrderedDictionary<uint, int> _madeCounts = [];
    private int _madeInAll;

    public GameContext? GameContext { get; private set; }

    public void Initialize(GameContext ctx)
    {
        GameContext = ctx;
        _madeCounts.Clear();
        _madeInAll = 0;
    }

    public void Uninitialize()
    {
        // First, so that clips which act as they stop can start nothing new.
        GameContext = null;

        foreach (var sequence in _running)
        {
            sequence.Uninitialize();
        }

        foreach (var (_, sequences) in _idle)
        {
            foreach (var sequence in sequences)
            {
                sequence.Uninitialize();
            }
        }

        _running.Clear();
        _idle.Clear();
    }

    /// <summary>Starts a run, which takes over the blackboard. Null when there is no such record.</summary>
    public FunctionSeq? ExecFunctionSeq(uint resId, FsParam param, uint skinId)
    {
        if (TakeSequence(resId) is not { } sequence)
        {
            param.Release();
            return null;
        }

        _running.Add(sequence);
        sequence.Start(param, skinId);
        return sequence;
    }

    /// <summary>Makes idle runs of a sequence until that many wait, so that starting them in mid-battle makes nothing.</summary>
    public void Prepare(uint resId, int count)
    {
        if (GameContext is null || ResMetaManager<FunctionSeqRes>.Instance.GetRes(resId) is not { } res)
        {
            return;
        }

        var idle = GetIdle(resId);
        while (idle.Count < count)
        {
            idle.Push(Make(res, GameContext));
        }
    }

    /// <summary>How many runs of each sequence the battle has made: the most that were under way at once.</summary>
    public List<(uint ResId, int Count)> MadeCounts()
    {
        List<(uint ResId, int Count)> counts = [];
        foreach (var (resId, count) in _madeCounts)
        {
            counts.Add((resId, count));
        }

        return counts;
    }

    public void UpdateFrame()
    {
        var foundStopped = false;

        // A sequence that a clip starts joins the end of the list, and is updated in this same pass.
        for (var i = 0; i < _running.Count; i++)
        {
            foundStopped |= !_running[i].Running;
            _running[i].UpdateFrame();
        }

        if (foundStopped)
        {
            RetireStopped();
        }
    }

    public void HashState(ref StateHash hash)
    {
        foreach (var sequence in _running)
        {
            hash.Add(sequence.ResId);
            hash.Add(sequence.CurrentTimeMs);
            foreach (var clip in sequence.ClipList)
            {
                hash.Add((long)clip.State);
                hash.Add(clip.Enabled);
            }
        }
    }

    private FunctionSeq? TakeSequence(uint resId)
    {
        if (GameContext is null)
        {
            return null;
        }

        if (_idle.TryGetValue(resId, out var idle) && idle.TryPop(out var sequence))
        {
            return sequence;
        }

        if (ResMetaManager<FunctionSeqRes>.Instance.GetRes(resId) is not { } res)
        {
            return null;
        }

        return Make(res, GameContext);
    }

    private FunctionSeq Make(FunctionSeqRes res, GameContext context)
    {
        var sequence = new FunctionSeq();
        sequence.Initialize(res, context);
        _madeCounts[res.ResId] = _madeCounts.GetValueOrDefault(res.ResId) + 1;
        _madeInAll++;

        // The room to run every run made so far is made with it, while the battle loads or in a frame that allocates anyway,
        // and so is a blackboard for each, which a run takes as it starts.
        _running.EnsureCapacity(_madeInAll);
        ObjectPool<FsParam>.Default.Refill(_madeInAll);
        return sequence;
    }

    private void RetireStopped()
    {
        var kept = 0;
        for (var i = 0; i < _running.Count; i++)
        {
            if (_running[i].Running)
            {
                _running[kept++] = _running[i];
            }
            else
            {
                Retire(_running[i]);
            }
        }

        _running.RemoveRange(kept, _running.Count - kept);
    }

    private void Retire(FunctionSeq sequence)
    {
        sequence.PoolVersion++;
        sequence.ReleaseParam();
        GetIdle(sequence.ResId).Push(sequence);
    }

    private Stack<FunctionSeq> GetIdle(uint resId)
    {
        if (!_idle.TryGetValue(resId, out var idle))
        {
            idle = [];
            _idle.Add(resId, idle);
        }

        return idle;
    }
}
