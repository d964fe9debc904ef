/*
 * Tests the clips that act on entities: moving, changing, damaging, creating, destroying and
 * switching them, and firing bullets. Fill puts entities into the board's slots and returns the
 * first, Run starts the clips, and stepping the battle lets them work. One step is 40 ms, so a
 * clip of 200 ms takes five. Destroyed entities are pooled and handed out again, which is why some
 * tests spawn a new one to show that an old clip leaves it alone.
 */
using static Tussle.Battle.Sequences.FsParamIndex;

namespace Tussle.Battle.Tests.Sequences;

public sealed class EntityClipTests : SequenceTest
{
    /// <summary>
    /// Each frame moves the entity by its share of the duration. At 200 ms that is 5 * 0.2 = 1. At
    /// 100 ms a frame is worth 0.4 and the third, broken one counts in full, so the way is 1.2. A
    /// duration of 0 moves it all at once.
    /// </summary>
    [Theory]
    [InlineData(200, 6)]
    [InlineData(100, 6.2)]
    [InlineData(0, 6)]
    public void AnOffsetIsSpreadOverTheDurationAndOvershootsABrokenFrame(int lasts, double x)
    {
        var mover = Fill(Monster(5, 5));
        Run(Clip(new FcMoveEntityMeta { Ent = Param0, Offset = { Offset = V(1, 0) }, StorePos = Param3 }, lasts: lasts));
        Assert.False(mover.Abnormity.CheckSelfCanMove());

        Battle.StepMs(400);

        Assert.Equal((V(x, 5), V(x, 5)), (mover.Transform2D.Pos, Board.GetVector(3)));
        Assert.True(mover.Abnormity.CheckSelfCanMove());
    }

    /// <summary>
    /// Uniform speed 10 covers 0.4 a frame and ends after 5 frames, long before its 1000 ms.
    /// Without it, the way of 2 is spread over 200 ms, again 0.4 a frame. An endless clip has no
    /// duration to spread over and arrives in the first frame.
    /// </summary>
    [Theory]
    [InlineData(true, 1000, 5.4, 5)]
    [InlineData(false, 200, 5.4, 5)]
    [InlineData(false, Endless, 7, 2)]
    public void AMoveToATargetEndsExactlyOnIt(bool uniform, int lasts, double firstX, int frames)
    {
        var mover = Fill(Monster(5, 5));
        var move = new FcMoveToTargetMeta { Ent = Param0, Pos = At(7, 5), UniformSpeed = uniform, Speed = F(10) };
        var clip = Run(Clip(move, lasts: lasts)).ClipList[0];

        Battle.Step();
        AssertNear(V(firstX, 5), mover.Transform2D.Pos);
        // The added 1 is the step already taken above.
        Assert.Equal(frames, 1 + Battle.StepUntil(() => clip.State == FunctionClipState.Finish));
        Assert.Equal(V(7, 5), mover.Transform2D.Pos);
    }

    [Fact]
    public void ADirectedMoveUsesTheEntitysSpeedDragsAFollowerAndOutlivesItsEntity()
    {
        var follower = Monster(1, 1);
        var mover = Fill(Monster(5, 5), follower);
        Run(
            Clip(new FcDirMoveMeta { Ent = Param0, Speed = Length(2), SpeedRatio = true }, lasts: Endless),
            Clip(new FcFollowEntityMeta { Ent = Param1, Target = Param0, Offset = { Offset = V(0, 2) } }, lasts: Endless));

        Battle.Step(5);
        // Twice the monster's speed of 5 is 10, and five steps of 40 ms cover 2, which takes the
        // mover to (7, 5). The follower stands exactly 2 above it, not a frame behind.
        Assert.Equal(V(7, 7), follower.Transform2D.Pos);

        mover.DestroySelf();
        Battle.Step();
        // The newcomer may receive the pooled object of the destroyed mover, and the endless move
        // must not push it.
        var heir = Monster(20, 20);
        Battle.Step(3);
        Assert.Equal(V(20, 20), heir.Transform2D.Pos);
    }

    [Fact]
    public void AFollowerThatMindsARootedLeaderStaysWhereItIs()
    {
        var leader = Monster(5, 5);
        var follower = Fill(Monster(1, 1), leader);
        // The root is put on the leader, not on the follower: CheckForbidMove here looks at the
        // target.
        leader.Abnormity.Add(EntityAbnormityType.ForbidMove);
        Run(Clip(new FcFollowEntityMeta { Ent = Param0, Target = Param1, CheckForbidMove = true }, lasts: Endless));

        Battle.Step();
        Assert.Equal(V(1, 1), follower.Transform2D.Pos);

        leader.Abnormity.Remove(EntityAbnormityType.ForbidMove);
        Battle.Step();
        Assert.Equal(V(5, 5), follower.Transform2D.Pos);
    }

    [Fact]
    public void AMoveThatStopsShortSpreadsTheShorterWayAndStillEndsOnTheTarget()
    {
        var mover = Fill(Monster(5, 5));
        var move = new FcMoveToTargetMeta { Ent = Param0, Pos = At(9, 5), Dist = Length(2) };
        var clip = Run(Clip(move, lasts: 200)).ClipList[0];

        Battle.Step();
        // Stopping 2 short of a target 4 away leaves a way of 2, so each of the five frames covers
        // 0.4. The last frame still places the entity on the target itself.
        AssertNear(V(5.4, 5), mover.Transform2D.Pos);

        Battle.StepUntil(() => clip.State == FunctionClipState.Finish);
        Assert.Equal(V(9, 5), mover.Transform2D.Pos);
    }

    [Fact]
    public void AJumpClearsAWallUnharmedAndLands()
    {
        var jumper = Fill(Monster(5, 5));
        Wall(7, 5);
        Run(Clip(new FcJumpToPosMeta { Pos = At(9, 5) }, lasts: 600));

        // Seven of the fifteen frames put the jumper close to its highest point, where a hit does
        // no damage. The remaining eight bring it down.
        Battle.Step(7);
        AssertNear(0.78, jumper.Transform2D.HeightPos, 0.05);
        Assert.Equal(0, jumper.Hit(10));

        Battle.Step(8);
        AssertNear(V(9, 5), jumper.Transform2D.Pos);
        Assert.Equal((0, 0u), (jumper.Transform2D.HeightPos, jumper.Abnormity.GetMask()));
    }

    [Fact]
    public void PlacingARunEndsAtTheFirstRootedEntity()
    {
        Entity[] all = [Monster(1, 1), Monster(3, 3), Monster(5, 5)];
        Fill(all);
        all[1].Abnormity.Add(EntityAbnormityType.ForbidMove);

        Run(new FcChgEntityPosMeta { Ent = Param0, Cnt = 3, Offset = { Offset = V(9, 0) }, CheckForbidMove = true });

        // The run breaks off at the rooted second entity, so the third stays put although it is
        // free to move.
        Assert.Equal([V(10, 1), V(3, 3), V(5, 5)], all.Select(entity => entity.Transform2D.Pos));
    }

    [Fact]
    public void DurativeChangesHoldWhileTheyRunAndLeaveNothingAfterAStop()
    {
        var owner = Fill(Monster(5, 5));
        Battle.DefineBuff(1);
        var sequence = Run(
            Clip(new FcChangeAttrCurveMeta { AttrType = AttrType.MoveSpeed, ChangeParam = AttrParam.Add1, Curve = Ramp(0, 0.5) }, 0, 1000),
            Clip(new FcChangeAttrMeta { AttrType = AttrType.MoveSpeed, ChangeParam = AttrParam.Add1, Val = Length(1) }, 0, 1000),
            Clip(new FcHeightPosCtrlMeta { Curve = Ramp(0, 1), Mul = Length(2) }, 0, 1000),
            Clip(new FcAddBuffMeta { Target = Param0, BuffResId = 1 }, 0, 1000),
            Clip(new FcComCtrlMeta { ComType = nameof(ComMovement), Enable = false }, 0, 1000));
        (long, long, bool, bool) State() =>
            (owner.Attr.GetAttrValue(AttrType.MoveSpeed), owner.Transform2D.HeightPos, owner.Buff.HasBuff(1), owner.Movable!.Enabled);

        Battle.StepMs(400);
        // At 400 of 1000 ms the speed is 5 + 0.4 * 0.5 from the curve + 1 from the fixed change =
        // 6.2, and the height is 0.4 * 2 = 0.8.
        Assert.Equal((F(6.2), F(0.8), true, false), State());

        sequence.Stop();
        Assert.Equal((F(5), 0, false, true), State());
    }

    [Fact]
    public void DamageScalesWithEachTargetsOwnAttributeAndTheAttackersRatio()
    {
        var (small, big) = (Monster(2, 2), Battle.Spawn(V(4, 4), Coms.Dummy(maxHp: 400)));
        Fill(Monster(9, 9), small, big).Attr.ChangeAttr(AttrType.AttackPointRatio, AttrParam.Add1, F(1));

        Run(new FcDamageMeta { Cnt = Count(3), Value = Length(0.1), AttrSource = Param1, AttrType = AttrType.MaxHp });
        // A negative amount must not heal, so the values below come from the first clip alone.
        Run(new FcDamageMeta { Cnt = Count(3), Value = Length(-5) });

        // Each target loses a tenth of its own maximum, doubled by the attacker's raised ratio:
        // 100 - 20 = 80 and 400 - 80 = 320.
        Assert.Equal((F(80), F(320)), (small.Hp(), big.Hp()));
    }

    [Fact]
    public void ABuffShieldReactsToEachRefusalAndIsNotInheritedWithTheEntity()
    {
        var owner = Fill(Monster(5, 5));
        Battle.DefineBuff(1).BuffType = BuffType.Negative;
        Battle.DefineBuff(2).BuffType = BuffType.Positive;
        Run(Clip(new FcIgnoreBuffMeta { Action = Note() }, lasts: Endless));

        Assert.Null(owner.Buff.AddBuff(1, 0, null, 0));
        Assert.NotNull(owner.Buff.AddBuff(2, 0, null, 0));
        Assert.Single(Struck);

        owner.DestroySelf();
        Battle.Step();
        // The same object comes back from the pool, so a shield left on it would refuse the
        // negative buff for its new life.
        Assert.Same(owner, Monster(5, 5));
        Assert.NotNull(owner.Buff.AddBuff(1, 0, null, 0));
    }

    [Fact]
    public void AnAuraPulsesOnlyWhileItsEntityLives()
    {
        var (enemy, friend) = (Monster(7, 5), Monster(5, 7, camp: 1));
        var owner = Fill(Battle.SpawnPlayer(1, V(5, 5)).RoleEntity!);
        Battle.DefineBuff(1, Effect.Level(200));
        Run(Clip(new FcAurasMeta { BuffResId = 1, Camp = CampCheckType.EnemyCamp }, lasts: Endless));

        Assert.Equal(3, Battle.StepUntil(() => enemy.Buff.HasBuff(1)));
        Assert.False(friend.Buff.HasBuff(1));

        owner.Hit(1000);
        // With the owner dead nothing renews the buff, so it has to run out in this time.
        Battle.StepMs(400);
        Assert.False(enemy.Buff.HasBuff(1));
    }

    [Fact]
    public void CreatedUnitsStandAtTheirPlacesAndDieWithTheClip()
    {
        var owner = Fill(Monster(5, 5, camp: 3));
        Board.SetVector(1, V(8, 8));
        var kind = Battle.DefineEntity(Coms.Dummy());
        Run(
            Clip(new FcMonitorKillMeta { Fn = NoteHits }, lasts: Endless),
            Clip(new FcMonitorKillMeta { Executer = Param9, Fn = NoteHits }, lasts: Endless),
            Clip(new FcCreateEntityMeta { ResId = kind, Cnt = Count(2), Pos = AtVector(Param0), StoreIndex = Param5 }, lasts: 80),
            new FcGetOwnerMeta { Target = Param6, StoreIndex = Param7 });
        Entity[] created = [Board.GetEntity(5)!, Board.GetEntity(6)!];
        Assert.Equal((V(8, 8), 3u, owner), (created[1].Transform2D.Pos, created[1].CampId, Board.GetEntity(7)));

        Battle.Step(2);

        Assert.Equal(created, Struck);
    }

    /// <summary>
    /// Angles are in millionths of a radian. A fan puts its outer shots on the edges, so three
    /// shots over 1_047_197 are half of that apart. On a full circle the edges would coincide, so
    /// the spread is divided by the count: four shots lie 1_570_796 apart, the first at -1.5 gaps.
    /// </summary>
    [Theory]
    [InlineData(3, 1_047_197, new[] { -523_598L, 0, 523_598 })]
    [InlineData(4, 6_283_184, new[] { -2_356_194L, -785_398, 785_398, 2_356_194 })]
    public void AVolleyIsAFanOrARing(int count, long spread, long[] angles)
    {
        Fill(Monster(5, 5));
        var kind = DefineBullet<ComDirBullet>(new ResDirBullet());
        var fired = WatchCreations(kind);

        Run(new FcDirBulletMeta { ResId = kind, Pos = At(9, 9), Count = count, Angle = { Rad = spread }, StoreIndex = Param4 });

        Assert.All(fired.Zip(angles), shot => AssertNear(Vector2d.CreateRotation(shot.Second), Vector2d.CreateRotation(shot.First.Angle)));
        Assert.Equal(fired.Select(shot => shot.Entity), Enumerable.Range(4, count).Select(slot => Board.GetEntity(slot)));

        Battle.Step();
        Assert.All(fired.Zip(angles), shot =>
            AssertNear(Vector2d.CreateRotation(shot.Second), (shot.First.Entity.Transform2D.Pos - V(9, 9)).Normalized, 0.01));
    }

    /// <summary>
    /// With RealHeight false the bullet keeps its place and gets a height of 0.5. With true it
    /// stays at height 0 and its y is raised by 0.5 instead.
    /// </summary>
    [Theory]
    [InlineData(false, 5, 0.5)]
    [InlineData(true, 5.5, 0)]
    public void AVolleyFliesAtItsHeightOrIsShiftedUpByIt(bool realHeight, double y, double height)
    {
        Fill(Monster(5, 5));
        var kind = DefineBullet<ComDirBullet>(new ResDirBullet());
        var fired = WatchCreations(kind);

        Run(new FcDirBulletMeta { ResId = kind, Pos = At(9, 5), Height = Length(0.5), RealHeight = realHeight, StoreIndex = Param1 });

        Assert.Equal((V(9, y), F(height)), (fired[0].Pos, Board.GetEntity(1)!.Transform2D.HeightPos));
    }

    [Fact]
    public void AGroupedRowHitsAUnitOnceAndItsMonitorSeesThat()
    {
        var target = Monster(9, 5);
        Fill(Monster(2, 2, camp: 1));
        var kind = DefineBullet<ComDirBullet>(new ResDirBullet { AttackPoint = F(10), MaxDistance = F(9) });
        var fired = WatchCreations(kind);
        Run(
            new FcDirBulletMeta { ResId = kind, Pos = At(5, 5), Count = 2, Width = Length(0.4), Group = true, StoreIndex = Param1 },
            Clip(new FcMonitorBulletHitMeta { Ent = Param1, Fn = NoteHits }, lasts: 1000),
            Clip(new FcMonitorBulletHitMeta { Ent = Param2, Fn = NoteHits }, lasts: 1000));

        Battle.StepMs(1000);

        AssertNear(V(5, 4.8), fired[0].Pos);
        // Both bullets of the row reach the target, but a group damages a unit once, so 10 is lost
        // and not 20. The two monitors together also report a single hit.
        Assert.Equal(F(90), target.Hp());
        Assert.Equal([target], Struck);
    }

    [Fact]
    public void BulletsThrownAtTheClipsEndAreThrownOnce()
    {
        Fill(Monster(5, 5, camp: 1));
        var target = Monster(9, 5);
        var kind = DefineBullet<ComThrowBullet>(new ResMetaThrowBullet { AttackPoint = F(10), MaxDistance = F(9) });
        // With Start set to false the bullet leaves when the 80 ms are over. A second throw would
        // bring the target down to 80.
        Run(Clip(new FcPosBulletMeta { Start = false, ResId = kind, Pos = AtEntity(Param0), Target = At(9, 5) }, lasts: 80));

        Battle.StepMs(2000);

        Assert.Equal(F(90), target.Hp());
    }

    [Fact]
    public void BulletsAtARunOfTargetsPassOverAnEmptySlotAndKeepTheirPlaces()
    {
        Fill(Monster(5, 5, camp: 1));
        Board.SetEntity(2, Monster(9, 5));
        Board.SetEntity(4, Monster(5, 9));
        var kind = DefineBullet<ComDirBullet>(new ResDirBullet());
        var fired = WatchCreations(kind);

        Run(new FcTargetBulletMeta { ResId = kind, Pos = AtEntity(Param0), Target = Param2, Count = 3, StoreIndex = Param5 });

        Assert.Equal(2, fired.Count);
        // Results keep the offset of their target: slots 2 and 4 lead to 5 and 7, and slot 6 stays
        // empty like slot 3.
        Assert.Equal((fired[0].Entity, null, fired[1].Entity), (Board.GetEntity(5), Board.GetEntity(6), Board.GetEntity(7)));
    }

    [Fact]
    public void DestroyingWithoutHasteKillsAUnitForTheOwnerAndRemovesAnythingElse()
    {
        var owner = Fill(Monster(1, 1, camp: 1), Monster(5, 5), Battle.Spawn(V(3, 3), Coms.Transform()));
        // Both are fetched before the run, because the slots no longer give them out once they are
        // destroyed.
        var (victim, prop) = (Board.GetEntity(1)!, Board.GetEntity(2)!);
        List<Entity> killed = [];
        owner.Unit!.KillCallback += (_, death) => killed.Add(death.Entity);

        Run(new FcDestroyEntityMeta { Ent = Param1, Immediate = false }, new FcDestroyEntityMeta { Ent = Param2, Immediate = false });

        Assert.Equal([victim], killed);
        Assert.False(prop.Enabled);
        Battle.Step();
        Assert.Null(Board.GetEntity(2));
    }

    [Fact]
    public void AnEntityIsSwitchedForTheClipAndTheOtherWayAtItsEnd()
    {
        var entity = Fill(Monster(5, 5));
        var sequence = Run(Clip(new FcEntityStateCtrlMeta { Enable = true }, lasts: 400));
        Assert.True(entity.Enabled);
        // The end sets the opposite of Enable and does not restore the earlier state: the entity
        // was enabled before the clip and is disabled after it.
        sequence.Stop();
        Assert.False(entity.Enabled);

        Run(Clip(new FcEntityStateCtrlMeta(), lasts: 400));
        Assert.False(entity.Enabled);
        Battle.StepMs(400);
        Assert.True(entity.Enabled);
    }

    [Fact]
    public void AnAuraIsSwitchedForTheClipAndBackUnlessToldToStay()
    {
        var source = Battle.Spawn(V(5, 5), Coms.Transform(), Coms.Of<ComAuras>(new ResAuras { Items = [new(), new(), new()] }));
        var auras = Fill(source).GetComponent<ComAuras>()!;

        Run(Clip(new FcSwitchArurasMeta { Index = 1 }, lasts: 400));
        Assert.Equal(1, auras.CurAurasIndex);
        Battle.StepMs(400);
        Assert.Equal(0, auras.CurAurasIndex);

        Run(Clip(new FcSwitchArurasMeta { Index = 2, ResetOnEnd = false }, lasts: 400));
        Battle.StepMs(400);
        Assert.Equal(2, auras.CurAurasIndex);
    }

    /// <summary>
    /// Defines a bullet kind that flies at speed 10, 0.4 a step, and detects units through a
    /// trigger. The meta must be the kind that T reads, such as ResDirBullet for ComDirBullet.
    /// </summary>
    private uint DefineBullet<T>(ResMetaBullet meta)
        where T : ComBullet
    {
        return Battle.DefineEntity(
            Coms.Transform(),
            Coms.Circle(0.2, PhysicsLayer.Bullet, listensTo: PhysicsLayer.Unit, flag: ColliderFlag.Trigger),
            Coms.Of<ComMovement>(new ResMetaMovement { Speed = F(10) }),
            Coms.Of<T>(meta));
    }
}
