/*
 * Tests components that act over time or follow other entities: timers, triggers, auras, switches,
 * attachments, binders and recorders. A case puts the component on a new entity, often a child of
 * Hero, steps the battle and checks when its functions or buffs took effect, or where things ended
 * up. Frames last 40 ms, so due times are rounded up to a multiple of that, and StepUntil's result
 * is a count of frames.
 */
namespace Tussle.Battle.Tests.Effects;

public sealed class EffectComponentTests : EffectTest
{
    /// <summary>
    /// With both values set, the first run comes after delay plus interval: due at 1500 ms, it
    /// lands on the frame at 1520. The next is still due at 2000, so the rounding does not add up.
    /// </summary>
    [Theory]
    [InlineData(0, 0, new[] { 0 })]
    [InlineData(1000, 0, new[] { 1000 })]
    [InlineData(0, 800, new[] { 0, 800, 1600 })]
    [InlineData(1000, 500, new[] { 1520, 2000 })]
    public void TimerClipsRunAtTheirTimes(int delayMs, int intervalMs, int[] expectedMs)
    {
        // Taken before the spawn because a clip without a delay runs at once, at time 0.
        var start = Battle.Synchr.CurrentTimeMs;
        List<int> times = [];
        var noteTime = Effect.Call((_, _) => times.Add((int)(Battle.Synchr.CurrentTimeMs - start)));

        SpawnTimer(new ResTimerClip { DelayMs = delayMs, ItvlMs = intervalMs, Func = [noteTime] });
        Battle.StepMs(2200);

        Assert.Equal(expectedMs, times);
    }

    [Fact]
    public void TimerProgressCoversTheDelayThenEachPeriodAndRestartsWhenEnabled()
    {
        var timer = SpawnTimer(new ResTimerClip { DelayMs = 2000, ItvlMs = 800 });

        // 1000 of the 2000 ms delay is 0.5; at 2200 ms the clip is 200 ms into its 800 ms period,
        // 0.25.
        Battle.StepMs(1000);
        Assert.Equal(F(0.5), timer.Progress1);
        Battle.StepMs(1200);
        Assert.Equal(F(0.25), timer.Progress1);

        timer.AddDisable();
        timer.RemoveDisable();
        Assert.Equal(0, timer.Progress1);
    }

    [Fact]
    public void TriggerStateHoldsWhileItsBuffDoesAndThenPassesOn()
    {
        Battle.DefineBuff(BuffId, Effect.Level(400));
        TriggerItem[] states = [new(), new() { Fns = Note, BuffId = BuffId, CanBreak = false, Next = 2 }, new() { Next = 0 }];
        var trap = SpawnChild(Hero, Coms.Of<ComTrigger>(new ResTrigger { States = states }));
        var trigger = trap.GetComponent<ComTrigger>()!;

        // The first function enters state 1; CanBreak = false then makes it refuse the second,
        // which asks for state 0.
        Run(Foe, trap, typeof(FnTrigger), new FnTriggerMeta { Idx = 0 });
        Assert.Equal([Foe], Noted);
        // The buff takes ten frames to run out, and the state passes on in the one after.
        Assert.Equal(11, Battle.StepUntil(() => trigger.State == 2));
        Assert.Equal(1, Battle.StepUntil(() => trigger.State == 0));

        Run(Foe, trap, typeof(FnTrigger));
        trigger.AddDisable();
        Assert.Equal((-1, false), (trigger.State, trap.Buff.HasBuff(BuffId)));
    }

    [Fact]
    public void TriggerStateThatIsLeftByItsOwnFunctionsLeavesNoBuff()
    {
        Battle.DefineBuff(BuffId);
        TriggerItem[] states = [new() { Fns = Effect.Fns(typeof(FnTrigger)), BuffId = BuffId }, new()];

        // State 0 is entered on spawning, and its own function moves the trigger on to state 1, so
        // state 0's buff must not stay behind.
        var trap = SpawnChild(Hero, Coms.Of<ComTrigger>(new ResTrigger { States = states }));

        Assert.Equal((1, false), (trap.GetComponent<ComTrigger>()!.State, trap.Buff.HasBuff(BuffId)));
    }

    [Fact]
    public void AuraSearchesEveryThirdFrameAndItsBuffRunsOutAfterIt()
    {
        Battle.DefineBuff(BuffId, Effect.Level(200));
        var item = new AurasItem { BuffResId = BuffId, Camp = CampCheckType.EnemyCamp };
        var auras = SpawnChild(Hero, Coms.Of<ComAuras>(new ResAuras { Items = [item] })).GetComponent<ComAuras>()!;

        Assert.Equal(3, Battle.StepUntil(() => Foe.Buff.HasBuff(BuffId)));
        Battle.Step(30);
        // Searches come 120 ms apart, inside the 200 ms lifetime, so the same buff is refreshed
        // and its elapsed time grows on.
        Assert.Equal(1200, Foe.Buff.GetBuff(BuffId)!.LastTimeMs);
        Assert.Empty(Hero.Buff.BuffList);

        auras.CurAurasIndex = -1;
        // Thirty frames after the first find is again a search frame, so the full 200 ms, five
        // frames, are left.
        Assert.Equal(5, Battle.StepUntil(() => !Foe.Buff.HasBuff(BuffId)));
    }

    [Fact]
    public void SwitchHoldsItsFirstPhaseThroughTheDelayAndThenAlternates()
    {
        Battle.DefineBuff(BuffId);
        var resId = Battle.DefineEntity(
            Coms.Of<ComBuff>(new ResComBuff { BuffIds = [BuffId] }),
            Coms.Of<ComComStateSwitch>(new ResComStateSwitch { ComType = nameof(ComBuff), InitState = true }));
        var info = new EntityCreateInfo { ResId = resId, DynamicMetas = [new DynComStateSwitch { DelayMs = 400 }] };
        var buffs = Battle.Context.EntityMgr.CreateEntity(info)!.Buff;

        // The 400 ms delay adds ten frames to the first phase of 25.
        Assert.Equal(35, Battle.StepUntil(() => !buffs.HasBuff(BuffId)));
        Assert.Equal(25, Battle.StepUntil(() => buffs.HasBuff(BuffId)));
        Assert.Equal(25, Battle.StepUntil(() => !buffs.HasBuff(BuffId)));
    }

    [Fact]
    public void CollisionFunctionsSkipTheFirstFrameOfAContact()
    {
        var pad = SpawnChild(
            Hero,
            Coms.Circle(1, PhysicsLayer.GamePlay, listensTo: PhysicsLayer.Unit),
            Coms.Of<ComCollisionFunction>(new ResCollisionFunction { Items = [new() { Fn = Note }] }));
        var reports = 0;
        pad.Physics2D!.EntityCollisionEvent += (_, _) => reports++;

        Battle.Step(4);
        Hero.Transform2D.Pos = V(20, 20);
        Battle.Step(4);

        Assert.True(reports > 3);
        // The physics event counts the first frame of the contact, the component's function does
        // not; hence one fewer.
        Assert.Equal(reports - 1, Noted.Count);
    }

    [Fact]
    public void AttachmentTurnsItsOffsetOnlyWhenTheOwnerMoves()
    {
        Hero.Transform2D.Angle = FixedMath.PiOver2;
        var meta = new ResMetaAttachOwner { PosOffset = V(1, 0), Rotate = true, Anchor = F(0.5) };
        var hat = SpawnChild(Hero, Coms.Of<ComAttachOwner>(meta)).Transform2D;

        // Turning Hero alone leaves the hat at the offset turned by the old quarter circle, (0,
        // 1). The move to (5, 5) applies the new angle of 0, giving (6, 5).
        Hero.Transform2D.Angle = 0;
        AssertNear(V(10, 11), hat.Pos);
        Assert.Equal((FixedMath.PiOver2, F(0.5)), (hat.Angle, hat.HeightPos));

        Hero.Transform2D.Pos = V(5, 5);
        AssertNear(V(6, 5), hat.Pos);

        Hero.DestroySelf();
        Assert.Equal(0, hat.HeightPos);
    }

    [Fact]
    public void AttachmentThatChangedOwnerLetsGoOfTheOneItFollowed()
    {
        Battle.DefineBuff(BuffId);
        var hat = SpawnChild(Hero, Coms.Of<ComAttachOwner>(new ResMetaAttachOwner { BuffId = BuffId }));

        // The hat now belongs to Foe but was following Hero, so Hero is where its buff and its
        // hold have to be released.
        Run(Foe, hat, typeof(FnSetParent));
        hat.DestroySelf();
        Battle.Step();
        var foesHat = SpawnChild(Foe, Coms.Of<ComAttachOwner>());
        Hero.Transform2D.Pos = V(5, 5);

        Assert.Empty(Hero.Buff.BuffList);
        Assert.Equal(V(13, 10), foesHat.Transform2D.Pos);
    }

    [Fact]
    public void BinderMovesItsBuffAndItselfFromTargetToTarget()
    {
        Battle.DefineBuff(BuffId);
        var leech = SpawnChild(Hero, Coms.Of<ComBinder>(new ResMetaBinder { BuffId = BuffId }));

        Run(leech, Hero, typeof(FnBindEntity));
        // Binding to a second target has to release the first: the buff leaves Hero, and Hero's
        // later move no longer carries the leech.
        Run(leech, Foe, typeof(FnBindEntity));
        Hero.Transform2D.Pos = V(5, 5);
        Assert.Equal((false, true, V(13, 10)), (Hero.Buff.HasBuff(BuffId), Foe.Buff.HasBuff(BuffId), leech.Transform2D.Pos));

        Foe.DestroySelf();
        Assert.Null(leech.GetComponent<ComBinder>()!.Target);
    }

    [Fact]
    public void BinderWillNotFollowItsOwnEntity()
    {
        var leech = SpawnChild(Hero, Coms.Of<ComBinder>(new ResMetaBinder { PosOffset = V(1, 0) }));

        Run(leech, leech, typeof(FnBindEntity));
        Assert.Null(leech.GetComponent<ComBinder>()!.Target);

        leech.Transform2D.Pos = V(5, 5);
        Assert.Equal(V(5, 5), leech.Transform2D.Pos);
    }

    [Fact]
    public void DependantsEndWithTheOwnersDeathOrItsRemoval()
    {
        var summon = SpawnUnit(V(5, 5), 1, Coms.Of<ComDestroyWithOwner>(new ResDestroyWithOwner { Immediate = false }));
        summon.DirectOwner = Hero;
        // A pool handle loses its value once the entity is gone, where a plain reference would
        // keep pointing at the object.
        PoolObjectHandle<Entity> totem = SpawnChild(
            Hero, Coms.Of<ComDestroyWithOwner>(new ResDestroyWithOwner { DwoTime = DwoTime.OnOwnerDestroy }));
        Battle.Step();

        Hero.Hit(100);
        Battle.Step();
        // Hero is dead but not destroyed: the summon dies without being removed, and the totem,
        // which waits for the removal, is still there.
        Assert.Equal((false, false, true), (summon.Unit!.IsAlive, summon.Destroyed, totem.HasValue));

        Hero.DestroySelf();
        Battle.Step(2);
        Assert.False(totem.HasValue);
    }

    [Fact]
    public void RotationPausesAndAnAttributeCurveHoldsItsLastValue()
    {
        var growth = new AttrCurve { AttrType = AttrType.Scale, Curve = Ramp(1, 2) };
        var blade = SpawnChild(
            Hero,
            Coms.Of<ComRotation>(new ResMetaRotation { RotSpeed = FixedMath.Pi }),
            Coms.Of<ComAttrCurve>(new ResAttrCurve { Curves = [growth] }));

        Battle.Step();
        blade.Abnormity.Add(EntityAbnormityType.PauseMove);
        Battle.Step(9);
        // One frame at pi per second turns by 0.04 * pi = 0.125663, here in raw millionths; the
        // nine paused frames add nothing. The scale goes on growing, and 400 ms make 1.4.
        Assert.Equal(125_663, blade.Transform2D.Angle);
        AssertNear(1.4, blade.Transform2D.Scale);

        Battle.StepMs(2000);
        AssertNear(2, blade.Transform2D.Scale);
    }

    [Fact]
    public void AttributeCurveWithoutATimeHoldsItsEndValueFromTheStart()
    {
        var growth = new AttrCurve { AttrType = AttrType.Scale, TimeMs = 0, Curve = Ramp(1, 2) };
        var blade = SpawnChild(Hero, Coms.Of<ComAttrCurve>(new ResAttrCurve { Curves = [growth] }));

        Battle.Step();

        AssertNear(2, blade.Transform2D.Scale);
    }

    // The hero is at x = n / 100 in the n-th of 250 frames.
    [Theory]
    [InlineData(1000, 2.26)]
    [InlineData(9000, 1.26)]
    [InlineData(30, 2.5)]
    public void TransformRecorderGoesBackAsFarAsItCan(int offsetMs, double x)
    {
        var recorder = SpawnChild(Hero, Coms.Of<ComTransformRecorder>(new ResTransformRecorder { Parent = true }));
        Hero.Physics2D!.AddDisable();
        for (var frame = 1; frame <= 250; frame++)
        {
            Hero.Transform2D.Pos = V(frame / 100.0, 10);
            Battle.Step();
        }

        // 1000 ms is 25 records counted from the newest, frame 250, which ends at frame 226. The
        // reach is 125 records, so 9000 ms stops at frame 126, and 30 ms is less than a frame.
        recorder.GetComponent<ComTransformRecorder>()!.RevertAttr(offsetMs);

        Assert.Equal(V(x, 10), Hero.Transform2D.Pos);
    }

    [Fact]
    public void AttributeRecorderUndoesDamageButForgetsOnRevival()
    {
        var unit = SpawnUnit(V(5, 5), 1, Coms.Of<ComAttrRecorder>(new ResAttrRecorder { AttrTypes = [AttrType.Hp] }));
        var recorder = unit.GetComponent<ComAttrRecorder>()!;
        Battle.Step(5);

        unit.Hit(30);
        recorder.RevertAttr(80);
        Assert.Equal(F(100), unit.Hp());

        unit.Hit(100);
        unit.Unit!.Revive(F(0.5));
        // Revival has discarded the records from before the death; otherwise this would bring back
        // 100.
        recorder.RevertAttr(80);
        Assert.Equal(F(50), unit.Hp());
    }

    private ComTimer SpawnTimer(ResTimerClip clip)
    {
        return SpawnChild(Hero, Coms.Of<ComTimer>(new ResTimer { Clips = [clip] })).GetComponent<ComTimer>()!;
    }
}
