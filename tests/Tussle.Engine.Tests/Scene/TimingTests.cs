/*
 * Checks routines, timed calls and watched waits against a clock that the tests move themselves.
 * StepQuarters advances by frames of 0.25 s, and NoteFrame writes down the frame number, so a list
 * such as [1, 3, 5] tells when something ran. Tests of watched waits replace the real-time source
 * with a local variable instead.
 */
using System.Collections;
using Tussle.Engine.Scene;

namespace Tussle.Engine.Tests.Scene;

public sealed class TimingTests : EngineTest
{
    private readonly Owner _owner;
    private readonly List<int> _frames = [];

    public TimingTests()
    {
        _owner = SceneGraph.CreateNode("Owner").AddComponent<Owner>();
    }

    [Fact]
    public void ARoutineStartsInsideTheCallAndWaitsForFramesScaledTimeAndNestedRoutines()
    {
        IEnumerator Nested()
        {
            yield return Wait.Seconds(1);
            NoteFrame();
        }

        IEnumerator Routine()
        {
            NoteFrame();
            yield return null;
            NoteFrame();
            yield return Wait.EndOfFrame;
            NoteFrame();
            yield return Nested();
            NoteFrame();
        }

        Clock.TimeScale = 2;
        var routine = _owner.StartCoroutine(Routine());
        // At double speed a frame lasts 0.5 scaled seconds. The routine notes 0 inside the call,
        // then 1 after the null and 1 at the end of that frame. The nested wait of one second
        // takes two frames, so it ends in frame 3, and the outer routine goes on in that same
        // frame.
        StepQuarters(5);

        Assert.Equal([0, 1, 1, 3, 3], _frames);
        Assert.True(routine.IsDone);
    }

    [Fact]
    public void HidingEndsRoutinesButNotTimedCalls()
    {
        // An array's enumerator serves as a routine. Its wait of 9 s is far longer than the test,
        // so only the hiding can end it.
        var routine = _owner.StartCoroutine(new[] { Wait.Seconds(9) }.GetEnumerator());
        _owner.CallRepeating(NoteFrame, delay: 0.25f, interval: 0.5f);

        _owner.Node.SetActive(false);
        Assert.True(routine.IsDone);
        // Five frames make 1.25 s, and the calls fall due at 0.25, 0.75 and 1.25 s, in frames 1, 3
        // and 5. The four frames after the destruction add none.
        StepQuarters(5);
        _owner.Node.DestroyNow();
        StepQuarters(4);

        Assert.Equal([1, 3, 5], _frames);
    }

    [Fact]
    public void TimedCallsStackAndAreCancelledByTheirMethod()
    {
        _owner.CallLater(NoteFrame, 0.25f);
        _owner.CallLater(NoteFrame, 0.5f);
        _owner.CallLater(NoteFrame, 1);
        // Runs in frame 3, before the call due at 1 s. It passes a new delegate, so the match must
        // go by method and target, not by the delegate object.
        _owner.CallLater(() => _owner.CancelCall(NoteFrame), 0.75f);

        StepQuarters(6);

        Assert.Equal([1, 2], _frames);
        Assert.False(_owner.IsCallPending(NoteFrame));
    }

    // A battle keeps a few dozen calls waiting at once, and a call added in mid-battle, such as a tip's hiding, makes no garbage
    // even when that many have never waited before in this run.
    [Fact]
    public void ManyCallsWaitingAtOnceMakeNoGarbage()
    {
        // Created outside the measured part, because turning the method into a delegate may
        // allocate.
        Action note = NoteFrame;

        long bytes = Allocation.Bytes(() =>
        {
            for (int call = 0; call < 200; call++)
            {
                _owner.CallLater(note, 1);
            }
        });
        // Four quarters reach the delay of 1 s, so all 200 calls must have run.
        StepQuarters(4);

        Assert.Equal(0, bytes);
        Assert.Equal(200, _frames.Count);
    }

    /// <summary>The window asks between beats whether a frame is awaited; a watched wait says so once, as it ends.</summary>
    [Fact]
    public void AWatchedWaitBringsOneFrameAsSoonAsItsTimeHasPassed()
    {
        double now = 10;
        // The lambda reads the variable each time, so assigning now moves the clock.
        Clock.RealTimeSource = () => now;
        EngineLoop.WakeAfter(0.25f);
        EngineLoop.WakeAfter(1);

        now = 10.2;
        // The first wait ends at 10 + 0.25 = 10.25 and the second at 11, so 10.2 is still too
        // early.
        Assert.False(EngineLoop.HasNews());
        now = 10.25;
        Assert.True(EngineLoop.HasNews());
        // Asking uses the news up: one wait must not bring a second frame.
        Assert.False(EngineLoop.HasNews());
        now = 12;
        Assert.True(EngineLoop.HasNews());
        Assert.False(EngineLoop.HasNews());
    }

    /// <summary>The window asks a thousand times a second: neither asking nor watching a wait again allocates once warm.</summary>
    [Fact]
    public void WatchingAWaitAllocatesNothingOnceWarm()
    {
        double now = 10;
        Clock.RealTimeSource = () => now;
        bool WatchOnce()
        {
            EngineLoop.WakeAfter(0.25f);
            bool early = EngineLoop.HasNews();
            // 0.25 has an exact binary form, so now lands on the end of the wait without rounding.
            now += 0.25;
            return !early && EngineLoop.HasNews();
        }

        // The first round is the warm-up and stays outside the measurement.
        Assert.True(WatchOnce());
        var rang = false;
        // Two rounds show that a finished wait leaves room for the next. The outcome is kept and
        // asserted outside, so the assertion does not count.
        Assert.Equal(0, Allocation.Bytes(() => rang = WatchOnce() && WatchOnce()));
        Assert.True(rang);
    }

    [Fact]
    public void AResetForgetsTheWatchedWaits()
    {
        EngineLoop.WakeAfter(0.5f);
        // The wait is still open at this point, so any news after the step would mean that it had
        // been kept.
        EngineLoop.Reset();
        EngineLoop.Step(1);

        Assert.False(EngineLoop.HasNews());
    }

    [Fact]
    public void AFailingRoutineIsLoggedOnceAndEnds()
    {
        static IEnumerator Routine()
        {
            // Moves the failure out of the StartCoroutine call and into a later frame.
            yield return null;
            throw new InvalidOperationException("boom");
        }

        _owner.StartCoroutine(Routine());
        Step(3);

        Assert.Contains("Owner failed: boom", Assert.Single(TakeErrors()));
    }

    private static void StepQuarters(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            EngineLoop.Step(0.25f);
        }
    }

    private void NoteFrame() => _frames.Add(Clock.FrameCount);

    private sealed class Owner : Component;
}
