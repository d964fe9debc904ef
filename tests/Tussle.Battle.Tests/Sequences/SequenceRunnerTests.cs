/*
 * Tests how a sequence runs its clips: start, update and stop times, groups, time scales, early
 * stops, child sequences and reuse through the pool. Run defines and starts a sequence in one go,
 * while DefineSequence with Start lets a case start the same one again. Clips due at time zero act
 * before the first step, and each step then moves the clock by 40 ms. Cases observe clips through
 * Struck, through Board or through the two probe clips at the end, which have to be registered
 * with TypeFactory before they are used.
 */
using static Tussle.Battle.Sequences.FsParamIndex;

namespace Tussle.Battle.Tests.Sequences;

public sealed class SequenceRunnerTests : SequenceTest
{
    public static TheoryData<string> ClipNames => [.. ClipTypes.Select(type => type.Name)];

    /// <summary>
    /// Found by reflection in the battle assembly, so a new concrete clip class joins the theory
    /// below by itself, while the probes of this test assembly stay out.
    /// </summary>
    private static IEnumerable<Type> ClipTypes =>
        typeof(FunctionClip).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(FunctionClip)) && !type.IsAbstract);

    /// <summary>
    /// Take the last case: the start at 40 ms falls in frame 1 and the updates pass 0, 40 and 80
    /// until 120 exceeds the length of 100 in frame 4; the sequence stops in frame 5. A start at
    /// 100 ms is noticed at 120, so the first update already reads 20.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "start 40 stop", 2)]
    [InlineData(100, 0, "start 20 stop", 4)]
    [InlineData(40, 100, "start 0 40 80 120 stop", 5)]
    public void AClipIsUpdatedFromItsStartPastItsEndAndTheSequenceStopsAFrameLater(int at, int lasts, string calls, int frames)
    {
        TypeFactory.Register(typeof(Probe));
        // The blank clip resource yields no clip, as the Single below confirms.
        var sequence = Run(Clip(typeof(Probe), at, lasts), new FunctionClipRes());

        Assert.Equal(frames, Battle.StepUntil(() => !sequence.Running));
        Assert.Equal(calls, string.Join(' ', ((Probe)sequence.ClipList.Single()).Calls));
    }

    /// <summary>
    /// 300 / 0.5 gives 600. A scale of 0 gives -1 instead of a division by zero, and results that
    /// would round to nothing, 1 / 3 and -1 / 2, are held at 1.
    /// </summary>
    [Theory]
    [InlineData(300, 0.5, 600)]
    [InlineData(300, 0, -1)]
    [InlineData(1, 3, 1)]
    [InlineData(-1, 2, 1)]
    public void TheTimeScaleDividesTheDurationsOfAGroup(int lasts, double scale, int expected)
    {
        var sequence = Run(Clip(new FcWaitMeta(), lasts: lasts, group: 1), new FcSetTimeScaleMeta { Group = 1, Scale = Length(scale) });

        Assert.Equal(expected, sequence.ClipList[0].DurationMs);
    }

    [Fact]
    public void ATimeScaleLastsUntilTheSequenceStartsAgain()
    {
        var id = DefineSequence(
            Clip(new FcWaitMeta(), lasts: 300, group: 1),
            Clip(new FcSetTimeScaleMeta { Group = 1, Scale = Length(2) }, at: 40));
        var first = Start(id);
        Battle.Step();
        Assert.Equal(150, first.ClipList[0].DurationMs);

        Battle.StepUntil(() => !first.Running);
        // One more pass is needed before the stopped sequence is back in the pool; without it the
        // second start could not get the same object.
        Battle.Step();
        var second = Start(id);

        Assert.Same(first, second);
        Assert.Equal(300, second.ClipList[0].DurationMs);
    }

    [Fact]
    public void AnActionRunsItsFunctionsOnEveryTargetOfItsRunThatIsThere()
    {
        var (first, third) = (Monster(2, 2), Monster(3, 3));
        Fill(Monster(1, 1), first);
        Board.SetEntity(3, third);
        // Covers slots 1 to 3. Slot 2 was left empty and is passed over without ending the run, so
        // slot 3 is still reached.
        var onRun = new FsAction { Tar = Param1, TarCnt = 3, Fn = NoteHits };
        var withoutExecutor = new FsAction { Src = Param9, Fn = NoteHits };

        Run(new FcWaitMeta { Action = onRun }, new FcWaitMeta { Action = withoutExecutor });
        Battle.Step();

        Assert.Equal([first, third], Struck);
    }

    [Fact]
    public void AnActionThatStopsTheSequenceRunsOnceAndNoLaterClipActs()
    {
        Fill(Monster(5, 5));
        // Both clips are due at 200 ms, in frame 5. The stop comes first in the list, so the
        // second clip must not act although its time has come.
        var sequence = Run(
            Clip(new FcWaitMeta { Action = Note(FsActionType.StopFunctionSeq) }, lasts: 200),
            Clip(new FcExecFunctionMeta { Target = Param0, Fns = NoteHits }, at: 200));

        Assert.Equal(5, Battle.StepUntil(() => !sequence.Running));
        Assert.Single(Struck);
    }

    [Fact]
    public void AClipThatActsAtItsEndDoesSoOnAnEarlyStopButOnlyIfItHadStarted()
    {
        Fill(Monster(5, 5));
        var atEnd = new FcExecFunctionMeta { Start = false, Target = Param0, Fns = NoteHits };
        // The finish at 80 ms cuts the first clip short, which makes it act, and comes before the
        // second clip's start at 500 ms, which therefore stays silent.
        Run(Clip(atEnd, lasts: 1000), Clip(atEnd, at: 500), Clip(typeof(FcFinish), at: 80));

        Battle.Step();
        Assert.Empty(Struck);
        Battle.StepMs(1000);
        Assert.Single(Struck);
    }

    [Fact]
    public void AClipThatIsStoppedWhileItStartsStillUndoesEverything()
    {
        var owner = Fill(Monster(5, 5));
        var kind = Battle.DefineEntity(Coms.Transform());
        var sequence = Run(Clip(new FcCreateEntityMeta { ResId = kind, Cnt = Count(2) }, at: 40, lasts: 1000));
        // Stops the sequence from inside the clip's own start, while it is creating entities. It
        // can be attached after Run because the clip only starts at 40 ms.
        Battle.Context.EntityMgr.EntityCreateCallback += _ => sequence.Stop();

        Battle.Step(2);

        Assert.Null(Battle.Context.EntityMgr.GetEntityByResId(kind));
        Assert.True(owner.Enabled);
    }

    [Fact]
    public void ASwitchedOffGroupEndsItsRunningClipsAtOnceOnlyWhenRefreshed()
    {
        var owner = Fill(Monster(5, 5));
        FunctionClipRes Rooting(int group) =>
            Clip(new FcAbnormityMeta { Abnormities = [EntityAbnormityType.ForbidMove] }, lasts: Endless, group: group);
        var sequence = Run(
            Rooting(1),
            Rooting(2),
            Clip(new FcRandomClipCtrlMeta { Groups = [1], Enable = false }, at: 80),
            Clip(new FcWaitMeta { Action = { Type = FsActionType.DisableClips, Group = 2 } }, lasts: 80));

        // Both switches fall due at 80 ms, in frame 2. The count of roots goes from two to one
        // there, as one switch ends its group at once, and to zero in frame 3, when the other
        // group's clip sees that it is off.
        Battle.Step(2);
        Assert.Equal(1, owner.Abnormity.Get(EntityAbnormityType.ForbidMove));

        Battle.Step();
        Assert.Equal((0, false), (owner.Abnormity.Get(EntityAbnormityType.ForbidMove), sequence.Running));
    }

    [Fact]
    public void ASequenceThatStopsItselfGoesBackToThePoolAtTheEndOfTheNextPass()
    {
        // The conversion to a handle happens while the sequence is live; HasValue turns false once
        // the object has gone back to the pool.
        PoolObjectHandle<FunctionSeq> handle = Run(Clip(typeof(FcFinish), at: 40));

        Battle.Step();
        Assert.True(handle.HasValue);

        Battle.Step();
        Assert.False(handle.HasValue);
    }

    [Fact]
    public void AFinishedSequenceIsReusedFromScratchAndOldHandlesReadEmpty()
    {
        Fill(Monster(5, 5));
        var id = DefineSequence(Clip(new FcWaitMeta { Action = Note(FsActionType.DisableClips) }, lasts: 80));
        var first = Start(id);
        PoolObjectHandle<FunctionSeq> handle = first;
        var second = Start(id);
        // The first run is still going, so the second start needs an object of its own.
        Assert.NotSame(first, second);

        Battle.Step(4);
        Assert.False(handle.HasValue);
        Assert.Same(second, Start(id));
        Battle.Step(2);

        // One note from each of the three runs: the reused object acts again, and no earlier run
        // acts twice.
        Assert.Equal(3, Struck.Count);
        Assert.Null(Battle.Context.FuncSeqMgr.ExecFunctionSeq(404, FsParam.Alloc(), 0));
    }

    [Fact]
    public void ChildrenGetTheirOwnSlotsRunInTheSameFrameAndEndWithTheClip()
    {
        Entity[] all = [Monster(1, 1), Monster(2, 2), Monster(3, 3)];
        Fill(all);
        Board.SetVector(0, V(20, 20));
        Board.SetVector(1, V(25, 25));
        var child = DefineSequence(
            Clip(new FcSetEntityPosMeta { Ent = Param1, Pos = AtVector(Param0) }, at: 40),
            Clip(new FcAbnormityMeta { OwnerIndex = Param1, Abnormities = [EntityAbnormityType.ForbidMove] }, lasts: Endless));
        // Child n takes entity slot 1 + n and vector slot 0 + n of the parent. The third child
        // finds slot 3 empty and changes nothing, so the owner in slot 0 can still move. The
        // children's move at 40 ms shows after one step, in the frame in which the parent's clip
        // starts them.
        Run(Clip(new FcExecFuncSeqMeta { Id = child, Cnt = Count(3), Ent1 = Param1, Vec0 = Param0, DestroyOnEnd = true }, 40, 200));

        Battle.Step();
        Assert.Equal([V(1, 1), V(20, 20), V(25, 25)], all.Select(entity => entity.Transform2D.Pos));
        Assert.Equal([true, false, false], all.Select(entity => entity.Abnormity.CheckCanMove()));

        Battle.StepMs(200);
        Assert.All(all, entity => Assert.True(entity.Abnormity.CheckCanMove()));
    }

    [Fact]
    public void AChildGetsTheListedSlotsAfterTheOnesThatItsRunFills()
    {
        var (owner, runner, listed) = (Monster(1, 1), Monster(2, 2), Monster(3, 3));
        Fill(owner, runner, listed);
        Board.SetVector(3, V(7, 7));
        Board.SetVector(4, V(9, 9));
        Board.SetLong(5, 42);
        FsParam? child = null;
        TypeFactory.Register(typeof(BoardProbe));
        BoardProbe.Seen = board => child = board;
        var id = DefineSequence(typeof(BoardProbe));

        Run(new FcExecFuncSeqMeta { Id = id, Ent1 = Param1, Vec0 = Param3, Ents = [Param2], Vecs = [Param4], Longs = [Param5] });

        // The child's entity slots hold the owner, the one from Ent1 and then the listed ones.
        // Vectors start with the one from Vec0, and numbers have only the list, so it begins at
        // slot 0.
        Assert.NotNull(child);
        Assert.Equal((owner, runner, listed), (child.GetEntity(0), child.GetEntity(1), child.GetEntity(2)));
        Assert.Equal((V(7, 7), V(9, 9), 42L), (child.GetVector(0), child.GetVector(1), child.GetLong(0)));
    }

    [Fact]
    public void ChildrenThatTheClipNeedNotEndRunOnAfterItAndItsSequence()
    {
        var owner = Fill(Monster(1, 1));
        var child = DefineSequence(Clip(new FcAbnormityMeta { Abnormities = [EntityAbnormityType.ForbidMove] }, lasts: 400));
        var parent = Run(Clip(new FcExecFuncSeqMeta { Id = child }, lasts: 1000));
        // With no need to end its child, the clip is finished as soon as it has started it,
        // despite its length of 1000 ms.
        Assert.Equal(FunctionClipState.Finish, parent.ClipList[0].State);

        Battle.Step(2);
        Assert.Equal((false, false), (parent.Running, owner.Abnormity.CheckCanMove()));

        Battle.StepMs(400);
        Assert.True(owner.Abnormity.CheckCanMove());
    }

    [Fact]
    public void ConditionsAndChancePickTheGroupThatRuns()
    {
        var (first, second) = (Fill(Monster(1, 1)), Monster(2, 2));
        Board.SetEntity(1, second);
        FsAction Enable(int group) => new() { Type = FsActionType.EnableClips, Group = group };
        FunctionClipRes NoteSlot(FsParamIndex slot, int group) =>
            Clip(new FcExecFunctionMeta { Target = slot, Fns = NoteHits }, group: group, enable: false);

        var areEqual = new FcCheckEntityEqualMeta { Index1 = Param0, Index2 = Param1, Success = Enable(1), Fail = Enable(2) };
        Run(areEqual, NoteSlot(Param0, 1), NoteSlot(Param1, 2));
        Run(new FcCheckEntityStateMeta { Index = Param0, CheckType = EntityCheckType.Alive, Success = Enable(1) }, NoteSlot(Param0, 1));
        Assert.Equal([second, first], Struck);

        second.Unit!.GoDie(DeathReason.Logic, null);
        Run(new FcCheckEntityStateMeta { Index = Param1, CheckType = EntityCheckType.Alive, Success = Enable(1), Fail = Enable(2) }, NoteSlot(Param0, 1), NoteSlot(Param1, 2));
        Assert.Equal([second, first, second], Struck);

        // The chosen group acts within this Run, although its clips are listed before the clip
        // that switches it on. One of the two groups is picked, so the total rises from three to
        // four whichever it is.
        Run(NoteSlot(Param0, 3), NoteSlot(Param0, 5), new FcRandomClipCtrlMeta { Groups = [3, 5] });
        Assert.Equal(4, Struck.Count);
    }

    [Theory]
    [MemberData(nameof(ClipNames))]
    public void EveryClipIsRegisteredSurvivesStorageAndRunsWithItsDefaults(string name)
    {
        using LogCapture log = new();
        var stored = Json.Write(new FunctionSeqRes { ResId = 1, Clips = [Clip(TypeFactory.GetTypeByName(name)!, lasts: 80)] });
        Battle.Define(1, Json.Read<FunctionSeqRes>(stored)!);
        Warmupper.BeginWarmup();
        Warmupper.WarmupFunctionSeq(1, 0);

        // Started before any slot is filled, so each clip also has to cope with missing entities.
        // Three steps are enough for both runs: the clip ends at 80 ms in frame 2 and its sequence
        // a frame later.
        var onEmptyBoard = Battle.Context.FuncSeqMgr.ExecFunctionSeq(1, FsParam.Alloc(), 0)!;
        Fill(Rival(5, 5), Monster(6, 5));
        var onUnits = Start(1);
        Battle.Step(3);

        Assert.Equal(name, onUnits.ClipList.Single().GetType().Name);
        Assert.False(onEmptyBoard.Running || onUnits.Running);
        Assert.Empty(log.Errors);
    }

    /// <summary>Hands the blackboard of its run to the test as it starts.</summary>
    private sealed class BoardProbe : FunctionClip<BoardProbe>
    {
        /// <summary>
        /// Static because the sequence makes the clip itself, so a test has no instance to hand its
        /// callback to.
        /// </summary>
        public static Action<FsParam>? Seen { get; set; }

        protected override void OnStart() => Seen?.Invoke(Param);
    }

    private sealed class Probe : FunctionClip<Probe>
    {
        public List<string> Calls { get; } = [];

        protected override void OnStart()
        {
            // Clip objects are reused along with their sequence, so the calls of an earlier run
            // would otherwise still be listed.
            Calls.Clear();
            Calls.Add("start");
        }

        protected override void OnUpdate(int timeMs) => Calls.Add($"{timeMs}");

        protected override void OnStop() => Calls.Add("stop");
    }
}
