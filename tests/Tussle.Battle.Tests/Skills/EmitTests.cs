/*
 * Tests the emitting skill, which sprays along its aim from press to release and uses up energy.
 * Most checks send input, step the battle and read the units hit from Struck. The last test
 * watches the view instead: SprayView and the SprayEffect it hands out write to one shared list,
 * so the order of calls across both can be checked.
 */
using System.Reflection;

namespace Tussle.Battle.Tests.Skills;

public sealed class EmitTests : SkillTest
{
    [Fact]
    public void EachEmissionHitsAUnitOnceUntilTheRelease()
    {
        var skill = Equip(new SkillEmitMeta { RayCount = 3, Angle = F(0.2), Fn = NoteHits });
        Entity right = Monster(12, 10), above = Monster(10, 12);
        Battle.Step();

        // One emission falls at the press and another within the 4 frames before the drag, hence
        // two hits on the right. Three rays this narrow can touch the same unit, but it counts
        // once per emission.
        Input(SkillInputType.Press, Vector2d.Right);
        Battle.Step(4);
        Input(SkillInputType.Drag, Vector2d.Up);
        Battle.Step(2);
        Cast(Vector2d.Up);
        Battle.StepMs(400);

        Assert.Equal([right, right, above], Struck);
        Assert.Equal((SkillState.Cooldown, F(1)), (skill.State, skill.EnergyRatio));
    }

    /// <summary>
    /// The wall at 16 is met at 15.5, giving 5.5. A shield of camp 2 is met at 13 - 0.5 = 12.5,
    /// giving 2.5, while one of the caster's own camp lets the spray through to the monster behind
    /// it.
    /// </summary>
    [Theory]
    [InlineData(1, 5.5)]
    [InlineData(2, 2.5)]
    public void WallsAndEnemyShieldsEndTheSpray(uint shieldCamp, double reach)
    {
        var skill = (SkillEmit)Equip(new SkillEmitMeta { Dist = F(9), Fn = NoteHits });
        var shieldKind = Battle.DefineEntity(Coms.Transform(), Coms.Circle(0.5, PhysicsLayer.Shield));
        var shield = Battle.Spawn(shieldKind, V(13, 10), shieldCamp);
        var sheltered = Monster(14.2, 10);
        Wall(16, 10);
        Monster(17.5, 10);
        Battle.Step();

        Input(SkillInputType.Press, Vector2d.Right);
        Battle.Step(2);

        AssertNear(reach, skill.FindReach(), tolerance: 0.01);
        Assert.Equal([shieldCamp == 2 ? shield : sheltered], Struck);
    }

    [Fact]
    public void AnEnemyShieldIsHitFromEveryDirection()
    {
        var skill = Equip(new SkillEmitMeta { EmitItvlMs = 40, Fn = NoteHits });
        var shield = Battle.Spawn(Battle.DefineEntity(Coms.Transform(), Coms.Circle(0.7, PhysicsLayer.Shield)), V(0, 0), camp: 2);

        // Forty steps of 0.157 radians go almost once round, at distances from 2 to about 3.4. The
        // shift of (0.1, 0.2) takes the centre off the ray by at most 0.22, well inside the radius
        // of 0.7.
        for (var i = 0; i < 40; i++)
        {
            var dir = Vector2d.CreateRotation(F(i * 0.157));
            shield.Transform2D.Pos = V(10, 10) + dir.FixMul(F(2 + (i * 0.037))) + V(0.1, 0.2);
            Battle.Step(2);
            Input(SkillInputType.Press, dir);
            skill.ResetState(false);
        }

        Assert.Equal(40, Struck.Count);
    }

    [Fact]
    public void AComputerSpraysUntilTheEnergyIsGoneAndTheEffectIsHeldUntilTheSkillGoes()
    {
        var view = Battle.Watch(new SprayView());
        var skill = Equip(new SkillEmitMeta { EmitEffect = "Spray" });

        skill.AiCastSkill(Monster(12, 10), 0);
        // With no release, the spray lasts about 10 s, until the energy is gone.
        Assert.Equal(251, Battle.StepUntil(() => skill.State == SkillState.Cooldown));
        Battle.StepMs(5000);
        skill.AiCastSkill(null, 0);
        Caster.Skill!.RemoveSkill(skill);
        Battle.Step();

        Assert.Equal(["create", "begin", "end", "begin", "end", "release"], view.Calls);
    }

    private sealed class SprayView : HeadlessBattleView
    {
        public List<string> Calls { get; } = [];

        public override IEffectView? CreateEffect(string? resPath, uint skinId, in ViewPlace place)
        {
            Calls.Add("create");
            // DispatchProxy builds a class at run time that implements the interface and derives
            // from SprayEffect. This makes the cast below valid, and is why SprayEffect must not
            // be sealed.
            var effect = DispatchProxy.Create<IEffectView, SprayEffect>();
            ((SprayEffect)effect).Calls = Calls;
            return effect;
        }

        public override void BeginSkillEmit(SkillEmit skill, IEffectView spray) => Calls.Add("begin");

        public override void EndSkillEmit(SkillEmit skill) => Calls.Add("end");
    }

    private class SprayEffect : DispatchProxy
    {
        public List<string> Calls { get; set; } = [];

        protected override object? Invoke(MethodInfo? targetMethod, object?[]? args)
        {
            if (targetMethod!.Name == nameof(IEffectView.Release))
            {
                Calls.Add("release");
            }

            return null;
        }
    }
}
