/*
 * Pins down the order of work inside a frame and how the clock turns into frames. Most tests write
 * to the shared _log from steps, updaters, coroutines or callbacks and compare the whole list, so
 * a missing, extra or misplaced call fails alike. TestBattle steps whole frames, numbered from 1,
 * while Synchr.Advance turns real time into a number of due frames. A normal frame lasts 40 ms.
 * The order matters beyond these tests, because later steps of a frame see what earlier ones
 * changed.
 */
namespace Tussle.Battle.Tests.Kernel;

public sealed class FrameOrderTests
{
    private readonly List<string> _log = [];

    [Fact]
    public void StepsRunByPriorityOldestFirstAndUpdatersNewestFirst()
    {
        using var battle = new TestBattle();
        var context = battle.Context;
        context.AddFrameUpdate(FrameUpdatePriority.Late, () => _log.Add("late 1"));
        context.AddFrameUpdate(FrameUpdatePriority.Late, () => _log.Add("late 2"));
        var oldest = context.UpdateMdl.AddUpdator(FrameUpdatePriority.Unit, new Updater(() => _log.Add("removed")));
        context.UpdateMdl.AddUpdator(FrameUpdatePriority.Unit, new Updater(() => _log.Add("older")));
        context.UpdateMdl.AddUpdator(FrameUpdatePriority.Unit, new Updater(() =>
        {
            _log.Add("newest");
            // Since the newest updater runs first, it can remove the oldest before its turn, and
            // the removal must already count in this frame.
            oldest.Removed = true;
        }));

        battle.Step();

        Assert.Equal(["newest", "older", "late 1", "late 2"], _log);
    }

    /// <summary>
    /// In frame 1 the Begin steps are over when the Move step adds one, so that one waits until
    /// frame 2. The other is appended behind the running Move step and is still reached in frame 1.
    /// </summary>
    [Fact]
    public void AStepAddedDuringAFrameRunsInItOnlyIfItsTurnIsStillToCome()
    {
        using var battle = new TestBattle();
        var context = battle.Context;
        context.AddFrameUpdate(FrameUpdatePriority.Move, AddOthersOnce);

        battle.Step(2);

        Assert.Equal(["same 1", "earlier 2", "same 2"], _log);

        void AddOthersOnce()
        {
            // Removes itself while it runs, so the additions happen once and the list being walked
            // is changed from inside.
            context.RemoveFrameUpdate(AddOthersOnce);
            context.AddFrameUpdate(FrameUpdatePriority.Begin, () => _log.Add($"earlier {battle.Frame}"));
            context.AddFrameUpdate(FrameUpdatePriority.Move, () => _log.Add($"same {battle.Frame}"));
        }
    }

    /// <summary>
    /// The body first runs in frame 1, not at the start call. Yielding 0 resumes it in frame 2,
    /// where the wait of 100 ms begins. At 40 ms per frame that takes three frames and ends in
    /// frame 5. Survival needs only two, as its frames are longer.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Null, 5)]
    [InlineData(GameMode.Survival, 4)]
    public void ARoutineResumesInTheFrameThatEndsItsWait(GameMode mode, int lastFrame)
    {
        using var battle = new TestBattle(mode);
        battle.Start(new EmptyGameContext());
        var routine = battle.Context.StartCoroutine(Routine());
        var stopped = Routine();
        battle.Context.StartCoroutine(stopped);
        // Stopped before its first frame, this routine must leave no entry. It shares the log, so
        // each of its lines would show up as a duplicate.
        battle.Context.StopCoroutine(stopped);

        battle.Step(10);

        Assert.Equal(["1", "2", $"{lastFrame}"], _log);
        Assert.False(routine.Active);

        IEnumerator<int> Routine()
        {
            _log.Add($"{battle.Frame}");
            yield return 0;
            _log.Add($"{battle.Frame}");
            yield return 100;
            _log.Add($"{battle.Frame}");
        }
    }

    [Fact]
    public void RealTimeIsCarriedFromOneRenderedFrameToTheNext()
    {
        using var battle = new TestBattle();

        // 0.0333 s is less than a frame. The second call brings 0.0666, which is one frame and
        // 0.0266 over, and 0.2266 in the third makes five.
        Assert.Equal(0, battle.Synchr.Advance(0.0333f, int.MaxValue));
        Assert.Equal(1, battle.Synchr.Advance(0.0333f, int.MaxValue));
        Assert.Equal(0.0266f, battle.Synchr.FrameOffsetTime, 0.0001f);
        Assert.Equal(5, battle.Synchr.Advance(0.2f, int.MaxValue));
    }

    [Fact]
    public void TheFinishCommandEndsTheBattleInItsOwnFrame()
    {
        using var battle = new TestBattle();
        // With 0 no time limit ends the battle, so the finish can come only from the command.
        battle.Map.GameTimeSec = 0;
        battle.Context.FinishCallback += () => _log.Add($"finish {battle.Frame}");
        battle.Step(7);
        battle.Context.FrameActionCallback += () => _log.Add("shown");

        battle.Synchr.SendCommand(new CommandFinishGame());
        battle.Step(5);

        // Sent after frame 7, the command runs in frame 8. The frame callback still comes once for
        // that frame, and the four remaining steps bring no more.
        Assert.Equal(["finish 8", "shown"], _log);
    }

    [Fact]
    public void OfflineACommandForAPlayerWhoIsNotThereYetHoldsTheBattle()
    {
        using var battle = new TestBattle();
        battle.Step(3);

        battle.Synchr.SendCommand(new CommandPlayerReady { PlayerID = 1 });
        battle.Step(5);
        // The waiting command blocks the frame instead of being dropped, so the count stays at 3.
        Assert.Equal(3, battle.Frame);

        var player = battle.SpawnPlayer(camp: 1, V(5, 5));
        // Cleared so that the held command has a visible effect when it finally runs in frame 4.
        player.IsOnline = false;
        battle.Step();
        Assert.Equal((4, true), (battle.Frame, player.IsOnline));
    }

    private sealed class Updater(Action update) : IFrameUpdator
    {
        public void UpdateFrame() => update();
    }
}
