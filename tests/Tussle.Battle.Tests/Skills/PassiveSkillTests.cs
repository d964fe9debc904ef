/*
 * Tests skills that work without a cast: buffs tied to a condition, to hit points, terrain or
 * quiet time, and reactions to attacks, kills, death, targets and movement. A test equips the
 * skill, changes the caster or its surroundings, steps the battle so that the skill can notice,
 * and reads the buffs, Struck or the entities made. Several lean on default values of the metas,
 * so a changed default can shift the expected times and distances. The caster has 100 hit points,
 * which is why Hit(100) is deadly.
 */
namespace Tussle.Battle.Tests.Skills;

public sealed class PassiveSkillTests : SkillTest
{
    private const uint BuffA = 1;
    private const uint BuffB = 2;

    public PassiveSkillTests()
    {
        Battle.DefineBuff(BuffA);
        Battle.DefineBuff(BuffB);
    }

    /// <summary>
    /// Evaluated anew at each use and in the order of the buff list, so the expected arrays check
    /// order as well as content.
    /// </summary>
    private IEnumerable<uint> Buffs => Caster.Buff.BuffList.Select(buff => buff.ResId);

    [Fact]
    public void AConditionSwapsItsTwoBuffsAndTakesThemAlong()
    {
        var hidden = Effect.Filters(new TfAbnormityMeta { Type = EntityAbnormityType.Hidden });
        var skill = Equip(new SkillConditionBuffMeta { Items = [new() { Filter = hidden, TBuffId = BuffA, FBuffId = BuffB }] });
        // The buff for a false condition is there at once, before a frame has run.
        Assert.Equal([BuffB], Buffs);

        Caster.Abnormity.Add(EntityAbnormityType.Hidden);
        Battle.Step();
        Assert.Equal([BuffA], Buffs);

        Caster.Skill!.RemoveSkill(skill);
        Battle.Step();
        Assert.Empty(Buffs);
    }

    [Fact]
    public void HitPointsSwitchOneBuffAndEveryLossGivesAnother()
    {
        Equip([
            Define(new SkillHpBuffMeta { Val = F(0.5), BuffResId = BuffA }),
            Define(new SkillInjuredBuffMeta { BuffResId = BuffB })]);
        Battle.Step();
        Assert.Equal([BuffA], Buffs);

        // Exactly half the hit points still counts for BuffA, and the 0.001 taken next puts the
        // caster below it. The second loss does not list BuffB twice.
        Caster.Hit(50);
        Battle.Step();
        Assert.Equal([BuffA, BuffB], Buffs);

        Caster.Hit(0.001);
        Battle.Step();
        Assert.Equal([BuffB], Buffs);
    }

    [Fact]
    public void TerrainCountsWithinItsDistanceButNotBeyondTheMapsEdge()
    {
        Equip(new SkillTerrainBuffMeta { Mask = PhysicsLayer.Block, Dist = 1, BuffResId = BuffA });
        // A diagonal neighbour of the caster's cell, so a distance of 1 takes in the corners.
        Battle.Context.Map.GetGrid(11, 11).AddMask(PhysicsLayer.Block);
        Battle.Step();
        Assert.Equal([BuffA], Buffs);

        // From cell (0, 0) the search reaches index -1. Places outside the map must neither count
        // as blocked nor cause a failure.
        Caster.Transform2D.Pos = V(0.6, 0.6);
        Battle.Step();
        Assert.Empty(Buffs);
    }

    [Fact]
    public void ATimedBuffOutlivesAHitButItsCooldownStartsOverWithEach()
    {
        var skill = Equip(new SkillTimeBuffMeta { BuffResId = BuffA });
        Battle.StepMs(2000);
        Assert.Equal(SkillState.Ready, skill.State);

        Caster.Hit(1);
        Battle.StepMs(800);
        Caster.Hit(1);
        Battle.StepMs(800);
        // It is 1600 ms since the first hit but 800 since the second. The cooldown still runs here
        // and is over 300 ms later, so it counts from the later hit.
        Assert.Equal((SkillState.Cooldown, true), (skill.State, Caster.Buff.HasBuff(BuffA)));

        // Taken away by hand, since otherwise a buff given anew could not be told from one that
        // had stayed.
        Caster.Buff.RemoveBuff(BuffA);
        Battle.StepMs(300);
        Assert.Equal([BuffA], Buffs);
    }

    [Fact]
    public void QuietTimeGivesOneBuffAndRegenerationOnlyWhileHurt()
    {
        Equip([
            Define(new SkillRecoverMeta { BuffResId = BuffA }),
            Define(new SkillNoHurtAttrChgMeta { DelayMs = 400, BuffResId = BuffB })]);
        Battle.StepMs(2000);
        Assert.Equal([BuffB], Buffs);

        Caster.Hit(10);
        // The checks fall 360, 960 and 1080 ms after the hit. BuffB is back by the second, past
        // its delay of 400 ms, and BuffA takes about a second.
        Battle.StepMs(360);
        Assert.Empty(Buffs);
        Battle.StepMs(600);
        Assert.Equal([BuffB], Buffs);
        Battle.StepMs(120);
        Assert.Equal([BuffB, BuffA], Buffs);

        Caster.Hit(10);
        Battle.Step();
        Assert.Empty(Buffs);

        // Long enough for both buffs to return. Filling the hit points then ends BuffA and leaves
        // BuffB, which depends on quiet time and not on health.
        Battle.StepMs(1200);
        Caster.Unit!.HpAttr.SetBaseValue(F(100));
        Battle.Step();
        Assert.Equal([BuffB], Buffs);
    }

    /// <summary>
    /// These hits count as Default, so a mask of Skill doubles none. A chance of 0.25 gives about
    /// 50 in 200, and the range of 30 to 70 leaves more than three standard deviations on either
    /// side.
    /// </summary>
    [Theory]
    [InlineData(AttackTypeMask.Skill, 1, 0, 0)]
    [InlineData(AttackTypeMask.Default, 1, 200, 200)]
    [InlineData(AttackTypeMask.All, 0.25, 30, 70)]
    public void AttacksOfTheRightTypeAreScaledByChance(AttackTypeMask types, double chance, int least, int most)
    {
        Equip(new SkillAttackModifyMeta { AtkType = types, TriggerProb = F(chance), AtkRatio = F(2) });
        var enemy = Monster(12, 10);
        var seed = Battle.Context.Random.CurrentSeed;

        var doubled = Enumerable.Range(0, 200).Count(_ => enemy.Hit(0.1, Caster) == F(0.2));

        Assert.InRange(doubled, least, most);
        // A certain chance must not draw from the battle's random numbers, so the seed moves just
        // when the chance is below 1.
        Assert.Equal(chance < 1, seed != Battle.Context.Random.CurrentSeed);
    }

    [Fact]
    public void OnlyAKillOrAnAssistOnAPlayerCounts()
    {
        var res = Define(new SkillKillFuncMeta { Funcs = NoteHits });
        Equip([res]);
        var petKind = Battle.DefineEntity([.. Coms.Dummy(), Coms.Of<ComSkill>(new SkillResMeta { PassiveSkills = [res.ResId] })]);
        var pet = Battle.Spawn(petKind, V(5, 5), camp: 3);
        Battle.Step();

        // The two monsters add nothing to Struck. The rivals give the caster, then the pet, which
        // has the same passive skill, and the shared one gives the caster again for the 50 points
        // it took before another player's last blow.
        Monster(12, 10).Hit(100, Caster);
        Monster(13, 10).Hit(100, pet);
        Rival(14, 10).Hit(100, Caster);
        Rival(15, 10).Hit(100, pet);
        var shared = Rival(16, 10);
        shared.Hit(50, Caster);
        shared.Hit(50, Battle.SpawnPlayer(camp: 1, V(3, 3)).RoleEntity);

        Assert.Equal([Caster, pet, Caster], Struck);
    }

    [Fact]
    public void ADyingOwnerRunsOnExplodesAndIsItselfAgainAfterwards()
    {
        var skill = Equip(new SkillDeathExplodeMeta { Radius = F(2), MoveSpeedRatio = F(2), Func = NoteHits }, cdMs: 60_000);
        // Its centre is 2.4 away, outside the radius of 2, but its body reaches in. The friend at
        // 1.5 and the enemy at 3 are spared for camp and distance.
        var touching = Monster(12.4, 10);
        Monster(10, 11.5, camp: 1);
        Monster(10, 7);
        Caster.Buff.AddBuff(BuffA, 0, Caster, 0);

        // The deadly hit starts a dying phase instead of death: speed doubles to 10, the buffs go,
        // and the blast comes as the phase ends after 50 frames, or 2 s.
        Caster.Hit(100);
        AssertNear(10, Caster.Attr.GetAttrValue(AttrType.MoveSpeed));
        Assert.Empty(Buffs);
        Assert.Equal(50, Battle.StepUntil(() => Caster.Unit!.UnitState != UnitState.Dying));
        Assert.Equal([touching], Struck);

        Caster.Unit!.Revive();
        AssertCasterIsFree();
        // With the skill in cooldown there is no dying phase, and the next deadly hit kills at
        // once.
        skill.BeginCoolDown();
        Caster.Hit(100);
        Assert.Equal(UnitState.Dead, Caster.Unit.UnitState);
    }

    [Fact]
    public void TheMarkMovesOnAfterTheCooldown()
    {
        var enemies = Effect.Filters(new TfCampMeta { Camp = CampTypeMask.EnemyCamp });
        var skill = Equip(new SkillLockTargetMeta { BuffId = BuffA, Radius = F(3), Filter = enemies });
        // Only the first is within the radius of 3. Exchanging their places below brings the
        // second into reach, and the mark has to leave the first when it moves on.
        Entity first = Monster(13, 10), second = Monster(20, 10);
        Assert.Equal(25, Battle.StepUntil(() => skill.State == SkillState.Cooldown));
        Assert.Equal((first.Unit, true), (Caster.Unit!.LockTarget, first.Buff.HasBuff(BuffA)));

        (first.Transform2D.Pos, second.Transform2D.Pos) = (second.Transform2D.Pos, first.Transform2D.Pos);
        Battle.StepMs(1000);

        Assert.Equal((second.Unit, false, true), (Caster.Unit.LockTarget, first.Buff.HasBuff(BuffA), second.Buff.HasBuff(BuffA)));
    }

    [Fact]
    public void ATracerSitsOnItsTargetIsReplacedWhenLostAndReturnsWhenTheTargetLeaves()
    {
        var bee = Battle.DefineEntity(Coms.Transform());
        Equip(new SkillAreaTraceEntityMeta { EntResId = bee, Speed = F(10) });
        var bees = WatchCreations(bee);
        var enemy = Monster(13, 10);
        Battle.StepMs(2000);
        Assert.Equal(V(13, 10), Assert.Single(bees).Entity.Transform2D.Pos);

        bees[0].Entity.DestroySelf();
        Battle.StepMs(1000);
        Assert.Equal(V(13, 10), bees[1].Entity.Transform2D.Pos);

        enemy.Transform2D.Pos = V(20, 10);
        // The 3 units back to the caster are 7.5 frames at speed 10, and on the ninth the tracer
        // is gone. The count of 2 shows that no other set out.
        Assert.Equal(9, Battle.StepUntil(() => !bees[1].Entity.Initialized));
        Assert.Equal(2, bees.Count);
    }

    /// <summary>
    /// The gap runs from the caster to the near edge of the bush's cell at x = 15, so the two cases
    /// lie on either side of a radius of 2.
    /// </summary>
    [Theory]
    [InlineData(1.9, true)]
    [InlineData(2.1, false)]
    public void ExtraViewRevealsBushesWhoseEdgeIsInItsRadius(double gap, bool revealed)
    {
        Battle.Define(1, new TerrainDefine { ResId = 1, Type = TerrainType.Bush });
        Battle.Map.TerrainCfgs.Add(new TerrainConfig { X = 15, Y = 10, Id = 1 });
        Equip(new SkillExtraViewMeta());
        Caster.Transform2D.Pos = V(15 - gap, 10.5);
        var bush = Battle.Context.Map.GetGrid(15, 10);

        Battle.Step(3);
        Assert.Equal(revealed, bush.IsVisable(camp: 1));

        Caster.Hit(100);
        Battle.Step(3);
        Assert.False(bush.IsVisable(camp: 1));
    }

    [Fact]
    public void WalkingLeavesATrail()
    {
        var flame = Battle.DefineEntity(Coms.Transform());
        Equip(new SkillCreateEntityOnMoveMeta { EntResId = flame, DistItvl = F(0.9) });
        var trail = WatchCreations(flame);
        Battle.StepMs(1000);

        Walk(Vector2d.Right);
        Battle.Step(17);

        // At speed 5 the caster moves 0.2 a frame and passes the interval of 0.9 about every fifth
        // frame. The 17 frames cover 3.4 units and leave three flames, and the second of standing
        // still before left none.
        Assert.Equal([11, 12, 13], trail.Select(created => created.Pos.x.FixRoundToInt()));
    }
}
