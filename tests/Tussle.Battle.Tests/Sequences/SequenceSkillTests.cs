/*
 * Checks skills that play a sequence of timed clips inside a simulated battle. Most tests build a
 * sequence with DefineSequence, equip a skill that names it by FcId, feed input through Cast or
 * ProcessInput, step the battle and compare state. The others fill the numbered parameters
 * themselves and Run the clips without a cast. Clips pass values to one another through those
 * parameters, which are kept apart by kind: Param0 is the caster when read as an entity and the
 * aim when read as a vector. Clip times are in milliseconds and a frame lasts 40 ms, so 400 ms are
 * ten frames.
 */
using static Tussle.Battle.Sequences.FsParamIndex;

namespace Tussle.Battle.Tests.Sequences;

public sealed class SequenceSkillTests : SequenceTest
{
    /// <summary>
    /// Differs from the default look: a skill or item without an icon of its own shows its resource
    /// id, so seeing this value proves that the follow-up is on display.
    /// </summary>
    private const uint FollowUpIcon = 77;

    /// <summary>
    /// The follow-up window opens only when the leap ends at 400 ms, so an input right after the
    /// cast is Invalid. The caster starts at (10, 10) and the skill reaches 4 cells, which puts the
    /// landing at (14, 10), one cell from the enemy.
    /// </summary>
    [Fact]
    public void ASkillLeapsTakesASecondInputDamagesOnceAndSwapsItsOwnSlot()
    {
        var skill = EquipLeap();
        var enemy = Monster(15, 10);

        Cast(Vector2d.Right);
        Assert.Equal(SkillInputResult.Invalid, skill.ProcessInput(default));
        Battle.StepMs(400);
        AssertNear(V(14, 10), Caster.Transform2D.Pos, 0.1);
        Assert.Equal((CastType.Self, FollowUpIcon, true), (skill.CurrentInputType, skill.CurrentIconId, skill.NeedEnergy));

        Cast();
        Assert.NotSame(skill, Caster.Skill!.GetSkillBySlot(0));
        Battle.StepUntil(() => skill.State == SkillState.Cooldown);

        // The slam's collider may stay for up to a second but hurts on entry, so 100 points drop
        // by 30 once.
        Assert.Equal(F(70), enemy.Hp());
        AssertNothingIsLeftOf(skill);
    }

    /// <summary>
    /// The leap takes about ten frames, so 0 and 5 kill the caster during it, while 11, 13 and 16
    /// come after the landing. By then the input sent on each frame has taken the follow-up, and
    /// the slam and the swapped slot have to be undone as well.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    [InlineData(11)]
    [InlineData(13)]
    [InlineData(16)]
    public void DeathAtAnyPointLeavesNothingBehind(int frames)
    {
        var skill = EquipLeap();
        Battle.Step();
        // Counted after one step with the skill equipped but not yet cast, so that any surplus at
        // the end comes from the cast.
        var colliders = Battle.Context.CollisionMgr.ColliderCount;
        var caster = Caster;
        Cast(Vector2d.Right);
        for (var frame = 0; frame < frames; frame++)
        {
            Battle.Step();
            skill.ProcessInput(default);
        }

        caster.Unit!.GoDie(DeathReason.Logic, null);
        Battle.Step();
        // EquipLeap leaves StopOnDeath unset, so this also pins its default: death ends the cast
        // within a frame, long before the clips run out at 1400 ms.
        Assert.Equal(SkillState.Cooldown, skill.State);
        caster.Unit.Revive();
        Battle.StepUntil(() => caster.Unit.UnitState == UnitState.Alive);
        Battle.Step(2);

        AssertNothingIsLeftOf(skill);
        Assert.Equal(colliders, Battle.Context.CollisionMgr.ColliderCount);
    }

    /// <summary>
    /// A refusal under the ban must not use up the follow-up, as the same input succeeds once the
    /// ban is lifted. With StopOnDeath off the cast goes on after death until its clips end at 1000
    /// ms. The cooldown of ten seconds is long enough to be still running at the last check.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ABanRefusesTheFollowUpAndDeathEndsTheCastOnlyWhereTheSkillSaysSo(bool stopOnDeath)
    {
        var id = DefineSequence(
            Clip(new FcSkillInputMeta { InputType = CastType.Self }, lasts: 1000),
            Clip(new FcSkillEnergyShowMeta(), lasts: 1000));
        var skill = Equip(new SkillFunctionSeqMeta { FcId = id, StopOnDeath = stopOnDeath }, cdMs: 10_000);
        Cast();

        Caster.Abnormity.Add(EntityAbnormityType.ForbidSkill);
        Assert.Equal(SkillInputResult.Forbid, skill.ProcessInput(default));
        Caster.Abnormity.Remove(EntityAbnormityType.ForbidSkill);
        Assert.Equal(SkillInputResult.Success, skill.ProcessInput(default));

        Caster.Unit!.GoDie(DeathReason.Logic, null);
        Battle.Step();
        Assert.Equal((stopOnDeath ? SkillState.Cooldown : SkillState.Using, !stopOnDeath), (skill.State, skill.NeedEnergy));

        Battle.StepMs(1000);
        Assert.Equal((SkillState.Cooldown, false), (skill.State, skill.NeedEnergy));
    }

    /// <summary>
    /// The clips cover a nested sequence, a collider, both kinds of search, damage and a wait on a
    /// clip group, so an allocation in any of them fails the test.
    /// </summary>
    [Fact]
    public void CastingAllocatesNothingOnceWarm()
    {
        var id = DefineSequence(
            Clip(new FcJumpToPosMeta { Pos = AtVector(Param0) }, lasts: 200),
            Clip(new FcExecFuncSeqMeta { Id = DefineSequence(Clip(new FcWaitEntityCollisionMeta(), lasts: 200)) }),
            Clip(new FcCreateColliderMeta { Shape = ShapeDefine.From(new ShapeCircleDefine { Radius = F(1) }) }, lasts: 200),
            Clip(new FcSearchEntityCircleMeta { Pos = At(12, 10), Radius = Length(1), Mask = PhysicsLayer.Unit }, at: 200),
            Clip(new FcRayCastMeta { Pos = At(11, 10), Dist = Length(3), Mask = PhysicsLayer.Unit }, at: 200),
            Clip(new FcDamageMeta { Value = Length(1) }, at: 200),
            Clip(new FcWaitGrouppStateMeta { GroupIds = [0] }, lasts: 200));
        var skill = Equip(new SkillFunctionSeqMeta { FcId = id }, cdMs: 80);
        var enemy = Monster(12, 10);

        long MeasureCast()
        {
            return Allocation.Bytes(() =>
            {
                skill.ProcessInput(default);
                // Fifteen frames are 600 ms, enough for the clips and the 80 ms cooldown to
                // finish, so that the next measured cast is accepted.
                Battle.Step(15);
            });
        }

        MeasureCast();
        MeasureCast();

        Assert.Equal(0, MeasureCast());
        // Three casts of one point each leave 97. Without this check, casts that were refused
        // would pass as free of allocations.
        Assert.Equal(F(97), enemy.Hp());
    }

    /// <summary>
    /// The FcSkillCooldown clip puts the skill on cooldown while the rest of the sequence plays on.
    /// The skill is removed before 400 ms, so the later clips, which reduce a cooldown and look up
    /// spawned entities, run without it. Struck is filled by the last clip and shows that the
    /// sequence got that far.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(80)]
    public void ADetachedSequenceOutlivesTheCastAndEvenItsSkill(int detachAt)
    {
        var id = DefineSequence(
            Clip(typeof(FcSkillCooldown), at: detachAt),
            Clip(new FcReduceSkillCdMeta { TimeMs = 100 }, at: 400),
            Clip(new FcGetSkillEntityMeta { StoreIndex = Param2 }, at: 400),
            Clip(new FcExecFunctionMeta { Fns = [.. Effect.Fns(new FnReduceSkillCdMeta { TimeMs = 100 }), .. NoteHits] }, at: 400));
        var skill = Equip(new SkillFunctionSeqMeta { FcId = id });

        Cast();
        // Two frames are 80 ms, just enough for the later of the two detach times.
        Battle.Step(2);
        Assert.Equal(SkillState.Cooldown, skill.State);

        Caster.Skill!.RemoveSkill(skill);
        Battle.StepMs(400);
        Assert.Equal([Caster], Struck);
    }

    [Fact]
    public void FunctionsThatAClipRunsKnowTheSkillOfTheSequence()
    {
        var id = DefineSequence(
            Clip(typeof(FcSkillCooldown)),
            Clip(new FcExecFunctionMeta { Target = Param0, Fns = Effect.Fns(new FnReduceSkillCdMeta { TimeMs = 2000 }) }, at: 40));
        var skill = Equip(new SkillFunctionSeqMeta { FcId = id }, cdMs: 5000);

        skill.ProcessInput(default);
        Battle.Step();

        // 5000 less the 2000 taken off by the function, less the one frame of 40 ms that has
        // passed.
        Assert.Equal(2960, skill.CdLeftTimeMs);
    }

    /// <summary>
    /// No frame passes after the input, so the numbers come from the clips alone. The cooldown
    /// drops from 5000 to 3000, and the same 2000 ms count towards the next charge: 2000 / 8000 =
    /// 0.25. Crediting them twice would give 0.5.
    /// </summary>
    [Fact]
    public void ReducingTheCooldownCreditsTheChargeOnce()
    {
        var id = DefineSequence(Clip(typeof(FcSkillCooldown)), new FcReduceSkillCdMeta { TimeMs = 2000 });
        var res = Define(new SkillFunctionSeqMeta { FcId = id }, cdMs: 5000);
        (res.MaxStoreCount, res.CumulationTimeMs) = (2, 8000);
        var skill = Equip([res]);

        skill.ProcessInput(default);

        Assert.Equal((3000, 1, F(0.25)), (skill.CdLeftTimeMs, skill.CurStoreCount, skill.StoreRatio));
    }

    /// <summary>
    /// The first aim is stored in Param5 and closes the input, though its clip is Endless, so the
    /// second is Invalid. At 2000 ms a clip moves the caster to the stored vector, which makes the
    /// accepted aim visible as a position. The energy clip runs from 1000 to 3000 ms and is then
    /// half spent, hence 0.5.
    /// </summary>
    [Fact]
    public void AFollowUpAimIsTakenOnceAndTheBarRunsDownWithItsClip()
    {
        var followUp = new FcSkillInputMeta { InputType = CastType.Direction, StoreIndex = Param5, Target = Param0, InputFn = NoteHits };
        var id = DefineSequence(
            Clip(followUp, lasts: Endless),
            Clip(new FcSkillEnergyShowMeta(), at: 1000, lasts: 2000),
            Clip(new FcSetEntityPosMeta { Ent = Param0, Pos = AtVector(Param5) }, at: 2000),
            Clip(new FcWaitMeta(), lasts: 3000));
        // The last clip of 3000 ms does nothing but wait, and outlasts the 2000 ms at which the
        // test looks.
        var skill = Equip(new SkillFunctionSeqMeta { FcId = id });

        skill.ProcessInput(default);
        Assert.Equal(SkillInputResult.Success, skill.ProcessInput(new SkillInput { DirAxis = V(0.6, 0.8) }));
        Assert.Equal(SkillInputResult.Invalid, skill.ProcessInput(new SkillInput { DirAxis = V(1, 0) }));
        Battle.StepMs(2000);

        Assert.Equal([Caster], Struck);
        Assert.Equal((V(0.6, 0.8), F(0.5)), (Caster.Transform2D.Pos, skill.EnergyRatio));
    }

    /// <summary>
    /// Entities 1 to 3 are mine, turret and mine, so filtering by kind counts two and no filter
    /// counts three. The first clip leaves Mode at its default and adds to neither skill's
    /// EntityGroup. CurSlotDefaultSkill puts the turret into the group of the skill that was in the
    /// slot before the replacement.
    /// </summary>
    [Fact]
    public void SpawnedEntitiesJoinTheChosenGroupAndAreCountedByKind()
    {
        var standIn = Define(new SkillFunctionSeqMeta());
        var own = Equip([Define(new SkillFunctionSeqMeta()), standIn]);
        var replacement = Caster.Skill!.Skills[1];
        Caster.Skill.ReplaceSkill(0, replacement, 1);
        var (mine, turret) = (Battle.DefineEntity(Coms.Transform()), Battle.DefineEntity(Coms.Transform()));
        Fill(Caster, Battle.Spawn(mine, V(1, 1)), Battle.Spawn(turret, V(2, 2)), Battle.Spawn(mine, V(3, 3)));
        Board.SetObject(0, replacement);

        Run(
            new FcAddSkillEntityMeta { Ent = Param1, Cnt = Count(3) },
            new FcAddSkillEntityMeta { Mode = SelectSkillEntityMode.CurSlotDefaultSkill, Ent = Param2 },
            new FcGetSkillEntityCountMeta { EntResIds = [mine], StoreIdx = Param0 },
            new FcGetSkillEntityCountMeta { StoreIdx = Param1 });

        Assert.Equal((2L, 3L), (Board.GetLong(0), Board.GetLong(1)));
        Assert.Equal((1, 0), (own.EntityGroup.GetCount([]), replacement.EntityGroup.GetCount([])));
    }

    /// <summary>
    /// Nothing is stored in Param9, so the filter has no entity to accept. The input must neither
    /// run InputFn nor close the window.
    /// </summary>
    [Fact]
    public void AFollowUpThatItsFilterRefusesIsIgnoredAndTheWaitGoesOn()
    {
        var picky = new FcSkillInputMeta
        {
            InputType = CastType.Direction,
            Target = Param9,
            Filter = Effect.Filters(new TfEntityStateMeta()),
            InputFn = NoteHits,
        };
        var skill = Equip(new SkillFunctionSeqMeta { FcId = DefineSequence(Clip(picky, lasts: Endless)) });

        skill.ProcessInput(default);
        skill.ProcessInput(new SkillInput { DirAxis = V(1, 0) });

        Assert.Empty(Struck);
        Assert.Equal(CastType.Direction, skill.CurrentInputType);
    }

    /// <summary>
    /// The entity of the wrong kind is added first, so taking the head of the group without
    /// filtering would fail. Cnt asks for 3 where the group holds 2, which must not matter.
    /// </summary>
    [Fact]
    public void TheSpawnedEntityFoundIsTheFirstThatPassesTheFilter()
    {
        var skill = Equip(new SkillFunctionSeqMeta());
        var (mine, turret) = (Battle.DefineEntity(Coms.Transform()), Battle.DefineEntity(Coms.Transform()));
        var wanted = Battle.Spawn(turret, V(3, 3));
        Fill(Caster, Battle.Spawn(mine, V(2, 2)), wanted);
        Board.SetObject(0, skill);

        Run(
            new FcAddSkillEntityMeta { Mode = SelectSkillEntityMode.CurrentSkill, Ent = Param1, Cnt = Count(2) },
            new FcGetSkillEntityMeta { Filter = Effect.Filters(new TfResIdMeta { ResId = [turret] }), Cnt = 3, StoreIndex = Param5 });

        Assert.Equal(wanted, Board.GetEntity(5));
    }

    [Fact]
    public void AMultiSkillTurnsIntoItsRecallWhileTheMarkStands()
    {
        var markKind = Battle.DefineEntity(Coms.Transform());
        // DestroyOnEnd is off because the mark has to outlive its own cast: the recall is offered
        // only while an entity of this kind belongs to the skill.
        var mark = new SkillFunctionSeqItem
        {
            CdMs = 1000,
            FcId = DefineSequence(
                new FcCreateEntityMeta { ResId = markKind, Pos = AtEntity(Param0), StoreIndex = Param2, DestroyOnEnd = false },
                new FcAddSkillEntityMeta { Mode = SelectSkillEntityMode.CurrentSkill, Ent = Param2 }),
        };
        // The mark is looked up and used as the destination before the last clip brings the count
        // down to 0, as that removes it and with it the position.
        var recall = new SkillFunctionSeqItem
        {
            CdMs = 200,
            IconId = FollowUpIcon,
            FilterEntId = markKind,
            Filter = Effect.Filters(new TfEntityStateMeta()),
            FcId = DefineSequence(
                new FcGetSkillEntityMeta { StoreIndex = Param2 },
                new FcSetEntityPosMeta { Ent = Param0, Pos = AtEntity(Param2) },
                new FcEnsureSkillEntityCountMeta { Mode = SelectSkillEntityMode.CurrentSkill, Count = 0 }),
        };
        // The recall stands first so that it wins while its filter passes; otherwise the skill is
        // the mark item, which has no filter.
        var skill = Equip(new SkillMultiFunctionSeqMeta { Seqs = [recall, mark] });

        Cast();
        Battle.StepMs(320);
        // Ready after 320 ms, although the mark's own cooldown is 1000, because the skill has
        // become the recall, whose cooldown is 200.
        Assert.Equal((SkillState.Ready, FollowUpIcon), (skill.State, skill.CurrentIconId));

        Caster.Transform2D.SetPosition(V(20, 20), TransformType.Warp);
        Cast();
        Battle.StepMs(320);
        Assert.Equal((V(10, 10), SkillState.Cooldown, 1000), (Caster.Transform2D.Pos, skill.State, skill.TotalCdTimeMs));
    }

    /// <summary>
    /// Neither filter passes at first, so the first item is used, and having no IconId it shows the
    /// skill's resource id. Adding Hidden selects the second item, which must raise DisplayVersion
    /// exactly once.
    /// </summary>
    [Fact]
    public void AMultiSkillFallsBackOnItsFirstItemAndCoolsDownAtThePaceOfTheOneItTurnsInto()
    {
        var slow = new SkillFunctionSeqItem
        {
            CdMs = 4000,
            Filter = Effect.Filters(new TfAbnormityMeta { Type = EntityAbnormityType.ForbidMove }),
        };
        var quick = new SkillFunctionSeqItem
        {
            CdMs = 400,
            IconId = FollowUpIcon,
            Filter = Effect.Filters(new TfAbnormityMeta { Type = EntityAbnormityType.Hidden }),
        };
        var skill = Equip(new SkillMultiFunctionSeqMeta { Seqs = [slow, quick] });
        Assert.Equal((skill.Res.ResId, 4000), (skill.CurrentIconId, skill.TotalCdTimeMs));

        Cast();
        Battle.StepMs(1000);
        Assert.Equal(SkillState.Cooldown, skill.State);

        var version = skill.DisplayVersion;
        Caster.Abnormity.Add(EntityAbnormityType.Hidden);
        Battle.Step();
        Assert.Equal((FollowUpIcon, 400, version + 1), (skill.CurrentIconId, skill.TotalCdTimeMs, skill.DisplayVersion));

        // Three quarters of the cooldown were left, and they now go at a tenth of the time.
        Assert.Equal(7, Battle.StepUntil(() => skill.State == SkillState.Ready));
    }

    /// <summary>
    /// The first read may build and keep the texts, so only the second is measured.
    /// </summary>
    [Fact]
    public void AMultiSkillsNameAndDescriptionAreReadWithoutGarbage()
    {
        var skill = Equip(new SkillMultiFunctionSeqMeta { Seqs = [new SkillFunctionSeqItem()] });
        Battle.Step();
        ReadTexts(skill);

        Assert.Equal(0, Allocation.Bytes(() => ReadTexts(skill)));
    }

    /// <summary>
    /// The caster at (10, 10) aims 5 cells to the right, at (15, 10). Seen from the twin at (13,
    /// 14) that spot lies at (2, -4), which is the direction its copy must take. The wait for skill
    /// 404 shows that a cast ends only the wait that lists it.
    /// </summary>
    [Fact]
    public void ACopiedInputAimsAtTheSameSpotAndACastIsNoticed()
    {
        var res = Define(new SkillFunctionSeqMeta { CastType = CastType.Direction, Distance = F(5) });
        var atPos = Define(new SkillFunctionSeqMeta { CastType = CastType.Pos, Distance = F(5) });
        Equip([res]);
        var skills = new SkillResMeta { ActiveSkills = [res.ResId, atPos.ResId] };
        var twin = Battle.Spawn(V(13, 14), [.. Coms.Dummy(), Coms.Of<ComSkill>(skills)]);
        Fill(Caster, twin);
        var sequence = Run(
            Clip(new FcCopySkillInputMeta { Executer = Param1, AdjustDir = true }, lasts: Endless),
            Clip(new FcWaitCastSkillMeta { Caster = Param1, SkillIds = [res.ResId], Action = Note() }, lasts: Endless),
            Clip(new FcWaitCastSkillMeta { Caster = Param1, SkillIds = [404], Action = Note() }, lasts: Endless));
        var copy = (FcCopySkillInput)sequence.ClipList[0];

        Cast(Vector2d.Right);

        AssertNear(V(2, -4).Normalized, twin.Skill!.Skills[0].TargetDir, 0.03);
        Assert.Single(Struck);
        Assert.Equal((FunctionClipState.Finish, FunctionClipState.Running), (sequence.ClipList[1].State, sequence.ClipList[2].State));
        // Going from a Direction skill to a Pos skill, the axis comes through unchanged.
        Assert.Equal(V(0.6, 0.8), copy.ConvertAxis(Caster.Skill!.Skills[0], V(0.6, 0.8), twin.Skill.Skills[1]));
    }

    /// <summary>
    /// The three timed swaps must be undone when their clips end at 400 ms, and weapon 2, created
    /// by its clip, must be gone. Three intervals of 130 ms fit into that time (390), which gives
    /// the three charges.
    /// </summary>
    [Fact]
    public void WeaponsAndAurasAreSwappedForTheClipsTimeAndChargesComeAtTheirInterval()
    {
        Battle.Define(1, new EquipmentRes { ResId = 1, Type = typeof(WeaponBullet), Meta = new WeaponBulletMeta() });
        Battle.Define(2, new EquipmentRes { ResId = 2, Type = typeof(WeaponBullet), Meta = new WeaponBulletMeta() });
        var charged = Define(new SkillFunctionSeqMeta());
        (charged.MaxStoreCount, charged.Flag) = (5, SkillFlag.InitCd);
        var aura = Define(new SkillAurasMeta());
        var skill = Equip([charged, aura], Coms.Of<ComWeaponCtrl>(new ResMetaWeaponCtrl { WeaponList = [1] }));
        Board.SetObject(0, skill);
        var weapons = Fill(Caster).WeaponCtrl!;
        (uint, bool, bool) State() =>
            (weapons.CurrentWeapon!.Res.ResId, weapons.DefaultWeapon!.PauseConsume, ((SkillAuras)Caster.Skill!.Skills[1]).IsActive);

        Run(
            Clip(new FcChangeWeaponMeta { WeaponId = 2, Create = true }, lasts: 400),
            Clip(new FcPauseWeaponConsumeMeta(), lasts: 400),
            Clip(new FcCtrlArurasMeta { SkillId = aura.ResId }, lasts: 400),
            Clip(new FcIncSkillStoreMeta { ExecIntervalMs = 130 }, lasts: 400));
        Battle.Step();
        Assert.Equal((2u, true, false), State());

        Battle.StepMs(1000);
        Assert.Equal((1u, false, true), State());
        Assert.Equal((null, 3), (weapons.GetWeaponByResId(2), skill.CurStoreCount));
    }

    /// <summary>
    /// Equips a leap that waits for a second input after landing. The two clips of group 1 start
    /// disabled, and only the follow-up's InputAction enables them, so without that input neither
    /// the slam nor the swap happens. Param0 is the aimed spot for the jump and the caster for the
    /// slam.
    /// </summary>
    private Skill EquipLeap()
    {
        var followUp = new FcSkillInputMeta
        {
            InputType = CastType.Self,
            SkillIconId = FollowUpIcon,
            InputAction = { Type = FsActionType.EnableClips, Group = 1 },
        };
        var slam = new FcCreateColliderMeta
        {
            Pos = AtEntity(Param0),
            Shape = ShapeDefine.From(new ShapeCircleDefine { Radius = F(2) }),
            Category = PhysicsLayer.Unit,
            EnterFunc = Effect.Fns(new FnDamageMeta { Value = F(30) }),
        };
        var standIn = Define(new SkillFunctionSeqMeta());
        var id = DefineSequence(
            Clip(new FcJumpToPosMeta { Pos = AtVector(Param0) }, lasts: 400),
            Clip(followUp, 400, 1000),
            Clip(new FcSkillEnergyShowMeta(), 400, 1000),
            Clip(slam, 400, 1000, group: 1, enable: false),
            Clip(new FcChangeSkillMeta { SkillId = standIn.ResId, Create = true }, 400, 1000, group: 1, enable: false));
        return Equip(new SkillFunctionSeqMeta { FcId = id, CastType = CastType.Pos, Distance = F(4) }, cdMs: 10_000);
    }

    private void AssertNothingIsLeftOf(Skill skill)
    {
        Assert.Same(skill, Caster.Skill!.GetSkillBySlot(0));
        Assert.Equal((1, false, 0), (Caster.Skill.Skills.Count, skill.NeedEnergy, Caster.Transform2D.HeightPos));
        AssertCasterIsFree();
    }

    // A skill button reads them whenever its skill's looks change.
    private static void ReadTexts(Skill skill) => _ = (skill.CurrentName, skill.CurrentDesc);
}
