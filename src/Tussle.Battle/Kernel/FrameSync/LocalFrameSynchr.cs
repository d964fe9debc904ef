namespace Tussle.Battle.Kernel;

/// <summary>Steps a battle without a server. A command runs in the frame after it was sent.</summary>
public sealed class LocalFrameSynchr : BaseFrameSynchr
{
    private readonly Queue<IFrameCommand> _cmdQueue = new();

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
        _cmdQueue.Enqueue(command);
        return true;
    }

    public override void ExecFrameCommands()
    {
        while (_cmdQueue.TryDequeue(out var command))
        {
            command.Exec(Context!);
        }
    }

    public override bool CanStep()
    {
        foreach (var command in _cmdQueue)
        {
            if (!command.CanExec(Context!))
            {
                return false;
            }
        }

        return true;
    }
}
