/*
 * Checks skills that hand out buffs for as long as an aura is on. The buffs last 200 ms and a
 * running aura keeps renewing them, so the tests wait 600 ms after a change and read from the
 * buffs that remain which aura is active.
 */
namespace Tussle.Battle.Tests.Skills;

public sealed class AuraSkillTests : SkillTest
{
    public AuraSkillTests()
    {
        for (uint id = 1; id <= 3; id++)
        {
            Battle.DefineBuff(id, Effect.Level(lifeTimeMs: 200));
        }
    }

    [Fact]
    public void APassiveAuraAppliesEveryThirdFrameWhileItIsOn()
    {
        // The near monster stands exactly at the radius of 2 and counts as inside. Nine frames at
        // one application in three give 3.
        var aura = (SkillAuras)Equip(new SkillAurasMeta { BuffResId = 1, Radius = F(2) });
        Entity near = Monster(12, 10), far = Monster(13, 10);
        var applied = 0;
        near.Buff.BuffAddDelg += (_, _, _) => applied++;

        Battle.Step(9);
        Assert.Equal((3, false), (applied, far.Buff.HasBuff(1)));

        aura.IsActive = false;
        Battle.StepMs(2000);
        Assert.Equal((3, SkillState.Ready), (applied, aura.State));
    }

    /// <summary>
    /// A replaced stance does not take its buff back but stops renewing it, so both buffs are
    /// present right after the second cast. Reviving must not bring the stance back.
    /// </summary>
    [Fact]
    public void AStanceReplacesTheOtherAndEndsWithDeath()
    {
        Equip([Define(new SkillAurasActivateMeta { BuffResId = 1 }), Define(new SkillAurasActivateMeta { BuffResId = 2 })]);
        Cast(slot: 0);
        Battle.StepMs(600);
        Assert.Equal([1u], BuffsOf(Caster));

        Cast(slot: 1);
        Assert.Equal([1u, 2u], BuffsOf(Caster));
        Battle.StepMs(600);
        Assert.Equal([2u], BuffsOf(Caster));

        Caster.Hit(100);
        Battle.Step();
        Caster.Unit!.Revive();
        Battle.StepMs(600);
        Assert.Empty(BuffsOf(Caster));
    }

    /// <summary>
    /// The skill starts on the first variant, so one cast selects the second and another wraps
    /// round. With a cooldown of 0 the second cast is not refused.
    /// </summary>
    [Fact]
    public void ASwitchStepsThroughItsVariantsAndTellsTheButton()
    {
        SkillAurasItem[] variants =
            [new() { BuffResId = 1 }, new() { BuffResId = 2, IconId = 22, TargetCamp = CampTypeMask.EnemyCamp }];
        var skill = Equip(new SkillAurasSwitchMeta { Radius = F(3), AurasList = variants }, cdMs: 0);
        Entity friend = Monster(12, 10, camp: 1), enemy = Monster(8, 10);
        var version = skill.DisplayVersion;

        Cast();
        Battle.StepMs(600);
        Assert.Equal((22u, false, true), (skill.CurrentIconId, friend.Buff.HasBuff(1), enemy.Buff.HasBuff(2)));
        Assert.NotEqual(version, skill.DisplayVersion);

        Cast();
        Battle.StepMs(600);
        Assert.Equal((skill.Res.ResId, true, false), (skill.CurrentIconId, friend.Buff.HasBuff(1), enemy.Buff.HasBuff(2)));
    }

    private static IEnumerable<uint> BuffsOf(Entity entity) => entity.Buff.BuffList.Select(buff => buff.ResId);
}
