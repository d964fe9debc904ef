/*
 * Implements the battle link in memory: outgoing messages are collected in Sent, and Deliver
 * raises SequenceReceived directly on the caller's thread. IsUp affects sending only, so a test
 * can lose requests and still deliver sequences.
 */
namespace Tussle.Battle.Tests.Support;

/// <summary>A battle link whose clock and incoming sequences the test controls.</summary>
public sealed class FakeLink : IBattleLink
{
    public event Action<ServerUdpBody>? SequenceReceived;

    public float RealTime { get; set; }

    public bool IsUp { get; set; } = true;

    public List<ClientUdpBody> Sent { get; } = [];

    /// <summary>
    /// Evaluated anew at each enumeration, so it follows Sent as it grows; repeated requests show
    /// up repeatedly.
    /// </summary>
    public IEnumerable<uint> Requested => Sent.Where(msg => msg.PvpActionsReq is not null).SelectMany(msg => msg.PvpActionsReq.Seqs);

    public static PlayerSeq From(uint playerId, IFrameCommand command)
    {
        var data = new SeqData { Type = command.SeqType };
        command.Pack(data);
        return new PlayerSeq { Index = playerId, SeqData = { data } };
    }

    public bool SendMsg(ClientUdpBody msg)
    {
        if (IsUp)
        {
            Sent.Add(msg);
        }

        return IsUp;
    }

    /// <summary>
    /// Left-out command lists arrive as empty ones, and without a subscriber the delivery has no
    /// effect.
    /// </summary>
    public void Deliver(
        int sequence, IEnumerable<PlayerSeq>? commands = null, uint frontEmpty = 0, bool repeated = false, IEnumerable<PlayerSeq>? previous = null)
    {
        var notification = new UdpPvpActionsNtf { Seq = (uint)sequence, FrontEmptyPkg = frontEmpty, Repeated = repeated };
        notification.CurPlayerSeq.AddRange(commands ?? []);
        notification.LastPlayerSeq.AddRange(previous ?? []);
        SequenceReceived?.Invoke(new ServerUdpBody { PvpActionsNtf = notification });
    }
}
