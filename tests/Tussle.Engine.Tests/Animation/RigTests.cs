/*
 * Covers skeletal animation: rig inheritance, the tracks of a RigState, slots and attachments, and
 * nodes that follow or aim bones. Most tests set clips on the figure that the constructor spawns,
 * advance it by hand and compare bone angles, or compare the log of starts, ends and clip events
 * kept in _heard. The allocation tests spawn figures of their own, as the handlers on the shared
 * one add to that log. They rest on entries being used again, which also means that an entry must
 * not be held once it has left its track.
 */
using System.Numerics;
using Tussle.Engine.Animation;
using Tussle.Engine.Scene;

namespace Tussle.Engine.Tests.Animation;

public sealed class RigTests : EngineTest
{
    /// <summary>
    /// Tracks are layered by number: where two of them move the same bone, the higher one wins, so
    /// a clip on Main covers the loops on Foot and Body.
    /// </summary>
    private const int Foot = 0;
    private const int Body = 1;
    private const int Main = 7;

    private readonly RigAnimator _figure;
    private readonly List<string> _heard = [];

    public RigTests()
    {
        _figure = TestRigs.Spawn();
        State.Started += (state, track) => _heard.Add($"start {state.GetCurrent(track)!.Name}");
        // Reads the entry through its track, which works only because an entry is still the
        // current one while its end is being raised.
        State.Ended += (state, track) => _heard.Add($"end {state.GetCurrent(track)!.Name}");
        State.EventRaised += (_, _, name) => _heard.Add(name);
    }

    /// <summary>
    /// Fetched from the figure at each use, because Reset makes a new state.
    /// </summary>
    private RigState State => _figure.State!;

    [Fact]
    public void AnHeirChangesOnlyWhatItNames()
    {
        var rig = TestRigs.Read("Fancy");

        // The leg still wears the Plain sprite, as the heir names only the other two.
        Assert.Equal(["Fancy/Cape", "Plain/Leg", "Fancy/Arm"], rig.Slots.Select(slot => slot.Attachment!.Sprite.Name));
        Assert.Equal(new BoneSetup("arm", 0, Vector2.UnitY, 5, Vector2.One), rig.Bones[2]);
        Assert.Null(rig.FindAnimation("dead"));

        var skeleton = new Skeleton(rig);
        rig.FindAnimation("sprint")!.Apply(skeleton, 0.25f);
        rig.FindAnimation("sway")!.Apply(skeleton, 0);
        // The arm's 15 is its setup angle of 5 with sway's 10 on top: clips turn a bone from its
        // setup pose, so an heir's changed setup shifts them too.
        Assert.Equal((50f, 15f), (skeleton.FindBone("leg")!.Angle, skeleton.FindBone("arm")!.Angle));
    }

    [Fact]
    public void AOneOffPlaysOverTheLoopsAndHoldsItsPoseUntilTheyTakeOverAgain()
    {
        State.SetAnimation(Foot, "run", loop: true);
        State.SetAnimation(Body, "sway", loop: true);
        State.SetAnimation(Main, "hit", loop: false);
        _figure.Advance(0.25f);
        // The leg comes from run on Foot; the arm shows hit's 40 and not the 10 of sway, which
        // plays beneath it.
        Assert.Equal((25f, 40f), (Bone("leg").Angle, Bone("arm").Angle));

        State.ClearTrack(Body);
        _figure.Advance(0.5f);
        State.SetAnimation(Foot, "stand", loop: true);
        _figure.Advance(0.1f);
        // The track is empty, yet the arm keeps hit's last pose, since no loop has claimed it
        // after Body was cleared.
        Assert.Null(State.GetCurrent(Main));
        Assert.Equal((0f, 80f, 1f), (Bone("leg").Angle, Bone("arm").Angle, Bone("arm").X));

        State.SetAnimation(Body, "sway", loop: true);
        _figure.Advance(0.1f);
        // The new loop on Body ends the hold: the angle is sway's, and the shift in X that hit
        // left behind is gone.
        Assert.Equal((10f, 0f), (Bone("arm").Angle, Bone("arm").X));
    }

    [Fact]
    public void AWholeBodyClipPutsTheRestAtRest()
    {
        State.SetAnimation(Foot, "run", loop: true);
        _figure.Advance(0.5f);

        State.SetAnimation(Main, "dead", loop: false);
        State.ClearTrack(Foot);
        _figure.Advance(1);
        // The clip is over within the first second; the second advance shows that its pose stays
        // when no entry plays any more.
        _figure.Advance(1);

        Assert.Equal((0f, 90f), (Bone("leg").Angle, Bone("root").Angle));
    }

    [Fact]
    public void AnEntryEndsOnceWhileItIsCurrentWhetherReplacedClearedOrOver()
    {
        State.SetAnimation(Main, "sway", loop: true)!.Ended += (_, _) => _heard.Add("own");
        // An unknown name gives null instead of an exception and raises no start.
        Assert.Null(State.SetAnimation(Main, "unknown", loop: false));
        // At double speed 0.3 s cover 0.6 s of the clip, enough to raise its event and finish it.
        State.SetAnimation(Main, "hit", loop: false)!.TimeScale = 2;
        _figure.Advance(0.3f);

        State.SetAnimation(Foot, "stand", loop: true);
        State.SetAnimation(Body, "dead", loop: false);
        // Only dead is left to clear: hit has ended by itself and must not end twice, and stand
        // loops. The second call finds nothing and says so.
        Assert.True(State.ClearNonLoopingTracks());
        Assert.False(State.ClearNonLoopingTracks());

        // An entry's own Ended handlers run before those of the state, hence "own" ahead of "end
        // sway".
        Assert.Equal(["start sway", "own", "end sway", "start hit", "done", "end hit", "start stand", "start dead", "end dead"], _heard);
    }

    [Fact]
    public void AQueuedEntryTakesOverAfterItsDelayOrAtOnceOnAnEmptyTrack()
    {
        // The track is empty, so the delay of 5 is ignored and dead starts at once.
        State.QueueAnimation(Main, "dead", loop: false, delay: 5);
        State.QueueAnimation(Main, "sway", loop: true, delay: 1);
        _figure.Advance(0.9f);
        Assert.Equal("dead", State.GetCurrent(Main)!.Name);

        _figure.Advance(0.2f);
        // Sway's delay of 1 s is reached between 0.9 and 1.1 s. The log has no start for dead,
        // which went straight onto the empty track.
        Assert.Equal(["end dead", "start sway"], _heard);
    }

    [Fact]
    public void AnEntryThatLeftItsTrackPlaysALaterClipAfreshSoThatPlayingAllocatesNothing()
    {
        var figure = TestRigs.Spawn();
        var state = figure.State!;
        var oldEnds = 0;
        var hit = state.SetAnimation(Main, "hit", loop: false)!;
        hit.TimeScale = 2;
        hit.Ended += (_, _) => oldEnds++;
        figure.Advance(0.2f);
        state.SetAnimation(Main, "sway", loop: true);
        // A replaced entry is not free at once; the figure has to advance before it can be handed
        // out again.
        figure.Advance(0.1f);

        var dead = state.SetAnimation(Foot, "dead", loop: false)!;
        // The same object comes back with its name, time, speed and loop set anew. The old Ended
        // handler is gone as well, so clearing the track below leaves oldEnds at 1.
        Assert.Same(hit, dead);
        Assert.Equal(("dead", 0f, 1f, false), (dead.Name, dead.Time, dead.TimeScale, dead.Loop));
        state.ClearTrack(Foot);
        Assert.Equal(1, oldEnds);

        void PlayRound()
        {
            state.SetAnimation(Foot, "run", loop: true);
            state.SetAnimation(Main, "hit", loop: false);
            state.QueueAnimation(Main, "sway", loop: true, delay: 0.1f);
            figure.Advance(0.2f);
            state.ClearTrack(Main);
            figure.Advance(0.1f);
        }

        // The rounds before the count create the entries that later rounds take up again.
        PlayRound();
        PlayRound();
        Assert.Equal(0, Allocation.Bytes(PlayRound));
    }

    [Fact]
    public void AFreshFiguresFirstClipsAllocateNothing()
    {
        // The process's very first clips may run type initialisers, on this thread or on another test's, so another
        // figure plays them first and only the fresh figure's own first clips are counted.
        PlayFirstClips(TestRigs.Spawn().State!);
        var state = TestRigs.Spawn().State!;

        Assert.Equal(0, Allocation.Bytes(() => PlayFirstClips(state)));

        // Six entries in one frame with none given back in between, so a newly spawned figure must
        // already hold that many.
        static void PlayFirstClips(RigState state)
        {
            state.SetAnimation(Foot, "run", loop: true);
            state.SetAnimation(Body, "sway", loop: true);
            state.SetAnimation(Main, "hit", loop: false);
            state.QueueAnimation(Main, "dead", loop: false, delay: 0.2f);

            // It turns in the frame it came in: the loops replaced wait for the next frame before they are used again.
            state.SetAnimation(Foot, "stand", loop: true);
            state.SetAnimation(Body, "stand", loop: true);
        }
    }

    [Fact]
    public void AFigureGivenClipsWhileItIsNotUpdatedPlaysThemWithoutAllocating()
    {
        // A figure out of sight is not updated, but its character goes on setting its loops frame after frame.
        var figure = TestRigs.Spawn();
        figure.IsUpdating = false;
        var state = figure.State!;

        void PlayFrames()
        {
            for (var frame = 0; frame < 20; frame++)
            {
                // A swing is stopped before the next starts, so the frame's first entry leaves before any is made.
                state.ClearTrack(Main);
                // The clips alternate so that each frame really replaces its loops. With three
                // entries a frame over 20 frames, the count stays at zero only if entries come
                // back without the figure being updated.
                state.SetAnimation(Foot, frame % 2 == 0 ? "run" : "stand", loop: true);
                state.SetAnimation(Body, frame % 2 == 0 ? "sway" : "stand", loop: true);
                state.SetAnimation(Main, "hit", loop: false);
                EngineLoop.Step(1 / 60f);
            }
        }

        PlayFrames();
        Assert.Equal(0, Allocation.Bytes(PlayFrames));
        Assert.Equal("hit", state.GetCurrent(Main)!.Name);
    }

    [Fact]
    public void WhatAnEndHandlerStartsKeepsPlaying()
    {
        // The handler fills the very track whose entry is ending; tidying up after dead must not
        // sweep the new entry away.
        State.SetAnimation(Main, "dead", loop: false)!.Ended += (state, track) => state.SetAnimation(track, "sway", loop: true);

        _figure.Advance(1);

        Assert.Equal("sway", State.GetCurrent(Main)!.Name);
    }

    [Fact]
    public void LoopsRepeatTheirEventsButAJumpInTimeRaisesNone()
    {
        var entry = State.SetAnimation(Foot, "run", loop: true)!;
        StepSeconds(1.2f);
        // The jump passes several rounds of run_1 and run_2, but events are raised only for time
        // that is played through.
        entry.Time = 7.6f;
        Step();

        Assert.Equal(["start run", "run_1", "run_2", "run_1"], _heard);
    }

    [Fact]
    public void SlotsAreHiddenTintedAndRedressedUntilTheSkeletonIsRebuilt()
    {
        var skeleton = _figure.Skeleton!;
        skeleton.FindSlot("leg")!.Visible = false;
        skeleton.FindSlot("hat")!.Color = Color.Red;
        // A null attachment is valid and empties the slot, whereas an unknown attachment or slot
        // is refused with false.
        Assert.True(skeleton.SetAttachment("hat", "Fist") && skeleton.SetAttachment("arm", null));
        Assert.False(skeleton.SetAttachment("hat", "Unknown") || skeleton.SetAttachment("tail", "Fist"));
        _figure.RebuildMesh();
        // Leg is hidden and arm is empty, so only the hat's quad of 4 vertices is left, in its red
        // tint.
        Assert.Equal((4, Color.Red), (_figure.Mesh.VertexCount, _figure.Mesh.Vertices[0].Color));

        _figure.SkeletonRebuilt += _ => _heard.Add("skeleton");
        _figure.StateRecreated += _ => _heard.Add("state");
        _figure.Reset();
        _figure.RebuildMesh();
        Assert.Equal(["skeleton", "state"], _heard);
        // Two quads again: the hidden, emptied and redressed slots are back as the rig sets them
        // up.
        Assert.Equal(8, _figure.Mesh.VertexCount);
    }

    [Fact]
    public void ANodeFollowsAnAimedBoneInTheSameFrame()
    {
        var muzzle = _figure.Node.CreateChild("Muzzle").AddComponent(new BoneFollower { BoneName = "hand" }).Node;
        // Added after the follower on purpose: a single step must still turn the arm before the
        // muzzle reads the hand's place.
        _figure.Node.CreateChild("Aim").AddComponent(new BoneAimer { BoneName = "arm" }).Node.LocalAngle = 90;

        Step();

        Assert.Equal(0, Vector3.Distance(new Vector3(0, 2, 0), muzzle.Position), 0.001f);
    }

    private Bone Bone(string name) => _figure.Skeleton!.FindBone(name)!;
}
