/*
 * Tests the skills that put entities into the battle, from traps and drones to a dragged battery
 * and a shield. A test equips a skill meta, casts through the SkillTest helpers, then reads the
 * list from WatchCreations or the skill's EntityGroup. The two differ: the watched list keeps what
 * was made even if it is gone, while ValidEntityCount gives what still stands. Expected positions
 * follow from a caster that starts at (10, 10).
 */
namespace Tussle.Battle.Tests.Skills;

public sealed class CreatingSkillTests : SkillTest
{
    private readonly uint _trap;

    public CreatingSkillTests()
    {
        _trap = Battle.DefineEntity(Coms.Transform());
    }

    /// <summary>
    /// Three casts of 2 ask for 6 entities where 3 may stand. With replacement all 6 are made and
    /// the oldest go; without it the casts make 2, then 1, then 0.
    /// </summary>
    [Theory]
    [InlineData(true, 6)]
    [InlineData(false, 3)]
    public void TheLimitReplacesTheOldestOrHoldsBackTheNew(bool destroyOld, int createdInAll)
    {
        var meta = new SkillCreateEntityAroundMeta
        {
            EntityResId = _trap,
            EachCount = 2,
            MaxCount = 3,
            DestroyOldWhenFull = destroyOld,
            MinRadius = F(1),
            MaxRadius = F(2),
        };
        var skill = Equip(meta, cdMs: 0);
        var created = WatchCreations(_trap);

        Cast();
        Cast();
        Cast();

        Assert.Equal((createdInAll, 3), (created.Count, skill.EntityGroup.ValidEntityCount));
        Assert.All(created, trap => AssertNear(1.5, trap.Pos.Distance(V(10, 10)), tolerance: 0.501));
    }

    [Fact]
    public void ASkillTakenUpMidBattleHoldsWhatItMakesInAGroupMadeWithIt()
    {
        var front = new SkillCreateEntityFrontMeta { EntityResId = _trap };
        var first = Equip([Define(front, cdMs: 0), Define(front, cdMs: 0)]);
        // Runs Reset once unmeasured, so that one-time costs of a first call do not count below.
        // No bytes allocated there then shows that the second group already existed.
        first.EntityGroup.Reset();
        var second = Caster.Skill!.GetSkillBySlot(1)!;

        Assert.Equal(0, Allocation.Bytes(() => second.EntityGroup.Reset()));

        Cast(slot: 1);
        Assert.Equal((0, 1), (first.EntityGroup.ValidEntityCount, second.EntityGroup.ValidEntityCount));
    }

    /// <summary>
    /// A MaxCount of 0 means no limit, so both casts place an entity, while 1 refuses the second
    /// because DestroyOldWhenFull is off.
    /// </summary>
    [Theory]
    [InlineData(0, 2)]
    [InlineData(1, 1)]
    public void APlacingSkillIsRefusedOnlyAtARealLimit(int maxCount, int expected)
    {
        Equip(
            new SkillCreateEntityAtPosMeta { EntityResId = _trap, Radius = F(4), MaxCount = maxCount, DestroyOldWhenFull = false },
            cdMs: 0);
        var created = WatchCreations(_trap);

        Cast(V(0, 0.5));
        Cast(V(0, 0.5));

        Assert.Equal(expected, created.Count);
        // An aim of 0.5 at a radius of 4 lands 2 units above the caster.
        AssertNear(V(10, 12), created[0].Pos, tolerance: 0.01);
    }

    [Fact]
    public void ABanDuringTheDelayWastesTheCast()
    {
        var skill = Equip(new SkillCreateEntityFrontMeta { EntityResId = _trap, DelayMs = 200 });
        Cast();

        // The ban falls inside the 200 ms delay, after the cast was accepted, so the cooldown is
        // paid and nothing is made.
        Caster.Abnormity.Add(EntityAbnormityType.ForbidSkill);
        Battle.StepMs(400);

        Assert.Equal((SkillState.Cooldown, 0), (skill.State, skill.EntityGroup.ValidEntityCount));
    }

    [Fact]
    public void WhatIsPutDownAtTheEdgeStaysOnTheMap()
    {
        Equip(new SkillCreateEntityFrontMeta { EntityResId = _trap, Offset = F(3), GroundCheck = true });
        var created = WatchCreations(_trap);
        Caster.Transform2D.Pos = V(28, 10);

        Cast();

        // Offset 3 from x = 28 would give 31, so the entity has to be pulled back to 29.5.
        AssertNear(V(29.5, 10), Assert.Single(created).Pos, tolerance: 0.01);
    }

    [Fact]
    public void ADroneIsLockedOntoTheTargetHitsOnlyThatAndDies()
    {
        var ram = Define(new SkillHitMeta { HitFunc = NoteHits, Flag = SkillHitFlag.OnlyHitTarget | SkillHitFlag.SuicideOnHit });
        var droneKind = Battle.DefineEntity(
            Coms.Transform(),
            Coms.Circle(0.3, PhysicsLayer.Unit, listensTo: PhysicsLayer.Unit),
            Coms.Dummy()[^1],
            Coms.Of<ComSkill>(new SkillResMeta { ActiveSkills = [ram.ResId] }));
        var skill = Equip(new SkillCreateTargetUnitMeta { EntityResId = droneKind });
        Entity bystander = Monster(12, 10), target = Monster(14, 10);

        Cast(target: target);
        var drone = skill.EntityGroup.GetFirstValidEntity()!;
        Assert.Same(target.Unit, drone.Unit!.LockTarget);

        drone.Skill!.Skills[0].AiCastSkill(target, 0);
        // The bystander is visited first, so a ram that struck whatever it touched first would
        // show up in Struck.
        foreach (var stop in new[] { bystander, target })
        {
            drone.Transform2D.Pos = stop.Transform2D.Pos;
            Battle.Step(2);
        }

        Assert.Equal([target], Struck);
        Assert.Equal(0, skill.EntityGroup.ValidEntityCount);
    }

    [Fact]
    public void ABatteryInReachIsDraggedWhileTheButtonIsHeld()
    {
        var batteryKind = Battle.DefineEntity([.. Coms.Walker(), Coms.Of<ComBatteryUnit>(new ResMetaGameUnit { MaxHp = F(10) })]);
        // The cooldown of 60 s outlasts the test, so the later presses take hold of this battery
        // and do not make another.
        var skill = Equip(new SkillBatteryCtrlMeta { EntityResId = batteryKind, Offset = F(1), DragIconId = 77 }, cdMs: 60_000);
        Input(SkillInputType.Press);
        Input(SkillInputType.Cancel);
        Battle.Step(2);
        var battery = skill.EntityGroup.GetFirstValidEntity()!;
        Assert.Equal(77u, skill.CurrentIconId);

        Input(SkillInputType.Press);
        Walk(Vector2d.Up);
        Battle.StepMs(1000);
        // The battery starts one unit right of the caster, at (11, 10), and keeps that x while it
        // is dragged 2.5 units up.
        AssertNear(V(11, 12.5), battery.Transform2D.Pos, tolerance: 0.15);

        Walk(Vector2d.Zero);
        Input(SkillInputType.Release);
        AssertCasterIsFree();

        Input(SkillInputType.Press);
        Caster.Transform2D.Pos = V(20, 20);
        Battle.Step();
        AssertCasterIsFree();
        AssertNear(11, battery.Transform2D.Pos.x);
    }

    [Fact]
    public void AShieldFollowsItsCasterUntilItsTimeIsUp()
    {
        Battle.DefineBuff(1);
        // Watching has to begin before Equip, because the shield entity is made there, disabled,
        // and not at the cast.
        var created = WatchCreations(_trap);
        var skill = Equip(new SkillEnergyShieldMeta { ShieldResId = _trap, BuffId = 1 });
        var shield = Assert.Single(created).Entity;
        Assert.False(shield.Enabled);

        Assert.Equal(SkillInputResult.Invalid, skill.ProcessInput(new SkillInput { Type = SkillInputType.Release }));
        Caster.Transform2D.Pos = V(15, 15);
        Battle.Step();
        Assert.Equal((SkillState.Cooldown, V(15, 15), true), (skill.State, shield.Transform2D.Pos, Caster.Buff.HasBuff(1)));

        // 100 frames of 40 ms are 4 s, and the buff ends with the shield.
        Assert.Equal(100, Battle.StepUntil(() => !shield.Enabled));
        Assert.False(Caster.Buff.HasBuff(1));
    }
}
