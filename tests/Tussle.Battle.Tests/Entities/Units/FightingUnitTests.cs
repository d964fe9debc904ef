/*
 * Builds AI-driven units with probe skills and a probe weapon, lets the AI run frame by frame and
 * reads what it tried to do. `SpawnAlly` and `SpawnMonster` fill in the meta for their kind and
 * hand over to `SpawnFighter`, which defines the weapon and the entity record and spawns the unit.
 * The probes change no state of their own, so a test decides when a skill is ready, in use or
 * cooling down. Their ranges start at 0 and are set after spawning, before the first step.
 */
namespace Tussle.Battle.Tests.Entities;

/// <summary>How decoys, slaves and monsters choose between their skills and their weapon.</summary>
public sealed class FightingUnitTests : IDisposable
{
    private readonly TestBattle _battle = new();
    /// <summary>
    /// Shared by skills and weapons, so that no two of the records defined with it get the same id.
    /// </summary>
    private uint _nextRecordId = 1;

    public void Dispose() => _battle.Dispose();

    [Theory]
    [InlineData(typeof(ComFakePlayer))]
    [InlineData(typeof(ComSlaveUnit))]
    public void AnAllyWalksIntoRangeOfItsFirstReadySkillAndCastsItButNeverFires(Type kind)
    {
        var enemy = _battle.Spawn(_battle.DefineEntity(Coms.Dummy()), V(16, 12), camp: 2);
        var fighter = SpawnAlly(kind, [DefineSkill(), DefineSkill()], weaponRange: 1);
        var (first, second) = (Skill(fighter, 0), Skill(fighter, 1));
        first.Range = F(3);
        // The enemy is 6 away, so the second skill could be cast at once; the ally still walks up
        // to the range of the first.
        second.Range = F(10);

        var pressed = false;
        _battle.StepUntil(() =>
        {
            // Gathered over all frames, since a press in the middle of the walk would be missed by
            // a check at the end.
            pressed |= fighter.Entity.WeaponCtrl!.IsPressed;
            return first.Casts.Count > 0;
        });

        // A step is 0.2 long, so a cast in the first frame within range 3 happens no closer than
        // about 2.8.
        Assert.InRange(fighter.Entity.Transform2D.Pos.Distance(enemy.Transform2D.Pos), F(2.7), F(3));
        Assert.Equal((enemy, 0, false), (first.Casts[0], second.Casts.Count, pressed));
    }

    [Theory]
    [InlineData(typeof(ComFakePlayer))]
    [InlineData(typeof(ComSlaveUnit))]
    public void AnAllyInRangeOfItsWeaponStopsAndClearsItsAimButNeverFires(Type kind)
    {
        var enemy = _battle.Spawn(_battle.DefineEntity(Coms.Dummy()), V(16, 12), camp: 2);
        var fighter = SpawnAlly(kind, [], weaponRange: 3);
        var weapons = fighter.Entity.WeaponCtrl!;
        // Any direction but zero will do: it makes the clearing visible, and the loop below waits
        // for it.
        weapons.WeaponDir = Vector2d.Up;

        _battle.StepUntil(() => weapons.WeaponDir == Vector2d.Zero);
        _battle.Step(5);

        Assert.InRange(fighter.Entity.Transform2D.Pos.Distance(enemy.Transform2D.Pos), F(2.5), F(3));
        Assert.Equal((false, false), (fighter.Entity.Movable!.IsMoving, weapons.IsPressed));
    }

    /// <summary>
    /// The attacker is 6 away and the detection radius is 1, so only the hit can point the unit to
    /// it. The AI is off while the hit lands; with 0 blind frames it is back on before the next
    /// step and answers, while after a single missed frame the hit is forgotten.
    /// </summary>
    [Theory]
    [InlineData(typeof(ComFakePlayer), 0, true)]
    [InlineData(typeof(ComFakePlayer), 1, false)]
    [InlineData(typeof(ComSlaveUnit), 0, true)]
    [InlineData(typeof(ComSlaveUnit), 1, false)]
    public void AnAllyHitsBackOnlyAtOnce(Type kind, int blindFrames, bool hitsBack)
    {
        var attacker = _battle.Spawn(_battle.DefineEntity(Coms.Dummy()), V(16, 12), camp: 2);
        var fighter = SpawnAlly(kind, [], weaponRange: 1, detection: 1);
        _battle.Step();

        fighter.AiEnable = false;
        fighter.Entity.Hit(1, attacker);
        _battle.Step(blindFrames);
        fighter.AiEnable = true;
        _battle.Step();

        var expected = hitsBack ? (AiState.Attack, attacker.Unit) : (AiState.Idle, null);
        Assert.Equal(expected, (fighter.AiState, fighter.CurrentAttackTarget));
    }

    /// <summary>
    /// All three skills are ready and in range. Slot 1 has a cast probability of 0 and is passed
    /// over, and slot 2 is preferred to slot 0 although both have the same odds.
    /// </summary>
    [Fact]
    public void AMonsterCastsItsLastWillingSkillAndHoldsFireWhileASkillIsInUse()
    {
        var enemy = _battle.Spawn(_battle.DefineEntity(Coms.Dummy()), V(12, 10), camp: 1);
        var monster = SpawnMonster([DefineSkill(), DefineSkill(aiCastProb: 0), DefineSkill()], weaponRange: 5);
        var skills = Enumerable.Range(0, 3).Select(slot => Skill(monster, slot)).ToArray();
        var weapons = monster.Entity.WeaponCtrl!;
        foreach (var skill in skills)
        {
            skill.Range = F(5);
        }

        _battle.StepUntil(() => skills[2].Casts.Count > 0);
        Assert.Equal((enemy, 0, 0), (skills[2].Casts[0], skills[0].Casts.Count, skills[1].Casts.Count));
        Assert.False(weapons.IsPressed);

        // The probes do not leave the ready state when cast, so the test has to move them on by
        // hand.
        skills[2].ChangeState(SkillState.Cooldown);
        skills[0].ChangeState(SkillState.Using);
        _battle.Step(3);
        Assert.Equal((0, false), (skills[0].Casts.Count, weapons.IsPressed));

        // Slot 1 is still ready here, but a skill that is never willing does not keep the weapon
        // from firing.
        skills[0].ChangeState(SkillState.Cooldown);
        _battle.Step();
        Assert.True(weapons.IsPressed);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(5, false)]
    public void AMonsterCastsASkillWithoutRangeAtOnceAndKeepsChasing(double range, bool casts)
    {
        _battle.Spawn(_battle.DefineEntity(Coms.Dummy()), V(18, 10), camp: 1);
        var monster = SpawnMonster([DefineSkill()], weaponRange: 1);
        var skill = Skill(monster, 0);
        skill.Range = F(range);
        // Held in cooldown until the monster is on its way, so that the one step after `Ready`
        // shows a cast made during the chase. The enemy is still nearly 8 away, too far for range
        // 5, while range 0 means no limit.
        skill.ChangeState(SkillState.Cooldown);
        _battle.StepUntil(() => monster.Entity.Movable!.IsMoving);

        skill.ChangeState(SkillState.Ready);
        _battle.Step();

        Assert.Equal((casts, true), (skill.Casts.Count > 0, monster.Entity.Movable!.IsMoving));
    }

    private static ProbeSkill Skill(ComGameUnit unit, int slot) => (ProbeSkill)unit.Entity.Skill!.GetSkillBySlot(slot)!;

    /// <summary>A decoy or slave of camp 1 at (10, 12), whose owner stands at (10, 10).</summary>
    private ComGameUnit SpawnAlly(Type kind, uint[] skills, double weaponRange, double detection = 10)
    {
        var owner = _battle.Spawn(_battle.DefineEntity(Coms.Transform()), V(10, 10), camp: 1);
        ResMetaGameUnit meta = kind == typeof(ComSlaveUnit) ? new ResSlaveUnit() : new ResFakePlayerUnit();
        meta.MinDetectionRadius = F(detection);
        return SpawnFighter(kind, meta, V(10, 12), 1, owner, skills, weaponRange);
    }

    /// <summary>A monster of camp 2 at (10, 10) that stays where it is while idle.</summary>
    private ComGameUnit SpawnMonster(uint[] skills, double weaponRange)
    {
        var meta = new ResMonsterUnit { AiFlag = 0, MinDetectionRadius = F(10) };
        return SpawnFighter(typeof(ComMonsterUnit), meta, V(10, 10), 2, null, skills, weaponRange);
    }

    private ComGameUnit SpawnFighter(
        Type kind, ResMetaGameUnit meta, Vector2d pos, uint camp, Entity? owner, uint[] skills, double weaponRange)
    {
        // The tests expect a reaction in the very next frame, so the AI must not wait between its
        // updates. This has to be set before the meta goes into the record.
        meta.AiUpdateItvls = 0;
        var weapon = DefineWeapon();
        var record = _battle.DefineEntity(
        [
            .. Coms.Walker(),
            new ComResData { Type = kind, Meta = meta, Enable = true },
            Coms.Of<ComSkill>(new SkillResMeta { ActiveSkills = [.. skills] }),
            Coms.Of<ComWeaponCtrl>(new ResMetaWeaponCtrl { WeaponList = [weapon] }),
        ]);

        var fighter = _battle.Spawn(record, pos, camp, owner).Unit!;
        ((ProbeWeapon)fighter.Entity.WeaponCtrl!.CurrentWeapon!).Range = F(weaponRange);
        return fighter;
    }

    private uint DefineSkill(long aiCastProb = FixedMath.One / 10)
    {
        var id = _nextRecordId++;
        _battle.Define(id, new SkillRes { ResId = id, Type = typeof(ProbeSkill), AiCastProb = aiCastProb });
        return id;
    }

    private uint DefineWeapon()
    {
        var id = _nextRecordId++;
        _battle.Define(id, new EquipmentRes { ResId = id, Type = typeof(ProbeWeapon), Meta = new WeaponMeta() });
        return id;
    }

    /// <summary>A skill that stays in whatever state the test puts it in, and notes what the AI casts it at.</summary>
    private sealed class ProbeSkill : Skill
    {
        public long Range { get; set; }

        public List<Entity?> Casts { get; } = [];

        public override CastType CastType => CastType.Direction;

        public override long CastDistance => Range;

        /// <summary>
        /// Left empty so that no frame moves the skill on to another state by itself.
        /// </summary>
        public override void Update()
        {
        }

        /// <summary>
        /// Only records the target: no cast begins and the state stays as it was, so the AI may
        /// cast the same skill again in the next frame.
        /// </summary>
        public override void AiCastSkill(Entity? target, long bias) => Casts.Add(target);
    }

    /// <summary>A weapon that never attacks by itself.</summary>
    private sealed class ProbeWeapon : Weapon
    {
        public long Range { get; set; }

        public override WeaponCastType CastType => WeaponCastType.None;

        public override long CastDistance => Range;

        /// <summary>
        /// Does nothing, so the weapon never acts on a press; the tests read the press itself from
        /// the weapon controller.
        /// </summary>
        public override void UpdateFrame()
        {
        }
    }
}
