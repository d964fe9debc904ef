namespace Tussle.Battle.Kernel;

/// <summary>Steps a battle without a server. A command runs in the frame after it was sent.</summary>
public sealed class LocalFrameSynchr : BaseFrameSynchr
{
    private readonly Queue<CommandInfo> _cmdQueue = new();

    public override void Start()
    {
        base.Start();
        _cmdQueue.Clear();
    }

    public override void Stop()
    {
        _cmdQueue.Clear();
        base.Stop();
    }

    public override bool SendCommand(IFrameCommand command)
    {
        _cmdQueue.Enqueue(new CommandInfo(command, CurrentFrame));
        return true;
    }

    public override void ExecFrameCommands()
    {
        while (_cmdQueue.TryPeek(out var next) && IsDue(next))
        {
            _cmdQueue.Dequeue();
            next.Cmd.Exec(Context!);
        }
    }

    public override bool CanStep()
    {
        foreach (var queued in _cmdQueue)
        {
            if (!IsDue(queued))
            {
                break;
            }

            if (!queued.Cmd.CanExec(Context!))
            {
                return false;
            }
        }

        return true;
    }

    // Every command sent so far is due in the next frame; the frame is kept with it all the same.
    private bool IsDue(CommandInfo queued) => queued.ExecFrame <= CurrentFrame + 1;

    /// <summary>A command, and the frame during which it was sent.</summary>
    public readonly record struct CommandInfo(IFrameCommand Cmd, int ExecFrame);
}
