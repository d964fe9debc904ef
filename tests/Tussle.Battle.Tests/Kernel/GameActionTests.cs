/*
 * Checks the timed actions that take an entity over: knock-back, throw, drop, tornado and
 * following. The constructor spawns one victim at (5, 5); a test adds an action for it, steps the
 * battle and reads its place, height and abnormity mask. That mask is the sign that an action
 * still holds the victim, so many tests step until it is empty. The last two tests instead measure
 * allocated bytes, to show that spare action objects are reused.
 */
namespace Tussle.Battle.Tests.Kernel;

public sealed class GameActionTests : IDisposable
{
    private readonly TestBattle _battle = new();
    private readonly Entity _victim;

    public GameActionTests()
    {
        _victim = _battle.Spawn(V(5, 5), Coms.Walker());
    }

    private ComTransform2D Place => _victim.Transform2D;

    private bool IsHeld => _victim.Abnormity.GetMask() != 0;

    public void Dispose() => _battle.Dispose();

    /// <summary>
    /// The time is cut to whole frames, but to at least one: 100 ms gives two steps of 1 unit each,
    /// and 30 ms moves the full 2 units at once.
    /// </summary>
    [Theory]
    [InlineData(100, true, 6)]
    [InlineData(30, false, 7)]
    public void AKnockBackSlidesInEqualSteps(int timeMs, bool forbid, double xAfterOneFrame)
    {
        _battle.Context.AddAction<GaHitBack>(
            new GaHitBackParam { Entity = _victim, Offset = V(2, 0), TimeMs = timeMs, ForbidOperation = forbid });
        // The hold is in force as soon as the action is added, before a frame has run.
        Assert.Equal(forbid, IsHeld);

        _battle.Step();
        Assert.Equal(V(xAfterOneFrame, 5), Place.Pos);

        _battle.Step(3);
        Assert.Equal(V(7, 5), Place.Pos);
        Assert.False(IsHeld);
    }

    [Fact]
    public void AThrownEntityFliesOverAWallAndLandsWithItsCollisionsBack()
    {
        _battle.Spawn(V(8, 5), Coms.Transform(), Coms.Wall(1, 6));
        long apex = 0;
        // The height is 0 again at the end, so the peak has to be caught through the change
        // callback.
        Place.HeightPosChangeDelg += height => apex = Math.Max(apex, height);

        _battle.Context.AddAction<GaHitFly>(new GaHitFlyParam { Entity = _victim, FlyHeight = F(2), BackOffset = V(6, 0) });

        Assert.InRange(_battle.StepUntil(() => !IsHeld), 22, 24);
        AssertNear(2, apex, 0.2);
        AssertNear(V(11, 5), Place.Pos, 0.3);
        // A block count of 1 means that the victim collides with walls again after passing over
        // one.
        Assert.Equal((0, 1), (Place.HeightPos, _victim.Physics2D!.GetCategoryCount(PhysicsLayer.Block)));
    }

    [Fact]
    public void ADroppedEntityFallsUnharmed()
    {
        _battle.Context.AddAction<GaDrop>(new GaDropParam { Entity = _victim, StartHeight = F(10), Vel = V(0, 1) });

        Assert.True(_victim.Abnormity.Check(EntityAbnormityType.IgnoreDamage));
        // The fall takes 26 frames, about 1.04 s. At 1 unit per second sideways that leads from y
        // = 5 to about 6.
        Assert.Equal(26, _battle.StepUntil(() => !IsHeld));
        AssertNear(V(5, 6), Place.Pos);
    }

    [Fact]
    public void ASweptUpEntityCirclesTheTornadoAndFallsWhenThatIsGone()
    {
        var tornado = _battle.Spawn(V(4, 5), Coms.Transform());
        _battle.Context.AddAction<GaBlowUp>(BlowUp(tornado));

        // The victim starts to the right of the tornado. A quarter turn per second at radius 2
        // puts it straight above, at (4, 7), facing down toward the centre. Rising at 4 per
        // second, it has reached the limit of 3 well before.
        _battle.StepMs(1000);
        AssertNear(V(4, 7), Place.Pos, 0.02);
        AssertNear(Vector2d.Down, Place.Direction, 0.02);
        Assert.Equal(F(3), Place.HeightPos);

        tornado.DestroySelf();
        _battle.StepUntil(() => !IsHeld, maxFrames: 30);
        Assert.Equal(0, Place.HeightPos);
    }

    [Fact]
    public void AnActionLeavesAloneTheEntityThatReusesItsVictim()
    {
        _battle.Context.AddAction<GaBlowUp>(BlowUp(_battle.Spawn(V(4, 5), Coms.Transform())));
        // The action is still running when its victim goes. The step lets the entity be recycled,
        // so that the next spawn gets the same object.
        _victim.DestroySelf();
        _battle.Step();

        var successor = _battle.Spawn(V(20, 20), Coms.Walker());
        _battle.Step(3);

        // Checked first, since without the reuse the test would prove nothing. The old action must
        // neither move the new entity nor leave a hold on it.
        Assert.Same(_victim, successor);
        Assert.Equal((V(20, 20), 0), (Place.Pos, _victim.Abnormity.Get(EntityAbnormityType.ForbidMove)));
    }

    [Fact]
    public void AFollowerSticksToItsTargetUntilItsTimeIsUp()
    {
        var target = _battle.Spawn(V(9, 9), Coms.Transform(height: 2));
        _battle.Context.AddAction<GaFollow>(new GaFollowParam { Source = _victim, Target = target, TimeMs = 200, Anchor = F(0.5) });

        // 200 ms are five frames, so after four the victim still follows. Its height is the
        // target's 2 times the anchor of 0.5.
        _battle.Step(4);
        Assert.Equal((V(9, 9), F(1)), (Place.Pos, Place.HeightPos));

        // The target moves just before the last frame. The action ends there without following
        // once more, and the height goes back to 0.
        target.Transform2D.Pos = V(12, 12);
        _battle.Step();
        Assert.Equal((V(9, 9), 0), (Place.Pos, Place.HeightPos));
    }

    [Fact]
    public void EndingMoreKnockBacksAtOnceThanEverBeforeAllocatesNothing()
    {
        Entity[] victims = [.. Enumerable.Range(0, 18).Select(i => _battle.Spawn(V(2 + i, 8 + (i % 2 * 4)), Coms.Walker()))];
        // Nine actions run to their end first, so the measured step ends twice as many as before.
        // Room for the additional ones must exist before they end.
        foreach (var victim in victims.Take(9))
        {
            KnockBack(victim);
        }

        _battle.Step(4);
        foreach (var victim in victims)
        {
            KnockBack(victim);
        }

        // Only the steps are measured; starting the actions above may allocate.
        Assert.Equal(0, Allocation.Bytes(() => _battle.Step(4)));
        Assert.All(victims, victim => Assert.Equal(0u, victim.Abnormity.GetMask()));
    }

    [Fact]
    public void ANewBattleOnTheMapHasAsManySpareKnockBacksAsTheLastHadUnderWayAtOnce()
    {
        // A map of its own, so that no other battle's sizes count.
        const uint mapId = 934_001;
        // The first battle must be disposed before the next is created, so that the sizes it
        // reached are on record for the map.
        using (TestBattle last = new())
        {
            last.Map.ResId = mapId;
            KnockBackMany(last, 12);
            last.Step(4);
        }

        using TestBattle next = new();
        next.Map.ResId = mapId;
        var victims = SpawnWalkers(next, 12);
        // Spawning and the first frame allocate, so both are done before the byte count is read.
        next.Step();

        var before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var victim in victims)
        {
            KnockBack(next, victim);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        next.Step(4);
        Assert.Equal(Enumerable.Range(0, 12).Select(i => V(2 + i, 9)), victims.Select(victim => victim.Transform2D.Pos));
    }

    private static Entity[] SpawnWalkers(TestBattle battle, int count) =>
        [.. Enumerable.Range(0, count).Select(i => battle.Spawn(V(2 + i, 8), Coms.Walker()))];

    private static void KnockBackMany(TestBattle battle, int count)
    {
        foreach (var victim in SpawnWalkers(battle, count))
        {
            KnockBack(battle, victim);
        }
    }

    private void KnockBack(Entity victim) => KnockBack(_battle, victim);

    /// <summary>
    /// Takes the parameter object from the battle instead of creating it, which the allocation
    /// tests rely on. 60 ms is over well within the four frames that they step.
    /// </summary>
    private static void KnockBack(TestBattle battle, Entity victim)
    {
        var param = battle.Context.AllocActionParam<GaHitBackParam>();
        param.Entity = victim;
        param.Offset = V(0, 1);
        param.TimeMs = 60;
        param.ForbidOperation = true;
        battle.Context.AddAction<GaHitBack>(param);
    }

    private GaBlowUpParam BlowUp(Entity tornado) => new()
    {
        BlowObj = tornado,
        Entity = _victim,
        SpeedY = F(4),
        MaxHeight = F(3),
        Radius = F(2),
        AngleSpeed = FixedMath.PiOver2,
    };
}
