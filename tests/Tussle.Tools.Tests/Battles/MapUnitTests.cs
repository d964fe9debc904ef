/*
 * Plays battles between computers and follows single kinds of unit by their resource ids. Play
 * steps a battle to its end and calls back after each step; the callbacks gather levels, camps and
 * places in local variables, which the test checks once the battle is over. The windmill test
 * steps a fixed number of frames itself, and the pick-up test listens for created entities
 * instead. What happens depends on the battle id, so another id may not bring the events a test
 * waits for.
 */
using Tussle.Battle.Entities;
using Tussle.Battle.Kernel;
using Tussle.Battle.Modes;
using Tussle.Core.Numerics;
using Tussle.Tools.Battles;

namespace Tussle.Tools.Tests.Battles;

/// <summary>The monsters, fixtures and companions of the shipped maps, in whole battles of computers.</summary>
public sealed class MapUnitTests
{
    private const uint BattleId = 7;

    // A siege in which the keeps take kills enough to grow more than once.
    private const uint KeepsGrowId = 4;

    // A stand that lasts until the last batch, where the colossus comes.
    private const uint LongStandId = 8;
    private const uint StrayGolem = 4553;
    private const uint Keep = 4554;
    private const uint Windmill = 2035;
    private const uint Colossus = 5320;
    private const uint ColossusStride = 5321;
    private const uint Fairy = 2006;
    private const uint Decoy = 2008;

    [Fact]
    public void TheStrayGolemJoinsACampAndTheKeepsGrowWithTheirKills()
    {
        // Both keep the highest value seen in any frame, so a golem or keep that dies later still
        // counts.
        uint golemCamp = 0;
        var topKeepLevel = 0;

        Play(GameMode.Dota, KeepsGrowId, context =>
        {
            foreach (Entity entity in context.EntityMgr.EntityList)
            {
                if (entity.ResID == StrayGolem && entity.Unit is { IsAlive: true })
                {
                    golemCamp = Math.Max(golemCamp, entity.CampId);
                }
                else if (entity.ResID == Keep && entity.Unit is { IsAlive: true } && entity.Upgrade is { } upgrade)
                {
                    Assert.NotEqual(Camps.None, entity.CampId);
                    topKeepLevel = Math.Max(topKeepLevel, upgrade.Level);
                }
            }
        });

        Assert.NotEqual(Camps.None, golemCamp);
        // At least level 2 shows that a keep has grown.
        Assert.InRange(topKeepLevel, 2, 4);
    }

    [Fact]
    public void TheWindmillTurnsItsSailsRoundItsPost()
    {
        using ComputerBattle battle = new(GameMode.Robbery, BattleId);
        Entity mill = battle.Context.EntityMgr.GetEntityByResId(Windmill)!;
        // Take(1) lets a mill have several sails; Assert.Single then fails only if it has none.
        Entity sail = Assert.Single(mill.GetComponent<ComChildEntity>()!.Entityies.Take(1))!;
        Vector2d start = sail.Transform2D.Pos;

        for (var frame = 0; frame < 40; frame++)
        {
            battle.Step();
        }

        Vector2d now = sail.Transform2D.Pos;
        Assert.Equal(mill.Transform2D.Pos, battle.Context.EntityMgr.GetEntityByResId(Windmill)!.Transform2D.Pos);
        Assert.InRange(now.Distance(start), FixedMath.One / 2, 3 * FixedMath.One);
        // The sail must stay 1.2 to 1.3 units from the post. Multiplying before dividing keeps the
        // fraction in whole-number arithmetic. On such a circle two places are at most 2.6 units
        // apart, which fits the limit of 3 above.
        Assert.InRange(now.Distance(mill.Transform2D.Pos), 120 * FixedMath.One / 100, 130 * FixedMath.One / 100);
        Assert.Equal(mill.Transform2D.Angle, sail.Transform2D.Angle);
    }

    [Fact]
    public void TheColossusRoamsSwitchesToItsStampUpCloseAndGrowsWithItsKills()
    {
        HashSet<string> weapons = [];
        List<Vector2d> places = [];
        var topLevel = 0;
        var strideFrames = 0;
        long closedIn = 0;

        Play(GameMode.Defense, LongStandId, context =>
        {
            if (context.EntityMgr.GetEntityByResId(Colossus) is { Unit.IsAlive: true } colossus)
            {
                Vector2d pos = colossus.Transform2D.Pos;
                // A step needs an earlier place to start from, so the first sighting is skipped.
                // The new place is added only after this block, which leaves places[^1] as the
                // previous one.
                if (places.Count > 0 && colossus.Buff!.HasBuff(ColossusStride) && NearestPlayerPos(context, pos) is { } prey)
                {
                    strideFrames++;
                    // Adds the part of the step that leads towards the prey: a step of 0.1 units
                    // straight at it adds 0.1, one sideways nothing, and one straight away takes
                    // 0.1 off.
                    closedIn += (pos - places[^1]).Dot((prey - places[^1]).Normalized);
                }

                weapons.Add(colossus.WeaponCtrl!.CurrentWeapon!.GetType().Name);
                places.Add(pos);
                topLevel = Math.Max(topLevel, colossus.Upgrade!.Level);
            }
        });

        // While it strides, it makes for the nearest player: its random drift alone would not add up.
        Assert.InRange(strideFrames, 1, int.MaxValue);
        Assert.InRange(closedIn, 2 * FixedMath.One, long.MaxValue);
        Assert.Equal(["WeaponBullet", "WeaponMelee"], weapons.Order());
        // Measured from the first place seen, so pacing to and fro near it is not enough.
        Assert.InRange(places.Max(place => place.Distance(places[0])), 5 * FixedMath.One, long.MaxValue);
        Assert.InRange(topLevel, 2, 4);
    }

    [Fact]
    public void PickUpsLetOutFairiesAndDecoysThatBelongToThePicker()
    {
        Dictionary<uint, int> made = [];
        using ComputerBattle battle = new(GameMode.Survival, BattleId);
        // Subscribed before the first step; entities made while the battle was being constructed
        // are not counted.
        battle.Context.EntityMgr.EntityCreateCallback += entity => CountCompanion(entity, made);

        while (!battle.IsOver)
        {
            battle.Step();
        }

        Assert.InRange(made.GetValueOrDefault(Fairy), 1, 2);
        Assert.InRange(made.GetValueOrDefault(Decoy), 1, 2);
    }

    private static void CountCompanion(Entity entity, Dictionary<uint, int> made)
    {
        if (entity.ResID is not (Fairy or Decoy))
        {
            return;
        }

        // The owner must already be known when the creation callback runs, as the checks are made
        // right there.
        Entity owner = entity.GetOwnerEntity()!;
        Assert.IsType<ComPlayerUnit>(owner.Unit);
        Assert.Equal(owner.CampId, entity.CampId);
        made[entity.ResID] = made.GetValueOrDefault(entity.ResID) + 1;
    }

    /// <summary>
    /// Returns null when no player is alive. At equal distance the player earlier in the list is
    /// kept.
    /// </summary>
    private static Vector2d? NearestPlayerPos(GameContext context, Vector2d from)
    {
        Vector2d? nearest = null;
        foreach (BattlePlayer player in context.PlayerMgr.PlayerList)
        {
            if (player.RoleEntity is { Unit.IsAlive: true } role
                && (nearest is not { } best || from.Distance(role.Transform2D.Pos) < from.Distance(best)))
            {
                nearest = role.Transform2D.Pos;
            }
        }

        return nearest;
    }

    /// <summary>
    /// The callback sees the state after each step, including the last. The battle must also count
    /// as finished, not merely have left the loop.
    /// </summary>
    private static void Play(GameMode mode, uint battleId, Action<GameContext> everyFrame)
    {
        using ComputerBattle battle = new(mode, battleId);
        while (!battle.IsOver)
        {
            battle.Step();
            everyFrame(battle.Context);
        }

        Assert.True(battle.Context.Finished);
    }
}
