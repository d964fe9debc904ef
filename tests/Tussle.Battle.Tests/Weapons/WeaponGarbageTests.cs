using Tussle.Core.Diagnostics;

namespace Tussle.Battle.Tests.Weapons;

public sealed class WeaponGarbageTests : ShootingRange
{
    [Theory]
    [InlineData(nameof(ComDirBullet))]
    [InlineData(nameof(ComReflectBullet))]
    [InlineData(nameof(ComBackBullet))]
    [InlineData(nameof(ComAroundBullet))]
    [InlineData(nameof(ComTraceBullet))]
    [InlineData(nameof(ComBounceBullet))]
    [InlineData(nameof(ComThrowBullet))]
    [InlineData(nameof(WeaponEmit))]
    [InlineData(nameof(WeaponLink))]
    [InlineData(nameof(WeaponMelee))]
    public void FiringAndHittingAllocateNothingOnceWarm(string kind)
    {
        var target = Spawn(Origin + V(2, 0), 2, Coms.Dummy(maxHp: 100_000));
        Spawn(Origin + V(2, 2), 2, Coms.Dummy(maxHp: 100_000));
        Arm(kind);
        Battle.Step(500);
        var hp = target.Hp();

        AssertStepsAllocateNothing(250);
        Assert.True(target.Hp() < hp);
    }

    [Fact]
    public void ABounceBulletMadeWhileTheBattleLoadsFirstBouncesWithoutAllocating()
    {
        var (bytes, named) = FirstBouncesOfCopiesMadeAhead();
        if (bytes != 0)
        {
            // The next frames would see copies that have bounced already, so the whole scenario plays again in a new battle:
            // garbage of the copies falls in their first bounces again, while what the runtime makes once for itself does not.
            StartAfresh();
            (bytes, named) = FirstBouncesOfCopiesMadeAhead();
        }

        Assert.True(bytes == 0, $"{bytes} bytes allocated by the first bounces of copies made ahead: {named}");
    }

    private (long Bytes, string Named) FirstBouncesOfCopiesMadeAhead()
    {
        var target = Spawn(Origin + V(2, 0), 2, Coms.Dummy(maxHp: 100_000));
        Spawn(Origin + V(2, 2), 2, Coms.Dummy(maxHp: 100_000));
        Arm(nameof(ComBounceBullet));
        Battle.Step(500);
        var hp = target.Hp();

        // Copies made ahead wait on top of those that have flown, so they are the next to fly.
        ComManager.Reserve(typeof(ComBounceBullet), 8);

        var measured = StepAndTrace(250);
        Assert.True(target.Hp() < hp);
        return measured;
    }

    // A weapon that makes garbage makes it with every shot, so it shows in the next frames again; what the runtime makes
    // once for itself on the test's thread does not. A failure names the calls that allocated, as a count alone does not
    // tell where an allocation came from.
    private void AssertStepsAllocateNothing(int frames)
    {
        var (bytes, named) = StepAndTrace(frames);
        if (bytes != 0)
        {
            (bytes, named) = StepAndTrace(frames);
        }

        Assert.True(bytes == 0, $"{bytes} bytes allocated over {frames} frames: {named}");
    }

    private (long Bytes, string Named) StepAndTrace(int frames)
    {
        AllocationSites.StartTrace();
        var bytes = Allocation.Bytes(() => Battle.Step(frames));
        var traceBytes = AllocationSites.OwnBytes;
        var sites = AllocationSites.StopTrace();

        return (bytes - traceBytes, string.Join(", ", sites.Select(site => $"{site.Name} {site.Bytes}")));
    }

    private Weapon Arm(string kind) => kind switch
    {
        nameof(ComDirBullet) => Gun<ComDirBullet>(new ResDirBullet { Flags = BulletFlag.MoveWithOwner }),
        nameof(ComReflectBullet) => Gun<ComReflectBullet>(new ResMetaReflectBullet()),
        nameof(ComBackBullet) => Gun<ComBackBullet>(new ResDirBullet()),
        nameof(ComAroundBullet) => Gun<ComAroundBullet>(new ResDirBullet()),
        nameof(ComTraceBullet) => Gun<ComTraceBullet>(new ResTraceBullet()),
        nameof(ComBounceBullet) => Gun<ComBounceBullet>(new ResComBounceBullet()),
        nameof(ComThrowBullet) => Gun<ComThrowBullet>(new ResMetaThrowBullet()),
        nameof(WeaponEmit) => Equip<WeaponEmit>(new WeaponEmitMeta { AtkDistance = F(4), RayCount = 3, Angle = F(0.2) }),
        nameof(WeaponLink) => Equip<WeaponLink>(new WeaponLinkMeta { AtkDistance = F(4) }),
        _ => Equip<WeaponMelee>(new WeaponMeleeMeta { AtkDistance = F(4), Tricks = [new(), new()] }),
    };

    private WeaponBullet Gun<T>(ResMetaBullet bullet)
        where T : ComBullet
    {
        bullet.MaxDistance = F(4);
        Shooter.Attr.ChangeAttr(AttrType.AttackPointRatio, AttrParam.Mul1, F(1.2));
        Shooter.Attr.ChangeAttr(AttrType.BulletMoveSpeedRatio, AttrParam.Mul1, F(1.2));
        return Equip<WeaponBullet>(new WeaponBulletMeta
        {
            BulletResId = DefineBullet<T>(bullet),
            AttackSpeed = F(5),
            ClipItemCount = 10,
            BulletCount = 3,
            Group = true,
            BackOffset = F(0.001),
            BackTimeMs = 300,
            PredictRatio = F(1),
        });
    }
}
