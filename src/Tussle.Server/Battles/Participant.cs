using System.Net;
using Tussle.Server.Transport;

namespace Tussle.Server.Battles;

/// <summary>A human in a battle, with the links that the player has to it at the moment.</summary>
internal sealed class Participant(PvpPlayerData data)
{
    private const int RememberedCommands = 256;

    private readonly Queue<uint> _recentCommands = new();

    public PvpPlayerData Data => data;

    /// <summary>The machine from which the player is logged in to the hall. A battle login carries no other proof.</summary>
    public IPAddress? AdmittedAddress { get; set; }

    public Connection? Connection { get; private set; }

    /// <summary>Each player has a datagram key of its own, so that nobody can speak under another's index.</summary>
    public BodyCodec DatagramCodec { get; private set; } = BodyCodec.WithFreshKey();

    public IPEndPoint? DatagramEndPoint { get; set; }

    public bool HasLoaded { get; set; }

    public bool IsReadyToRun { get; set; }

    /// <summary>The simulation has been told that the player is gone, and has a computer play on.</summary>
    public bool IsAway { get; set; }

    public bool WantsVoice { get; set; } = true;

    /// <summary>The player's own report of its elimination, which the server has passed back to it.</summary>
    public CSDTEscapeDeath? Elimination { get; set; }

    public bool KnowsOwnElimination => Elimination is not null;

    public CSReqPvpEnd? Report { get; set; }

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
