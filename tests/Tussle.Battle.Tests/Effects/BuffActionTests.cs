/*
 * Checks what single buff actions do to their bearer and that their effects vanish with the buff.
 * Many cases call Afflict, which defines BuffId with one level of the given actions and gives it
 * to Foe, then step the battle or land hits and compare the state. Hero stands at (10, 10) and Foe
 * at (13, 10), both with 100 health, Foe's speed is 5 and a frame lasts 40 ms; the expected
 * numbers rest on these.
 */
namespace Tussle.Battle.Tests.Effects;

public sealed class BuffActionTests : EffectTest
{
    /// <summary>
    /// The giver decides as much as the change: halving the speed is a slow when it comes from
    /// Hero, but not when Foe is its own source.
    /// </summary>
    [Theory]
    [InlineData(AttrParam.Mul1, 0.5, true, true)]
    [InlineData(AttrParam.Mul1, 0.5, false, false)]
    [InlineData(AttrParam.Mul1, 1.5, true, false)]
    [InlineData(AttrParam.Add1, -1, true, true)]
    [InlineData(AttrParam.Max, 1, true, false)]
    public void OnlyAnEnemysLoweringOfSpeedIsASlow(AttrParam param, double value, bool fromEnemy, bool isSlow)
    {
        var change = new BaChangeAttrMeta { AttrType = AttrType.MoveSpeed, ChangeParam = param, ChangeVal = F(value) };

        Afflict(fromEnemy ? Hero : Foe, change);
        Assert.Equal(isSlow, Foe.Abnormity.Check(EntityAbnormityType.SlowDown));

        Foe.Buff.RemoveBuff(BuffId);
        Assert.Equal((F(5), 0u), (SpeedOf(Foe), Foe.Abnormity.GetMask()));
    }

    /// <summary>
    /// With a ramp from 0 to 1, 400 of 2000 ms gives 0.2 by elapsed share, 0.8 by the share left
    /// and 0.4 by elapsed seconds, added to the base speed of 5. A lifetime of 0 has no share to
    /// take, so nothing is added.
    /// </summary>
    [Theory]
    [InlineData(CurveEvaluateMode.LastTimeRatio, 2000, 5.2)]
    [InlineData(CurveEvaluateMode.LeftTimeRatio, 2000, 5.8)]
    [InlineData(CurveEvaluateMode.LastTime, 2000, 5.4)]
    [InlineData(CurveEvaluateMode.LastTimeRatio, 0, 5)]
    public void CurveFollowsTheBuffsTime(CurveEvaluateMode mode, int lifeTimeMs, double speed)
    {
        var curve = new BaChangeAttrCurveMeta { AttrType = AttrType.MoveSpeed, Curve = Ramp(0, 1), Mode = mode };
        Battle.DefineBuff(BuffId, Effect.Level(lifeTimeMs, curve));

        Give(Foe, Hero);
        Battle.StepMs(400);
        AssertNear(speed, SpeedOf(Foe));

        Foe.Buff.RemoveBuff(BuffId);
        Assert.Equal(F(5), SpeedOf(Foe));
    }

    [Fact]
    public void StateActionsUndoWhatTheyDid()
    {
        var collider = Foe.Physics2D!.MainCollider!;
        (uint, bool, bool, uint) State() =>
            (collider.Category, Foe.Movable!.Enabled, Foe.Unit!.CheckSelection(Hero), Foe.Abnormity.GetMask());
        var before = State();

        Afflict(
            Hero,
            new BaPhysicsModifyMeta { Mask = PhysicsLayer.Block },
            new BaComCtrlMeta { ComType = nameof(ComMovement) },
            new BaViewLimitMeta { Radius = F(2) },
            new BaAbnormityMeta { Type = EntityAbnormityType.ForbidMove });
        Assert.Equal((0u, false, false, 2u), State());

        Foe.Buff.RemoveBuff(BuffId);
        Assert.Equal(before, State());
    }

    [Fact]
    public void ViewIsLimitedToWhatIsNearEverySource()
    {
        // Both sources must be within 2, edge included: (12, 10) is 2 from Hero and 1 from Foe,
        // while each unit's own spot is 3 from the other.
        Afflict(Hero, new BaViewLimitMeta { Mode = ViewLimitMode.FixdRadiusAroundSource, Radius = F(2) });
        Give(Foe, Foe);

        Assert.True(Foe.Unit!.CheckInView(V(12, 10)));
        Assert.False(Foe.Unit.CheckInView(V(10, 10)));
        Assert.False(Foe.Unit.CheckInView(V(13, 10)));
    }

    [Fact]
    public void ForbidCleansesAndProtectsUntilItStops()
    {
        Battle.DefineBuff(OtherBuffId);
        // A removable buff would be cleansed by its own forbid action, so this one is made
        // unremovable.
        Battle.DefineBuff(BuffId, Effect.Level(200, typeof(BaForbidBuff))).Removable = false;
        Give(Foe, Hero, id: OtherBuffId);

        Give(Foe, Foe);
        Assert.False(Foe.Buff.HasBuff(OtherBuffId));
        Assert.Null(Give(Foe, Hero, id: OtherBuffId));

        Battle.StepMs(200);
        Assert.NotNull(Give(Foe, Hero, id: OtherBuffId));
    }

    [Fact]
    public void ImmunityRefusesItsTypeAndTellsItsOwnSource()
    {
        var other = Battle.DefineBuff(OtherBuffId);
        Afflict(Hero, new BaIgnoreBuffMeta { Fn = Note });

        other.BuffType = BuffType.Negative;
        Assert.Null(Give(Foe, Foe, id: OtherBuffId));
        other.BuffType = BuffType.Positive;
        Assert.NotNull(Give(Foe, Foe, id: OtherBuffId));

        // Only the refused buff is reported, and with the immunity's giver, Hero, not with Foe,
        // who gave the refused one.
        Assert.Equal([Hero], Noted);
    }

    /// <summary>
    /// Two ticks fall within the 2000 ms, each multiplied by Hero's ratio of 1.5. A tenth of Foe's
    /// 100 gives 15 twice and leaves 70; with RealTime the second tick is measured anew from 85, so
    /// 12.75 leaves 72.25. Hero's current health is 50, hence 7.5 twice and 85.
    /// </summary>
    [Theory]
    [InlineData(HpDamageType.FixedValue, false, 10, 70)]
    [InlineData(HpDamageType.SelfCurrentRatio, false, 0.1, 70)]
    [InlineData(HpDamageType.SelfCurrentRatio, true, 0.1, 72.25)]
    [InlineData(HpDamageType.SourceCurrentRatio, false, 0.1, 85)]
    [InlineData(HpDamageType.SourceTotalRatio, false, 0.1, 70)]
    [InlineData(HpDamageType.FixedValue, false, -10, 100)]
    public void DamageOverTimeIsMeasuredAndScaledByItsSource(HpDamageType type, bool realTime, double value, double hpLeft)
    {
        var damage = new BaDamageMeta { ChangeType = type, RealTime = realTime, Value = F(value) };
        Battle.DefineBuff(BuffId, Effect.Level(2000, damage)).EffectIntervalMs = 1000;
        Hero.Hit(50);
        Hero.Attr.InitAttrAttr(AttrType.AttackPointRatio, F(1.5));

        Give(Foe, Hero);
        Assert.Equal(F(100), Foe.Hp());

        Battle.StepMs(3000);
        Assert.Equal(F(hpLeft), Foe.Hp());
    }

    [Fact]
    public void DrainHealsByWhatItTookAndRecoveryHealsAtOnceWithoutAPeriod()
    {
        Hero.Hit(60);
        Foe.Hit(80);

        // Foe has only 20 left of the 50 asked for, so Hero, the owner behind the child, rises
        // from 40 to 60, not to 90.
        Afflict(SpawnChild(Hero), new BaHpStealMeta { Value = F(50) });
        Assert.Equal((F(60), false), (Hero.Hp(), Foe.Unit!.IsAlive));

        var heal = new BaRecoverMeta { ChangeType = HpRecoverType.SelfTotalRatio, Value = F(0.1) };
        Battle.DefineBuff(OtherBuffId, Effect.Level(0, heal));
        Give(Hero, null, id: OtherBuffId);
        Assert.Equal(F(70), Hero.Hp());
    }

    [Fact]
    public void ShieldIsRestoredByARefreshAndEndsItsBuffWhenUsedUp()
    {
        Afflict(Hero, new BaHpShieldMeta { Val = F(20), Fn = Note });

        // The first hit leaves 5 of the shield, the second gift refills it to 20, and the next 25
        // break it with 5 reaching Foe's health.
        Foe.Hit(15);
        Give(Foe, Hero);
        Foe.Hit(25);

        Assert.Equal(F(95), Foe.Hp());
        Assert.Equal([Foe], Noted);
        Assert.Empty(Foe.Buff.BuffList);
    }

    [Fact]
    public void EveryThirdAttackOfTheRightTypeIsRewrittenWithoutADraw()
    {
        Afflict(
            Foe,
            new BaAttackModifyMeta { AtkRatio = F(2), LoopCnt = 3 },
            new BaAttackModifyMeta { AtkRatio = 0, AtkType = AttackTypeMask.Skill });
        var bullet = SpawnChild(Foe);
        var seed = Battle.Context.Random.CurrentSeed;

        // Select is lazy: the six hits land while the first assertion reads the sequence, so the
        // seed must be compared after it.
        var damages = Enumerable.Range(0, 6).Select(_ => Hero.Hit(1, by: bullet));

        Assert.Equal([F(1), F(1), F(2), F(1), F(1), F(2)], damages);
        Assert.Equal(seed, Battle.Context.Random.CurrentSeed);
    }

    [Fact]
    public void ChanceRewritesItsShareOfAttacks()
    {
        Afflict(Foe, new BaBeAttackModifyMeta { AtkRatio = 0, TriggerProb = F(0.3) });

        Assert.InRange(Enumerable.Range(0, 1000).Count(_ => Foe.Hit(0.01, by: Hero) == 0), 250, 350);
    }

    [Fact]
    public void DefenceSeesTheUnitBehindABulletAndCanDenyTheKill()
    {
        Afflict(Foe, new BaBeAttackModifyMeta { ImmuneDeath = true, Filter = Effect.Filters(new TfUnitTypeMeta()) });

        Foe.Hit(500, by: SpawnChild(Hero));

        // The bare 1 is the smallest fixed-point step, a millionth, not one whole point as F(1)
        // would be.
        Assert.Equal(1, Foe.Hp());
    }

    [Fact]
    public void CollisionActionRunsOncePerContact()
    {
        Afflict(
            Hero,
            new BaPhysicsModifyMeta { Add = true, Mask = PhysicsLayer.Unit },
            new BaCollisionFunctionMeta { Fn = Note });

        Foe.Transform2D.Pos = V(10.5, 10);
        Battle.Step(10);

        Assert.Equal([Hero], Noted);
    }

    /// <summary>
    /// One frame moves Foe by 0.2 at speed 5 and by 0.3 at 1.5 times its own speed. A negative
    /// speed leads away from Hero, a positive one towards it; the second frame adds nothing because
    /// moving is forbidden.
    /// </summary>
    [Theory]
    [InlineData(-5, 0, 13.2, 0)]
    [InlineData(0, 1.5, 12.7, Math.PI)]
    public void RelativeMoveDrivesAndTurnsTheBearer(double speed, double speedRatio, double x, double angle)
    {
        Afflict(Hero, new BaRelativeMoveMeta { Speed = F(speed), SpeedRatio = F(speedRatio) });

        Battle.Step();
        Foe.Abnormity.Add(EntityAbnormityType.ForbidMove);
        Battle.Step();

        AssertNear(V(x, 10), Foe.Transform2D.Pos);
        AssertNear(angle, Foe.Transform2D.Angle);
    }

    [Fact]
    public void AttractionEndsExactlyOnItsSource()
    {
        // At 0.4 a frame the distance of 3 takes 7.5 frames; the eighth is cut short to stop on
        // Hero instead of overshooting.
        Afflict(Hero, new BaAttractionMeta { Speed = F(10) });

        Assert.Equal(8, Battle.StepUntil(() => Foe.Transform2D.Pos == Hero.Transform2D.Pos));
    }

    /// <summary>
    /// A lifetime of 0 keeps the buff until something removes it, so no buff given here runs out by
    /// time.
    /// </summary>
    private void Afflict(Entity source, params object[] actions)
    {
        Battle.DefineBuff(BuffId, Effect.Level(0, actions));
        Give(Foe, source);
    }
}
