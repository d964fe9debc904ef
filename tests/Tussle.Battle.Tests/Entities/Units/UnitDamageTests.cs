/*
 * Follows a hit from its raw points through ratio, modifiers and shields to the hit points lost,
 * and checks the healing that answers it. The constructor puts two dummies with 100 hit points
 * each in opposing camps, and every test hits or heals one of them. Amounts are fixed-point
 * numbers with a million raw units to the point, so results can be compared exactly.
 */
namespace Tussle.Battle.Tests.Entities;

public sealed class UnitDamageTests : IDisposable
{
    private readonly TestBattle _battle = new();
    private readonly Entity _attacker;
    private readonly Entity _target;

    public UnitDamageTests()
    {
        var dummy = _battle.DefineEntity(Coms.Dummy());
        _attacker = _battle.Spawn(dummy, V(5, 5), camp: 1);
        _target = _battle.Spawn(dummy, V(8, 5), camp: 2);
    }

    private ComGameUnit Target => _target.Unit!;

    public void Dispose() => _battle.Dispose();

    [Theory]
    [InlineData(30, true, 30_000_000, true)]
    [InlineData(500, true, 100_000_000, false)]
    [InlineData(500, false, 99_999_999, true)]
    public void AHitCountsOnlyTheHitPointsThatItTook(double points, bool canKill, long suffered, bool survives)
    {
        Assert.Equal(suffered, _target.Hit(points, _attacker, canKill));
        Assert.Equal(F(100) - suffered, _target.Hp());
        Assert.Equal(survives, Target.IsAlive);
    }

    [Fact]
    public void TheNewestShieldAbsorbsFirst()
    {
        var usedUp = new List<string>();
        var older = new HpShield { Val = F(30), UseOutCallback = () => usedUp.Add("older") };
        var newer = new HpShield { Val = F(50), UseOutCallback = () => usedUp.Add("newer") };
        Target.AddHpShield(older);
        Target.AddHpShield(newer);

        // The newer shield gives all of its 50 and the older one the other 10 of its 30, which
        // leaves 20. The absorbed points still count in the result.
        Assert.Equal(F(60), _target.Hit(60));
        // Removing a shield that is already used up must not run its callback again.
        Target.RemoveSheld(newer);
        Assert.Equal(["newer"], usedUp);
        Assert.Equal(F(20), Target.ShieldVal);

        _target.Hit(20);
        Assert.Equal(["newer", "older"], usedUp);
        Assert.Equal(F(100), _target.Hp());
    }

    [Fact]
    public void AShieldThatTakesTheNextOneWithItLeavesTheRestWorking()
    {
        var last = new HpShield { Val = F(50) };
        var middle = new HpShield { Val = F(10) };
        Target.AddHpShield(last);
        Target.AddHpShield(middle);
        // This shield is hit first, and its callback removes the middle one while the hit is still
        // being spread. The remaining 20 must then come from the last shield, 50 - 20 = 30; had
        // the middle one taken its 10, 40 would be left.
        Target.AddHpShield(new HpShield { Val = F(10), UseOutCallback = () => Target.RemoveSheld(middle) });

        _target.Hit(30);

        Assert.Equal(F(30), last.Val);
        Assert.Equal(F(100), _target.Hp());
    }

    [Fact]
    public void TheDamageRatioComesFirstThenTheAttackersModifiersThenTheTargets()
    {
        _target.Attr.InitAttrAttr(AttrType.DamageSufferRatio, F(0.5));
        // The target's modifier is added first but must run second: 10 * 0.5 = 5, 5 * 3 = 15, 15 -
        // 4 = 11. The other order would give 3.
        Target.BeAttackModifiers += (ComGameUnit _, ref AttackInfo info) => info.Damage -= F(4);
        _attacker.Unit!.AttackModifiers += (ComGameUnit _, ref AttackInfo info) => info.Damage *= 3;
        var bullet = _battle.Spawn(_battle.DefineEntity(Coms.Transform()), V(8, 5), camp: 1, owner: _attacker);

        Assert.Equal(F(11), _target.Hit(10, bullet));
        // The bullet has no unit, so the hit is credited to its owner's.
        Assert.Same(_attacker.Unit, Target.LastAttacker);
    }

    [Fact]
    public void DamageModifiedBelowZeroHealsAndIsNoHit()
    {
        _target.Hit(50);
        Target.BeAttackModifiers += (ComGameUnit _, ref AttackInfo info) => info.Damage = -info.Damage;

        _target.Hit(20, _attacker);

        Assert.Equal(F(70), _target.Hp());
        Assert.Null(Target.LastAttacker);
    }

    [Theory]
    [InlineData(1u, 60)]
    [InlineData(2u, 50)]
    public void ASummonsDamageFeedsItsOwnersLifeStealUnlessItHitsTheOwnCamp(uint summonCamp, double ownerHp)
    {
        _attacker.Hit(50);
        _attacker.Attr.InitAttrAttr(AttrType.LifeStealRatio, F(0.25));
        var summon = _battle.Spawn(_attacker.ResID, V(7, 7), summonCamp, owner: _attacker);

        // The attacker is at 50 and gains a quarter of 40, ending at 60. A summon in camp 2 shares
        // the target's camp: its hit takes the same 40 but feeds nobody.
        _target.Hit(40, summon);

        Assert.Equal(F(60), _target.Hp());
        Assert.Equal(F(ownerHp), _attacker.Hp());
    }

    [Fact]
    public void HealingIsScaledByBothSidesAndDoesNotRaiseTheDead()
    {
        _target.Attr.InitAttrAttr(AttrType.HpRecoverRatio, F(0.5));
        _attacker.Attr.InitAttrAttr(AttrType.HpRecoverRatio, F(3));
        _target.Hit(90);

        Target.Recover(F(20), _attacker);
        // Both ratios multiply the heal: 20 * 0.5 * 3 = 30, on top of the 10 left.
        Assert.Equal(F(40), _target.Hp());

        _target.Hit(40);
        Target.Recover(F(20), _attacker);
        Assert.Equal(0, _target.Hp());
    }

    [Fact]
    public void HitPointsRegenerateOnceASecond()
    {
        _target.Attr.InitAttrAttr(AttrType.HpRecoverSpeed, F(0.1));
        _target.Hit(50);

        // A second is 25 frames, so 24 give nothing and 50 give two portions of 10, a tenth of the
        // maximum each.
        _battle.Step(24);
        Assert.Equal(F(50), _target.Hp());

        _battle.Step(26);
        Assert.Equal(F(70), _target.Hp());
    }

    [Fact]
    public void NothingTouchesAUnitThatIgnoresDamage()
    {
        _target.Abnormity.Add(EntityAbnormityType.IgnoreDamage);

        _target.Hit(500, _attacker);

        Assert.Equal(F(100), _target.Hp());
        Assert.Null(Target.LastAttacker);
    }
}
