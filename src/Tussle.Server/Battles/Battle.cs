using System.Net;
using Tussle.Server.Battles.Replays;
using Tussle.Server.Transport;

namespace Tussle.Server.Battles;

/// <summary>
/// One battle as the server sees it. The clients simulate, while the server keeps time and relays their commands; a replay of
/// those commands in the simulation, in a process of its own, decides how the battle ended.
/// </summary>
public sealed partial class Battle
{
    public const uint SequenceMs = 100;
    public const uint MaxGameSeconds = 20 * 60;

    /// <summary>
    /// Covers the lobby's mode wheel, which must stop before a client logs in, and a slow machine's loading. A human still
    /// loading whose link is live is waited for longer, up to <see cref="SlowHumanLimitMs"/>.
    /// </summary>
    public const long LoadingLimitMs = 45_000;

    /// <summary>Covers the longest start scenario; a human not yet ready whose link is live is waited for as in loading.</summary>
    public const long PreparingLimitMs = 20_000;

    /// <summary>
    /// The longest a human with a live link is waited for in loading or in the start scenario: a client that keeps its link
    /// alive and never loads must not hold its battle, the other players and the battle's replay process for ever.
    /// </summary>
    public const long SlowHumanLimitMs = 180_000;

    /// <summary>How long the clients have to reach the end themselves once the replay has decided it.</summary>
    public const long ReportGraceMs = 10_000;

    /// <summary>How far the replay may fall behind the longest battle before the battle ends without a verdict.</summary>
    public const long VerdictPatienceMs = 60_000;

    /// <summary>
    /// A client's battle link sends a heartbeat every ten seconds at the most; one that has been heard within this time is
    /// live, and its seat is not given to another login.
    /// </summary>
    public const long LiveLinkMs = 15_000;

    private const uint ServerIndex = 0;

    private readonly ServerClock _clock;
    private readonly UdpPort _datagrams;
    private readonly List<Participant> _humans;
    private readonly SequenceLog _sequences = new();
    private readonly ReplayStart _replayStart;
    private ReplayProcess? _replay;
    private bool _isReplayStarted;
    private bool _isReplayStopped;
    private int _replayRestarts;
    private Phase _phase = Phase.Loading;
    private long _phaseBeginMs;

    internal Battle(BattleSetup setup, ServerClock clock, UdpPort datagrams, ReplayStart replayStart)
    {
        Setup = setup;
        _clock = clock;
        _datagrams = datagrams;
        _humans = [.. setup.Players.Where(player => !player.IsRobot).Select(player => new Participant(player))];
        _phaseBeginMs = clock.ElapsedMs;
        CreationRecord = DescribeCreation();
        _replayStart = replayStart;
    }

    private enum Phase
    {
        Loading,
        Preparing,
        Running,

        /// <summary>Settled: each client is told of the end when it has reached it, or when the grace is over.</summary>
        Closing,
        Over,
    }

    /// <summary>Raised once, when the replay has decided how the battle ended.</summary>
    public event Action<BattleResult>? Settled;

    public BattleSetup Setup { get; }

    public bool IsOver => _phase == Phase.Over;

    /// <summary>The battle's outcome is known; its players are in it no more.</summary>
    public bool IsSettled => _phase >= Phase.Closing;

    /// <summary>What every client builds the battle from: its login response without the keys and the present moment.</summary>
    public CSRspPvpLogin CreationRecord { get; }

    /// <summary>How many sequences the battle has closed, one each <see cref="SequenceMs"/> of game time.</summary>
    public int SequenceCount => _sequences.ClosedCount;

    /// <summary>Null until the replay has decided the end, and for a battle that its replay could not decide.</summary>
    public BattleResult? Result { get; private set; }

    private long PhaseMs => _clock.ElapsedMs - _phaseBeginMs;

    private IEnumerable<Participant> Connected => _humans.Where(human => human.Connection is not null);

    public bool Has(string userId) => FindHuman(userId) is { IsSettled: false };

    /// <summary>How many of a player's commands the battle has taken so far; 0 for one who is not in it.</summary>
    public int CommandsTakenFrom(string userId) => FindHuman(userId)?.CommandsTaken ?? 0;

    /// <summary>Lets in a battle login from that machine that the player's hall session sealed with its key.</summary>
    internal void Admit(string userId, IPAddress address, byte[] hallKey) => FindHuman(userId)?.Admit(address, hallKey);

    internal void Update()
    {
        if (_phase == Phase.Loading && (_humans.All(human => human.HasLoaded) || IsPastLimit(LoadingLimitMs, HasNotLoaded)))
        {
            Log.Info($"Battle {Setup.Id} has loaded after {PhaseMs} ms; its start scenario begins.");
            Enter(Phase.Preparing);
            NotifyAll(CSMsgID.NtfPvpBegin, new CSNtfBody { PvpBegin = new CSNtfPvpBegin { PvpId = Setup.Id } });
        }

        if (_phase == Phase.Preparing && (AreAllReadyToRun() || IsPastLimit(PreparingLimitMs, IsNotReadyToRun)))
        {
            Log.Info($"Battle {Setup.Id} runs, {PhaseMs} ms after its start scenario began.");
            Enter(Phase.Running);
            _humans.FindAll(human => human.Connection is null).ForEach(MarkAway);
        }

        if (_phase == Phase.Running)
        {
            CloseDueSequences();
            TakeReplayNews();
        }

        EndIfDue();
    }

    /// <summary>Waits until the replay has played every closed sequence; its news is taken at the next update.</summary>
    internal void AwaitReplay(TimeSpan patience) => _replay?.AwaitPlayed(patience);

    /// <summary>The process that replays the battle, while one has been started.</summary>
    public int? ReplayProcessId => _replay?.ProcessId;

    /// <summary>The replay's process has ended or can no longer be heard, and its reading side has said all it will.</summary>
    public bool HasReplayStopped => _replay?.HasStopped ?? false;

    /// <summary>The battle waits for a replay process, which the battles before it hold; its sequences are kept meanwhile.</summary>
    internal bool IsWaitingForReplay => !_isReplayStarted && !IsSettled;

    /// <summary>The battle's replay runs, or may still be heard.</summary>
    internal bool HoldsReplay => _isReplayStarted && !_isReplayStopped && !_hasReplayFailed;

    /// <summary>Starts the battle's replay and tells it every sequence closed so far.</summary>
    internal void StartReplay()
    {
        _isReplayStarted = true;
        _replay = ReplayProcess.Start(Setup.Id, CreationRecord, _replayStart);
        foreach (CSDTPvpSeq sequence in _sequences.From(0))
        {
            _replay?.Send(sequence);
        }
    }

    /// <summary>Ends the replay, if it still runs.</summary>
    internal void StopReplay()
    {
        _isReplayStopped = true;
        _replay?.Dispose();
    }

    private Participant? FindHuman(string userId) => _humans.Find(human => human.Data.Id == userId);

    private bool AreAllReadyToRun() => Connected.Any() && Connected.All(human => human.IsReadyToRun);

    private static bool HasNotLoaded(Participant human) => !human.HasLoaded;

    private static bool IsNotReadyToRun(Participant human) => !human.IsReadyToRun;

    /// <summary>
    /// Whether the phase has waited its limit. A slow machine under load can take longer than the limit to load a battle or
    /// play its start scenario, and would then find its battle long under way, its player a battle behind the others; so
    /// while a human that the phase still waits for is heard from, the phase waits for it, up to the slow human's limit.
    /// </summary>
    private bool IsPastLimit(long limitMs, Func<Participant, bool> isAwaited) =>
        PhaseMs >= limitMs && (PhaseMs >= SlowHumanLimitMs || !_humans.Any(human => isAwaited(human) && HoldsLiveLink(human)));

    private void Enter(Phase phase)
    {
        _phase = phase;
        _phaseBeginMs = _clock.ElapsedMs;
    }

    /// <summary>Whether the player's seat is held by a link that is still heard from.</summary>
    internal bool HoldsLiveLink(Participant human) =>
        human.Connection is { IsOpen: true } link && _clock.ElapsedMs - link.LastRequestMs < LiveLinkMs;

    private void NotifyAll(CSMsgID id, CSNtfBody notification)
    {
        foreach (Participant human in _humans)
        {
            human.Connection?.Notify(id, notification);
        }
    }

    private void MarkAway(Participant human)
    {
        human.IsAway = true;
        _sequences.Add(human.Data.Index, new SeqData { Type = SEQTYPE.Offline });
    }

    /// <summary>Each sequence is due at a fixed time from the start, so a late one does not delay those after it.</summary>
    private void CloseDueSequences()
    {
        while (PhaseMs >= (_sequences.ClosedCount + 1L) * SequenceMs)
        {
            if (_sequences.ClosedCount == MaxGameSeconds * 1000 / SequenceMs)
            {
                _sequences.Add(ServerIndex, new SeqData { Type = SEQTYPE.GametimeMax });
            }

            _sequences.Close();
            _replay?.Send(_sequences.Last);
            ServerUdpBody sequence = _sequences.Describe(_sequences.ClosedCount - 1, repeated: false);
            foreach (Participant human in _humans)
            {
                SendDatagram(human, sequence);
            }
        }
    }
}
