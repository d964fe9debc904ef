/*
 * Checks when the scheduler runs its tasks and coroutines, and in what order. Tasks made by Noting
 * write their name and the frame number to _runs, so one list shows both order and time.
 */
using System.Collections;
using Tussle.Engine.Scene;
using Tussle.Engine.Services;

namespace Tussle.Engine.Tests.Services;

public sealed class SchedulerTests : EngineTest
{
    private readonly Scheduler _scheduler;
    private readonly List<string> _runs = [];
    private Coroutine? _slot;

    public SchedulerTests()
    {
        _scheduler = Scheduler.Instance;
    }

    [Fact]
    public void ACountedTaskKeepsItsIntervalAndEnds()
    {
        _scheduler.AddLoopTask(Noting("a"), loopCount: 3, interval: 1, delay: 0);

        for (var i = 0; i < 16; i++)
        {
            EngineLoop.Step(0.25f);
        }

        // Steps of 0.25 put frame 4 at 1 second and frame 8 at 2. Runs are due at 0, 1 and 2
        // seconds; counting from the first run at 0.25 would give frame 5 instead.
        Assert.Equal(["a1", "a4", "a8"], _runs);
    }

    [Fact]
    public void TasksRunNewestFirstAndChangesDuringThePassTakeEffectSafely()
    {
        // Kept in a variable because Noting makes a new delegate on each call, and removal needs
        // the one that was added.
        var removed = Noting("removed");
        _scheduler.AddLoopTask(Noting("oldest"));
        _scheduler.AddLoopTask(removed);
        _scheduler.AddSingleTask(() => throw new InvalidOperationException(), delay: 0);
        // Added last, this runs first and removes a task before its turn. The task it adds waits
        // for the next frame.
        _scheduler.AddSingleTask(
            () =>
            {
                _scheduler.RemoveTask(removed);
                _scheduler.AddSingleTask(Noting("added"), delay: 0);
            },
            delay: 0);

        Step(2);

        Assert.Equal(["oldest1", "added2", "oldest2"], _runs);
        Assert.Single(TakeErrors());
    }

    [Fact]
    public void ARoutineCanBeStoppedThroughItsSlotDuringItsFirstStep()
    {
        IEnumerator Routine()
        {
            // Runs before the first yield, so the routine must never get to "resumed".
            _scheduler.StopCoroutine(ref _slot);
            yield return null;
            _runs.Add("resumed");
        }

        _scheduler.StartCoroutine(Routine(), ref _slot);
        Step(2);

        Assert.Null(_slot);
        Assert.Empty(_runs);
    }

    private Action Noting(string name) => () => _runs.Add($"{name}{Clock.FrameCount}");
}
