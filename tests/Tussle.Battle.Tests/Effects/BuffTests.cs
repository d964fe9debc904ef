/*
 * Tests the life of a buff on its bearer: levels and sources, timing, vetoes, listeners, and what
 * happens when a buff ends or renews itself in the middle of its own work. A case defines its
 * buffs first, since giving an unknown id returns null, then gives them, steps the battle and
 * reads the buff, the speed, the health or Noted. A frame lasts 40 ms, Foe's speed is 5, and a
 * level with lifetime 0 runs until it is removed.
 */
using System.Text.Json;

namespace Tussle.Battle.Tests.Effects;

public sealed class BuffTests : EffectTest
{
    [Fact]
    public void StrongerSlowTakesOverExpiresAndHandsBack()
    {
        Battle.DefineBuff(BuffId, Effect.Level(3000, SpeedChange(-0.2)), Effect.Level(1000, SpeedChange(-0.6)));
        var ally = SpawnUnit(V(5, 5), camp: 1);

        var buff = Give(Foe, Hero)!;
        // Level 9 is cut to the last one, 1, so the speed is 5 * 0.4 = 2. The weaker level keeps
        // counting underneath: at 1000 ms Hero's slow returns with 2000 of its 3000 ms left.
        Give(Foe, ally, lvl: 9);
        Assert.Equal((1, ally, F(2)), (buff.Lvl, buff.MainSource, SpeedOf(Foe)));

        Battle.StepMs(1000);
        Assert.Equal((0, Hero, F(4)), (buff.Lvl, buff.MainSource, SpeedOf(Foe)));
        Assert.Equal(1, Foe.Abnormity.Get(EntityAbnormityType.SlowDown));

        Battle.StepMs(2000);
        Assert.Empty(Foe.Buff.BuffList);
        Assert.Equal((F(5), 0), (SpeedOf(Foe), Foe.Abnormity.Get(EntityAbnormityType.SlowDown)));
    }

    [Fact]
    public void EqualLevelDoesNotTakeOverButTheLatestRefreshedInherits()
    {
        Battle.DefineBuff(BuffId);
        var second = SpawnChild(Hero);
        var third = SpawnChild(Hero);

        var buff = Give(Foe, Hero)!;
        Give(Foe, second);
        Give(Foe, third);
        // The step puts second's refresh later than third's, so second inherits when Hero's share
        // goes. RemoveBuff is true only once the last source is gone.
        Battle.Step();
        Give(Foe, second);
        Assert.Same(Hero, buff.MainSource);

        Assert.False(Foe.Buff.RemoveBuff(BuffId, Hero));
        Assert.Same(second, buff.MainSource);
        Assert.False(Foe.Buff.RemoveBuff(BuffId, second));
        Assert.True(Foe.Buff.RemoveBuff(BuffId, third));
    }

    [Fact]
    public void LevelsRiseToTheLastAndRestartTheActionsOnlyWhenTheyRise()
    {
        var onStop = new BaFunctionMeta { Stop = true, Fn = Note };
        Battle.DefineBuff(BuffId, Effect.Level(1000, onStop), Effect.Level(1000, onStop));

        // The first call starts level 0, the second rises to 1 and stops the old actions once. At
        // the top the third call only refills the time left; LastTimeMs keeps its 600.
        Foe.Buff.IncBuffLevel(BuffId, 0, Hero);
        Foe.Buff.IncBuffLevel(BuffId, 0, Hero);
        Battle.StepMs(600);
        var buff = Foe.Buff.IncBuffLevel(BuffId, 0, Hero)!;

        Assert.Equal((1, 1000, 600), (buff.Lvl, buff.LeftTimeMs, buff.LastTimeMs));
        Assert.Single(Noted);
    }

    /// <summary>
    /// A 20 ms period would give 100 effects in 2000 ms, but one per 40 ms frame makes 50. Zero and
    /// negative periods give none.
    /// </summary>
    [Theory]
    [InlineData(1000, 2)]
    [InlineData(20, 50)]
    [InlineData(0, 0)]
    [InlineData(-1, 0)]
    public void EffectsComeOncePerPeriodAndAtMostOncePerFrame(int intervalMs, int effects)
    {
        Battle.DefineBuff(BuffId, Effect.Level(2000, new BaFunctionMeta { Fn = Note })).EffectIntervalMs = intervalMs;

        Give(Foe, Hero);
        Battle.StepMs(3000);

        Assert.Equal(effects, Noted.Count);
    }

    /// <summary>
    /// A ratio of 0 yields 1 ms instead of 0, which in a level would mean no end at all.
    /// </summary>
    [Theory]
    [InlineData(0.5, 500)]
    [InlineData(0, 1)]
    public void LifeTimeCanFollowTheBearersAttribute(double ratio, int lifeTimeMs)
    {
        Battle.DefineBuff(BuffId, Effect.Level(1000)).Flag = BuffFlag.TimeEffectByAttr;
        Foe.Attr.InitAttrAttr(AttrType.BuffTimeRatio, F(ratio));

        Assert.Equal(lifeTimeMs, Give(Foe, Hero)!.LifeTimeMs);
    }

    [Fact]
    public void AnyVetoRefusesOnlyRemovableBuffs()
    {
        Battle.DefineBuff(BuffId);
        Battle.DefineBuff(OtherBuffId).Removable = false;
        // A plain multicast call would return only the last answer, here true; the refusal added
        // first must still count.
        Foe.Buff.BuffFilter += (_, _) => false;
        Foe.Buff.BuffFilter += (_, _) => true;

        Assert.Null(Give(Foe, Hero));
        Assert.NotNull(Give(Foe, Hero, id: OtherBuffId));
        Assert.Null(Give(Foe, Hero, id: 404));
    }

    [Fact]
    public void RecycledEntityInheritsNoVetoAndNoLastMinuteBuff()
    {
        Battle.DefineBuff(BuffId);
        var selfBuff = Effect.Fns(new FnAddBuffMeta { BuffResId = BuffId });
        var first = SpawnChild(Hero, Coms.Of<ComDestroyTrigger>(new ResDestroyTrigger { Functions = selfBuff }));
        Give(first, Hero);
        first.Buff.BuffFilter += (_, _) => false;
        first.Buff.BuffRemoveDelg += _ => Assert.Fail("Listeners are not told of a reset.");

        // The destroy trigger gives the buff while the entity is going away, the moment at which
        // it could slip into the pooled object.
        first.DestroySelf();
        Battle.Step();
        var second = SpawnChild(Hero);

        // Without this reuse the checks below would pass on any new entity.
        Assert.Same(first, second);
        Assert.Empty(second.Buff.BuffList);
        Assert.NotNull(Give(second, Hero));
    }

    [Fact]
    public void AViewThatJoinsAndLeavesAUnitsBuffsAllocatesNothingAndIsToldAfterTheUnitsOwnPart()
    {
        Battle.DefineBuff(BuffId);
        List<string> heard = [];
        Action<Buff, Entity?, bool> added = (_, _, _) => heard.Add("view added");
        Action<Buff> removed = _ => heard.Add("view removed");
        Foe.Buff.BuffAddDelg += (_, _, _) => heard.Add("unit added");
        Foe.Buff.BuffRemoveDelg += _ => heard.Add("unit removed");

        void JoinAndLeave()
        {
            Foe.Buff.BuffAddDelg += added;
            Foe.Buff.BuffRemoveDelg += removed;
            Foe.Buff.BuffAddDelg -= added;
            Foe.Buff.BuffRemoveDelg -= removed;
        }

        // The first call warms up, and the delegates are made beforehand, so only joining and
        // leaving are measured. With the unit's listener already there, combining ordinary
        // delegates would allocate.
        JoinAndLeave();
        Assert.Equal(0, Allocation.Bytes(JoinAndLeave));

        Foe.Buff.BuffAddDelg += added;
        Foe.Buff.BuffRemoveDelg += removed;
        Give(Foe, Hero);
        Foe.Buff.RemoveBuff(BuffId);
        Assert.Equal(["unit added", "view added", "unit removed", "view removed"], heard);
    }

    [Fact]
    public void BuffThatEndsItselfWhileStartingLeavesNothingBehind()
    {
        var stun = new BaAbnormityMeta { Type = EntityAbnormityType.PauseMove };
        // The forbid action cleanses the removable buff it belongs to, so the speed change before
        // it must be undone and the stun after it must leave nothing.
        Battle.DefineBuff(BuffId, Effect.Level(0, SpeedChange(1), typeof(BaForbidBuff), stun));
        Foe.Buff.BuffAddDelg += (_, _, _) => Assert.Fail("A buff that is over is not announced.");

        Assert.Null(Give(Foe, Hero));

        Assert.Empty(Foe.Buff.BuffList);
        Assert.Equal((F(5), 0u), (SpeedOf(Foe), Foe.Abnormity.GetMask()));
        Assert.Equal(0, Foe.Abnormity.Get(EntityAbnormityType.PauseMove));
    }

    [Fact]
    public void ActionThatRemovesItsBuffMidUpdateStopsTheLaterOnes()
    {
        var removeSelf = new BaFunctionMeta { Fn = Effect.Fns(new FnRemoveBuffMeta { BuffResId = BuffId }) };
        var level = Effect.Level(0, SpeedChange(1), removeSelf, new BaFunctionMeta { Fn = Note });
        Battle.DefineBuff(BuffId, level).EffectIntervalMs = 40;

        Give(Foe, Hero);
        Battle.Step(2);

        Assert.Empty(Noted);
        Assert.Empty(Foe.Buff.BuffList);
        Assert.Equal(F(5), SpeedOf(Foe));
    }

    [Fact]
    public void BuffThatRenewsItselfAsItStopsRunsAgainAndHangsNoCleanse()
    {
        var renew = new BaFunctionMeta { Stop = true, Fn = Effect.Fns(new FnAddBuffMeta { BuffResId = BuffId }) };
        Battle.DefineBuff(BuffId, Effect.Level(200, SpeedChange(1), renew));

        Give(Foe, Hero);
        // The 500 ms outlast the 200 ms lifetime, so the buff has renewed itself by now. A speed
        // of 10 is a single doubling: the stop undid the old change before the new one counted.
        Battle.StepMs(500);
        Assert.Equal(F(10), SpeedOf(Foe));

        // The cleanse counts the removed buff once and does not chase the one that replaced it.
        Assert.Equal(1, Foe.Buff.ClearRemovableBuffs(BuffTypeMask.Default));
        Assert.Single(Foe.Buff.BuffList);
        Assert.Equal(F(10), SpeedOf(Foe));
    }

    [Fact]
    public void PlayersCountEachGainOnceAndCreditAHarmfulBuffToItsGiver()
    {
        var res = Battle.DefineBuff(BuffId);
        res.RecordFlag = eBuffRecordFlag.Obtain;
        res.BuffType = BuffType.Negative;
        var victim = Battle.SpawnPlayer(1, V(5, 5));
        var giver = Battle.SpawnPlayer(2, V(7, 5));

        Give(victim.RoleEntity!, giver.RoleEntity);
        Give(victim.RoleEntity!, giver.RoleEntity);

        Assert.Equal(1, victim.Stat.OtherStat2[CONDTYPE.GetBuff][(int)BuffId]);
        Assert.Equal(giver.ID, Assert.Single(victim.Stat.AtkerList).AtkerPlayerId);
    }

    [Fact]
    public void StoredRecordRunsWithoutItsUnknownActionAndNeedsALevel()
    {
        // The _v member holds JSON inside a string, and its 7000000 is a raw fixed-point number, 7
        // whole points. The unknown action is dropped while the damage still runs at once, and the
        // missing lifetime reads as 1000 ms.
        const string Stored = """
            {"ResId": 1, "Acts": [{"Res": [{"_t": "BaUnheardOf"}, {"_t": "BaDamage", "_v": "{\"Value\": 7000000}"}]}]}
            """;
        Battle.Define(BuffId, Json.Read<BuffRes>(Stored)!);

        Assert.Equal(1000, Give(Foe, Hero)!.LifeTimeMs);
        Assert.Equal(F(93), Foe.Hp());
        Assert.Throws<JsonException>(() => Json.Read<BuffRes>("""{"Acts": []}"""));
    }

    [Fact]
    public void HittingAndBuffingAllocateNothingOnceWarm()
    {
        var level = Effect.Level(
            200, SpeedChange(-0.5), new BaDamageMeta { Value = 1 }, new BaBeAttackModifyMeta(), new BaHpShieldMeta { Val = F(1) });
        Battle.DefineBuff(BuffId, level).EffectIntervalMs = 80;
        var onHit = Effect.Fns(
            new FnDamageMeta { Value = F(0.1) }, new FnAddBuffMeta { BuffResId = BuffId }, new FnHitBackMeta { HitDistance = 1 });
        var attack = Effect.Fns(
            new FnSearchEntityNearbyMeta { Dist = F(5), TargetCamp = CampTypeMask.EnemyCamp, Funcs = onHit },
            new FnFindNearestEntityMeta { Dist = F(5), Filter = Effect.Filters(new TfSearchEntityMeta { Radius = F(5) }) });

        long MeasureRound()
        {
            return Allocation.Bytes(() =>
            {
                FunctionManager.ExecFunction(attack, Battle.Context, Hero, null);
                // Ten frames, 400 ms, outlast the 200 ms buff, so a round covers its start, ticks
                // and end.
                Battle.Step(10);
            });
        }

        MeasureRound();
        MeasureRound();

        Assert.Equal(0, MeasureRound());
        // Zero bytes would prove nothing if the attack had found no one.
        Assert.True(Foe.Hp() < F(100));
    }
}
