/*
 * Checks a skill's cooldown, charges, refusals, interruption, loading and animation calls. A test
 * builds a SkillRes through Define or WithCharges, finishes its changes to the record, and only
 * then hands it to Equip. It drives the battle with inputs and frame steps and compares State,
 * CurStoreCount and StoreRatio with worked numbers. Ratios are fixed-point, so F(1) stands for one
 * whole charge. Tests that cut a cast short also check that the caster is left free.
 */
namespace Tussle.Battle.Tests.Skills;

public sealed class SkillStateTests : SkillTest
{
    /// <summary>
    /// For 5000 ms the 125 frames come to 40 ms apiece, while 3000 ms takes 76 rather than an even
    /// 75. Zero and negative times give 1, the cast's own frame, because StepUntil then returns 0.
    /// </summary>
    [Theory]
    [InlineData(5000, 125)]
    [InlineData(3000, 76)]
    [InlineData(0, 1)]
    [InlineData(-5, 1)]
    public void ACooldownLastsWholeFramesFromTheOneInWhichTheCastEnds(int cdMs, int frames)
    {
        var skill = Equip(new SkillFunctionMeta(), cdMs);

        Cast();

        Assert.Equal(frames, 1 + Battle.StepUntil(() => skill.State == SkillState.Ready));
    }

    [Fact]
    public void TheCooldownAttributeRetimesTheRestOfARunningCooldown()
    {
        var skill = Equip(new SkillFunctionMeta(), 4000);
        Cast();
        // With the frame of the cast this makes 50 frames, about half of the 4000 ms. Doubling the
        // ratio stretches the 50 frames left to 100 and the total to 8000 ms; the ranges below
        // allow for rounding.
        Battle.Step(49);

        Caster.Attr.ChangeAttr(AttrType.SkillCdTimeRatio, AttrParam.Mul1, F(2));

        Assert.InRange(skill.TotalCdTimeMs, 8000, 8002);
        Assert.InRange(Battle.StepUntil(() => skill.State == SkillState.Ready), 100, 101);
    }

    [Fact]
    public void ASkillWithoutAChargeWaitsForOneAfterItsCooldown()
    {
        var skill = Equip([WithCharges(2, cumulationMs: 2000)]);
        Cast();
        Cast();
        Assert.Equal((SkillState.Cooldown, 0), (skill.State, skill.CurStoreCount));

        // A charge takes 2000 ms, about 50 frames. Fewer are left here because charging began
        // before the second cast was over.
        Assert.Equal(47, Battle.StepUntil(() => skill.State == SkillState.Ready));
        Assert.Equal(1, skill.CurStoreCount);
    }

    [Fact]
    public void OneGainCompletesOneChargeAndAFullSkillKeepsNoProgress()
    {
        var skill = Equip([WithCharges(2)]);
        skill.ResetState(enterCd: true);

        // A gain of 2.5 completes just one charge and leaves 1.5 as progress, although there is
        // room for two.
        skill.IncStoreRatio(F(2.5), SkillStoreType.Default);
        Assert.Equal((1, F(1.5)), (skill.CurStoreCount, skill.StoreRatio));

        // Even a gain of 0 completes the second charge out of the 1.5 left over. The skill is then
        // full, so neither the remainder nor the raw gain of 1 is kept.
        skill.IncStoreRatio(0, SkillStoreType.Default);
        skill.IncStoreRatio(1, SkillStoreType.Default);
        Assert.Equal((2, 0L), (skill.CurStoreCount, skill.StoreRatio));
    }

    [Fact]
    public void DamageChargesByTargetKindAttributeAndModifiers()
    {
        Battle.Config.NonPlayerChargeRatio = F(0.5);
        var res = WithCharges(1);
        res.DamageCumulationRatio = F(0.01);
        // A full skill keeps no progress, so this one has to start in cooldown for the hits to
        // count.
        res.Flag = SkillFlag.InitCd;
        var skill = Equip([res]);

        Rival(12, 10).Hit(10, Caster);
        Monster(14, 10).Hit(10, Caster);
        // The rival yields 10 * 0.01 = 0.1 and the monster, being no player, half of that: 0.05.
        Assert.Equal(F(0.15), skill.StoreRatio);

        Caster.Attr.ChangeAttr(AttrType.ChargeRatio, AttrParam.Mul1, F(2));
        Caster.Skill!.StoreModifiers += (SkillStoreType _, ref long ratio) => ratio *= 2;
        Rival(16, 10).Hit(10, Caster);
        // Attribute and modifier each double the gain: 0.1 * 2 * 2 = 0.4, on top of the 0.15.
        AssertNear(0.55, skill.StoreRatio);
    }

    [Fact]
    public void ReducingTheCooldownFeedsTheChargesButShorteningItDoesNot()
    {
        var res = WithCharges(1, cumulationMs: 4000);
        res.CdMs = 4000;
        var skill = Equip([res]);
        skill.ResetState(enterCd: true);

        // ReduceCd also credits 1000 / 4000 = 0.25 of a charge. ShortenCooldown takes off another
        // 1000 ms without credit, so 2000 ms and 0.25 remain.
        skill.ReduceCd(1000);
        skill.ShortenCooldown(1000);

        Assert.Equal((2000, F(0.25)), (skill.CdLeftTimeMs, skill.StoreRatio));
    }

    /// <summary>
    /// IgnoreCtrl or NoForbidden lifts ForbidSkill, but NoForbidden does not lift PauseSkill.
    /// Hidden is refused by the cast filter, and a skill that starts in cooldown answers Invalid
    /// rather than Forbid.
    /// </summary>
    [Theory]
    [InlineData(SkillFlag.None, SkillInputResult.Forbid, EntityAbnormityType.ForbidSkill)]
    [InlineData(SkillFlag.None, SkillInputResult.Success, EntityAbnormityType.ForbidSkill, EntityAbnormityType.IgnoreCtrl)]
    [InlineData(SkillFlag.NoForbidden, SkillInputResult.Success, EntityAbnormityType.ForbidSkill)]
    [InlineData(SkillFlag.NoForbidden, SkillInputResult.Forbid, EntityAbnormityType.PauseSkill)]
    [InlineData(SkillFlag.None, SkillInputResult.Forbid, EntityAbnormityType.Hidden)]
    [InlineData(SkillFlag.InitCd, SkillInputResult.Invalid)]
    public void BansAndFiltersRefuseACast(SkillFlag flag, SkillInputResult expected, params EntityAbnormityType[] states)
    {
        var res = Define(new SkillFunctionMeta());
        res.Flag = flag;
        res.CastFilter = [Effect.Not(new TfAbnormityMeta { Type = EntityAbnormityType.Hidden })];
        var skill = Equip([res]);
        Array.ForEach(states, Caster.Abnormity.Add);

        Assert.Equal(expected, skill.ProcessInput(default));
        Assert.Equal(expected == SkillInputResult.Success, skill.State == SkillState.Using);
    }

    [Fact]
    public void AnInputToABusySkillWaitsUntilNoSkillIsActive()
    {
        var skill = Equip(new SkillFunctionMeta { TimeMs = 200, Funcs = NoteHits }, cdMs: 0);
        var accepted = 0;
        Caster.Skill!.ProcessSkillInputCallback += (_, _) => accepted++;

        Cast();
        Cast();
        // The second input is held, not yet accepted. With no cooldown in the way, it goes through
        // once the 200 ms cast has ended.
        Assert.Equal((1, skill), (accepted, Caster.Skill.ActiveSkill));

        Battle.StepMs(1000);
        Assert.Equal((2, 2), (accepted, Struck.Count));
        Assert.Null(Caster.Skill.ActiveSkill);
    }

    [Fact]
    public void ASkillRemovedInMidCastUndoesItAndTakesItsEntitiesAlong()
    {
        var res = Define(new SkillFunctionMeta { TimeMs = 5000 });
        res.Flag = SkillFlag.PauseMove;
        res.Ents = [new SkillEntityRes { ResId = Battle.DefineEntity(Coms.Transform()), Height = F(2) }];
        var skill = Equip([res]);
        var companion = skill.EntityGroup.GetFirstValidEntity()!;
        Assert.Equal((false, Caster, F(2)), (companion.Enabled, companion.DirectOwner, companion.Transform2D.HeightPos));
        Cast();
        // Seeing the flag set here gives meaning to the check after the removal that the caster is
        // free.
        Assert.True(Caster.Abnormity.Check(EntityAbnormityType.PauseMove));

        Caster.Skill!.RemoveSkill(skill);
        Battle.Step();

        Assert.Equal((SkillState.Invalid, false), (skill.State, companion.Initialized));
        Assert.Null(Caster.Skill.ActiveSkill);
        AssertCasterIsFree();
    }

    [Fact]
    public void ASkillThatIsResetAsItsCastIsAnnouncedLeavesNoFlagBehind()
    {
        // The second skill's functions run when a skill is cast, so this resets the first while
        // its cast is still starting. A cast that applied its flags after that would leave them on
        // the caster.
        var resetFirst = Effect.Call((_, caster) => caster!.Skill!.Skills[0].ResetState(false));
        var reset = new SkillCastSkillFunctionMeta { Funcs = [resetFirst] };
        var skill = Equip([Define(new SkillFunctionMeta { TimeMs = 1000 }), Define(reset)]);

        Cast();

        Assert.Equal(SkillState.Ready, skill.State);
        AssertCasterIsFree();
    }

    [Fact]
    public void BreakingEndsACastButNotAPassive()
    {
        // The auras skill is Using without any cast and must stay so. The third skill is idle, and
        // breaking it must not start a cooldown.
        Equip([Define(new SkillFunctionMeta { TimeMs = 1000 }), Define(new SkillAurasMeta()), Define(new SkillFunctionMeta())]);
        Cast();

        Caster.Skill!.Skills.ForEach(skill => skill.Break());

        Assert.Equal([SkillState.Cooldown, SkillState.Using, SkillState.Ready], Caster.Skill.Skills.Select(skill => skill.State));
    }

    [Fact]
    public void SlotsKeepTheirPlaceWhenASkillIsMissingAndCarriedSkillsKeepTheirCharges()
    {
        var passive = Define(new SkillKillFuncMeta()).ResId;
        var active = Define(new SkillDashMeta()).ResId;
        var carried = WithCharges(3).ResId;
        // Record 99 has a type that is no kind of skill, so it is left out of the list. Id 404 is
        // not defined here and leaves slot 0 empty, which keeps the active skill in slot 1.
        Battle.Define(99, new SkillRes { ResId = 99, Type = typeof(SkillRes) });
        var slots = new SkillResMeta { PassiveSkills = [passive, 99], ActiveSkills = [404, active] };
        var info = new EntityCreateInfo { ResId = Battle.DefineEntity([.. Coms.Dummy(), Coms.Of<ComSkill>(slots)]) };
        info.AddMeta(new SkillDynMeta
        {
            Skills = [new SkillDynItem { SlotIdx = 2, SkillId = carried, StoreRatio = F(1.25) }],
            UltimateSkillEnergyRatio = F(1),
        });

        var skills = Battle.Context.EntityMgr.CreateEntity(info)!.Skill!;

        Assert.Equal([passive, active, carried], skills.Skills.Select(skill => skill.Res.ResId));
        Assert.Equal([null, active, carried], skills.Slots.Select(slot => slot.Skill?.Res.ResId));
        // The carried 1.25 and the energy ratio of 1 add up to 2.25: two charges and 0.25 of
        // progress.
        Assert.Equal((2, F(0.25)), (skills.Skills[2].CurStoreCount, skills.Skills[2].StoreRatio));
    }

    [Fact]
    public void ARecordIsReadWithItsKindsSettingsAndTheirDefaults()
    {
        // The kind's settings are JSON inside a JSON string, hence the escaped quotes. BaseId
        // falls back to ResId, and settings that the string omits keep their defaults.
        var res = Json.Read<SkillRes>("""{"ResId": 7, "_t": "SkillBatteryCtrl", "_v": "{\"MaxCount\": 2}"}""")!;

        Assert.Equal((7u, SkillUsage.Attack, F(0.75)), (res.BaseId, res.Usg, res.AiCastDistRatio));
        Assert.True(res.Meta is SkillBatteryCtrlMeta { MaxCount: 2, EachCount: 1, DestroyOldWhenFull: true });
    }

    [Theory]
    [InlineData(typeof(SkillEmitMeta))]
    [InlineData(typeof(SkillContinueBulletMeta))]
    public void SettingsThatWouldFireWithoutEndAreNotLoaded(Type metaType)
    {
        Assert.NotNull(Json.Read("""{"EmitItvlMs": 1}""", metaType));
        Assert.ThrowsAny<System.Text.Json.JsonException>(() => Json.Read("""{"EmitItvlMs": 0}""", metaType));
    }

    [Fact]
    public void EveryKindRunsAndEndsCleanlyWithItsDefaultSettings()
    {
        // Reflection finds the kinds, so a new subclass of Skill is covered without a change here,
        // but it fails the next line unless TypeFactory knows it.
        var kinds = typeof(Skill).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(Skill)) && !type.IsAbstract).ToArray();
        Assert.Empty(kinds.Except(TypeFactory.GetTypes(typeof(Skill))));
        Equip(new SkillFunctionMeta());
        var enemy = Monster(11, 10);

        foreach (var kind in kinds)
        {
            var res = new SkillRes();
            res.SetType(kind);
            Warmupper.GetTemplate<Skill>(kind)!.WarmupSkillRes(res, 0);
            var skill = SkillManager.CreateSkill(Caster, res, 0, useSkin: true)!;
            Caster.Skill!.Skills.Add(skill);

            skill.AiCastSkill(enemy, F(1));
            Battle.Step(3);
            Caster.Skill.RemoveSkill(skill);
            Battle.Step();
            // The rounds share one caster, so it is checked after each kind, before leftovers
            // could affect the next.
            AssertCasterIsFree();
        }
    }

    [Fact]
    public void ASkillPlaysAndStopsOnlyTheAnimationsThatItNames()
    {
        var view = Battle.Watch(new AnimationView());
        // Only the dash names an animation. The other two are set off by the press and the deadly
        // hit, to show that they ask the view for nothing.
        Equip([
            Define(new SkillDashMeta { TimeMs = 80, LoopAnim = "rush" }),
            Define(new SkillChargeBulletMeta()),
            Define(new SkillDeathExplodeMeta { ExplodeDelayMs = 0 })]);

        Cast(Vector2d.Right);
        Battle.StepMs(200);
        Input(SkillInputType.Press, slot: 1);
        Input(SkillInputType.Cancel, slot: 1);
        Caster.Hit(100);
        Battle.StepMs(200);

        Assert.Equal([SkillState.Cooldown, SkillState.Ready, SkillState.Cooldown], Caster.Skill!.Skills.Select(skill => skill.State));
        Assert.Equal(["rush"], view.Performer.Played);
        Assert.Equal(["rush"], view.Performer.Stopped);
    }

    private SkillRes WithCharges(int count, int cumulationMs = 0)
    {
        var res = Define(new SkillFunctionMeta(), cdMs: 0);
        res.MaxStoreCount = count;
        res.CumulationTimeMs = cumulationMs;
        return res;
    }

    /// <summary>
    /// One performer serves all entities, so its lists gather the calls of the whole battle in
    /// order.
    /// </summary>
    private sealed class AnimationView : HeadlessBattleView
    {
        public AnimationPerformer Performer { get; } = new();

        public override IEntityView CreateEntityView() => Performer;
    }

    private sealed class AnimationPerformer : HeadlessEntityView
    {
        /// <summary>
        /// Takes direct and queued animations alike, and null names too, so that a skill playing an
        /// unnamed animation is noticed.
        /// </summary>
        public List<string?> Played { get; } = [];

        public List<string?> Stopped { get; } = [];

        public override void PlayMainAnim(
            string? animName, AnimMode mode, AnimLayerMask disableMask = AnimLayerMask.All, float delay = 0, int priority = 0) =>
            Played.Add(animName);

        public override void QueueMainAnim(string? animName, AnimMode mode) => Played.Add(animName);

        public override void StopAnim(string? animName, AnimLayer layer = AnimLayer.Main) => Stopped.Add(animName);
    }
}
