/*
 * Checks the boss mode, where each camp has a boss to keep alive. Two batches of one boss are
 * configured, so a camp loses with its second boss. Tests hurt bosses directly through BossOf,
 * which looks the boss up anew on each call because a new batch brings another entity.
 */
namespace Tussle.Battle.Tests.Modes;

public sealed class KillBossModeTests : ArenaTest<KillBossModeContext>
{
    public KillBossModeTests()
        : base(GameMode.KillBoss)
    {
        var boss = Battle.DefineEntity(Coms.Dummy());
        Battle.Config.KillBossMode = new KillBossModeConfig { BossResId = [boss, boss], BossGenItvlMs = 1000 };
    }

    [Fact]
    public void TheNextBossTakesAFreePointAndTheLastOnesDeathLosesTheBattle()
    {
        var marker = DefineMarker();
        for (uint id = 1; id <= 4; id++)
        {
            Battle.Map.FixedEntities.Add(new FixedEntityConfig { ResId = marker, MapEntId = id, Pos = V(5 * id, 5) });
        }

        Assert.Equal([1u, 2u, 0u, 0u], Battle.All(marker).Select(point => point.CampId));

        BossOf(1).Hit(100);
        Battle.StepUntil(() => Mode.GetBossInfo(1).BatchIndex == 1);
        var point = Battle.All(marker).Single(point => point.CampId == 1);
        Assert.Equal(point.Transform2D.Pos, BossOf(1).Transform2D.Pos);
        // Points 1 and 2 lie at x 5 and 10, so the new boss stands on one that was free.
        Assert.True(point.Transform2D.Pos.x > F(10));

        BossOf(2).Hit(25);
        BossOf(1).Hit(100);
        Battle.StepUntil(() => Mode.Finished);

        Assert.Equal(2u, Mode.GetWinCamp());
        // A camp's value is the damage its own bosses took: 100 + 100 against 25.
        Assert.Equal([200u, 25u], CampValues);
    }

    [Fact]
    public void WithoutPointsBossesStandHalfWayHomeAndTheLessHurtOneWinsOnTime()
    {
        Battle.Map.GameTimeSec = 1;
        Battle.AddBornPoint(1, V(3, 15));
        // Half way between the map's middle and the born point: (15 + 3) / 2 = 9.
        Assert.Equal(V(9, 15), BossOf(1).Transform2D.Pos);

        BossOf(1).Hit(10);
        BossOf(2).Hit(11);
        Battle.Step(100);

        Assert.Equal((25, 1u), (Battle.Frame, Mode.GetWinCamp()));
    }

    private Entity BossOf(uint camp) => Mode.GetBossInfo(camp).Unit.Value!.Entity;
}
