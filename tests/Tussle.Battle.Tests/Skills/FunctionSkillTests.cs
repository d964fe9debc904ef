/*
 * Tests skills that run effect functions: on the caster, on units in a circle, and on units in a
 * sector. The functions are mostly NoteHits, so Struck shows whom they reached, how often and in
 * what order. Timing is measured in frames of 40 ms.
 */
namespace Tussle.Battle.Tests.Skills;

public sealed class FunctionSkillTests : SkillTest
{
    /// <summary>
    /// Times round up to whole frames, so 500 ms ends at 13 x 40 = 520. A delay of 800 ms is longer
    /// than the skill itself, and the functions then run at its end.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0)]
    [InlineData(200, 500, 200, 520)]
    [InlineData(800, 500, 520, 520)]
    public void FunctionsRunOnceAtTheDelayOrAtTheEnd(int delayMs, int timeMs, int runsAtMs, int endsAtMs)
    {
        var skill = Equip(new SkillFunctionMeta { DelayMs = delayMs, TimeMs = timeMs, Funcs = NoteHits });
        Cast();

        Assert.Equal(runsAtMs, 40 * Battle.StepUntil(() => Struck.Count > 0));
        Assert.Equal(endsAtMs - runsAtMs, 40 * Battle.StepUntil(() => skill.State == SkillState.Cooldown));
        Assert.Equal([Caster], Struck);
        AssertCasterIsFree();
    }

    [Fact]
    public void AFixedAreaStaysWhereTheCastBegan()
    {
        Equip(new SkillAreaFunctionMeta
        {
            Radius = F(2),
            DelayMs = 200,
            TimeMs = 200,
            RealtimePos = false,
            Funcs = NoteHits,
            SelfFuncs = NoteHits,
        });
        // At 1.9 the friend is inside the radius of 2 and the next one, at exactly 2, is not. The
        // enemy is passed over though it is nearest.
        var friend = Monster(11.9, 10, camp: 1);
        Monster(8, 10, camp: 1);
        Monster(10, 11);

        Cast();
        Caster.Transform2D.Pos = V(20, 20);
        Battle.StepMs(200);

        Assert.Equal([friend, Caster], Struck);
    }

    [Fact]
    public void ASectorHitsOnlyWhatIsAheadPassesItsFilterAndCollides()
    {
        var enemies = Effect.Filters(new TfCampMeta { Camp = CampTypeMask.EnemyCamp });
        Equip(new SkillSectorAreaFunctionMeta { Radius = F(5), Filters = enemies, Funcs = NoteHits });
        // The others fail on one point each: 45 degrees off the aim, the caster's own camp, and no
        // collision.
        var ahead = Monster(10, 14);
        Monster(13, 13);
        Monster(10, 12, camp: 1);
        Monster(10, 13).Abnormity.Add(EntityAbnormityType.IgnoreCollision);
        Battle.Step();

        Cast(Vector2d.Up);

        Assert.Equal([ahead], Struck);
    }

    [Fact]
    public void FunctionsThatSearchDoNotDisturbTheScanThatRunsThem()
    {
        // Starts a second search while the first is still handing out its targets. If the two
        // shared a result list, some of the three enemies would be lost or repeated.
        var search = Effect.Call((_, _) => Battle.Context.CollisionMgr
            .GetObjectsIncircle<Entity>(V(10, 10), F(9), 0, CampCheckType.All, (uint)PhysicsLayer.Unit));
        var enemies = Effect.Filters(new TfCampMeta { Camp = CampTypeMask.EnemyCamp });
        Equip(new SkillSectorAreaFunctionMeta { Radius = F(8), Filters = enemies, Funcs = [search, .. NoteHits] });
        Entity[] line = [Monster(12, 10), Monster(14, 10), Monster(16, 10)];
        Battle.Step();

        Cast(Vector2d.Right);

        Assert.Equal(line, Struck.OrderBy(entity => entity!.ID));
    }
}
