using System.Net;
using Tussle.Server.Transport;

namespace Tussle.Server.Battles;

/// <summary>All running battles, behind one TCP port and one datagram port.</summary>
public sealed class BattleServer : IRequestServer, IDisposable
{
    /// <summary>How long a battle that is over still hears its players' logins, to tell one that lost its link that it is over.</summary>
    private const long EndedBattleMemoryMs = 60_000;

    /// <summary>Far longer than a replay takes to play a sequence, even on a machine that is very busy.</summary>
    private static readonly TimeSpan ReplayPatience = TimeSpan.FromSeconds(30);

    private readonly ServerClock _clock;
    private readonly TcpPort _tcp;
    private readonly UdpPort _udp;
    private readonly string _tablesDirectory;
    private readonly Dictionary<uint, Battle> _battles = [];
    private readonly Dictionary<Connection, Battle> _battleOfConnection = [];
    private readonly Queue<(long EndedMs, Battle Battle)> _ended = new();

    /// <param name="tablesDirectory">The tables that the replays of battles read.</param>
    internal BattleServer(ServerClock clock, TcpPort tcp, UdpPort udp, string tablesDirectory)
    {
        _clock = clock;
        _tcp = tcp;
        _udp = udp;
        _tablesDirectory = tablesDirectory;
    }

    /// <summary>Raised when a battle's replay has decided its end, while its clients may still be playing the last frames.</summary>
    public event Action<BattleResult>? BattleEnded;

    /// <summary>A player who fell and left is settled alone, before the battle ends.</summary>
    public event Action<BattleResult>? FallSettled;

    public int TcpPortNumber => _tcp.Number;

    public int UdpPortNumber => _udp.Number;

    public Battle? Find(uint battleId) => _battles.GetValueOrDefault(battleId);

    /// <summary>The battle in which the player plays, until it is settled.</summary>
    public Battle? FindBattleOf(string userId) => _battles.Values.FirstOrDefault(battle => battle.Has(userId) && !battle.IsSettled);

    public Battle Open(BattleSetup setup)
    {
        Battle battle = new(setup, _clock, _udp, _tablesDirectory);
        battle.Settled += result => BattleEnded?.Invoke(result);
        return _battles[setup.Id] = battle;
    }

    /// <summary>Waits until every battle's replay has played every sequence closed so far, as a test on its own clock needs.</summary>
    public void AwaitReplays()
    {
        foreach (Battle battle in _battles.Values)
        {
            battle.AwaitReplay(ReplayPatience);
        }
    }

    /// <summary>A battle login is sealed with the key of the player's hall session, which only the server can tell.</summary>
    public void OnAccepted(Connection connection) => connection.KeepsRequestsSealed = true;

    public void Handle(Connection connection, Request request)
    {
        if (_battleOfConnection.TryGetValue(connection, out Battle? joined))
        {
            joined.Handle(connection, request);
        }
        else if (request is { Id: CSMsgID.ReqPvpLogin, Sealed: { } body } && Open(connection, body) is var (battle, login))
        {
            LogIn(connection, battle, login);
        }
        else
        {
            connection.Respond(request.Id, new CSRspBody { ErrCode = RESULT.Fail });

            // As with any body that cannot be read, there is no going on from one that no player's key opens.
            connection.Close();
        }
    }

    public void OnClosed(Connection connection)
    {
        if (_battleOfConnection.Remove(connection, out Battle? battle))
        {
            battle.OnClosed(connection);
        }
    }

    internal void Pump()
    {
        _tcp.Pump(this);
        _udp.Pump(Receive);

        foreach ((uint battleId, Battle battle) in _battles)
        {
            battle.Update();
            foreach (BattleResult fall in battle.SettledFalls)
            {
                FallSettled?.Invoke(fall);
            }

            battle.SettledFalls.Clear();
            if (battle.IsOver)
            {
                _battles.Remove(battleId);
                _ended.Enqueue((_clock.ElapsedMs, battle));
            }
        }
    }

    /// <summary>Ends the replays of the battles that are still on.</summary>
    public void Dispose()
    {
        foreach (Battle battle in _battles.Values)
        {
            battle.StopReplay();
        }
    }

    /// <summary>
    /// The battle that a sealed login names, with the login; a login that its sender sealed for another battle comes
    /// without one, and is refused in words that the sender can read.
    /// </summary>
    private (Battle? Battle, SealedLogin Login)? Open(Connection connection, SealedBody body)
    {
        while (_ended.TryPeek(out var oldest) && _clock.ElapsedMs - oldest.EndedMs > EndedBattleMemoryMs)
        {
            _ended.Dequeue();
        }

        SealedLogin? elsewhere = null;
        foreach (Battle battle in _battles.Values.Concat(_ended.Select(ended => ended.Battle)))
        {
            if (battle.Open(connection, body) is not { } login)
            {
                continue;
            }

            if (login.Request.PvpId == battle.Setup.Id)
            {
                return (battle, login);
            }

            elsewhere ??= login;
        }

        return elsewhere is null ? null : (null, elsewhere);
    }

    private void LogIn(Connection connection, Battle? battle, SealedLogin login)
    {
        // From here on the connection speaks under the key that sealed the login, which the client reads the answer with.
        connection.KeepsRequestsSealed = false;
        connection.Codec = login.HallCodec;
        if (battle is null || battle.IsSettled)
        {
            connection.Respond(CSMsgID.ReqPvpLogin, new CSRspBody { ErrCode = RESULT.Fail });
            return;
        }

        battle.LogIn(connection, login);
        connection.MarkLoggedIn();
        _battleOfConnection.Add(connection, battle);
    }

    private void Receive(IPEndPoint sender, ReadOnlySpan<byte> datagram)
    {
        if (Envelope.HoldsWholeHead(datagram) && Envelope.ReadHead(ClientUdpHead.Parser, datagram) is { } head)
        {
            Find(head.PvpId)?.Receive(sender, datagram[Envelope.BodyOffset(datagram)..]);
        }
    }
}
