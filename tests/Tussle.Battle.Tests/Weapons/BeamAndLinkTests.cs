/*
 * Fires beams and links at units placed around the shooter and checks whom they hurt and when. A
 * beam passes through units and stops at a wall or a hostile shield, while a link hits one unit
 * each time its timer runs out. Each test places its targets, equips the weapon, works it through
 * Tap or Ctrl, and compares health lost, effects run or frames taken.
 */
namespace Tussle.Battle.Tests.Weapons;

public sealed class BeamAndLinkTests : ShootingRange
{
    [Fact]
    public void ABeamHitsEachUnitOnceAndEndsAtAWall()
    {
        Battle.BlockColumn(14, 5, 15);
        // The outer rays leave at half the angle, 0.5 rad, and the unit at (3, 1.6) lies at
        // atan(1.6 / 3) = 0.49, so an outer ray is what reaches it. The unit at 5.6 is behind the
        // wall, and the last is a friend.
        Entity[] targets = [Target(1), Target(3), Target(3, 1.6), Target(5.6), Target(2, camp: 1)];
        var beam = Beam(new() { RayCount = 3, Angle = F(1) });

        Tap();
        Battle.StepMs(2000);

        Assert.Equal([1, 1, 1, 0, 0], targets.Select(Lost));
        AssertNear(4, beam.CurrentEmitDistance, 0.01);
    }

    [Fact]
    public void AnEnemyShieldTakesTheBeamFromAnyAngle()
    {
        var struck = new List<Entity?>();
        var beam = Beam(new() { Funcs = Effect.NoteTargets(struck) });
        var behind = Target(5);
        var shield = Shield(V(3, 0));
        var blocked = 0;
        shield.GetComponent<ComShield>()!.SufferDamageEvent += (_, _) => blocked++;

        for (var i = 0; i < 20; i++)
        {
            Ctrl.WeaponDir = Vector2d.CreateRotation(F(0.31 * i));
            shield.Transform2D.Pos = Origin + Ctrl.WeaponDir.FixMul(F(3));
            Battle.Step(2);
            // The button is down only around StopAttack, with no frame in between, so each of the
            // 20 blows has to fall inside that call.
            Ctrl.IsPressed = true;
            beam.StopAttack();
            Ctrl.IsPressed = false;
        }

        Assert.Equal((20, 0, 0), (blocked, Lost(behind), struck.Count));
    }

    [Fact]
    public void AHealingBeamHealsFriendsAndShrugsOffAShield()
    {
        var friend = Target(1.5, camp: 1);
        var shield = Shield(V(3, 0));
        friend.Hit(30);
        var struck = new List<Entity?>();
        Beam(new() { AtkPoint = F(-10), TargetCamp = CampTypeMask.FriendCamp, Funcs = Effect.NoteTargets(struck) });

        Tap();
        Battle.StepMs(1200);

        Assert.Equal(20, Lost(friend));
        Assert.Equal([friend, shield], struck);
    }

    [Theory]
    [InlineData(1, 25)]
    [InlineData(0.99, 26)]
    [InlineData(0, 1)]
    public void ALinkHitsAtItsIntervalAndDropsTheExcess(double attackSpeed, int frames)
    {
        var target = Target(2);
        Equip<WeaponLink>(new WeaponLinkMeta { AtkDistance = F(3), AttackSpeed = F(attackSpeed) });

        Assert.Equal(frames, Battle.StepUntil(() => Lost(target) == 1));
        // One second is 25 frames, so a speed of 0.99 falls due after 25.25 and hits on the 26th.
        // If the excess were carried over, the second hit would be due at 50.5, only 25 frames
        // later.
        Assert.Equal(frames, Battle.StepUntil(() => Lost(target) == 2));
    }

    [Fact]
    public void ABrokenLinkFallsSilentButKeepsItsTimer()
    {
        var speaker = Battle.Watch(new LoopCounter());
        var far = Target(2.5);
        var near = Target(0, 2);
        Equip<WeaponLink>(new WeaponLinkMeta { AtkDistance = F(3), AtkAudio = "hum", CtrlMode = WeaponCtrlMode.Hold, AtkMoveSpeed = 0 });

        Ctrl.IsPressed = true;
        Battle.Step(15);
        Assert.Equal((1, false), (speaker.Loops, Shooter.Abnormity.Check(EntityAbnormityType.PauseMove)));

        Shooter.Abnormity.Add(EntityAbnormityType.ForbidAttack);
        Battle.Step(50);
        Assert.Equal(0, speaker.Loops);

        Shooter.Abnormity.Remove(EntityAbnormityType.ForbidAttack);
        // The 15 frames before the ban and these 10 make up one interval of 25, so the ban holds
        // the timer and does not reset it.
        Assert.Equal(10, Battle.StepUntil(() => Lost(near) == 1));
        Assert.Equal((0, 1), (Lost(far), speaker.Loops));
    }

    private WeaponEmit Beam(WeaponEmitMeta meta)
    {
        meta.CtrlMode = WeaponCtrlMode.Hold;
        meta.AimMode = WeaponAimMode.Manual;
        meta.AtkDistance = F(8);
        return Equip<WeaponEmit>(meta);
    }

    private sealed class LoopCounter : HeadlessBattleView
    {
        public int Loops { get; private set; }

        public override uint PlaySound(string? resPath, uint skinId, in ViewPlace place, bool loop = false, float volume = 1)
        {
            // The new count doubles as the handle and so is above 0. A sound that does not loop
            // gets 0, which StopSound ignores.
            return loop ? (uint)++Loops : 0;
        }

        public override void StopSound(uint handle) => Loops -= handle == 0 ? 0 : 1;
    }
}
