namespace Tussle.Battle.Sequences;

/// <summary>Runs the function sequences of a battle, and keeps the finished ones for the next run of their record.</summary>
public sealed class FunctionSeqManager : IInitializable<GameContext>, IFrameUpdator
{
    private readonly List<FunctionSeq> _running = [];
    private readonly OrderedDictionary<uint, Stack<FunctionSeq>> _idle = [];

    public GameContext? GameContext { get; private set; }

    public void Initialize(GameContext ctx) => GameContext = ctx;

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

        sequence = new FunctionSeq();
        sequence.Initialize(res, GameContext);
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
        if (!_idle.TryGetValue(sequence.ResId, out var idle))
        {
            idle = [];
            _idle.Add(sequence.ResId, idle);
        }

        idle.Push(sequence);
    }
}
