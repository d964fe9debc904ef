/*
 * Checks crystals, the passive bonuses that a player wears on a page, by their effect on health,
 * the attack attribute and cooldowns. Each test first calls Wear, which defines the data, creates
 * the wearer and an enemy, and fills _player and _enemy; the properties and hits depend on those
 * fields. Then it causes hits, casts, page changes or waiting time and compares fixed-point
 * values. Roles start with 100 health and an attack ratio of 1, and a frame lasts 40 ms.
 */
namespace Tussle.Battle.Tests.Kernel;

public sealed class CrystalTests : IDisposable
{
    private const uint CrystalId = 7;
    private const uint BuffId = 50;
    private const uint SkillId = 60;

    private readonly TestBattle _battle = new();
    private BattlePlayer _player = null!;
    private BattlePlayer _enemy = null!;
    /// <summary>
    /// Counts TriggerCallback from the end of Wear on, so triggers during the three setup frames
    /// are left out.
    /// </summary>
    private int _triggers;

    private Entity Role => _player.RoleEntity!;

    private long Attack => Role.Attr.GetAttrValue(AttrType.AttackPointRatio);

    private static AttrChgItem[] MoreAttack => [new() { AttrType = AttrType.AttackPointRatio, ChangeVal = F(0.5) }];

    public void Dispose() => _battle.Dispose();

    /// <summary>
    /// At distance 6 a hit of 40 takes 50, a bonus of 0.25. Growing with the square, distance 14
    /// would give 0.25 * 196 / 36 = 1.36, but the hit takes 80, so the bonus stops at 1.
    /// </summary>
    [Theory]
    [InlineData(6, 50)]
    [InlineData(14, 20)]
    public void DamageGrowsWithTheSquareOfTheDistanceUpToALimit(double distance, double hpLeft)
    {
        Wear<CrystalAttackModifyByDist>(new ResCrystalAttackModifyByDist(), enemyDistance: distance);

        _enemy.Hit(40, _player);

        Assert.Equal(F(hpLeft), _enemy.RoleEntity!.Hp());
    }

    [Fact]
    public void AGroupActsAsAllItsMembersAndLetsGoOfThem()
    {
        var group = Wear<CrystalFunctionGroup>(new ResCrystalFunctionGroup
        {
            Items =
            [
                Level<CrystalAttackModify>(new ResCrystalAttackModify { AtkRatio = F(2) }),
                Level<CrystalBeAttackModify>(new ResCrystalBeAttackModify { AtkRatio = F(0.5) }),
                Level<CrystalAttrChg>(new ResCrystalAttrChg { Items = MoreAttack }),
                new(),
            ],
        });

        Assert.Equal(0, _battle.CountDraws(() => _enemy.Hit(10, _player)));
        _player.Hit(10, _enemy);
        // The enemy loses 10 * 2 = 20 and the wearer 10 * 0.5 = 5. The raised attack attribute
        // does not change the damage of these hits.
        Assert.Equal((F(80), F(95), F(1.5)), (_enemy.RoleEntity!.Hp(), Role.Hp(), Attack));

        // Clearing the group's entity must also detach its members: the next hit takes the full
        // 10, and attack falls back to 1.
        group.Entity = null;
        _player.Hit(10, _enemy);
        Assert.Equal((F(85), F(1)), (Role.Hp(), Attack));
    }

    /// <summary>
    /// The first hit is swallowed and starts the cooldown, so the second one lands. That holds even
    /// for a cooldown of 0, because both hits come before the next frame. CurRatio is the share of
    /// the cooldown still left, and the text is that time in seconds.
    /// </summary>
    [Theory]
    [InlineData(2000, 1, "2")]
    [InlineData(0, 0, "0")]
    public void TheShieldSwallowsOneHitAndRecharges(int cdMs, double ratio, string text)
    {
        var shield = Wear<CrystalAttackShield>(new ResCrystalAttackShield { CdMs = cdMs });

        _player.Hit(30);
        _player.Hit(30);
        Assert.Equal((F(70), 1, F(ratio), text), (Role.Hp(), _triggers, shield.CurRatio, shield.RatioText));

        _battle.StepMs(2000);
        _player.Hit(30);
        Assert.Equal(F(70), Role.Hp());
    }

    [Fact]
    public void TheRevivalCancelsOneDeathInEachCooldown()
    {
        var revive = Wear<CrystalRevive>(new ResCrystalRevive { BuffId = BuffId });

        // The first hit would kill but starts the revival instead. The second comes while that is
        // under way and must do nothing. Meanwhile the role carries the buff and its physics is
        // off.
        _player.Hit(500, _enemy);
        _player.Hit(500, _enemy);
        Assert.True(Role.Unit!.IsAlive && Role.Buff.HasBuff(BuffId) && !Role.Physics2D!.Enabled);

        _battle.StepMs(2000);
        // The role returns with a tenth of its health and the crystal is cooling down, so the next
        // deadly hit kills.
        Assert.Equal((F(10), CrystalState.Cooldown), (Role.Hp(), revive.State));
        Assert.True(!Role.Buff.HasBuff(BuffId) && Role.Physics2D!.Enabled);

        _player.Hit(500, _enemy);
        Assert.False(Role.Unit.IsAlive);
    }

    [Fact]
    public void KillStacksAreCappedOutlastAPageChangeAndEndWithDeath()
    {
        var trophy = Wear<CrystalKillAttrGrow>(
            new ResCrystalKillAttrGrow { AttrType = AttrType.AttackPointRatio, ChangeVal = F(0.05), KillInc = 5, MaxLvl = 4 });

        _enemy.Hit(500, _player);
        // One kill adds 5 stacks, cut to the maximum of 4, and 4 * 0.05 raises attack to 1.2.
        Assert.Equal((4, F(1.2), 1), (trophy.StateLvl, Attack, _triggers));

        // Page 2 has no crystals, so the bonus goes while the stacks are kept for the way back.
        // Death, below, really ends them.
        _player.ChangeCrystalPage(TestBattle.RoleId, pageId: 2);
        Assert.Equal(F(1), Attack);
        _player.ChangeCrystalPage(TestBattle.RoleId, pageId: 1);
        Assert.Equal(F(1.2), Attack);

        _player.Hit(500);
        Assert.Equal((CrystalState.Inactive, F(1)), (trophy.State, Attack));
    }

    [Fact]
    public void TimeStacksOnlyGrowWhileTheirPageIsInUse()
    {
        var oak = Wear<CrystalTimeAttrGrow>(
            new ResCrystalTimeAttrGrow { ItvlMs = 1000, AttrType = AttrType.AttackPointRatio, ChangeVal = F(0.1) });

        // Two full intervals pass on page 1. The 5 seconds on page 2 would bring five more stacks
        // if they counted.
        _battle.StepMs(2000);
        _player.ChangeCrystalPage(TestBattle.RoleId, pageId: 2);
        _battle.StepMs(5000);
        _player.ChangeCrystalPage(TestBattle.RoleId, pageId: 1);

        Assert.Equal((2, F(1.2)), (oak.StateLvl, Attack));
    }

    [Fact]
    public void TheUnhurtBonusReturnsAfterItsDelay()
    {
        Wear<CrystalNoHurtAttrChg>(new ResCrystalNoHurtAttrChg { DelayMs = 3000, Items = MoreAttack });
        Assert.Equal(F(1.5), Attack);

        _player.Hit(1);
        _battle.Step();

        // The delay of 3000 ms is 75 frames, and the single step above has already used one of
        // them.
        Assert.Equal(74, _battle.StepUntil(() => Attack > F(1)));
    }

    [Fact]
    public void TheLowHealthBonusEndsWithDeath()
    {
        Wear<CrystalAttrChgByAttr>(new ResCrystalAttrChgByAttr { CmpVal = F(0.5), Items = MoreAttack });

        // The comparison is strict: at exactly half health there is no bonus, and at 49 there is.
        // The last hit takes exactly the remaining 49 and more, and a dead role gets no bonus
        // although its health is below the limit.
        foreach (var (damage, attack) in new[] { (50, 1), (1, 1.5), (99, 1) })
        {
            _player.Hit(damage);
            _battle.Step();
            Assert.Equal(F(attack), Attack);
        }
    }

    /// <summary>
    /// The enemy stands 2 away, inside the radius of 3, and the wearer counts too, which makes two.
    /// Adding up gives 2 * 0.1 and shows 2 stacks. Otherwise reaching CmpVal gives 0.1 once and
    /// shows none.
    /// </summary>
    [Theory]
    [InlineData(true, 1.2, 2)]
    [InlineData(false, 1.1, 0)]
    public void EntitiesAroundCountAsStacksOrAsOneCondition(bool addUp, double attack, int shown)
    {
        var crowd = Wear<CrystalChgAttrByEntCnt>(new ResCrystalChgAttrByEntCnt
        {
            Radius = F(3),
            AddUp = addUp,
            CmpVal = 2,
            AttrType = AttrType.AttackPointRatio,
            ChangeVal = F(0.1),
        });

        Assert.Equal((F(attack), shown), (Attack, crowd.StateLvl));
    }

    [Fact]
    public void AnAuraDropsItsSurplusTimeAndRestsWhileItsBearerIsDead()
    {
        Wear<CrystalAuras>(new ResCrystalAuras { Radius = F(3), Camp = CampCheckType.EnemyCamp, Fn = Damage(1) });
        // Read after Wear, because the aura may already have struck during the setup frames.
        var before = _enemy.RoleEntity!.Hp();

        _battle.Step(30);
        _player.Hit(500);
        _battle.Step(10);

        // Ten strikes in 30 frames is one every three frames. Time left over at a strike is not
        // carried into the next interval; if it were, more strikes could fit. The ten frames after
        // the wearer's death add none.
        Assert.Equal(before - F(10), _enemy.RoleEntity!.Hp());
    }

    [Fact]
    public void ACastTriggersOnceInItsOwnCooldown()
    {
        Wear<CrystalCastSkillFunction>(new ResCrystalCastSkillFunction { CdTimeMs = 5000, Fn = Damage(1) });

        // The waits add up: 4000 ms after the first trigger the crystal is still cooling down, and
        // at 5000 ms it is ready. The damage falls on the caster, so health drops by one per
        // trigger.
        foreach (var (waitMs, triggers) in new[] { (0, 1), (4000, 1), (1000, 2) })
        {
            _battle.StepMs(waitMs);
            Role.Skill!.NotifySkillUseSkill(Role.Skill.Skills[0]);
            Assert.Equal((triggers, F(100 - triggers)), (_triggers, Role.Hp()));
        }
    }

    [Fact]
    public void OneCooldownIsCutAndTheNextIsNot()
    {
        Wear<CrystalTimeReduceSkillCd>(new ResCrystalTimeReduceSkillCd { Ratio = F(0.3) });
        var skill = Role.Skill!.Skills[0];

        // The first cooldown is 8000 * (1 - 0.3) = 5600. The reset then clears it without starting
        // another, so the second begins fresh and shows the full 8000.
        skill.BeginCoolDown();
        Assert.Equal(5600, skill.CdLeftTimeMs);

        skill.ResetState(enterCd: false);
        skill.BeginCoolDown();
        Assert.Equal(8000, skill.CdLeftTimeMs);
    }

    [Theory]
    [InlineData(SkillStoreType.Time, 3)]
    [InlineData(SkillStoreType.Damange, 2)]
    [InlineData(SkillStoreType.Recover, 1)]
    public void ChargeFactorsMultiplyBySource(SkillStoreType source, double factor)
    {
        // The masks are sets of bits, one bit per source. Time matches both entries, 1.5 * 2 = 3;
        // Damange matches only the bit 4 in mask 6, giving 2; Recover matches neither and leaves
        // the ratio as it was.
        Wear<CrystalSkillStoreModify>(
            new ResCrystalSkillStoreModify { Items = [new() { Mask = 2, Ratio = F(1.5) }, new() { Mask = 6, Ratio = F(2) }] });
        var ratio = F(1);

        Role.Skill!.ApplyStoreModifiers(source, ref ratio);

        Assert.Equal(F(factor), ratio);
    }

    private static FunctionRes[] Damage(double points) => Effect.Fns(new FnDamageMeta { Value = F(points) });

    private static CrystalLevelRes Level<T>(object meta) => new() { Type = typeof(T), Meta = meta };

    /// <summary>The crystal is on the player's page 1, at a level beyond its records. Page 2 is empty.</summary>
    private Crystal Wear<T>(object meta, double enemyDistance = 2)
    {
        _battle.DefineBuff(BuffId, Effect.Level(0));
        _battle.Define(SkillId, new SkillRes { ResId = SkillId, Type = typeof(SkillFunction), CdMs = 8000 });
        // Defined again with a skill component, since the cooldown, cast and charge tests need
        // Role.Skill.
        _battle.DefineEntity(TestBattle.RoleId, [.. Coms.Role(), Coms.Of<ComSkill>(new SkillResMeta { ActiveSkills = [SkillId] })]);
        _battle.Define(CrystalId, new CrystalRes { ResId = CrystalId, LvlRes = [Level<T>(meta)] });

        var context = _battle.Context;
        var data = _battle.AddPlayer(camp: 1);
        // The pages must be set before CreatePlayer, which builds the player from this data. Page
        // 1 is the one in use at the start.
        data.CrystalPages = [new() { Id = 1, Crystals = [(CrystalId, 3)] }, new() { Id = 2 }];
        _player = context.PlayerMgr.CreatePlayer(data)!;
        _player.Revive(V(10, 10), F(1));
        _enemy = _battle.SpawnPlayer(camp: 2, V(10 + enemyDistance, 10));
        _battle.Step(3);

        var crystal = Assert.Single(_player.UsingCrystals!);
        crystal.TriggerCallback += () => _triggers++;
        return crystal;
    }
}
