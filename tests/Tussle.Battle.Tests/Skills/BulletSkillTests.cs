/*
 * Checks the skills that shoot, from plain volleys to charged, continuous, automatic and hook
 * shots. The constructor defines three bullets that differ in how they travel; a test equips a
 * skill with one of them, casts, steps the battle and judges by the recorded creations and the hit
 * points left. Units start with 100 points and a bullet takes 10, so 90 means exactly one hit.
 * WatchCreations has to be called before the shots it should record. Two tests measure allocations
 * and first need casts that warm the pools.
 */
namespace Tussle.Battle.Tests.Skills;

public sealed class BulletSkillTests : SkillTest
{
    private readonly uint _arrow;
    private readonly uint _seeker;
    private readonly uint _bomb;

    /// <summary>
    /// Runs anew for each test case, as xUnit creates an instance per case.
    /// </summary>
    public BulletSkillTests()
    {
        _arrow = DefineBullet<ComDirBullet>(new ResDirBullet());
        _seeker = DefineBullet<ComTraceBullet>(new ResTraceBullet());
        _bomb = DefineBullet<ComThrowBullet>(new ResMetaThrowBullet());
    }

    /// <summary>
    /// A fan puts its outer shots on the edges, so three over 90 degrees are 45 apart. In a full
    /// circle the edges would coincide, so four are spaced 360 / 4 = 90 apart, centred on the aim.
    /// </summary>
    [Theory]
    [InlineData(1, 90, 0)]
    [InlineData(3, 90, 315, 0, 45)]
    [InlineData(4, 360, 225, 315, 45, 135)]
    public void AVolleyIsAFanOrARing(int count, int degrees, params int[] expected)
    {
        Equip(new SkillBulletMeta { BulletResId = _arrow, BulletCount = count, Angle = F(degrees).FixDeg2Rad() });
        var shots = WatchCreations(_arrow);

        Cast(Vector2d.Right);

        Assert.Equal(expected, shots.Select(shot => shot.Angle.FixRad2Deg().FixRoundToInt() % 360));
    }

    [Fact]
    public void AGroupedVolleyStartsSideBySideHitsOnceAndPushesTheCasterBack()
    {
        Equip(new SkillBulletMeta
        {
            BulletResId = _arrow,
            BulletCount = 3,
            Width = F(0.4),
            Offset = F(0.5),
            Group = true,
            BackOffset = F(1),
            BackTimeMs = 200,
        });
        var shots = WatchCreations(_arrow);
        var enemy = Monster(14, 11);

        Cast(Vector2d.Right);
        Battle.StepMs(1000);

        // Three shots spread over a width of 0.4 are 0.2 apart. They are centred on y = 11, which
        // is why the enemy stands there.
        Assert.All(shots, (shot, i) => AssertNear(V(10.5, 10.8 + (0.2 * i)), shot.Pos, tolerance: 0.01));
        // Three bullets reach the enemy, but a group hurts a target once.
        Assert.Equal(F(90), enemy.Hp());
        AssertNear(V(9, 10), Caster.Transform2D.Pos, tolerance: 0.01);
    }

    /// <summary>
    /// Each skill takes its cast type from its bullet, and Self when the id names none. The bomb's
    /// aim is a share of its 8 cells: -0.5 * 8 puts it at x = 6. Struck has three entries for two
    /// bullets, so Funcs run even without one.
    /// </summary>
    [Fact]
    public void TheBulletDecidesHowTheSkillIsAimed()
    {
        Equip([.. new[] { _seeker, _bomb, 404u }.Select(id => Define(new SkillBulletMeta { BulletResId = id, Funcs = NoteHits }))]);
        Entity chased = Monster(10, 15), bombed = Monster(6, 10);

        Cast(slot: 0, target: chased);
        Cast(V(-0.5, 0), slot: 1);
        Cast(slot: 2);
        Battle.StepMs(2000);

        Assert.Equal([CastType.Unit, CastType.Pos, CastType.Self], Caster.Skill!.Skills.Select(skill => skill.CastType));
        Assert.Equal((F(90), F(90), 3), (chased.Hp(), bombed.Hp(), Struck.Count));
    }

    /// <summary>
    /// The ban falls within the 200 ms before the shot. Bullet and Funcs are both dropped, yet the
    /// cooldown is still spent.
    /// </summary>
    [Fact]
    public void ABanBeforeTheShotDropsIt()
    {
        var skill = Equip(new SkillBulletMeta { BulletResId = _arrow, EmitDelayMs = 200, TimeMs = 400, Funcs = NoteHits });
        var shots = WatchCreations(_arrow);
        Cast();

        Caster.Abnormity.Add(EntityAbnormityType.ForbidSkill);
        Battle.StepMs(400);

        Assert.Equal((SkillState.Cooldown, 0, 0), (skill.State, shots.Count, Struck.Count));
    }

    /// <summary>
    /// Damage grows from half to full over 1000 ms. Thirteen frames are 520 ms, so the shot does 10
    /// * (0.5 + 0.5 * 0.52) = 7.6 and leaves 92.4. After 75 frames the growth is capped at 10.
    /// Twelve frames are too short, and a cancel never fires.
    /// </summary>
    [Theory]
    [InlineData(12, SkillInputType.Release, 100)]
    [InlineData(13, SkillInputType.Cancel, 100)]
    [InlineData(13, SkillInputType.Release, 92.4)]
    [InlineData(75, SkillInputType.Release, 90)]
    public void AChargeFiresOnlyWhenHeldLongEnoughAndGrowsStronger(int heldFrames, SkillInputType end, double hpLeft)
    {
        var skill = Equip(new SkillChargeBulletMeta
        {
            BulletResId = _arrow,
            InitAtkRatio = F(0.5),
            InitDistRatio = F(0.5),
            MoveSpeedRatio = F(0.5),
        });
        var enemy = Monster(13, 10);

        Input(SkillInputType.Press, Vector2d.Right);
        // One frame less than heldFrames, as the inputs around this wait make up the other.
        Battle.Step(heldFrames - 1);
        AssertNear(2.5, Caster.Attr.GetAttrValue(AttrType.MoveSpeed));
        Input(end, Vector2d.Right);
        // Without a shot no cooldown is spent. The reach falls back to its initial 8 * 0.5 = 4 in
        // every case.
        Assert.Equal((hpLeft < 100 ? SkillState.Cooldown : SkillState.Ready, F(4)), (skill.State, skill.CastDistance));
        Battle.StepMs(600);

        Assert.Equal(F(hpLeft), enemy.Hp());
        AssertCasterIsFree();
    }

    [Fact]
    public void AChargedShotMayHoldTheCooldownAndTheCameraUntilItsBulletIsGone()
    {
        var view = Battle.Watch(new CameraView());
        var skill = Equip(new SkillChargeBulletMeta { BulletResId = _arrow, ChargeCancelTimeMs = 0, CdOnBulletDestroy = true });

        skill.AiCastSkill(Vector2d.Right, 0);
        AssertNear(14, F(Assert.Single(view.Locks).CameraLockInfo.TargetPos.X), tolerance: 0.01);

        // The bullet flies 8 cells at 10 a second, which is 800 ms or 20 frames; the range leaves
        // some room for its start and removal.
        Assert.InRange(Battle.StepUntil(() => skill.State == SkillState.Cooldown), 20, 24);
        Assert.Empty(view.Locks);
    }

    /// <summary>
    /// Three of the four bullets are gone at the release, so a quarter is left and the skill stays
    /// Ready. The next press fires only that one and starts the cooldown, which refills the clip.
    /// </summary>
    [Fact]
    public void ContinuousFireKeepsItsClipOverAReleaseAndRefillsItAfterTheCooldown()
    {
        var skill = Equip(new SkillContinueBulletMeta { BulletResId = _arrow, ClipCnt = 4 });
        var shots = WatchCreations(_arrow);

        Input(SkillInputType.Press, Vector2d.Right);
        Battle.Step(7);
        Cast(Vector2d.Right);
        Assert.Equal([0, 2, 5], shots.Select(shot => shot.Frame - shots[0].Frame));
        Assert.Equal((SkillState.Ready, F(0.25)), (skill.State, skill.EnergyRatio));

        Input(SkillInputType.Press, Vector2d.Right);
        Battle.Step(2);
        Assert.Equal((SkillState.Cooldown, 4), (skill.State, shots.Count));

        Battle.StepMs(1000);
        Assert.Equal(F(1), skill.EnergyRatio);
    }

    /// <summary>
    /// From 160 to -160 degrees it is 40 degrees through 180, against 320 the other way. Each shot
    /// closes half of the remaining gap: 180, 190, 195.
    /// </summary>
    [Fact]
    public void ContinuousFireSwingsTheShortWayRound()
    {
        Equip(new SkillContinueBulletMeta { BulletResId = _arrow });
        var shots = WatchCreations(_arrow);

        Input(SkillInputType.Press, Vector2d.CreateRotation(F(160).FixDeg2Rad()));
        Input(SkillInputType.Drag, Vector2d.CreateRotation(F(-160).FixDeg2Rad()));
        Battle.Step(6);

        Assert.Equal([180, 190, 195], shots.Select(shot => shot.Angle.FixRad2Deg().FixRoundToInt()));
    }

    [Fact]
    public void TheDeadDoNotFire()
    {
        var held = Equip([
            Define(new SkillContinueBulletMeta { BulletResId = _arrow, ClipCnt = 0 }),
            Define(new SkillPassiveAutoBulletMeta { BulletResId = _arrow })]);
        Monster(10, 14);
        Input(SkillInputType.Press, Vector2d.Right);
        // Watched only from here, so bullets fired by the press itself do not count. The monster
        // gives the passive skill a target, so only death can keep it silent.
        var shots = WatchCreations(_arrow);

        Caster.Hit(100);
        Battle.StepMs(2900);

        Assert.Equal((UnitState.DieEnd, SkillState.Ready), (Caster.Unit!.UnitState, held.State));
        Assert.Empty(shots);
    }

    [Fact]
    public void AFrontShotIgnoresTheAim()
    {
        Equip(new SkillFrontBulletMeta { BulletResId = _arrow, EmitDelayMs = 120 });
        Entity ahead = Monster(13, 10), aimedAt = Monster(10, 13);

        Cast(Vector2d.Up);
        Battle.StepMs(1000);

        Assert.Equal((F(90), F(100)), (ahead.Hp(), aimedAt.Hp()));
    }

    [Fact]
    public void AFrontShotNeverFiresAHomingBullet()
    {
        var skill = Equip(new SkillFrontBulletMeta { BulletResId = _seeker });
        var shots = WatchCreations(_seeker);
        // With a target set, the missing bullet cannot be put down to having nothing to home in
        // on.
        skill.TargetEntity = Monster(13, 10);

        Cast();

        Assert.Equal(SkillState.Cooldown, skill.State);
        Assert.Empty(shots);
    }

    /// <summary>
    /// The monster is nearest but is passed over for the two closest rivals, 4 and 3 cells away.
    /// The second cast falls into the cooldown; had it fired, they would be at 80.
    /// </summary>
    [Fact]
    public void AnAutomaticShotNeedsATargetPrefersPlayersAndRespectsItsCooldown()
    {
        var skill = Equip(new SkillAutoBulletMeta { BulletResId = _seeker, BulletCount = 2 }, cdMs: 5000);
        Assert.Equal(SkillInputResult.NoTarget, skill.ProcessInput(default));
        Entity[] units = [Monster(11.5, 10), Rival(10, 15), Rival(10, 6), Rival(7, 10)];

        Cast();
        Cast();
        Battle.StepMs(2000);

        Assert.Equal([F(100), F(100), F(90), F(90)], units.Select(unit => unit.Hp()));
    }

    /// <summary>
    /// Targets are chosen at the cast and the bombs leave 200 ms later. The bomb meant for the
    /// missing target is not sent at the other one, which would lose 20.
    /// </summary>
    [Fact]
    public void ATargetThatIsGoneBeforeTheShotIsSkipped()
    {
        Equip(new SkillAutoBulletMeta { BulletResId = _bomb, BulletCount = 2, EmitDelayMs = 200 });
        var shots = WatchCreations(_bomb);
        Entity gone = Monster(12, 10), other = Monster(10, 14);

        Cast();
        gone.DestroySelf();
        Battle.StepMs(2000);

        Assert.Equal((1, F(90)), (shots.Count, other.Hp()));
    }

    /// <summary>
    /// Time without a target does not build up shots: the first comes on the frame after the
    /// monster appears, the next ones 26 frames apart.
    /// </summary>
    [Fact]
    public void APassiveShotWaitsForATargetAndThenKeepsItsRhythm()
    {
        Equip(new SkillPassiveAutoBulletMeta { BulletResId = _arrow });
        var shots = WatchCreations(_arrow);
        Battle.StepMs(3000);

        Monster(10, 14);
        Battle.Step();
        Assert.Single(shots);

        Battle.Step(52);
        Assert.Equal([0, 26, 52], shots.Select(shot => shot.Frame - shots[0].Frame));
    }

    [Fact]
    public void ASpecialBulletIsLoadedIntoTheWeapon()
    {
        Battle.Define(1, new EquipmentRes { ResId = 1, Type = typeof(WeaponBullet), Meta = new WeaponBulletMeta() });
        Equip(
            [Define(new SkillSpecialWeaponBulletMeta { BulletId = _arrow, Count = 2 })],
            Coms.Of<ComWeaponCtrl>(new ResMetaWeaponCtrl { WeaponList = [1] }));

        Cast();

        Assert.Equal(_arrow, ((WeaponBullet)Caster.WeaponCtrl!.DefaultWeapon!).CurrentBulletInfo.BulletId);
    }

    /// <summary>
    /// The monster on the right is nearer, but a wall covers it, so the hook must go left to the
    /// one 5 cells away. The skill stays in Using until the hook is back and disabled.
    /// </summary>
    [Fact]
    public void AHookAimsPastWallsAndTheCastLastsUntilItIsBack()
    {
        var hook = Battle.DefineEntity(
            Coms.Transform(),
            Coms.Circle(0.2, PhysicsLayer.Bullet, listensTo: PhysicsLayer.Unit),
            Coms.Of<ComHook>(new ResMetaHook { PushSpeed = F(10), PullSpeed = F(10), MaxDistance = F(6) }));
        var skill = Equip(new SkillHookMeta { HookResId = hook });
        var hooks = WatchCreations(hook);
        Wall(11.5, 10);
        Monster(13, 10);
        Monster(5, 10);
        Battle.Step();

        Cast();
        Battle.Step(5);
        Assert.Equal(SkillState.Using, skill.State);
        Assert.True(hooks[0].Entity.Transform2D.Pos.x < F(9));

        Battle.StepUntil(() => skill.State == SkillState.Cooldown, maxFrames: 50);
        Assert.False(hooks[0].Entity.Enabled);
    }

    /// <summary>
    /// Both skills use the same hook kind, so what the first throw warms up must serve the second
    /// skill too, even on its very first throw.
    /// </summary>
    [Fact]
    public void AHookSkillThrowsItsFirstHookWithoutAllocatingOnceTheHooksAreWarm()
    {
        var hook = Battle.DefineEntity(
            Coms.Transform(),
            Coms.Circle(0.2, PhysicsLayer.Bullet, listensTo: PhysicsLayer.Unit),
            Coms.Of<ComHook>(new ResMetaHook { PushSpeed = F(10), PullSpeed = F(10), MaxDistance = F(6) }));
        Equip([Define(new SkillHookMeta { HookResId = hook }), Define(new SkillHookMeta { HookResId = hook })]);
        Battle.Step();
        Cast(slot: 0);
        Battle.StepUntil(() => Caster.Skill!.Skills[0].State == SkillState.Cooldown, maxFrames: 50);
        Battle.Step(5);

        var second = Caster.Skill!.Skills[1];
        var secondsFirstThrow = Allocation.Bytes(() =>
        {
            second.AiCastSkill(V(1, 0), bias: 0);
            Battle.Step();
        });

        // Shows that the measured throw took place and was not refused.
        Assert.Equal(SkillState.Using, second.State);
        Assert.Equal(0, secondsFirstThrow);
    }

    [Fact]
    public void CastingAllocatesNothingOnceThePoolsAreWarm()
    {
        Battle.DefineBuff(1, Effect.Level(200));
        object[] kinds =
        [
            new SkillBulletMeta { BulletResId = _arrow, BulletCount = 3, Group = true, BackOffset = F(0.01) },
            new SkillAutoBulletMeta { BulletResId = _seeker, BulletCount = 2 },
            new SkillChargeBulletMeta { BulletResId = _bomb, ChargeCancelTimeMs = 0 },
            new SkillSectorAreaFunctionMeta(),
            new SkillAreaFunctionMeta(),
            new SkillAurasActivateMeta { BuffResId = 1 },
            new SkillEmitMeta { RayCount = 3 },
            new SkillDashMeta { Speed = F(0.01), TimeMs = 200 },
            new SkillBatteryCtrlMeta { EntityResId = Battle.DefineEntity(Coms.Transform()), MaxCount = 1, GroundCheck = true },
            new SkillLockTargetMeta { BuffId = 1 },
        ];
        Equip([.. kinds.Select(meta => Define(meta, cdMs: 200))]);
        var enemy = Monster(13, 10);

        long BytesOfOnePass(int pass)
        {
            // Counts this thread only, so work done on other threads does not disturb the result.
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var round = 0; round < 10; round++)
            {
                foreach (var skill in Caster.Skill!.Skills)
                {
                    skill.AiCastSkill(enemy, 0);
                    // Eight frames are 320 ms, longer than the 200 ms cooldown, so the skill is
                    // ready again in the next round.
                    Battle.Step(8);
                    // Restored after each cast, or the enemy would die during the many rounds and
                    // leave the skills without a target.
                    enemy.Unit!.HpAttr.SetBaseValue(F(100));
                }
            }

            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // How long the pools take to warm depends on what earlier tests left in them.
        Assert.Contains(0L, Enumerable.Range(0, 10).Select(BytesOfOnePass));
    }

    /// <summary>A bullet of 10 points that flies 8 cells at 10 a second.</summary>
    private uint DefineBullet<T>(ResMetaBullet meta)
        where T : ComBullet
    {
        (meta.AttackPoint, meta.MaxDistance, meta.ActivateDistanceRatio) = (F(10), F(8), F(1));
        // T has to be the component that belongs to the type of meta. The signature does not tie
        // them together, so callers must pair them correctly.
        return Battle.DefineEntity(
            Coms.Transform(),
            Coms.Circle(0.2, PhysicsLayer.Bullet, listensTo: PhysicsLayer.Unit),
            Coms.Of<ComMovement>(new ResMetaMovement { Speed = F(10) }),
            Coms.Of<T>(meta));
    }

    /// <summary>
    /// Keeps the camera locks that are in force, so a test can see both that one was set and that
    /// it was released.
    /// </summary>
    private sealed class CameraView : HeadlessBattleView
    {
        public List<ICameraLock> Locks { get; } = [];

        public override void AddCameraLock(ICameraLock cameraLock, Entity? onlyForHost = null) => Locks.Add(cameraLock);

        public override void RemoveCameraLock(ICameraLock cameraLock) => Locks.Remove(cameraLock);
    }
}
