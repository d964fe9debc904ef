using System.Net;
using Tussle.Server.Transport;

namespace Tussle.Server.Battles;

/// <summary>All running battles, behind one TCP port and one datagram port.</summary>
public sealed class BattleServer : IRequestServer
{
    private readonly ServerClock _clock;
    private readonly TcpPort _tcp;
    private readonly UdpPort _udp;
    private readonly Dictionary<uint, Battle> _battles = [];
    private readonly Dictionary<Connection, Battle> _battleOfConnection = [];

    internal BattleServer(ServerClock clock, TcpPort tcp, UdpPort udp)
    {
        _clock = clock;
        _tcp = tcp;
        _udp = udp;
    }

    public event Action<BattleResult>? BattleEnded;

    public int TcpPortNumber => _tcp.Number;

    public int UdpPortNumber => _udp.Number;

    public Battle? Find(uint battleId) => _battles.GetValueOrDefault(battleId);

    public Battle? FindBattleOf(string userId) => _battles.Values.FirstOrDefault(battle => battle.Has(userId));

    public Battle Open(BattleSetup setup) => _battles[setup.Id] = new Battle(setup, _clock, _udp);

    public void Handle(Connection connection, Request request)
    {
        if (_battleOfConnection.TryGetValue(connection, out Battle? joined))
        {
            joined.Handle(connection, request);
        }
        else if (request is { Id: CSMsgID.ReqPvpLogin, Body.PvpLogin: { } login }
            && Find(login.PvpId) is { } battle && battle.TryLogin(connection, login))
        {
            _battleOfConnection.Add(connection, battle);
        }
        else
        {
            connection.Respond(request.Id, new CSRspBody { ErrCode = RESULT.Fail });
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
            if (!battle.IsOver)
            {
                continue;
            }

            _battles.Remove(battleId);
            if (battle.Result is { } result)
            {
                BattleEnded?.Invoke(result);
            }
        }
    }

    private void Receive(IPEndPoint sender, ReadOnlySpan<byte> datagram)
    {
        if (Envelope.HoldsWholeHead(datagram) && Envelope.ReadHead(ClientUdpHead.Parser, datagram) is { } head)
        {
            Find(head.PvpId)?.Receive(sender, datagram[Envelope.BodyOffset(datagram)..]);
        }
    }
}
