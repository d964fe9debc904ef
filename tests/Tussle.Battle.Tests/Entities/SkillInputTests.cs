/*
 * Checks what becomes of a cast that cannot start, once because the skill is cooling down and once
 * because the caster is forbidden to use skills. Both tests equip a skill, press it through `Cast`
 * and read its state.
 */
namespace Tussle.Battle.Tests.Entities;

public sealed class SkillInputTests : SkillTest
{
    [Fact]
    public void APressDuringTheCooldownIsNotKeptForLater()
    {
        var skill = Equip(new SkillFunctionMeta(), cdMs: 400);
        Cast();
        Assert.Equal(SkillState.Cooldown, skill.State);

        Cast();
        Battle.StepUntil(() => skill.State == SkillState.Ready);
        // A press that had been kept would start the skill in these frames and leave it in
        // cooldown again.
        Battle.Step(5);

        Assert.Equal(SkillState.Ready, skill.State);
    }

    [Fact]
    public void AForbiddenCastAsksForItsTipOnTheCaster()
    {
        var view = Battle.Watch(new TipView());
        var skill = Equip(new SkillFunctionMeta());
        Caster.Abnormity.Add(EntityAbnormityType.ForbidSkill);

        Cast();

        Assert.Equal(SkillState.Ready, skill.State);
        Assert.Equal([(Caster, "SkillInputTips_Forbid")], view.Tips);
    }

    private sealed class TipView : HeadlessBattleView
    {
        public List<(Entity, string)> Tips { get; } = [];

        public override void ShowHostTip(Entity entity, string textKey) => Tips.Add((entity, textKey));
    }
}
