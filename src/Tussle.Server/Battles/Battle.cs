using System.Net;
using Tussle.Server.Transport;

namespace Tussle.Server.Battles;

/// <summary>One battle as the server sees it. The clients simulate; the server only keeps time and relays their commands.</summary>
public sealed partial class Battle
{
    public const uint SequenceMs = 100;
    public const uint MaxGameSeconds = 20 * 60;

    /// <summary>Covers the lobby's mode wheel, which must stop before a client logs in, and a slow machine's loading.</summary>
    public const long LoadingLimitMs = 45_000;

    /// <summary>Covers the longest start scenario.</summary>
    public const long PreparingLimitMs = 20_000;

    /// <summary>How long the other clients have to finish once one has reported the end.</summary>
    public const long ReportGraceMs = 10_000;

    /// <summary>How long a battle waits for any human to come back.</summary>
    public const long AbandonLimitMs = 120_000;

    private const uint ServerIndex = 0;

    private readonly ServerClock _clock;
    private readonly UdpPort _datagrams;
    private readonly List<Participant> _humans;
    private readonly SequenceLog _sequences = new();
    private Phase _phase = Phase.Loading;
    private long _phaseBeginMs;
    private long _lastAttendedMs;

    internal Battle(BattleSetup setup, ServerClock clock, UdpPort datagrams)
    {
        Setup = setup;
        _clock = clock;
        _datagrams = datagrams;
        _humans = [.. setup.Players.Where(player => !player.IsRobot).Select(player => new Participant(player))];
        _phaseBeginMs = _lastAttendedMs = clock.ElapsedMs;
    }

    private enum Phase
    {
        Loading,
        Preparing,
        Running,
        Over,
    }

    public BattleSetup Setup { get; }

    public bool IsOver => _phase == Phase.Over;

    /// <summary>How many sequences the battle has closed, one each <see cref="SequenceMs"/> of game time.</summary>
    public int SequenceCount => _sequences.ClosedCount;

    /// <summary>Null while the battle is on, and for one that all humans have abandoned.</summary>
    public BattleResult? Result { get; private set; }

    private long PhaseMs => _clock.ElapsedMs - _phaseBeginMs;

    private IEnumerable<Participant> Connected => _humans.Where(human => human.Connection is not null);

    public bool Has(string userId) => FindHuman(userId) is { IsSettled: false };

    /// <summary>Lets in a battle login from that machine that the player's hall session sealed with its key.</summary>
    public void Admit(string userId, IPAddress address, byte[] hallKey) => FindHuman(userId)?.Admit(address, hallKey);

    internal void Update()
    {
        if (Connected.Any())
        {
            _lastAttendedMs = _clock.ElapsedMs;
        }

        if (_phase == Phase.Loading && (_humans.All(human => human.HasLoaded) || PhaseMs >= LoadingLimitMs))
        {
            Enter(Phase.Preparing);
            NotifyAll(CSMsgID.NtfPvpBegin, new CSNtfBody { PvpBegin = new CSNtfPvpBegin { PvpId = Setup.Id } });
        }

        if (_phase == Phase.Preparing && (AreAllReadyToRun() || PhaseMs >= PreparingLimitMs))
        {
            Enter(Phase.Running);
            _humans.FindAll(human => human.Connection is null).ForEach(MarkAway);
        }

        if (_phase == Phase.Running)
        {
            CloseDueSequences();
        }

        EndIfDue();
    }

    private Participant? FindHuman(string userId) => _humans.Find(human => human.Data.Id == userId);

    private bool AreAllReadyToRun() => Connected.Any() && Connected.All(human => human.IsReadyToRun);

    private void Enter(Phase phase)
    {
        _phase = phase;
        _phaseBeginMs = _clock.ElapsedMs;
    }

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
            ServerUdpBody sequence = _sequences.Describe(_sequences.ClosedCount - 1, repeated: false);
            foreach (Participant human in _humans)
            {
                SendDatagram(human, sequence);
            }
        }
    }
}
