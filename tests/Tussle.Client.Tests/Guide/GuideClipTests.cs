/*
 * Drives trees of guide clips through one guide and checks the order in which they start, update,
 * stop and release. Run resets the guide, loads a root record and starts it; after that a test
 * moves it on by calling Update itself, stepping the clock first where time matters. Probe clips
 * write to a static log, and those that are not instant keep running until a static flag lets them
 * go.
 */
using Tussle.Client.Guide;
using static Tussle.Client.Tests.Guide.GuideRecords;

namespace Tussle.Client.Tests.Guide;

public sealed class GuideClipTests : EngineTest
{
    private readonly Tussle.Client.Guide.Guide _guide = new();

    public GuideClipTests()
    {
        // xUnit makes a new instance of the class for each test, but the log and the flag are
        // static and would carry over from the test before.
        ProbeClip.Log.Clear();
        ProbeClip.Release = false;
    }

    public override void Dispose()
    {
        _guide.Unitialize();
        base.Dispose();
    }

    /// <summary>
    /// Clip classes declared in other assemblies are left out of the count, so adding a clip to the
    /// game's assembly changes the number expected here.
    /// </summary>
    [Fact]
    public void TheRegistryHoldsTheNinetyTwoClipsOfTheGame() =>
        Assert.Equal(92, TypeFactory.GetTypes(typeof(GuideClip)).Count(type => type.Assembly == typeof(GuideClip).Assembly));

    [Fact]
    public void InstantChildrenRunWithinOneCall_AndTheSequenceAroundThemGoesOn()
    {
        // The inner sequence ends inside the single Start call, so "d" starts in that call too;
        // "d" is not instant and keeps the whole tree running.
        Run(Seq(Seq(ProbeClip.Record("a", true), ProbeClip.Record("b", true), ProbeClip.Record("c", true)), ProbeClip.Record("d")));

        Assert.Equal(["start a", "start b", "start c", "start d"], ProbeClip.Log.Where(line => line.StartsWith("start", StringComparison.Ordinal)));
        Assert.Equal(GuideClipState.Running, _guide.MainClip!.State);
    }

    [Fact]
    public void ALoopWhoseConditionFailsRunsItsChildrenOnce()
    {
        // The condition does not guard the first pass: "a" starts although it is false, and the
        // loop ends in the update that lets "a" stop.
        Run(Clip<GcLoop, GcLoopMeta>(meta => (meta.Cond, meta.Clips) = (Always(false), [ProbeClip.Record("a")])));
        ProbeClip.Release = true;
        _guide.Update();

        Assert.Equal(["start a", "update a Running", "stop a"], ProbeClip.Log);
        Assert.Equal(GuideClipState.Stop, _guide.MainClip!.State);
    }

    [Fact]
    public void AnInstantLoopRunsOnePassAnUpdateUntilItIsStopped()
    {
        // One pass at the start and one for each of two updates make 3. Instant children do not
        // make the loop spin within a call.
        Run(Clip<GcLoop, GcLoopMeta>(meta => meta.Clips = [ProbeClip.Record("a", true)]));
        _guide.Update();
        _guide.Update();
        Assert.Equal(3, ProbeClip.Log.Count(line => line == "start a"));

        _guide.Stop();
        _guide.Update();
        Assert.Equal(3, ProbeClip.Log.Count(line => line == "start a"));
    }

    [Fact]
    public void ABackgroundSequenceGoesOnByItselfAndOneStopClipEndsAllOfItsId()
    {
        GuideClipRes background = Clip<GcAsyncSeq, GcAsyncSeqMeta>(meta => (meta.Id, meta.Clips) = (7, [ProbeClip.Record("bg")]));
        // The record stands twice in the sequence, so two extra clips share id 7. The stop clip
        // for id 8 matches neither, and both live on.
        Run(Seq(background, background, Clip<GcStopClip, GcStopClipMeta>(meta => meta.Id = 8), ProbeClip.Record("main")));
        Assert.Equal(2, _guide.ExtraClips.Count);
        _guide.Update();
        Assert.Equal(2, ProbeClip.Log.Count(line => line == "update bg Running"));

        _guide.StartAsyncClip(0, Clip<GcStopClip, GcStopClipMeta>(meta => meta.Id = 7));
        Assert.Equal(["stop bg", "release bg", "stop bg", "release bg"], ProbeClip.Log.Where(line => line.EndsWith(" bg", StringComparison.Ordinal) && !line.StartsWith("update", StringComparison.Ordinal) && !line.StartsWith("start", StringComparison.Ordinal)));
        // Both background clips are gone; the one left is the entry that StartAsyncClip has just
        // added for the stop clip itself.
        Assert.Single(_guide.ExtraClips);
    }

    [Fact]
    public void AParallelGroupGoesOnUpdatingChildrenThatStopped_AndEndsWhenAllHave()
    {
        Run(Clip<GcParallel, GcSeqMeta>(meta => meta.Clips = [ProbeClip.Record("quick", true), ProbeClip.Record("slow"), Clip<GcWaitTime>()]));
        _guide.Update();
        Assert.Contains("update quick Stop", ProbeClip.Log);
        Assert.Equal(GuideClipState.Running, _guide.MainClip!.State);

        // The flag frees "slow" and 1.2 seconds outlast the bare wait, so one update can end the
        // last two children together.
        ProbeClip.Release = true;
        StepSeconds(1.2f);
        _guide.Update();
        Assert.Equal(GuideClipState.Stop, _guide.MainClip.State);

        // A group without children is not found finished when it starts, only at its first update.
        Run(Clip<GcParallel, GcSeqMeta>(meta => meta.Clips = []));
        Assert.Equal(GuideClipState.Running, _guide.MainClip!.State);
        _guide.Update();
        Assert.Equal(GuideClipState.Stop, _guide.MainClip.State);
    }

    [Fact]
    public void AStopBeforeTheStartChangesNothing_AndReleasingARunningClipStopsItFirst()
    {
        GuideClip clip = GuideClip.Create(_guide, ProbeClip.Record("a"))!;
        clip.Stop();
        Assert.Equal(GuideClipState.Invalid, clip.State);

        clip.Start();
        clip.Uninitialize();
        Assert.Equal(["start a", "stop a", "release a"], ProbeClip.Log);
    }

    [Fact]
    public void RecordsOfUnknownOrForeignClassesGiveNoClip_AndTheirGroupSkipsThem()
    {
        // The first record names no class at all, the second one that is not a clip; Create
        // answers null to both.
        GuideClipRes unknown = Json.Read<GuideClipRes>("""{"_t": "GcNoSuchClip", "_v": "{}"}""")!;
        GuideClipRes foreign = Json.Read<GuideClipRes>("""{"_t": "CondAll", "_v": "{}"}""")!;
        Assert.Null(GuideClip.Create(_guide, unknown));
        Assert.Null(GuideClip.Create(_guide, foreign));

        Run(Seq(unknown, foreign, ProbeClip.Record("a", true)));
        Assert.Equal(GuideClipState.Stop, _guide.MainClip!.State);
    }

    [Fact]
    public void AWaitForTimeEndsOnRealTimeAndAZeroWaitAtItsFirstUpdate()
    {
        Run(Seq(Clip<GcWaitTime, GcWaitTimeMeta>(meta => meta.Time = 0), Clip<GcWaitTime, GcWaitTimeMeta>(meta => meta.Time = 1)));
        Assert.Equal(GuideClipState.Running, _guide.MainClip!.State);
        // The first update ends the zero wait and starts the next one, which therefore has 0.5
        // seconds behind it at the second update and 1.1 at the third.
        StepSeconds(0.1f);
        _guide.Update();
        StepSeconds(0.5f);
        _guide.Update();
        Assert.Equal(GuideClipState.Running, _guide.MainClip.State);

        StepSeconds(0.6f);
        _guide.Update();
        Assert.Equal(GuideClipState.Stop, _guide.MainClip.State);
    }

    private void Run(GuideClipRes root)
    {
        // Tearing down first lets a test call Run several times on the same guide.
        _guide.Unitialize();
        _guide.Initalize(GuideRecords.GuideOf(1, root));
        _guide.Start();
    }
}
