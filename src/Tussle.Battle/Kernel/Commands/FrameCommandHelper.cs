namespace Tussle.Battle.Kernel;

/// <summary>Makes, sends and pools commands.</summary>
public static partial class FrameCommandHelper
{
    private static readonly Dictionary<SEQTYPE, Stack<IFrameCommand>> CommandPool = [];
    private static readonly Dictionary<SEQTYPE, Type> FrameCommandTypeTable = TypeFactory.GetTypes(typeof(FrameCommand))
        .Where(type => CommandTypeAttribute.Get(type) != CommandTypeAttribute.None)
        .ToDictionary(CommandTypeAttribute.Get);

    private static GameContext? _hostContext;
    private static uint _hostPlayerId;

    /// <summary>Names the battle that <see cref="Send"/> goes to and the local player in it; null when it is over.</summary>
    public static void SetHost(GameContext? context, uint hostPlayerId)
    {
        _hostContext = context;
        _hostPlayerId = hostPlayerId;
    }

    /// <summary>A command to unpack into; null for a type that this client does not know.</summary>
    public static IFrameCommand? Alloc(SEQTYPE seq)
    {
        if (CommandPool.TryGetValue(seq, out var pool) && pool.TryPop(out var command))
        {
            return command;
        }

        return FrameCommandTypeTable.TryGetValue(seq, out var type) ? Create(type) : null;
    }

    public static void Recycle(IFrameCommand cmd)
    {
        if (!CommandPool.TryGetValue(cmd.SeqType, out var pool))
        {
            pool = new Stack<IFrameCommand>();
            CommandPool.Add(cmd.SeqType, pool);
        }

        pool.Push(cmd);
    }

    public static IFrameCommand? Create(Type type) => TypeFactory.CreateInstance(type) as IFrameCommand;

    public static T Create<T>()
        where T : IFrameCommand, new() => new();

    public static T CreateHostCommand<T>()
        where T : IFrameCommand, new() => new() { PlayerID = _hostPlayerId };

    /// <summary>False when the command was not sent: there is no running battle, or the link is down.</summary>
    public static bool Send(IFrameCommand? cmd)
    {
        return cmd is not null && _hostContext?.FrameSynchr is { IsStarted: true } synchr && synchr.SendCommand(cmd);
    }
}
