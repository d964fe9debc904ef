/*
 * Carries the commands of one server sequence from the reserving of its place until they have run.
 * NetworkFrameSynchr takes an object from the pool through AllocPlaceholder, fills it with Init,
 * asks CanExec before stepping, and then calls Exec and Recycle in that order. Recycle hands both
 * the commands and the object back to their pools, so neither may be used afterwards.
 */
namespace Tussle.Battle.Kernel;

/// <summary>The commands of one sequence of the server, or the place kept for a sequence that has been asked for.</summary>
internal sealed class SequenceCommandsData
{
    public int SequenceIndex { get; private set; }

    public bool Received { get; private set; }

    /// <summary>The real time at which the sequence arrived, or was last asked for.</summary>
    public float SyncTime { get; set; }

    public List<IFrameCommand> Commands { get; } = [];

    public static SequenceCommandsData AllocPlaceholder(int index)
    {
        var data = ObjectPool<SequenceCommandsData>.DefaultAlloc();
        data.SequenceIndex = index;
        data.Received = false;
        // Negative infinity makes the first interval check in RequestDelayFrames pass at once, so
        // a missing sequence is asked for without delay.
        data.SyncTime = float.NegativeInfinity;
        return data;
    }

    public void Init(IEnumerable<PlayerSeq> playerSeqs, float now)
    {
        // A sequence that arrives again while still pending replaces its commands; without this
        // they would run twice.
        RecycleCommands();
        Received = true;
        SyncTime = now;

        foreach (var playerSeq in playerSeqs)
        {
            for (var i = 0; i < playerSeq.SeqData.Count; i++)
            {
                Unpack(playerSeq.Index, playerSeq.SeqData[i]);
            }
        }
    }

    public bool CanExec(GameContext context)
    {
        foreach (var command in Commands)
        {
            if (!command.CanExec(context))
            {
                return false;
            }
        }

        return true;
    }

    public void Exec(GameContext context)
    {
        foreach (var command in Commands)
        {
            command.Exec(context);
        }
    }

    public void Recycle()
    {
        RecycleCommands();
        ObjectPool<SequenceCommandsData>.DefaultRecycle(this);
    }

    private void Unpack(uint playerId, SeqData data)
    {
        // An entry whose type yields no command is skipped, and the others keep their order.
        if (FrameCommandHelper.Alloc(data.Type) is { } command)
        {
            command.PlayerID = playerId;
            command.Unpack(data);
            Commands.Add(command);
        }
    }

    private void RecycleCommands()
    {
        foreach (var command in Commands)
        {
            FrameCommandHelper.Recycle(command);
        }

        Commands.Clear();
    }
}
