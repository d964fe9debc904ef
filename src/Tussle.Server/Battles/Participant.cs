using System.Net;
using Tussle.Server.Transport;

namespace Tussle.Server.Battles;

/// <summary>A human in a battle, with the links that the player has to it at the moment.</summary>
internal sealed class Participant(PvpPlayerData data)
{
    private const int RememberedCommands = 256;

    /// <summary>A login sealed just before the hall session that it came from was replaced is the player's too.</summary>
    private const int RememberedHallKeys = 2;

    private readonly Queue<uint> _recentCommands = new();
    private readonly Queue<BodyCodec> _hallCodecs = new();

    // Counted on the battles' thread, and may be read from another.
    private volatile int _commandsTaken;

    public PvpPlayerData Data => data;

    /// <summary>The machine from which the player is logged in to the hall.</summary>
    public IPAddress? AdmittedAddress { get; private set; }

    /// <summary>The keys of the player's latest hall sessions, newest last: a battle login is sealed with one of them.</summary>
    public IEnumerable<BodyCodec> HallCodecs => _hallCodecs;

    public Connection? Connection { get; private set; }

    /// <summary>Each player has a datagram key of its own, so that nobody can speak under another's index.</summary>
    public BodyCodec DatagramCodec { get; private set; } = BodyCodec.WithFreshKey();

    public IPEndPoint? DatagramEndPoint { get; set; }

    public bool HasLoaded { get; set; }

    public bool IsReadyToRun { get; set; }

    /// <summary>The simulation has been told that the player is gone, and has a computer play on.</summary>
    public bool IsAway { get; set; }

    public bool WantsVoice { get; set; } = true;

    /// <summary>The player's elimination as the replay decided it, which the server has passed on to it.</summary>
    public CSDTEscapeDeath? Elimination { get; set; }

    public bool KnowsOwnElimination => Elimination is not null;

    /// <summary>How many sequences the battle had closed when the player fell.</summary>
    public int EliminationSequence { get; set; }

    /// <summary>The player fell and left, and has had the settlement of that fall; the battle no longer holds the player.</summary>
    public bool IsSettled { get; set; }

    /// <summary>The end that the player's client reported; it is compared with the replay's, and decides nothing.</summary>
    public CSReqPvpEnd? Report { get; set; }

    public bool IsToldOfEnd { get; set; }

    /// <summary>How many of the player's commands the battle has taken into its sequences.</summary>
    public int CommandsTaken => _commandsTaken;

    public void Admit(IPAddress address, byte[] hallKey)
    {
        AdmittedAddress = address;
        if (_hallCodecs.Any(codec => codec.Key.AsSpan().SequenceEqual(hallKey)))
        {
            return;
        }

        _hallCodecs.Enqueue(new BodyCodec(hallKey));
        if (_hallCodecs.Count > RememberedHallKeys)
        {
            _hallCodecs.Dequeue();
        }
    }

    public void Attach(Connection connection)
    {
        Connection?.KickOff(REASON.Relogin);
        Connection = connection;
        DatagramCodec = BodyCodec.WithFreshKey();
        DatagramEndPoint = null;

        // A client that was restarted numbers its commands from 1 again.
        _recentCommands.Clear();
    }

    public void Detach()
    {
        Connection = null;
        DatagramEndPoint = null;
    }

    public void CountTakenCommand() => _commandsTaken++;

    /// <summary>False for a command that the network has delivered twice.</summary>
    public bool NoteCommand(uint number)
    {
        if (_recentCommands.Contains(number))
        {
            return false;
        }

        _recentCommands.Enqueue(number);
        if (_recentCommands.Count > RememberedCommands)
        {
            _recentCommands.Dequeue();
        }

        return true;
    }
}
