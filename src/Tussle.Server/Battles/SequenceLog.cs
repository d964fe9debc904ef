namespace Tussle.Server.Battles;

/// <summary>A battle's command sequences: all closed ones, unchanged, and the one that is collecting commands.</summary>
internal sealed class SequenceLog
{
    /// <summary>Far more than two thumbs can give in one sequence, and few enough to keep a sequence in one datagram.</summary>
    private const int MaxCommandsPerPlayer = 24;

    private readonly List<CSDTPvpSeq> _closed = [];
    private CSDTPvpSeq _open = new();

    public int ClosedCount => _closed.Count;

    /// <summary>The sequence closed last.</summary>
    public CSDTPvpSeq Last => _closed[^1];

    public IEnumerable<CSDTPvpSeq> From(uint first) => _closed.Skip((int)Math.Min(first, ClosedCount));

    public bool HasRoomFor(uint playerIndex) => (FindCommandsOf(playerIndex)?.SeqData.Count ?? 0) < MaxCommandsPerPlayer;

    public void Add(uint playerIndex, SeqData command)
    {
        PlayerSeq? commands = FindCommandsOf(playerIndex);
        if (commands is null)
        {
            commands = new PlayerSeq { Index = playerIndex };
            _open.PlayerSeq.Add(commands);
        }

        commands.SeqData.Add(command);
    }

    public void Close()
    {
        _closed.Add(_open);
        _open = new CSDTPvpSeq();
    }

    public ServerUdpBody Describe(int number, bool repeated)
    {
        int firstEmpty = number;
        while (firstEmpty > 0 && _closed[firstEmpty - 1].PlayerSeq.Count == 0)
        {
            firstEmpty--;
        }

        UdpPvpActionsNtf sequence = new()
        {
            Seq = (uint)number,
            Repeated = repeated,
            FrontEmptyPkg = (uint)(number - firstEmpty),
            CurPlayerSeq = { _closed[number].PlayerSeq },
            LastPlayerSeq = { number > 0 ? _closed[number - 1].PlayerSeq : [] },
        };
        return new ServerUdpBody { Type = UDPMsgType.ActionsNtf, PvpActionsNtf = sequence };
    }

    private PlayerSeq? FindCommandsOf(uint playerIndex) => _open.PlayerSeq.FirstOrDefault(each => each.Index == playerIndex);
}
