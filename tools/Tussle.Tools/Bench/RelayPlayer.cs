using System.Diagnostics;
using System.Net;
using Msg;
using Tussle.Net;
using Tussle.Net.Dispatch;
using Tussle.Net.Framing;
using Tussle.Net.Links;
using Tussle.Net.Sockets;

namespace Tussle.Tools.Bench;

/// <summary>A player of the relay benchmark: on the game's own links, it keeps moving and notes when each sequence arrives.</summary>
[CSUdpMsgHandler]
/// <param name="hallKey">Stands for the key of the player's hall session, which seals the battle login.</param>
/// <param name="machine">The address of the player's machine, which its hall session was admitted from.</param>
internal sealed class RelayPlayer(PvpPlayerData self, uint battleId, UrlPort tcpAddress, UrlPort udpAddress, byte[] hallKey, IPAddress machine)
{
    private const float CommandInterval = 0.05f;

    private readonly TcpNetwork _tcp = new(Clock, new TcpSocket { LocalAddress = machine }) { HeartbeatInterval = 10 };
    private readonly UdpNetwork _udp = new(Clock, () => self.Id, new UdpSocket { LocalAddress = machine });
    private readonly Dictionary<uint, double> _arrivalsMs = [];
    private float _nextCommandTime;
    private uint _commandCount;

    public static StopwatchClock Clock { get; } = new();

    public uint NewestSequence { get; private set; }

    public void Join()
    {
        _udp.RegisterMsgCallback(this);
        _nextCommandTime = Clock.RealTime + Random.Shared.NextSingle() * CommandInterval;

        CSTcpMsg login = new(CSMsgID.ReqPvpLogin) { Req = { PvpLogin = new CSReqPvpLogin { Id = self.Id, PvpId = battleId } } };
        _tcp.Connect(tcpAddress, _ =>
        {
            _tcp.CryptKey = hallKey;
            _tcp.SendNow(login, OnLogin);
        });
    }

    public void Update()
    {
        _udp.Update();
        if (Clock.RealTime < _nextCommandTime)
        {
            return;
        }

        _nextCommandTime += CommandInterval;
        _tcp.Update();
        if (_udp.Logined)
        {
            UdpPvpActionRep command = new() { ClientSeq = ++_commandCount, Data = new SeqData { Type = SEQTYPE.Skill } };
            _udp.Send(new ClientUdpBody { Type = UDPMsgType.ActionRep, PvpActionRep = command });
        }
    }

    public void Leave()
    {
        _tcp.Disconnect();
        _udp.Disconnect();
    }

    /// <summary>How late each sequence of a stretch came, against the steady beat that the most punctual one of all sets.</summary>
    public IEnumerable<(uint Sequence, double Ms)> Lateness(uint first, uint end)
    {
        double OffBeat(uint sequence) => _arrivalsMs[sequence] - sequence * (double)Tussle.Server.Battles.Battle.SequenceMs;

        double beat = _arrivalsMs.Keys.Select(OffBeat).DefaultIfEmpty().Min();
        return _arrivalsMs.Keys.Where(sequence => sequence >= first && sequence < end).Select(each => (each, OffBeat(each) - beat));
    }

    private void OnLogin(CSTcpMsg? msg)
    {
        CSRspPvpLogin login = msg?.Rsp.PvpLogin ?? throw new InvalidOperationException($"Player {self.Id} was not let in.");
        _tcp.CryptKey = login.TcpKey.ToByteArray();
        _tcp.Logined = true;
        _tcp.Send(new CSTcpMsg(CSMsgID.ReqPvpPlayerReady));
        _tcp.Send(new CSTcpMsg(CSMsgID.ReqPvpClientReady));
        _udp.Login(udpAddress, battleId, self.Index, login.UdpKey.ToByteArray());
    }

    [CSUdpMsgCallback(UDPMsgType.ActionsNtf)]
    private void OnSequence(ServerUdpBody msg)
    {
        NewestSequence = msg.PvpActionsNtf.Seq;
        _arrivalsMs[NewestSequence] = Clock.Elapsed.TotalMilliseconds;
    }

    internal sealed class StopwatchClock : ILinkClock
    {
        private readonly long _start = Stopwatch.GetTimestamp();

        public TimeSpan Elapsed => Stopwatch.GetElapsedTime(_start);

        public float RealTime => (float)Elapsed.TotalSeconds;

        public DateTime Now => DateTime.Now;
    }
}
