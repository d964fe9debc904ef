namespace Tussle.Battle.Kernel;

/// <summary>
/// The lock-step clock of an online battle. Commands go to the server and come back in numbered sequences;
/// a frame runs only when every sequence that ends within it has arrived.
/// </summary>
public sealed class NetworkFrameSynchr(IBattleLink link) : BaseFrameSynchr
{
    private const float SeqDelayRequestInterval = 0.3f;
    private const float CatchUpScale = 100;
    private const int DefaultMsPerSequence = 100;

    // Both ascend by index: the sequences behind a gap, and those that are ready to be executed.
    private readonly List<SequenceCommandsData> _commandsList = [];
    private readonly Queue<SequenceCommandsData> _completeCommandsList = new();
    private ServerTimeline _timeline = new(DefaultMsPerSequence);
    private int _msPerSequence = DefaultMsPerSequence;
    private uint _sendCommandSeq;
    private bool _receiveFristSeq;

    /// <summary>Every sequence below this index has arrived.</summary>
    public int CompleteSequeceCount { get; private set; }

    public override bool CanStart => _receiveFristSeq || CompleteSequeceCount > 0;

    public override int FrameLeft => FrameOfSequence(CompleteSequeceCount) - CurrentFrame - 1;

    // The sequences in hand tell where the server was when it sent them; after a hang, before they come, the server's pace
    // since the last arrival tells where it must be by now.
    public override long ServerLeadMs
    {
        get
        {
            if (!_receiveFristSeq)
            {
                return 0;
            }

            int sequences = Math.Max(CompleteSequeceCount, _timeline.GetExpectedCount(link.RealTime));
            return Math.Max(0, ((long)_msPerSequence * sequences) - CurrentTimeMs);
        }
    }

    /// <summary>Sets the milliseconds that a sequence covers; call it before <c>Initialize</c>.</summary>
    public void InitServerSequecneInterval(int interval) => _msPerSequence = interval > 0 ? interval : DefaultMsPerSequence;

    public override bool SendCommand(IFrameCommand command)
    {
        var data = new SeqData { Type = command.SeqType };
        command.Pack(data);

        _sendCommandSeq++;
        return link.SendMsg(new ClientUdpBody
        {
            Type = UDPMsgType.ActionRep,
            PvpActionRep = new UdpPvpActionRep { ClientSeq = _sendCommandSeq, Data = data },
        });
    }

    public void OnReceiveCommandMsg(ServerUdpBody msg)
    {
        if (msg.PvpActionsNtf is not { } notification || (int)notification.Seq < CompleteSequeceCount)
        {
            return;
        }

        // The commands of the sequence before ride along, but a missing sequence is only ever asked for again: an
        // empty list there cannot tell a sequence without commands from one that a server did not fill in.
        var sequence = (int)notification.Seq;
        AddSequence(sequence, notification.CurPlayerSeq, (int)Math.Min(notification.FrontEmptyPkg, notification.Seq));
        _receiveFristSeq = true;

        // A resend says nothing about the server's pace.
        if (!notification.Repeated)
        {
            _timeline.AddArrival(sequence, link.RealTime);
        }
    }

    /// <summary>Stores a sequence, and as empty ones the <paramref name="frontEmptySeqCount"/> directly before it.</summary>
    public void AddSequence(int sequence, IEnumerable<PlayerSeq> playserSeqs, int frontEmptySeqCount)
    {
        for (var index = Math.Max(sequence - frontEmptySeqCount, CompleteSequeceCount); index <= sequence; index++)
        {
            GetPending(index).Init(index == sequence ? playserSeqs : [], link.RealTime);
        }

        var completed = 0;
        while (completed < _commandsList.Count
            && _commandsList[completed] is { Received: true } next
            && next.SequenceIndex == CompleteSequeceCount)
        {
            _completeCommandsList.Enqueue(next);
            CompleteSequeceCount++;
            completed++;
        }

        _commandsList.RemoveRange(0, completed);
    }

    public override void ExecFrameCommands()
    {
        while (_completeCommandsList.TryPeek(out var next) && FrameOfSequence(next.SequenceIndex) <= CurrentFrame)
        {
            _completeCommandsList.Dequeue();
            next.Exec(Context!);
            next.Recycle();
        }
    }

    public override bool CanStep()
    {
        foreach (var sequence in _completeCommandsList)
        {
            if (FrameOfSequence(sequence.SequenceIndex) > CurrentFrame + 1)
            {
                break;
            }

            if (!sequence.CanExec(Context!))
            {
                return false;
            }
        }

        return true;
    }

    protected override void OnInitialize()
    {
        DropSequences();
        CompleteSequeceCount = 0;
        _sendCommandSeq = 0;
        _receiveFristSeq = false;
        _timeline = new ServerTimeline(_msPerSequence);
        link.SequenceReceived += OnReceiveCommandMsg;
    }

    protected override void OnUninitialize()
    {
        DropSequences();
        link.SequenceReceived -= OnReceiveCommandMsg;
    }

    protected override void PreStep(float t)
    {
        RequestDelayFrames();
        base.PreStep(t);
    }

    protected override bool Step()
    {
        FrameScale = CalcFrameScale();
        return FrameLeft > 0 && base.Step();
    }

    // The frame within which the sequence ends, and in which its commands run.
    private int FrameOfSequence(int sequence) => ((_msPerSequence * (sequence + 1)) + MsPerFrame - 1) / MsPerFrame;

    // Hurries when many commands are in hand and dawdles when few are, so that the battle neither lags nor runs dry.
    private float CalcFrameScale()
    {
        if (IsSpeedUpMode)
        {
            return CatchUpScale;
        }

        var ratio = _timeline.SpeedRatio;
        var bufferedSeconds = FrameLeft * SecondPerFrame / ratio;
        return bufferedSeconds switch
        {
            > 0.8f => CatchUpScale,
            > 0.15f => ratio * 1.2f,
            > 0.06f => ratio * 1.02f,
            > 0.02f => ratio,
            > 0.015f => ratio * 0.995f,
            _ => ratio * 0.85f,
        };
    }

    // Asks again for the first missing sequence, once it is overdue or a later one has overtaken it.
    private void RequestDelayFrames()
    {
        var now = link.RealTime;
        if (!_receiveFristSeq || (_commandsList.Count == 0 && CompleteSequeceCount >= _timeline.GetExpectedCount(now)))
        {
            return;
        }

        var missing = GetPending(CompleteSequeceCount);
        if (now - missing.SyncTime > SeqDelayRequestInterval)
        {
            missing.SyncTime = now;
            link.SendMsg(new ClientUdpBody
            {
                Type = UDPMsgType.ActionsReq,
                PvpActionsReq = new UdpPvpActionsReq { Seqs = { (uint)missing.SequenceIndex } },
            });
        }
    }

    private SequenceCommandsData GetPending(int index)
    {
        var place = _commandsList.Count;
        while (place > 0 && _commandsList[place - 1].SequenceIndex >= index)
        {
            place--;
        }

        if (place == _commandsList.Count || _commandsList[place].SequenceIndex != index)
        {
            _commandsList.Insert(place, SequenceCommandsData.AllocPlaceholder(index));
        }

        return _commandsList[place];
    }

    private void DropSequences()
    {
        _commandsList.Clear();
        _completeCommandsList.Clear();
    }
}
