/*
 * Tests how a battle's frames are paced by numbered command sequences that arrive over a network
 * link. The constructor starts a two-player battle on a fake link, and the tests then set the
 * link's clock, deliver sequences and advance the battle to see which frames run and what is
 * requested again. A sequence covers 100 ms and a frame 40 ms, so sequence n falls due in frame (n
 * + 1) * 2.5, rounded up. Play stops one frame short of the first sequence that has not come. Most
 * expected numbers here follow from that rule.
 */
namespace Tussle.Battle.Tests.Kernel;

public sealed class NetworkFrameSynchrTests : IDisposable
{
    private readonly TestBattle _battle = new();
    private readonly FakeLink _link = new();
    private readonly NetworkFrameSynchr _synchr;

    public NetworkFrameSynchrTests()
    {
        _synchr = new NetworkFrameSynchr(_link);
        _battle.Map.ModifyOption = true;
        // Roles are drawn at the start, so both players have an entity to command without having
        // to choose one first.
        _battle.Map.Option.RoleChooseType = RoleChooseType.RandomOnStart;
        _battle.AddBornPoint(1, V(5, 5));
        _battle.AddBornPoint(2, V(20, 20));
        _battle.AddPlayer(camp: 1);
        _battle.AddPlayer(camp: 2);
        _battle.Start(synchr: _synchr);
    }

    public void Dispose() => _battle.Dispose();

    [Fact]
    public void SequencesRunInTheFrameInWhichTheyEndAndFramesWaitForThem()
    {
        var view = _battle.Watch(new SignalFrames());
        Assert.False(_synchr.CanStart);
        // Sequence 0 ends at 100 ms, inside frame 3, so frames 1 and 2 can run before anything
        // arrives.
        Assert.Equal(2, _synchr.FrameLeft);

        for (var sequence = 0; sequence < 5; sequence++)
        {
            _link.Deliver(sequence, [FakeLink.From(1, new CommandSignal { Id = 1 })]);
        }

        _battle.Step(100);

        Assert.True(_synchr.CanStart);
        // The five sequences end at 2.5, 5, 7.5, 10 and 12.5 frames, which round up to these.
        // Sequence 5 would be due in frame 15, so the battle holds at 14 however many more steps
        // are asked for.
        Assert.Equal([3, 5, 8, 10, 13], view.Frames);
        Assert.Equal(14, _battle.Frame);
        Assert.Equal(0.04f, _synchr.FrameOffsetTime);
    }

    [Fact]
    public void AGapIsAskedForOneSequenceAtATimeAndAgainAfterAPause()
    {
        // The packet declares the four sequences before it empty, so 0 to 4 count as complete.
        // Delivering 7 then leaves 5 and 6 missing.
        _link.Deliver(4, frontEmpty: 4);
        _link.Deliver(7);
        Assert.Equal(5, _synchr.CompleteSequeceCount);

        AdvanceAt(0);
        AdvanceAt(0.29f);
        Assert.Equal([5u], _link.Requested);

        // Sequence 5 was first asked for at 0, so 0.29 s is too soon to repeat it and 0.31 s is
        // not. Once 5 arrives, 6 is requested on the next update without a pause of its own.
        AdvanceAt(0.31f);
        _link.Deliver(5, repeated: true);
        AdvanceAt(0.32f);
        Assert.Equal([5u, 5u, 6u], _link.Requested);

        _link.Deliver(6, repeated: true);
        // Sequence 7 was kept while the gap was open, so filling 6 completes both and the count
        // goes from 6 to 8.
        Assert.Equal(8, _synchr.CompleteSequeceCount);
    }

    [Fact]
    public void TheCommandsOfTheSequenceBeforeDoNotStandInForAMissingOne()
    {
        _link.Deliver(0);
        // The packet for 2 also carries commands of sequence 1, but that doesn't count as having
        // received 1. The count stays at 1 and the gap remains.
        _link.Deliver(2, previous: [FakeLink.From(1, new CommandSignal { Id = 1 })]);
        Assert.Equal(1, _synchr.CompleteSequeceCount);
    }

    [Fact]
    public void ASequenceThatIsOverdueIsAskedForWithoutALaterOneArriving()
    {
        _link.RealTime = 10;
        _link.Deliver(0);

        // Sequence 1 would follow 0.1 s after sequence 0, yet it isn't requested at 0.25 s, and is
        // at 0.3 s.
        AdvanceAt(10.25f);
        Assert.Empty(_link.Requested);

        AdvanceAt(10.3f);
        Assert.Equal([1u], _link.Requested);
    }

    [Fact]
    public void ACommandOfAnUnknownPlayerHoldsItsFrameUntilThePlayerJoins()
    {
        // No player 3 exists yet. The command falls due in frame 3, so the battle holds at 2. The
        // next player spawned becomes number 3, and play goes on to 4, as sequence 1 is due in
        // frame 5.
        _link.Deliver(0, [FakeLink.From(3, new CommandPlayerReady())]);

        _battle.Step(10);
        Assert.Equal(2, _battle.Frame);

        _battle.SpawnPlayer(camp: 1, V(5, 5));
        _battle.Step(10);
        Assert.Equal(4, _battle.Frame);
    }

    [Fact]
    public void CommandsAreNumberedEvenWhenTheLinkIsDown()
    {
        FrameCommandHelper.SetHost(_battle.Context, 1);

        _link.IsUp = false;
        // The failed send still uses up number 1, so the command that gets through carries 2.
        Assert.False(FrameCommandHelper.Send(FrameCommandHelper.CreateHostCommand<CommandHook>()));
        _link.IsUp = true;
        Assert.True(FrameCommandHelper.Send(FrameCommandHelper.CreateHostCommand<CommandHook>()));

        var sent = Assert.Single(_link.Sent).PvpActionRep;
        Assert.Equal((2u, SEQTYPE.Hook), (sent.ClientSeq, sent.Data.Type));
        _battle.Step(2);
        Assert.False(_battle.Player(1).IsHangUp);
    }

    /// <summary>
    /// How far the server is ahead: the sequences in hand while they come, the server's pace once they stop, and nothing
    /// for a game that has played into the sequence still to come.
    /// </summary>
    [Fact]
    public void TheServersLeadIsTheSequencesInHandOrItsPaceAndNeverBelowNothing()
    {
        Assert.Equal(0, _synchr.ServerLeadMs);

        for (var sequence = 0; sequence < 10; sequence++)
        {
            _link.RealTime = 10 + (sequence * 0.1f);
            _link.Deliver(sequence);
        }

        // Nothing has been played, so the lead is all ten sequences of 100 ms.
        Assert.Equal(1000, _synchr.ServerLeadMs);

        _battle.Step(100);
        // Sequence 10 is due in frame 28, so play holds at 27 frames, 1080 ms. That is past the
        // 1000 ms in hand, and the difference of -80 is raised to 0.
        Assert.True(_synchr.CurrentTimeMs > 1000, $"{_synchr.CurrentTimeMs} ms played");
        Assert.Equal(0, _synchr.ServerLeadMs);

        // Two seconds without a sequence: the server has gone on at its pace, 28 sequences past the first, less a grace.
        _link.RealTime += 2;
        Assert.Equal(2800 - _synchr.CurrentTimeMs, _synchr.ServerLeadMs);
    }

    /// <summary>
    /// The ratio is the 0.1 s a sequence covers over the time it took to arrive: 0.1 / 0.08 is
    /// 1.25. When all arrive at the same instant the rate has no finite value, and the ratio is
    /// held at 10.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 1)]
    [InlineData(0.08f, 1.25)]
    [InlineData(0, 10)]
    public void ThePaceFollowsTheRateAtWhichTheServerDelivers(float secondsPerSequence, double expectedRatio)
    {
        for (var sequence = 0; sequence < 150; sequence++)
        {
            _link.RealTime = sequence * secondsPerSequence;
            _link.Deliver(sequence);
        }

        AdvanceAt(_link.RealTime);
        // With 150 sequences waiting the battle runs at 100 to catch up. Once they are played, the
        // scale settles at 0.85 of the delivery ratio, for example 1.0625 for 1.25.
        Assert.Equal(100, _synchr.FrameScale);

        _battle.Step(1000);
        Assert.Equal(expectedRatio * 0.85, _synchr.FrameScale, 0.01);
    }

    [Fact]
    public void AClientWithLossAndReorderingPlaysTheSameBattle()
    {
        const int SequenceCount = 200;
        var chance = new Random(5);
        // ToArray fixes the moves once. A lazy query would draw new ones at each access, and the
        // two peers would be sent different commands.
        var sequences = Enumerable.Range(0, SequenceCount).Select(_ => RandomMoves(chance)).ToArray();
        var lossyLink = new FakeLink();
        var lossy = _battle.StartPeer(new NetworkFrameSynchr(lossyLink));
        var cleanTrace = Trace(_battle.Context);
        var lossyTrace = Trace(lossy);
        List<(int Due, int Sequence)> underWay = [];

        for (var tick = 0; tick < SequenceCount + 100; tick++)
        {
            _link.RealTime = lossyLink.RealTime = tick * 0.1f;
            if (tick < SequenceCount)
            {
                _link.Deliver(tick, sequences[tick]);
                // One packet in four is lost on average, and the others arrive 0 to 2 ticks late,
                // which lets a later sequence overtake an earlier one.
                if (chance.Next(4) != 0)
                {
                    underWay.Add((tick + chance.Next(3), tick));
                }
            }

            foreach (var (_, sequence) in underWay.Where(packet => packet.Due == tick))
            {
                lossyLink.Deliver(sequence, sequences[sequence]);
            }

            // A request is answered only if the sequence has been produced by this tick. One that
            // came too early gets nothing and has to be made again.
            foreach (var sequence in lossyLink.Requested.Where(sequence => sequence <= Math.Min(tick, SequenceCount - 1)))
            {
                lossyLink.Deliver((int)sequence, sequences[sequence], repeated: true);
            }

            // Emptied after the replies and before the updates, so what it holds at the next tick
            // comes from this tick's update.
            lossyLink.Sent.Clear();
            _battle.Context.UpdateLogic(0.1f);
            lossy.UpdateLogic(0.1f);
        }

        // Sequence 200 never comes and would be due in frame 503, so both peers stop after 502.
        // The 100 extra ticks give the lossy one time to fill its gaps.
        Assert.Equal(502, cleanTrace.Count);
        Assert.Equal(cleanTrace, lossyTrace);
        // Guards against an empty success: the traces would also match if no move had been carried
        // out.
        Assert.NotEqual(V(5, 5), _battle.Player(1).RoleEntity!.Transform2D.Pos);
    }

    private static PlayerSeq[] RandomMoves(Random chance) =>
    [
        FakeLink.From(1, new CommandMove { Dir = Vector2d.CreateRotation(F(chance.NextDouble() * 6)) }),
        FakeLink.From(2, new CommandMove { Dir = Vector2d.CreateRotation(F(chance.NextDouble() * 6)) }),
    ];

    /// <summary>
    /// Must be attached before the first update, as it adds one state hash for each frame run from
    /// then on. Comparing lists shows the first frame that differs, not just a different end.
    /// </summary>
    private static List<ulong> Trace(GameContext context)
    {
        List<ulong> hashes = [];
        context.FrameActionCallback += () => hashes.Add(StateHash.Of(context));
        return hashes;
    }

    private void AdvanceAt(float realTime)
    {
        _link.RealTime = realTime;
        // A step of zero adds no battle time but still lets the synchronizer look at the clock and
        // send its requests.
        _battle.Context.UpdateLogic(0);
    }

    private sealed class SignalFrames : HeadlessBattleView
    {
        public List<int> Frames { get; } = [];

        public override void ShowSignal(BattleSignal signal) => Frames.Add(signal.Player.Context.FrameSynchr.CurrentFrame);
    }
}
