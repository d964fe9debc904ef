using Tussle.Battle.Kernel;

namespace Tussle.Server.Battles.Replays;

/// <summary>
/// Plays one battle again from its creation record and the command sequences that the server relayed, in a process of its
/// own, since the simulation's pools and singletons are the process's. It answers each sequence as soon as it has played
/// it, with the eliminations and the end that it came to.
/// </summary>
internal sealed class ReplayWorker : IBattleLink, IDisposable
{
    /// <summary>Enough to run every frame that the sequences in hand allow, at once.</summary>
    private const float AllTheTimeNeeded = 1e6f;

    private readonly Stream _output;
    private readonly NetworkFrameSynchr _synchr;
    private readonly HeadlessBattle _battle;
    private int _sequenceCount;

    private ReplayWorker(CSRspPvpLogin creation, Stream output)
    {
        _output = output;
        GameCreateInfo info = GameCreateInfo.Create(creation);
        _synchr = new NetworkFrameSynchr(this);
        _synchr.InitServerSequecneInterval(info.SequenceInterval);
        _synchr.IsSpeedUpMode = true;
        _battle = new HeadlessBattle(info, _synchr);
        _battle.Context.PlayerFinishCallback += OnElimination;
        _battle.Context.FinishCallback += OnEnd;
    }

    public event Action<ServerUdpBody>? SequenceReceived
    {
        add { }
        remove { }
    }

    public float RealTime => 0;

    /// <summary>Replays the battle that <paramref name="input"/> describes, and answers on <paramref name="output"/>.</summary>
    /// <returns>The exit code of the process: 0 once the input has ended, 1 when the battle could not be played.</returns>
    public static int Run(string contentDirectory, string tablesDirectory, Stream input, Stream output)
    {
        HostInfo.DataPath = contentDirectory;
        BattleHost.Tables = new ReplayTables(new ServerTables(tablesDirectory));
        BattlePoolSizes.ReservesForRoles = false;
        try
        {
            if (ReplayMessage.Read(input) is not { Kind: ReplayMessageKind.Creation } creation)
            {
                throw new InvalidDataException("The replay was given no creation record.");
            }

            using ReplayWorker worker = new(creation.Parse(CSRspPvpLogin.Parser), output);
            while (ReplayMessage.Read(input) is { Kind: ReplayMessageKind.Sequence } sequence)
            {
                worker.Play(sequence.Parse(CSDTPvpSeq.Parser));
            }

            return 0;
        }
        catch (Exception exception)
        {
            // Whatever stopped the replay, the server must hear of it, or it would wait for a verdict in vain.
            Send(output, ReplayMessage.Failure($"{exception.GetType().Name}: {exception.Message}\n{exception.StackTrace}"));
            return 1;
        }
    }

    /// <summary>Nothing is sent: the replay only plays what the players sent.</summary>
    public bool SendMsg(ClientUdpBody msg) => false;

    public void Dispose() => _battle.Dispose();

    private static void Send(Stream output, ReplayMessage message)
    {
        message.WriteTo(output);
        output.Flush();
    }

    private void Play(CSDTPvpSeq sequence)
    {
        _synchr.AddSequence(_sequenceCount, sequence.PlayerSeq, frontEmptySeqCount: 0);
        _sequenceCount++;
        if (!_battle.Context.Finished)
        {
            _synchr.Advance(AllTheTimeNeeded, int.MaxValue);
        }

        Send(_output, ReplayMessage.Progress(_sequenceCount));
    }

    /// <summary>Reports each elimination as a client does, inside the frame in which it happens.</summary>
    private void OnElimination(BattlePlayer player) =>
        Send(_output, ReplayMessage.Of(ReplayMessageKind.Elimination, _battle.Context.MakeEliminationReport(player)));

    private void OnEnd()
    {
        GameContext context = _battle.Context;
        IFrameSynchr synchr = context.FrameSynchr;
        CSReqPvpEnd report = context.MakeEndReport(context.CollectResultData());
        Send(_output, ReplayMessage.End(_sequenceCount, synchr.CurrentTimeMs, StateHash.Of(context), report));
    }
}
