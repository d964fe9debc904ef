/*
 * Tests the dash: its wind-up, the distance covered, enemies pushed and let go, walls, default
 * targeting and the warm-up of its effects. Effect functions note targets in lists, so a list that
 * equals one enemy proves both who was touched and that it happened once. StepUntil returns the
 * frames it ran, which serves as the clock. Where walls or bodies must collide, a Step comes
 * between placing them and the cast.
 */
namespace Tussle.Battle.Tests.Skills;

public sealed class DashTests : SkillTest
{
    [Fact]
    public void ADashWindsUpAndThenCoversItsCastDistance()
    {
        var skill = Equip(new SkillDashMeta { DelayMs = 200 });
        Cast(Vector2d.Right);
        // Three frames are 120 ms, still inside the 200 ms wind-up, so the caster must not have
        // moved at all.
        Battle.Step(3);
        Assert.Equal(V(10, 10), Caster.Transform2D.Pos);

        Battle.StepUntil(() => skill.State == SkillState.Cooldown);

        // The frame that ends the wind-up moves too.
        AssertNear(V(20.2, 10), Caster.Transform2D.Pos, tolerance: 0.01);
        AssertCasterIsFree();
    }

    [Fact]
    public void AnEnemyIsPushedToTheWallAndFreedThere()
    {
        List<Entity?> blocked = [], released = [];
        var skill = Equip(new SkillDashMeta
        {
            HitFunc = NoteHits,
            HitBlockFunc = Effect.NoteTargets(blocked),
            HitEndFunc = Effect.NoteTargets(released),
        });
        // The one fit victim. The other three stand close to the path but are behind the caster,
        // of its own camp, or immune to control.
        var enemy = Monster(12, 10);
        Monster(9.8, 10.3);
        Monster(11, 10.3, camp: 1);
        Monster(13, 10.3).Abnormity.Add(EntityAbnormityType.IgnoreCtrl);
        Wall(16, 10);
        Battle.Step();

        Cast(Vector2d.Right);
        Battle.StepMs(600);
        Assert.False(enemy.Abnormity.CheckCanMove());
        Battle.StepUntil(() => skill.State == SkillState.Cooldown, maxFrames: 20);
        Battle.Step(3);

        Assert.All([Struck, blocked, released], targets => Assert.Equal([enemy], targets));
        AssertNear(V(15, 10), enemy.Transform2D.Pos, tolerance: 0.05);
        Assert.Equal(0u, enemy.Abnormity.GetMask());
    }

    [Fact]
    public void AWallAheadStopsTheCasterOnlyAfterTheFirstMoments()
    {
        var skill = Equip(new SkillDashMeta());
        Wall(11.1, 10);
        Battle.Step();

        Cast(Vector2d.Right);

        // The wall is just ahead of the caster, yet the dash goes on for 7 frames, or 280 ms,
        // before it ends.
        Assert.Equal(7, Battle.StepUntil(() => skill.State == SkillState.Cooldown));
    }

    [Fact]
    public void AReleaseThatResetsTheSkillFreesEveryoneExactlyOnce()
    {
        // Resets the skill from inside its own release, so the release could be entered twice. The
        // enemy must still appear once in Struck and keep no ban on moving.
        var reset = Effect.Call((caster, _) => caster!.Skill!.Skills[0].ResetState(false));
        var skill = Equip(new SkillDashMeta { TimeMs = 400, HitEndFunc = [reset, .. NoteHits] });
        var enemy = Monster(11, 10);
        Battle.Step();

        Cast(Vector2d.Right);
        Battle.StepUntil(() => skill.State != SkillState.Using);

        Assert.Equal([enemy], Struck);
        Assert.Equal(0, enemy.Abnormity.Get(EntityAbnormityType.ForbidMove));
        AssertCasterIsFree();
    }

    [Fact]
    public void TheDefaultTargetIsTheOneMostInLineWithTheLastAim()
    {
        var skill = Equip(new SkillDashMeta());
        skill.TargetDir = Vector2d.Right;
        Monster(10, 11);
        Assert.Null(skill.FindDefaultTarget(V(10, 10)));

        // This monster is nearer but about 27 degrees off the aim; the one at (18, 10.5) is about
        // 4 degrees off and wins. The first, at 90 degrees, was no candidate at all.
        Monster(12, 11);
        var inLine = Monster(18, 10.5);

        Assert.Same(inLine, skill.FindDefaultTarget(V(10, 10)));
    }

    [Fact]
    public void ADashShowsNoMoreOfItsWaveAndStreaksThanItsWarmUpReadied()
    {
        var view = Battle.Watch(new EffectCounter());
        var dash = Define(new SkillDashMeta { FrontRes = "Wave", BackRes = "Streak" });
        Warmupper.BeginWarmup();
        Warmupper.WarmupSkill(dash.ResId, 0);
        Warmupper.EndWarmup();
        Equip([dash]);

        Cast(Vector2d.Right);
        Battle.Step();

        Assert.Equal(new Dictionary<string, int> { ["Wave"] = 1, ["Streak"] = 2 }, view.Shown);
        Assert.Equal(view.Shown, view.Readied);
    }

    /// <summary>
    /// Counts effects instead of drawing them. Readied keeps the last amount asked for per resource
    /// and Shown adds up creations, so the two can be compared whole.
    /// </summary>
    private sealed class EffectCounter : HeadlessBattleView
    {
        public Dictionary<string, int> Readied { get; } = [];

        public Dictionary<string, int> Shown { get; } = [];

        public override void WarmupArtRes(string resPath, uint skinId, int preAllocCnt, long scale) => Readied[resPath] = preAllocCnt;

        public override IEffectView? CreateEffect(string? resPath, uint skinId, in ViewPlace place)
        {
            Shown[resPath!] = Shown.GetValueOrDefault(resPath!) + 1;
            return null;
        }
    }
}
