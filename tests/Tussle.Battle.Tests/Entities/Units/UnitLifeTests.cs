/*
 * Traces a unit from birth through death to destruction, revival or reuse from the pool. The tests
 * spawn one unit each, trigger its death by a hit or by GoDie, and read the state changes from its
 * callbacks. Dying and Dead are reached within the deadly call itself, while DieEnd needs further
 * frames. SecondWind is the processor that vetoes a death.
 */
namespace Tussle.Battle.Tests.Entities;

public sealed class UnitLifeTests : IDisposable
{
    private readonly TestBattle _battle = new();

    public void Dispose() => _battle.Dispose();

    [Fact]
    public void AUnitIsProtectedWhileBornAndDestroyedAfterItsDeath()
    {
        var unit = Spawn(new ResMetaGameUnit { BornTimeMs = 1000 });
        var entity = unit.Entity;
        var states = new List<UnitState>();
        // The listener is added after the spawn, so the list begins with Alive and lacks Born.
        unit.UnitStateChangeDelg += (_, _, state) => states.Add(state);

        Assert.True(entity.Abnormity.Check(EntityAbnormityType.ForbidSelection));
        // A birth of 1000 ms lasts 25 frames, and only its end lifts the ban on selection.
        Assert.Equal(25, _battle.StepUntil(() => unit.UnitState == UnitState.Alive));
        Assert.Equal(0u, entity.Abnormity.GetMask());

        entity.Hit(100);
        Assert.False(entity.Physics2D!.Enabled);
        Assert.Equal(13, _battle.StepUntil(() => entity.Destroyed));
        Assert.Equal([UnitState.Alive, UnitState.Dying, UnitState.Dead, UnitState.DieEnd, UnitState.Invalid], states);
        Assert.Empty(_battle.Context.GameUnitList);
    }

    [Fact]
    public void RevivingGivesBackBodyAndFlagsWithTheAskedShareOfHealth()
    {
        // Without this the entity would be destroyed after DieEnd and nothing would be left to
        // revive.
        var unit = Spawn(new ResMetaGameUnit { DestroyOnDead = false });
        unit.GoDie(DeathReason.Logic, null);
        _battle.StepUntil(() => unit.UnitState == UnitState.DieEnd);

        unit.Revive(F(0.5));

        Assert.Equal(UnitState.Alive, unit.UnitState);
        Assert.Equal(F(50), unit.HpAttr.Value);
        Assert.Equal(0u, unit.Entity.Abnormity.GetMask());
        Assert.True(unit.Entity.Physics2D!.Enabled);
    }

    [Fact]
    public void AReviveFromInsideAStateChangeWaitsForThatChange()
    {
        var unit = Spawn(new ResMetaGameUnit { DestroyOnDead = false });
        unit.GoDie(DeathReason.Logic, null);
        var log = new List<string>();
        unit.ReviveCallback += _ => log.Add($"revive in {unit.UnitState}");
        // Added after GoDie, so Dying and Dead are not logged. The revival is requested from
        // within the DieEnd notification, and its callback must still see DieEnd before Born and
        // Alive follow.
        unit.UnitStateChangeDelg += (_, _, state) =>
        {
            log.Add($"{state}");
            if (state == UnitState.DieEnd)
            {
                unit.Revive();
            }
        };

        _battle.Step(13);

        Assert.Equal(["DieEnd", "revive in DieEnd", "Born", "Alive"], log);
    }

    [Fact]
    public void AVetoedDeathIsNotAnnounced()
    {
        var unit = Spawn(new ResMetaGameUnit());
        unit.GoDieProcessor = new SecondWind(unit);
        unit.DeathCallback += (_, _) => Assert.Fail("The unit died.");

        unit.Entity.Hit(100);

        Assert.Equal(UnitState.Alive, unit.UnitState);
        Assert.Equal(F(10), unit.HpAttr.Value);
    }

    [Fact]
    public void APooledUnitKeepsNothingOfItsLastLife()
    {
        var first = Spawn(new ResMetaGameUnit());
        first.GoDieProcessor = new SecondWind(first);
        first.BeAttackModifiers += (ComGameUnit _, ref AttackInfo info) => info.Damage = 0;
        first.AddHpShield(new HpShield { Val = F(500) });
        first.Entity.DestroySelf();
        // The destroyed entity goes back to the pool during this step, so the next spawn gets the
        // same unit object.
        _battle.Step();

        var second = Spawn(new ResMetaGameUnit());
        // The veto, the zeroed damage or the shield of 500 would each prevent this death, so a
        // single leftover makes the test fail.
        second.Entity.Hit(100);

        Assert.Same(first, second);
        Assert.Equal(UnitState.Dead, second.UnitState);
    }

    private ComGameUnit Spawn(ResMetaGameUnit meta) => _battle.Spawn(V(5, 5), [.. Coms.Walker(), Coms.Of<ComGameUnit>(meta)]).Unit!;

    private sealed class SecondWind(ComGameUnit unit) : IUnitGieProcessor
    {
        public bool ProcessGoDie(Entity? causer)
        {
            // Heals while the unit is at zero but not yet dead, since a dead unit can't recover.
            // Returning false then cancels the death.
            unit.Recover(F(10), null);
            return false;
        }
    }
}
