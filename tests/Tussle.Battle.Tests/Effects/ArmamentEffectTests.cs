/*
 * Runs single effects through the helpers of EffectTest and checks what they do to bullets,
 * borrowed weapons, skill cooldowns, entity groups and function sequences. Hero stands at (10, 10)
 * and Foe at (13, 10), and most expected numbers follow from that. Note is an effect that records
 * in Noted whom it was run on, so a test can count how often something fired. The helpers at the
 * end define bullets, clubs and skills; a definition has to exist before the entity or effect that
 * refers to it is used.
 */
namespace Tussle.Battle.Tests.Effects;

/// <summary>The effects that reach into bullets, weapons, skills and sequences.</summary>
public sealed class ArmamentEffectTests : EffectTest
{
    private const uint SkillId = 10;
    private const uint SpareSkillId = 11;
    private const uint SeqId = 20;

    [Fact]
    public void UnaimedBulletsFanOutForTheRootOwnerAndSpareTheIgnored()
    {
        var west = SpawnUnit(V(7, 10), camp: 2);
        var north = SpawnUnit(V(10, 13), camp: 2);
        var bulletId = DefineBullet<ComDirBullet>(new ResDirBullet { AttackPoint = F(10), MaxDistance = F(5) });
        var owners = new List<Entity?>();
        var mine = SpawnChild(Hero);
        // The callback is added after the child is spawned, so the list holds the bullets alone.
        Battle.Context.EntityMgr.EntityCreateCallback += bullet => owners.Add(bullet.DirectOwner);

        // Four bullets without an aim fly 90 degrees apart, so one each heads for west, north and
        // Foe. Foe is the ignored target and keeps 100, while the others lose 10. The child fires
        // them, yet Hero, at the root, must be their owner.
        Run(mine, Foe, new FnCreateBulletMeta { BulletResId = bulletId, BulletCount = 4, Ignore = EntitySelection.Target });
        // At speed 10 a range of 5 is flown in half a second, so all bullets are done by then.
        Battle.StepMs(1000);

        Assert.Equal([Hero, Hero, Hero, Hero], owners);
        Assert.Equal((F(90), F(90), F(100)), (west.Hp(), north.Hp(), Foe.Hp()));
    }

    [Theory]
    [InlineData(EntitySelection.Target, 13)]
    [InlineData(EntitySelection.None, 10)]
    public void ThrownBulletLandsOnItsAimPoint(EntitySelection aim, double x)
    {
        Vector2d? landing = null;
        // The position is taken in the bullet's own destroy function, because the bullet cannot be
        // asked once it is gone.
        var noteLanding = Effect.Call((bullet, _) => landing = bullet!.Transform2D.Pos);
        var bulletId = DefineBullet<ComThrowBullet>(new ResMetaThrowBullet { MaxDistance = F(8), DestroyFunctions = [noteLanding] });

        // Aimed at Foe, 3 away and within the range of 8, the bullet lands at x = 13; without an
        // aim it comes down where Hero stands, at x = 10.
        Run(Hero, Foe, new FnCreateBulletMeta { BulletResId = bulletId, BulletCount = 1, Target = aim });
        Battle.StepUntil(() => landing is not null);

        AssertNear(V(x, 10), landing!.Value, 0.01);
    }

    [Fact]
    public void HomingBulletWithoutATargetEndsQuietly()
    {
        var bulletId = DefineBullet<ComTraceBullet>(new ResTraceBullet { MaxDistance = F(5) });

        // The effect aims at a target that is null. The bullet must still be created, and then
        // vanish within the frame limit instead of flying on or throwing.
        Run(Hero, null, new FnCreateBulletMeta { BulletResId = bulletId, BulletCount = 1, Target = EntitySelection.Target });
        Assert.NotNull(Battle.Context.EntityMgr.GetEntityByResId(bulletId));

        Battle.StepUntil(() => Battle.Context.EntityMgr.GetEntityByResId(bulletId) is null, maxFrames: 100);
    }

    [Fact]
    public void BorrowedWeaponGoesBackAfterItsAttacks()
    {
        DefineClub(1, damage: 1);
        DefineClub(2, damage: 10);
        var fighter = SpawnUnit(V(12.2, 10), 1, Coms.Of<ComWeaponCtrl>(new ResMetaWeaponCtrl { WeaponList = [1] }));
        // Three blows of the borrowed club at 10 each take Foe from 100 to 70. A blow with the
        // fighter's own club, which deals 1, would show as an uneven number.
        var borrow = new BaChangeWeaponMeta { WeaponId = 2, Create = true, AttackCnt = 3 };
        Battle.DefineBuff(BuffId, Effect.Level(0, borrow, new BaAtkTriggerMeta { Fn = Note }));
        Battle.Step();

        Give(fighter, Hero);
        fighter.WeaponCtrl!.WeaponDir = Vector2d.Right;
        fighter.WeaponCtrl.IsPressed = true;
        Battle.StepUntil(() => !fighter.Buff.HasBuff(BuffId));

        Assert.Equal((F(70), 3), (Foe.Hp(), Noted.Count));
        Assert.Null(fighter.WeaponCtrl.GetWeaponByResId(2));

        // Changing to a weapon that the fighter no longer has must leave weapon 1 in hand.
        Run(Hero, fighter, new FnChangeWeaponMeta { WeaponId = 2 });
        Assert.Equal(1u, fighter.WeaponCtrl.CurrentWeapon?.ResId);
    }

    [Fact]
    public void ReplacementSkillComesAndGoesWithItsBuffAndSetsOffItsTrigger()
    {
        var caster = SpawnCaster(new SkillRes());
        DefineSkill(SpareSkillId, new SkillRes());
        var trigger = new BaSkillTriggerMeta { SkillIds = [SpareSkillId], Fn = Note };
        Battle.DefineBuff(BuffId, Effect.Level(0, new BaSkillReplaceMeta { SkillId = SpareSkillId }, trigger));

        Give(caster, Hero);
        // The trigger lists only the spare skill, so using the original one must set off nothing.
        // Slot 0 holds the spare while the buff lasts, so the next call is the one that is noted.
        caster.Skill!.NotifySkillUseSkill(caster.Skill.GetSkillById(SkillId)!);
        caster.Skill.NotifySkillUseSkill(caster.Skill.GetSkillBySlot(0)!);
        caster.Buff.RemoveBuff(BuffId);

        Assert.Equal([caster], Noted);
        // With the buff gone the spare skill must be gone too: one skill is left, and it is back
        // in slot 0.
        Assert.Same(Assert.Single(caster.Skill.Skills), caster.Skill.GetSkillBySlot(0));
    }

    /// <summary>
    /// A time goes before a ratio: 2000 of 4000 ms leaves 2000 and adds 2000 / 6000 of a charge, or
    /// 333,333 millionths. With no time, a ratio of 0.25 takes 1000 ms off the cooldown and adds a
    /// quarter of a charge.
    /// </summary>
    [Theory]
    [InlineData(2000, 0.9, 2000, 333_333)]
    [InlineData(0, 0.25, 3000, 250_000)]
    public void ReducingACooldownCreditsChargeOnce(int timeMs, double ratio, int cdLeftMs, long storeRatio)
    {
        var caster = SpawnCaster(new SkillRes { CdMs = 4000, MaxStoreCount = 2, CumulationTimeMs = 6000 });
        var skill = caster.Skill!.GetSkillBySlot(0)!;
        skill.SetStoreState(0, 0);
        skill.BeginCoolDown();

        // Only slot 0 holds a skill; the empty slots 1 and 9 must be passed over without an error
        // or a second credit.
        Run(caster, null, new FnReduceSkillCdMeta { Slots = [0, 1, 9], TimeMs = timeMs, Ratio = F(ratio) });
        Assert.Equal((cdLeftMs, storeRatio), (skill.CdLeftTimeMs, skill.StoreRatio));

        // Adding 0.8 to either case passes 1 (0.33 + 0.8 or 0.25 + 0.8), which makes one full
        // charge.
        Run(caster, null, new FnAddSkillEnergyMeta { Ratio = F(0.8) });
        Assert.Equal(1, skill.CurStoreCount);

        Run(caster, null, typeof(FnResetSkill));
        Assert.Equal((SkillState.Ready, 2), (skill.State, skill.CurStoreCount));
    }

    [Fact]
    public void SequencesOwnSkillIsHastenedOnlyWhileItExists()
    {
        var caster = SpawnCaster(new SkillRes { CdMs = 4000, MaxStoreCount = 2, CumulationTimeMs = 6000 });
        var ext = new FuncExtInfo { Skill = caster.Skill!.GetSkillBySlot(0) };
        var hasten = Effect.Fns(new FnReduceSkillCdMeta { TimeMs = 1000 });
        ext.Skill!.BeginCoolDown();

        // The effect names no slot, so it needs the skill from the extra info. This first call has
        // none and must change nothing: 4000 - 1000 is 3000, where two working calls would leave
        // 2000.
        FunctionManager.ExecFunction(hasten, Battle.Context, caster, null);
        FunctionManager.ExecFunctionExt(hasten, ext, Battle.Context, null, null);
        Assert.Equal(3000, ext.Skill.CdLeftTimeMs);

        // The extra info still holds the skill after its caster is destroyed, as a sequence that
        // outlives its caster would; running the effect must then not throw.
        caster.DestroySelf();
        Battle.Step();
        Assert.Null(Record.Exception(() => FunctionManager.ExecFunctionExt(hasten, ext, Battle.Context, null, null)));
    }

    [Theory]
    [InlineData(SkillFlag.None, false)]
    [InlineData(SkillFlag.SharedEntityGroup, true)]
    public void SpawnedEntitiesAreFoundOnceInWhicheverGroupTheyAre(SkillFlag flag, bool inDefaultGroup)
    {
        var caster = SpawnCaster(new SkillRes { Flag = flag });
        var turret = SpawnChild(caster);
        caster.Skill!.GetSkillBySlot(0)!.EntityGroup.AddEntity(turret);
        // A second skill with the same id gives the search another group to look through. With the
        // shared flag both lead to the same turret, which must still be noted and counted once.
        _ = caster.Skill.AddSkill(SkillId)!.EntityGroup;

        Run(null, caster, new FnGetSkillEntityMeta { SkillId = SkillId, Fn = Note });

        Assert.Equal([turret], Noted);
        // The filter looks only in the default group unless told otherwise, and the turret is
        // there only when the skill shares its group.
        Assert.Equal(inDefaultGroup, Passes(caster, null, new TfSkillEntityMeta()));
        Assert.True(Passes(caster, null, new TfSkillEntityMeta { OnlyDefault = false }));
        Assert.True(Passes(caster, null, new TfSkillEntityCountMeta { OnlyDefault = false, Co = ComparisonOperator.Equal, Val = 1 }));
    }

    [Fact]
    public void FunctionHandsItsPartiesToASequenceAndATriggerWaitsForOne()
    {
        // The clip is named by its type in the resource, so the type must be registered before a
        // sequence can create it.
        TypeFactory.Register(typeof(FcNoteParties));
        var clip = new FunctionClipRes { Type = typeof(FcNoteParties), Meta = new NotebookMeta { Noted = Noted }, DurationMs = 400 };
        Battle.Define(SeqId, new FunctionSeqRes { ResId = SeqId, Clips = [clip] });
        var states = new ResTrigger { States = [new() { SeqId = SeqId, Next = 1 }, new()] };

        var trap = SpawnChild(Hero, Coms.Of<ComTrigger>(states));
        // The trigger moves to state 1 only when its sequence ends, and 400 ms are 10 frames of 40
        // ms.
        Assert.InRange(Battle.StepUntil(() => trap.GetComponent<ComTrigger>()!.State == 1), 10, 11);
        Assert.Equal([trap, trap, null, null], TakeNoted());

        Run(trap, null, new FnFunctionSeqMeta { SeqId = SeqId });
        Battle.Step();
        // Run by the function, the clip gets the trap as its source, no target, and Hero, the
        // trap's owner, as the third party. The trigger gave the trap as both source and target.
        Assert.Equal([trap, null, Hero, null], Noted);
    }

    /// <summary>
    /// Speed is fixed at 10 units a second, so a test derives flight times from the distance in its
    /// own meta.
    /// </summary>
    private uint DefineBullet<T>(ResMetaBullet meta)
        where T : ComBullet
    {
        return Battle.DefineEntity(
            Coms.Transform(),
            Coms.Circle(0.2, PhysicsLayer.Bullet, listensTo: PhysicsLayer.Unit),
            Coms.Of<ComMovement>(new ResMetaMovement { Speed = F(10) }),
            Coms.Of<T>(meta));
    }

    private void DefineClub(uint id, double damage)
    {
        var meta = new WeaponMeleeMeta { AtkDistance = F(2), Tricks = [new() { AtkPoint = F(damage), AtkTimeRatio = F(0.5) }] };
        Battle.Define(id, new EquipmentRes { ResId = id, Type = typeof(WeaponMelee), Meta = meta });
    }

    /// <summary>
    /// Writes the id and type into the resource it is given, so two skills need two resource
    /// objects.
    /// </summary>
    private void DefineSkill(uint id, SkillRes res)
    {
        res.ResId = id;
        res.SetType(typeof(SkillEmpty));
        Battle.Define(id, res);
    }

    private Entity SpawnCaster(SkillRes res)
    {
        DefineSkill(SkillId, res);
        return SpawnUnit(V(5, 5), 1, Coms.Of<ComSkill>(new SkillResMeta { ActiveSkills = [SkillId] }));
    }

    private sealed class NotebookMeta
    {
        /// <summary>
        /// The test passes its own Noted list here, so what the clip adds appears there directly.
        /// </summary>
        public List<Entity?> Noted = [];
    }

    private sealed class FcNoteParties : FunctionClip<FcNoteParties, NotebookMeta>
    {
        /// <summary>
        /// Adds four entries for each start of the clip, with null for an absent party, so that the
        /// position in the list tells the role.
        /// </summary>
        protected override void OnStart() => Meta.Noted.AddRange(Enumerable.Range(0, 4).Select(Param.GetEntity));
    }
}
