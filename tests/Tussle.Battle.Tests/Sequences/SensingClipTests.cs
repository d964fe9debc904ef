/*
 * Tests the clips that watch the battle: rays, sectors, colliders, contact and condition waits,
 * searches and steering. A case fills entity slots of the shared Board, starts clips with Run and
 * steps the battle; findings are read back from Board or from Struck, the list that the noting
 * functions append to. A frame lasts 40 ms, so something due after a given time shows in the frame
 * found by dividing by 40 and rounding up. One-shot area queries follow a Step taken after their
 * targets are spawned.
 */
using static Tussle.Battle.Sequences.FsParamIndex;

namespace Tussle.Battle.Tests.Sequences;

public sealed class SensingClipTests : SequenceTest
{
    [Fact]
    public void ABandOfRaysEndsAtTheNearestWallAndCollectsEachEntityOnce()
    {
        var (near, beside) = (Monster(7, 5), Monster(8, 6.3));
        Monster(12, 5);
        Wall(10, 7.5);
        Fill(Monster(2, 2));
        Battle.Step();

        // The rays reach x = 14, so only the wall keeps the monster at x = 12 out. The stored
        // distance of 4.5 puts the stop at x = 9.5. Several of the seven rays can cross one
        // monster, yet each is struck once. Count and distance go to number slots 0 and 1, which
        // do not clash with the entity slots of the same index.
        Run(new FcRayCastMeta
        {
            Pos = At(5, 5),
            Dist = Length(9),
            Width = Length(2),
            RayCount = 7,
            Mask = PhysicsLayer.Unit,
            Block = PhysicsLayer.Block,
            Fn = NoteHits,
            DistStoreIdx = Param1,
        });

        Assert.Equal([near, beside], Struck);
        Assert.Equal((2, beside), (Board.GetLong(0), Board.GetEntity(2)));
        AssertNear(4.5, Board.GetLong(1), 0.01);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void ABeamActsAtItsIntervalAndCarriesTheRestOver(int rays)
    {
        Monster(7, 5);
        Fill(Monster(2, 2));
        var beam = new FcRayCastorMeta { Pos = At(5, 5), Dist = F(5), Target = PhysicsLayer.Unit, StayFunc = NoteHits };
        beam.RayCount = rays;
        Run(Clip(beam, lasts: Endless));

        // The hits fit an interval of 500 ms: 500, 1000 and 1500 ms fall in frames 13, 25 and 38.
        // A timer that restarted at zero on each hit, dropping the extra 20 ms, would give 13, 26
        // and 39. More rays do not add hits.
        Assert.Equal([13, 25, 38], FramesOfHits(40));
    }

    [Fact]
    public void ASectorLeavesOutWhatIsBehindOrCannotBeTouched()
    {
        var ahead = Monster(7, 5);
        Monster(3, 5);
        // This one stands about 0.46 radians off the axis and 2.24 away, well inside the sector,
        // so only its abnormity can keep it out.
        Monster(7, 6).Abnormity.Add(EntityAbnormityType.IgnoreCollision);
        Battle.Step();

        Run(new FcSectorCastMeta { Pos = At(5, 5), Angle = { Rad = F(2) }, Radius = Length(4), Mask = PhysicsLayer.Unit, Fn = NoteHits });

        Assert.Equal([ahead], Struck);
    }

    [Fact]
    public void AColliderReportsComingStayingAndGoingUntilItsClipEnds()
    {
        var visitor = Monster(9, 9);
        Fill(Monster(2, 2));
        List<string> events = [];
        FunctionRes[] Report(string what) => [Effect.Call((_, _) => events.Add(what))];
        var area = new FcCreateColliderMeta
        {
            Pos = At(9, 9),
            Shape = ShapeDefine.From(new ShapeCircleDefine { Radius = F(1) }),
            Category = PhysicsLayer.Unit,
            EnterFunc = Report("enter"),
            StayFunc = Report("stay"),
            ExitFunc = Report("exit"),
            StayItvMs = 200,
        };
        Run(Clip(area, lasts: 1000));

        // 520 ms leaves room for the stays due at 200 and 400 ms but not for a third. The 600 ms
        // after the visitor has left carry the clock past the clip's 1000 ms, so its return must
        // go unreported.
        Battle.Step(13);
        visitor.Transform2D.SetPosition(V(20, 20), TransformType.Warp);
        Battle.StepMs(600);
        visitor.Transform2D.SetPosition(V(9, 9), TransformType.Warp);
        Battle.Step(3);

        Assert.Equal(["enter", "stay", "stay", "exit"], events);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void AColliderFollowsItsPositionOnlyWhenDynamic(bool dynamic, int enters)
    {
        var carrier = Fill(Monster(2, 2));
        var bystander = Monster(9, 9);
        var area = new FcCreateColliderMeta
        {
            Pos = AtEntity(Param0),
            Dynamic = dynamic,
            Shape = ShapeDefine.From(new ShapeCircleDefine { Radius = F(1) }),
            CMask = PhysicsLayer.Unit,
            EnterFunc = NoteHits,
        };
        Run(Clip(area, lasts: Endless));

        Battle.Step(2);
        // From here the carrier's circle of radius 1 touches the bystander one unit away, but only
        // if the area moves along. The count looks at the bystander alone because the carrier may
        // be struck by the area around itself.
        carrier.Transform2D.SetPosition(V(9, 8), TransformType.Warp);
        Battle.Step(3);

        Assert.Equal(enters, Struck.Count(entity => entity == bystander));
    }

    [Fact]
    public void AContactMonitorActsOnEnteringAndThenAtItsInterval()
    {
        Fill(Sensor(5, 5));
        Monster(5, 5);
        Run(Clip(new FcMonitorEntityCollisionMeta { Fn = NoteHits, ItvlMs = 100 }, lasts: 320));

        // Frame 1 is the entering. The repeats are due 100, 200 and 300 ms after the clip's start,
        // which fall in frames 3, 5 and 8; frame 8, at 320 ms, is also the clip's last.
        Assert.Equal([1, 3, 5, 8], FramesOfHits(15));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void ACollisionWaitTakesAContactThatIsJustBeginningButNoOlderOne(int framesBefore, bool succeeds)
    {
        Fill(Sensor(5, 5));
        var other = Monster(5, 5);
        Battle.Step(framesBefore);

        // The second wait ignores entities, so it fails in both cases and leaves slot 3 empty.
        // That gives one note when the other two succeed and three when all fail. The wait whose
        // failure stops the sequence stands last, so that the earlier two have noted theirs by
        // then.
        Run(
            Clip(new FcWaitCollisionMeta { Mask = PhysicsLayer.Unit, StoreIdx = Param1, FAction = Note() }, lasts: 200),
            Clip(new FcWaitCollisionMeta { Mask = PhysicsLayer.Unit, IgnoreEnt = true, StoreIdx = Param3, FAction = Note() }, lasts: 200),
            Clip(new FcWaitEntityCollisionMeta { StoreIdx = Param2, FAction = Note(FsActionType.StopFunctionSeq) }, lasts: 200));
        Battle.StepMs(400);

        var expected = succeeds ? other : null;
        Assert.Equal((expected, expected, succeeds ? 1 : 3), (Board.GetEntity(1), Board.GetEntity(2), Struck.Count));
        Assert.Null(Board.GetEntity(3));
    }

    /// <summary>
    /// The targets start at slot 1, so a count of 2 means slots 1 and 2. With no targets, "all"
    /// holds at once and "any" never does; the 3 in the last case stands for never, because the
    /// loop checks before each hit and so sees at most two deaths.
    /// </summary>
    [Theory]
    [InlineData(true, 2, 1)]
    [InlineData(false, 2, 2)]
    [InlineData(false, 0, 0)]
    [InlineData(true, 0, 3)]
    public void AConditionWaitsForAnyOrAllOfItsTargets(bool any, int count, int deathsNeeded)
    {
        Entity[] all = [Rival(1, 1), Rival(3, 3), Rival(5, 5)];
        Fill(all);
        var isDead = Effect.Filters(Effect.Not(new TfEntityStateMeta { Type = EntityCheckType.Alive }));
        Run(Clip(new FcWaitConditionMeta { Any = any, Cnt = Count(count), Cond = isDead, SAction = Note() }, lasts: Endless));

        for (var deaths = 0; deaths < 3; deaths++)
        {
            Battle.Step();
            Assert.Equal(deaths >= deathsNeeded ? 1 : 0, Struck.Count);
            // Kills from the last slot backwards, so the first two deaths are those of the watched
            // slots.
            all[2 - deaths].Hit(1000);
        }
    }

    [Fact]
    public void AStateWaitThatHoldsAtOnceEndsButOneThatComesTrueLaterRunsOutItsTime()
    {
        var (unit, prop) = (Monster(5, 5), Battle.Spawn(V(3, 3), Coms.Transform()));
        Fill(unit, prop);
        // Source and target are both the prop, so a note does not depend on the unit that dies
        // below.
        var noteProp = new FsAction { Src = Param1, Tar = Param1, Fn = NoteHits };
        var atOnce = Run(
            Clip(new FcWaitEntityStateMeta { Value = false, Success = noteProp }, lasts: 400),
            Clip(new FcWaitEntityStateMeta { Index = Param1, CheckType = EntityCheckType.Alive, Success = noteProp }, lasts: 400));
        Assert.All(atOnce.ClipList, clip => Assert.Equal(FunctionClipState.Finish, clip.State));
        Assert.Equal(2, Struck.Count);

        var onDeath = new FcWaitEntityStateMeta
        {
            Index = Param0,
            CheckType = EntityCheckType.Alive,
            Value = false,
            Success = noteProp,
            Fail = noteProp,
        };
        var later = Run(Clip(onDeath, lasts: 400)).ClipList[0];
        Battle.Step();
        unit.Unit!.GoDie(DeathReason.Logic, null);
        Battle.Step();
        // The late success acts right away, yet the clip keeps running; the check after its time
        // is up shows that it neither acts again nor counts as failed.
        Assert.Equal((3, FunctionClipState.Running), (Struck.Count, later.State));

        Battle.StepMs(400);
        Assert.Equal((3, FunctionClipState.Finish), (Struck.Count, later.State));
    }

    [Fact]
    public void AGroupWaitSucceedsWithTheSwitchThatCompletesIt()
    {
        Fill(Monster(1, 1));
        FunctionClipRes SwitchOff(int group, int afterMs) =>
            Clip(new FcWaitMeta { Action = { Type = FsActionType.DisableClips, Group = group } }, lasts: afterMs, group: group);
        var bothOff = new FcWaitGrouppStateMeta { GroupIds = [1, 2], Any = false, SAction = Note() };
        Run(SwitchOff(1, 80), SwitchOff(2, 200), Clip(bothOff, lasts: Endless));

        // Group 1 goes off at 80 ms, which is not enough as both are asked for. Group 2 follows at
        // 200 ms, and the wait acts in that same frame, 200 / 40 = 5, and only once.
        Assert.Equal([5], FramesOfHits(10));
    }

    [Theory]
    [InlineData(2, 2)]
    [InlineData(5, 3)]
    public void ACircleSearchFillsItsSlotsWithDifferentEntitiesAndClearsTheRest(int wanted, int found)
    {
        Entity[] near = [Monster(7, 5), Monster(3, 5), Monster(5, 7)];
        Monster(5, 3).Abnormity.Add(EntityAbnormityType.ForbidSelection);
        Monster(6, 6).Abnormity.Add(EntityAbnormityType.IgnoreCollision);
        Fill(Monster(5, 5));
        // A leftover in the last slot of the larger search. With five wanted and three found it
        // must be gone afterwards, or the stored count would be four.
        Board.SetEntity(5, Monster(20, 20));
        Battle.Step();

        Run(new FcSearchEntityCircleMeta
        {
            Pos = AtEntity(Param0),
            Radius = Length(3),
            Mask = PhysicsLayer.Unit,
            Ignore = Param0,
            CheckCollsion = true,
            CheckSelection = true,
            Cnt = wanted,
            CntStoreIndex = Param0,
        });

        // Intersect drops duplicates, so its count equals the number found only when the slots
        // hold different entities from the permitted three.
        var stored = Enumerable.Range(1, wanted).Select(slot => Board.GetEntity(slot)).OfType<Entity>().ToList();
        Assert.Equal((found, found, found), ((int)Board.GetLong(0), stored.Count, stored.Intersect(near).Count()));
    }

    [Fact]
    public void RolesAreFoundByCampAndPlayerKillsAndNewEntitiesAreNoticed()
    {
        var hero = Battle.SpawnPlayer(1, V(1, 1));
        var (victim, survivor) = (Rival(3, 3), Rival(5, 5));
        Fill(hero.RoleEntity!);
        Run(Clip(new FcMonitorPlayerKillMeta { Fn = NoteHits }, lasts: 80));
        victim.Hit(1000, by: hero.RoleEntity);

        // The victim is already dead here, so the enemy search counts the survivor alone. The
        // monitor lasts 80 ms, which the two steps below use up, so the monster made after them
        // goes unnoticed.
        Run(
            new FcGetRolesEntityMeta { TargetCamp = CampTypeMask.EnemyCamp, StoreIndex = Param1, CntStoreIndex = Param0 },
            Clip(new FcMonitorNewEntityMeta { Funcs = NoteHits }, lasts: 80));
        var newcomer = Monster(9, 9);
        Battle.Step(2);
        Monster(12, 12);

        Assert.Equal((1, survivor), (Board.GetLong(0), Board.GetEntity(1)));
        Assert.Equal([victim, newcomer], Struck);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheStickSteersASlot(bool keep)
    {
        var hero = Battle.SpawnPlayer(1, V(5, 5));
        Fill(hero.RoleEntity!);
        Run(Clip(new FcMonitorMoveInputMeta { KeepVal = keep }, lasts: Endless));

        Battle.Send(hero, new CommandMove { Dir = Vector2d.Up });
        Battle.Step();
        AssertNear(Vector2d.Up, Board.GetVector(0), 0.05);

        Battle.Send(hero, new CommandMove());
        Battle.Step();
        AssertNear(keep ? Vector2d.Up : Vector2d.Zero, Board.GetVector(0), 0.05);
    }

    /// <summary>
    /// Level 10 steers exactly and leaves the random seed untouched; level 0 draws a number and may
    /// miss by up to a quarter turn.
    /// </summary>
    [Theory]
    [InlineData(10, 0, false)]
    [InlineData(0, 1.5708, true)]
    public void AComputerSteersAtItsIntervalTowardsTheNearestEnemyWithAnErrorByItsLevel(int level, double largestError, bool draws)
    {
        var data = Battle.AddPlayer(camp: 1, isComputer: true);
        data.AiLvl = level;
        var computer = Battle.Player(data.ID);
        var kind = Battle.DefineEntity(Coms.Transform());
        var steered = Battle.Context.EntityMgr.CreateEntity(new EntityCreateInfo { ResId = kind, Pos = V(5, 5), OwnerPlayer = computer })!;
        Fill(steered);
        Monster(5, 9);
        // An ally just as far away as the enemy, in the opposite direction, so that a choice by
        // distance alone could turn downwards.
        Monster(5, 1, camp: 1);
        Battle.Step();

        Run(Clip(new FcMonitorMoveInputMeta { AiItvlMs = 200, AiPos = AtEntity(Param0) }, lasts: Endless));
        // Four frames are 160 ms, short of the 200 ms interval, so the slot still points right.
        // The next frame reaches 200 ms and steers up, at an angle of half pi.
        Battle.Step(4);
        AssertNear(Vector2d.Right, Board.GetVector(0));

        var seed = Battle.Context.Random.CurrentSeed;
        Battle.Step();
        var error = Math.Abs(Board.GetVector(0).ToAngle() - FixedMath.PiOver2);
        Assert.InRange(error, 0, F(largestError) + 10);
        Assert.Equal(draws, seed != Battle.Context.Random.CurrentSeed);
    }

    private Entity Sensor(double x, double y)
    {
        return Battle.Spawn(V(x, y), Coms.Transform(), Coms.Circle(1, PhysicsLayer.GamePlay, PhysicsLayer.Unit, flag: ColliderFlag.Trigger));
    }

    /// <summary>
    /// Steps the battle and lists the frame, counted from 1, of each new entry in Struck; two
    /// entries in frame 3 add 3 twice. Entries made before the call are put down to frame 1, and
    /// Struck must not shrink meanwhile, since Repeat rejects a negative count.
    /// </summary>
    private List<int> FramesOfHits(int frames)
    {
        List<int> hits = [];
        for (var frame = 1; frame <= frames; frame++)
        {
            Battle.Step();
            hits.AddRange(Enumerable.Repeat(frame, Struck.Count - hits.Count));
        }

        return hits;
    }
}
