using System.Net;
using Tussle.Server.Battles.Replays;
using Tussle.Server.Transport;

namespace Tussle.Server.Battles;

/// <summary>
/// All running battles, behind one TCP port and one datagram port. The battles keep their beat on a thread of their own, so
/// that nothing the hall does delays a sequence: each call that the hall's thread makes takes <see cref="_gate"/>, which the
/// battles' thread holds while it pumps.
/// </summary>
public sealed class BattleServer : IRequestServer, IDisposable
{
    /// <summary>How long a battle that is over still hears its players' logins, to tell one that lost its link that it is over.</summary>
    private const long EndedBattleMemoryMs = 60_000;

    /// <summary>Far longer than a replay takes to play a sequence, even on a machine that is very busy.</summary>
    private static readonly TimeSpan ReplayPatience = TimeSpan.FromSeconds(30);

    private readonly ServerClock _clock;
    private readonly TcpPort _tcp;
    private readonly UdpPort _udp;
    private readonly ReplayStart _replayStart;
    private readonly object _gate = new();
    private readonly Dictionary<uint, Battle> _battles = [];
    private readonly Dictionary<Connection, Battle> _battleOfConnection = [];
    private readonly Queue<(long EndedMs, Battle Battle)> _ended = new();

    /// <summary>The battles that wait for a replay process, in the order in which they opened.</summary>
    private readonly Queue<Battle> _awaitingReplay = new();
    private readonly int _maxReplays;

    /// <param name="replayStart">How the replays of battles are started.</param>
    /// <param name="maxReplays">How many replay processes may run at once.</param>
    internal BattleServer(ServerClock clock, TcpPort tcp, UdpPort udp, ReplayStart replayStart, int maxReplays)
    {
        _clock = clock;
        _tcp = tcp;
        _udp = udp;
        _replayStart = replayStart;
        _maxReplays = Math.Max(1, maxReplays);
    }

    /// <summary>Raised when a battle's replay has decided its end, while its clients may still be playing the last frames.</summary>
    public event Action<BattleResult>? BattleEnded;

    /// <summary>A player who fell and left is settled alone, before the battle ends.</summary>
    public event Action<BattleResult>? FallSettled;

    public int TcpPortNumber => _tcp.Number;

    public int UdpPortNumber => _udp.Number;

    public Battle? Find(uint battleId)
    {
        lock (_gate)
        {
            return _battles.GetValueOrDefault(battleId);
        }
    }

    /// <summary>The battle in which the player plays, until it is settled.</summary>
    public Battle? FindBattleOf(string userId)
    {
        lock (_gate)
        {
            return _battles.Values.FirstOrDefault(battle => battle.Has(userId) && !battle.IsSettled);
        }
    }

    /// <summary>Whether a human other than the one named plays a battle that is not yet settled.</summary>
    public bool HasPlayerBesides(string userId)
    {
        lock (_gate)
        {
            return _battles.Values.Any(battle => !battle.IsSettled && battle.Setup.Players.Any(
                player => !player.IsRobot && player.Id != userId && battle.Has(player.Id)));
        }
    }

    public Battle Open(BattleSetup setup)
    {
        lock (_gate)
        {
            Battle battle = new(setup, _clock, _udp, _replayStart);
            battle.Settled += result => BattleEnded?.Invoke(result);
            _battles[setup.Id] = battle;
            _awaitingReplay.Enqueue(battle);
            StartAwaitedReplays();
            return battle;
        }
    }

    /// <summary>Lets in a battle login from that machine that the player's hall session sealed with its key.</summary>
    public void Admit(Battle battle, string userId, IPAddress address, byte[] hallKey)
    {
        lock (_gate)
        {
            battle.Admit(userId, address, hallKey);
        }
    }

    /// <summary>
    /// Waits until every battle's replay has played every sequence closed so far, as a test on its own clock needs. The
    /// battles' thread goes on meanwhile, if there is one.
    /// </summary>
    public void AwaitReplays()
    {
        List<Battle> battles;
        lock (_gate)
        {
            battles = [.. _battles.Values];
        }

        foreach (Battle battle in battles)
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

    /// <summary>Serves the battles' port and datagrams and keeps every battle's time; the events are raised from inside it.</summary>
    internal void Pump()
    {
        lock (_gate)
        {
            PumpBattles();
        }
    }

    private void PumpBattles()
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

        StartAwaitedReplays();
    }

    /// <summary>
    /// Each battle that waits is given a replay process as soon as one of the battles before it is done with its own. It is told
    /// every sequence so far and plays them at full speed, so that it is settled all the same, only later.
    /// </summary>
    private void StartAwaitedReplays()
    {
        if (_awaitingReplay.Count == 0)
        {
            return;
        }

        int running = _battles.Values.Count(battle => battle.HoldsReplay);
        while (running < _maxReplays && _awaitingReplay.TryDequeue(out Battle? battle))
        {
            if (!battle.IsWaitingForReplay)
            {
                continue;
            }

            battle.StartReplay();
            running++;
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

        if (battle.HoldsLiveLink(login.Human))
        {
            // A login sealed with the player's key may be one sent again by somebody who saw it pass: while the player's link
            // is heard from, it keeps the seat, and a client whose link was lost unnoticed gets in once that link falls silent.
            Log.Warning($"A login to {login.Human.Data.Id}'s seat in battle {battle.Setup.Id} was refused: the seat's link is live.");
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
